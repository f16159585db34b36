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

        Log.Info("[Refresh Rate] " + Application.RefreshRate);
        Application.TargetFrameRate = DisplayRate;
    }

    /// <summary>The rate the game runs at before the player chooses a cap.</summary>
    public static int DisplayRate => Application.RefreshRate > MinimumFrameRate ? Application.RefreshRate : MinimumFrameRate;
}
