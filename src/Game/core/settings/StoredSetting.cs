using Engine.Core;
using Engine.Storage;

namespace Game.Core;

/// <summary>
/// Reads one of the player's settings from the preferences. A stored value that is damaged or
/// outside what the setting allows is logged and read as the nearest allowed value (or the
/// default when there is no nearest); the stored value itself is left for the next write.
/// </summary>
public static class StoredSetting
{
    public static float ReadFloat(string key, float fallback, float min, float max)
    {
        var value = Preferences.GetFloat(key, fallback);
        if (!float.IsFinite(value))
        {
            Log.Error("The setting " + key + " holds no number; " + fallback + " is used.");
            return fallback;
        }

        if (value < min || value > max)
        {
            Log.Error("The setting " + key + " holds " + value + ", outside " + min + " to " + max + "; the nearest is used.");
            return Math.Clamp(value, min, max);
        }

        return value;
    }

    public static void WriteFloat(string key, float value, float min, float max) =>
        Preferences.SetFloat(key, Math.Clamp(value, min, max));

    /// <summary>A switch kept as 1 (on) or 0 (off).</summary>
    public static bool ReadSwitch(string key, bool fallback)
    {
        var stored = Preferences.GetInt(key, fallback ? 1 : 0);
        if (stored is 0 or 1)
        {
            return stored == 1;
        }

        Log.Error("The setting " + key + " holds " + stored + ", neither 0 nor 1; " + (fallback ? "on" : "off") + " is used.");
        return fallback;
    }

    public static void WriteSwitch(string key, bool on) => Preferences.SetInt(key, on ? 1 : 0);

    /// <summary>A choice kept by its name, so that reordering the choices keeps what players chose.</summary>
    public static TChoice ReadChoice<TChoice>(string key, TChoice fallback)
        where TChoice : struct, Enum
    {
        if (!Preferences.HasKey(key))
        {
            return fallback;
        }

        var text = Preferences.GetString(key);
        if (Enum.TryParse<TChoice>(text, ignoreCase: true, out var choice) && Enum.IsDefined(choice) && !IsNumber(text))
        {
            return choice;
        }

        Log.Error("The setting " + key + " holds \"" + text + "\", which is not one of its choices; " + fallback + " is used.");
        return fallback;
    }

    public static void WriteChoice<TChoice>(string key, TChoice choice)
        where TChoice : struct, Enum => Preferences.SetString(key, choice.ToString());

    /// <summary>One of a few allowed whole numbers; a stored number between them is read as the nearest.</summary>
    public static int ReadStep(string key, int fallback, ReadOnlySpan<int> allowed)
    {
        var stored = Preferences.GetInt(key, fallback);
        if (allowed.Contains(stored))
        {
            return stored;
        }

        var nearest = allowed[0];
        foreach (var step in allowed)
        {
            if (Math.Abs((long)step - stored) < Math.Abs((long)nearest - stored))
            {
                nearest = step;
            }
        }

        Log.Error("The setting " + key + " holds " + stored + ", which is not one of its steps; " + nearest + " is used.");
        return nearest;
    }

    private static bool IsNumber(string text) => text.Length > 0 && (char.IsDigit(text[0]) || text[0] == '-' || text[0] == '+');
}
