namespace Game.Core;

/// <summary>How the player's controls feel: camera turning by mouse and by stick, and how run is held.</summary>
public static class ControlSettings
{
    /// <summary>The key the single camera sensitivity was kept under before the stick had its own, so it carries over as the mouse's.</summary>
    public const string MouseSensitivityKey = "CameraSensitivity";
    public const string StickSensitivityKey = "StickSensitivity";
    public const string InvertXKey = "InvertCameraX";
    public const string InvertYKey = "InvertCameraY";
    public const string FreeMouseLookKey = "FreeMouseLook";
    public const string RunModeKey = "RunMode";
    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 2f;

    /// <summary>The cameras turn this many times as fast as they are tuned to when the mouse or a finger drags.</summary>
    public static float MouseSensitivity
    {
        get => StoredSetting.ReadFloat(MouseSensitivityKey, 1f, MinSensitivity, MaxSensitivity);
        set
        {
            StoredSetting.WriteFloat(MouseSensitivityKey, value, MinSensitivity, MaxSensitivity);
            LiveControlSettings.MarkChanged();
        }
    }

    /// <summary>The same factor for the gamepad's right stick and the camera keys.</summary>
    public static float StickSensitivity
    {
        get => StoredSetting.ReadFloat(StickSensitivityKey, 1f, MinSensitivity, MaxSensitivity);
        set
        {
            StoredSetting.WriteFloat(StickSensitivityKey, value, MinSensitivity, MaxSensitivity);
            LiveControlSettings.MarkChanged();
        }
    }

    public static bool InvertX
    {
        get => StoredSetting.ReadSwitch(InvertXKey, fallback: false);
        set
        {
            StoredSetting.WriteSwitch(InvertXKey, value);
            LiveControlSettings.MarkChanged();
        }
    }

    public static bool InvertY
    {
        get => StoredSetting.ReadSwitch(InvertYKey, fallback: false);
        set
        {
            StoredSetting.WriteSwitch(InvertYKey, value);
            LiveControlSettings.MarkChanged();
        }
    }

    /// <summary>In a race the mouse turns the camera without a button held (the pointer is then hidden and held in the window).</summary>
    public static bool FreeMouseLook
    {
        get => StoredSetting.ReadSwitch(FreeMouseLookKey, fallback: false);
        set
        {
            StoredSetting.WriteSwitch(FreeMouseLookKey, value);
            LiveControlSettings.MarkChanged();
        }
    }

    public static RunMode RunMode
    {
        get => StoredSetting.ReadChoice(RunModeKey, RunMode.Hold);
        set
        {
            StoredSetting.WriteChoice(RunModeKey, value);
            LiveControlSettings.MarkChanged();
        }
    }
}

/// <summary>Whether the run key runs while held or switches running on and off.</summary>
public enum RunMode
{
    Hold,
    Toggle,
}
