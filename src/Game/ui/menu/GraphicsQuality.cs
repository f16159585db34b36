using Engine.Core;
using Engine.Rendering;
using Engine.Storage;

namespace Game.UI.Menu;

/// <summary>
/// The picture's quality (low, medium or high), kept in the preferences. On the first start
/// none is kept: a <see cref="QualityProbe"/> measures the frame rate at low quality and keeps the
/// best quality that still runs at 60 frames a second. A stored name the game does not know is
/// logged and measured again.
/// </summary>
public static class GraphicsQuality
{
    public const string Key = "GraphicsQuality";

    /// <summary>The quality kept in the preferences; null when none is kept yet or the kept one is not a quality.</summary>
    public static RenderQuality? Stored
    {
        get
        {
            if (!Preferences.HasKey(Key))
            {
                return null;
            }

            var text = Preferences.GetString(Key);
            foreach (var quality in Enum.GetValues<RenderQuality>())
            {
                if (string.Equals(text, quality.ToString(), StringComparison.OrdinalIgnoreCase))
                {
                    return quality;
                }
            }

            Log.Error("The setting " + Key + " holds \"" + text + "\", which is no quality; the frame rate is measured again.");
            return null;
        }
    }

    /// <summary>Draws at <paramref name="quality"/> from now on and keeps it.</summary>
    public static void Choose(RenderQuality quality)
    {
        Runtime.Current.Rendering.Quality = quality;
        Preferences.SetString(Key, quality.ToString());
    }

    /// <summary>At start-up: draws at the kept quality, if one is kept.</summary>
    public static void ApplyKept()
    {
        if (Stored is { } quality)
        {
            Runtime.Current.Rendering.Quality = quality;
        }
    }

    /// <summary>At start-up in a window: draws at the kept quality, or measures the machine to choose one.</summary>
    public static void Apply()
    {
        if (Stored is { } quality)
        {
            Runtime.Current.Rendering.Quality = quality;
            return;
        }

        Runtime.Current.Rendering.Quality = RenderQuality.Low;
        var probe = new GameObject("Quality Probe");
        probe.AddComponent<QualityProbe>();
        probe.DontDestroyOnLoad();
    }
}
