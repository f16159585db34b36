using Engine.Core;

namespace Game.Core;

/// <summary>
/// Runs the game at the frame cap the player chose; without one, at the screen's refresh rate
/// when that is above 60 Hz, otherwise at 60.
/// </summary>
public static class FrameRateRule
{
    public const int MinimumFrameRate = 60;

    public static void Apply()
    {
        if (BuildInfo.IsWebGL() && !BuildInfo.IsEditor())
        {
            return;
        }

        if (DisplaySettings.HasFrameCap)
        {
            Application.TargetFrameRate = DisplaySettings.FrameCap;
            return;
        }

        var refreshRate = Application.RefreshRate;
        Log.Info("[Refresh Rate] " + refreshRate);
        Application.TargetFrameRate = refreshRate > MinimumFrameRate ? refreshRate : MinimumFrameRate;
    }
}
