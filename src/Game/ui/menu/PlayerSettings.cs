using Engine.Audio;
using Engine.Core;
using Game.Core;

namespace Game.UI.Menu;

/// <summary>
/// The player's sound settings, kept in the preferences: the master, music, effects and interface
/// volumes (0 to 1).
/// A stored value out of its range is logged and read as the nearest allowed one.
/// </summary>
public static class PlayerSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string MasterVolumeKey = "MasterVolume";
    public const string InterfaceVolumeKey = "InterfaceVolume";

    public static float MasterVolume
    {
        get => ReadVolume(MasterVolumeKey);
        set => WriteVolume(MasterVolumeKey, value);
    }

    public static float MusicVolume
    {
        get => ReadVolume(MusicVolumeKey);
        set => WriteVolume(MusicVolumeKey, value);
    }

    public static float EffectsVolume
    {
        get => ReadVolume(EffectsVolumeKey);
        set => WriteVolume(EffectsVolumeKey, value);
    }

    /// <summary>The menus' and the HUD's clicks.</summary>
    public static float InterfaceVolume
    {
        get => ReadVolume(InterfaceVolumeKey);
        set => WriteVolume(InterfaceVolumeKey, value);
    }

    /// <summary>Gives the sound the stored volumes.</summary>
    public static void ApplySound()
    {
        var mixer = Runtime.Current.Audio;
        mixer.MasterVolume = MasterVolume;
        mixer.MusicVolume = MusicVolume;
        mixer.EffectsVolume = EffectsVolume;
        mixer.InterfaceVolume = InterfaceVolume;
    }

    private static float ReadVolume(string key) => StoredSetting.ReadFloat(key, 1f, 0f, 1f);

    private static void WriteVolume(string key, float volume)
    {
        StoredSetting.WriteFloat(key, volume, 0f, 1f);
        ApplySound();
    }
}
