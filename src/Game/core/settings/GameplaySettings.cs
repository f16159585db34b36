namespace Game.Core;

/// <summary>Choices about the flow of play: skipping the lose sequence and pausing when the window loses focus.</summary>
public static class GameplaySettings
{
    public const string FastRespawnKey = "FastRespawn";
    public const string PauseOnFocusLossKey = "PauseOnFocusLoss";

    /// <summary>Seconds into the lose sequence after which jump skips the rest of it.</summary>
    public const float FastRespawnAfterSeconds = 0.5f;

    public static bool FastRespawn
    {
        get => StoredSetting.ReadSwitch(FastRespawnKey, fallback: false);
        set => StoredSetting.WriteSwitch(FastRespawnKey, value);
    }

    public static bool PauseOnFocusLoss
    {
        get => StoredSetting.ReadSwitch(PauseOnFocusLossKey, fallback: true);
        set => StoredSetting.WriteSwitch(PauseOnFocusLossKey, value);
    }
}
