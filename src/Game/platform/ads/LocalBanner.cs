using Engine.Core;

namespace Game.Platform;

/// <summary>One banner unit of the local ad network: how it was set up, whether its ad has loaded and whether it is wanted on screen.</summary>
internal sealed class LocalBanner
{
    public const string AdaptiveParameter = "adaptive_banner";

    private readonly Dictionary<string, string> extraParameters = new(StringComparer.Ordinal);
    private GameObject? strip;

    public LocalBanner(BannerPosition position)
    {
        Position = position;
    }

    public BannerPosition Position { get; }

    public Color BackgroundColor { get; set; } = Color.Black;

    public bool IsLoaded { get; private set; }

    public bool IsWantedOnScreen { get; private set; }

    public AdUnitState State => !IsLoaded ? AdUnitState.Loading : IsWantedOnScreen ? AdUnitState.Showing : AdUnitState.Ready;

    public void SetExtraParameter(string key, string value) => extraParameters[key] = value;

    public void MarkLoaded()
    {
        IsLoaded = true;
        Refresh();
    }

    public void SetWantedOnScreen(bool wanted)
    {
        IsWantedOnScreen = wanted;
        Refresh();
    }

    public void Destroy()
    {
        IsWantedOnScreen = false;
        EngineObject.Destroy(strip);
        strip = null;
    }

    /// <summary>A banner appears once it is both loaded and asked for, and it is built when it first appears.</summary>
    private void Refresh()
    {
        var visible = IsLoaded && IsWantedOnScreen;
        if (visible && EngineObject.IsMissing(strip))
        {
            var adaptive = extraParameters.TryGetValue(AdaptiveParameter, out var value) && value == "true";
            strip = BannerStrip.Create(Position, BackgroundColor, adaptive);
        }

        strip?.SetActive(visible);
    }
}
