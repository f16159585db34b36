using Engine.Audio;
using Engine.Core;
using Engine.Storage;

namespace Game.UI.Menu;

/// <summary>
/// The player's settings, kept in the preferences: the music and effects volumes (0 to 1) and
/// the camera's drag sensitivity (a factor on the cameras' turn rate). A stored value out of its
/// range is logged and read as the nearest allowed one.
/// </summary>
public static class PlayerSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string CameraSensitivityKey = "CameraSensitivity";
    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 2f;

    public static float MusicVolume
    {
        get => Read(MusicVolumeKey, 1f, 0f, 1f);
        set
        {
            Preferences.SetFloat(MusicVolumeKey, Math.Clamp(value, 0f, 1f));
            ApplySound();
        }
    }

    public static float EffectsVolume
    {
        get => Read(EffectsVolumeKey, 1f, 0f, 1f);
        set
        {
            Preferences.SetFloat(EffectsVolumeKey, Math.Clamp(value, 0f, 1f));
            ApplySound();
        }
    }

    /// <summary>The cameras turn this many times as fast as they are tuned to; read when a player rig is built.</summary>
    public static float CameraSensitivity
    {
        get => Read(CameraSensitivityKey, 1f, MinSensitivity, MaxSensitivity);
        set => Preferences.SetFloat(CameraSensitivityKey, Math.Clamp(value, MinSensitivity, MaxSensitivity));
    }

    /// <summary>Gives the sound the stored volumes.</summary>
    public static void ApplySound()
    {
        var mixer = Runtime.Current.Audio;
        mixer.MusicVolume = MusicVolume;
        mixer.EffectsVolume = EffectsVolume;
    }

    private static float Read(string key, float fallback, float min, float max)
    {
        var value = Preferences.GetFloat(key, fallback);
        if (float.IsNaN(value))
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
}
