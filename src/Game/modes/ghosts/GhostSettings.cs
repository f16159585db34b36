using Engine.Storage;

namespace Game.Modes.Ghosts;

/// <summary>The player's choice to race against the ghost of their best run, kept in the preferences; on until turned off.</summary>
public static class GhostSettings
{
    public const string ShownKey = "GhostShown";

    public static bool IsShown
    {
        get => Preferences.GetInt(ShownKey, 1) != 0;
        set => Preferences.SetInt(ShownKey, value ? 1 : 0);
    }
}
