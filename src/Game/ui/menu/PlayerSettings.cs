using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Game.Core;

namespace Game.UI.Menu;

/// <summary>
/// The player's sound settings, kept in the preferences: the music and effects volumes (0 to 1).
/// A stored value out of its range is logged and read as the nearest allowed one.
/// </summary>
public static class PlayerSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";

    public static float MusicVolume
    {
        get => StoredSetting.ReadFloat(MusicVolumeKey, 1f, 0f, 1f);
        set
        {
            Preferences.SetFloat(MusicVolumeKey, Math.Clamp(value, 0f, 1f));
            ApplySound();
        }
    }

    public static float EffectsVolume
    {
        get => StoredSetting.ReadFloat(EffectsVolumeKey, 1f, 0f, 1f);
        set
        {
            Preferences.SetFloat(EffectsVolumeKey, Math.Clamp(value, 0f, 1f));
            ApplySound();
        }
    }

    /// <summary>Gives the sound the stored volumes.</summary>
    public static void ApplySound()
    {
        var mixer = Runtime.Current.Audio;
        mixer.MusicVolume = MusicVolume;
        mixer.EffectsVolume = EffectsVolume;
    }
}
