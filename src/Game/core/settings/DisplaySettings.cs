using Engine.Core;
using Engine.Storage;

namespace Game.Core;

/// <summary>
/// How the game's window is shown: its mode, vsync, the frame cap, the field of view and the
/// frame-rate readout. The window's own choices reach the engine as soon as they are set.
/// </summary>
public static class DisplaySettings
{
    public const string WindowModeKey = "WindowMode";
    public const string VSyncKey = "VSync";
    public const string FrameCapKey = "FrameCap";
    public const string FieldOfViewKey = "FieldOfView";
    public const string ShowFrameRateKey = "ShowFrameRate";
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 100f;

    /// <summary>0 is no cap.</summary>
    public const int Unlimited = 0;

    /// <summary>The frame caps a player can choose, in frames a second.</summary>
    public static ReadOnlySpan<int> FrameCaps => [30, 60, 120, 144, Unlimited];

    public static WindowMode WindowMode
    {
        get => StoredSetting.ReadChoice(WindowModeKey, WindowMode.Windowed);
        set
        {
            StoredSetting.WriteChoice(WindowModeKey, value);
            Application.WindowMode = value;
        }
    }

    public static bool VSync
    {
        get => StoredSetting.ReadSwitch(VSyncKey, fallback: true);
        set
        {
            StoredSetting.WriteSwitch(VSyncKey, value);
            Application.VSync = value;
        }
    }

    public static int FrameCap
    {
        get => StoredSetting.ReadStep(FrameCapKey, 60, FrameCaps);
        set
        {
            Preferences.SetInt(FrameCapKey, FrameCaps.Contains(value) ? value : 60);
            FrameRateRule.Apply();
        }
    }

    /// <summary>Whether the player chose a frame cap; until then the game runs at the display's rate.</summary>
    public static bool HasFrameCap => Preferences.HasKey(FrameCapKey);

    /// <summary>The race camera's vertical field of view in degrees.</summary>
    public static float FieldOfView
    {
        get => StoredSetting.ReadFloat(FieldOfViewKey, 60f, MinFieldOfView, MaxFieldOfView);
        set => StoredSetting.WriteFloat(FieldOfViewKey, value, MinFieldOfView, MaxFieldOfView);
    }

    public static bool ShowFrameRate
    {
        get => StoredSetting.ReadSwitch(ShowFrameRateKey, fallback: false);
        set => StoredSetting.WriteSwitch(ShowFrameRateKey, value);
    }

    /// <summary>At start-up: gives the window the kept mode and vsync.</summary>
    public static void Apply()
    {
        Application.WindowMode = WindowMode;
        Application.VSync = VSync;
    }
}
