using Engine.CameraRig;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;

namespace Game.Player;

/// <summary>
/// The small camera touches of play: the view widens a little as a jump pad launches the
/// player and shakes briefly when a hazard kills. A player who asks for reduced motion
/// (the <see cref="ReducedMotionKey"/> preference) gets neither.
/// </summary>
public static class CameraTouches
{
    public const string ReducedMotionKey = "ReducedMotion";

    public const float JumpPadKickDegrees = 6f;

    public const float JumpPadKickSeconds = 0.45f;

    public const float HazardShakeMetres = 0.15f;

    public const float HazardShakeSeconds = 0.35f;

    /// <summary>Whether the player asked for reduced motion; kept in the preferences as 1 (on) or 0 (off).</summary>
    public static bool IsMotionReduced
    {
        get
        {
            var stored = Preferences.GetInt(ReducedMotionKey);
            if (stored is 0 or 1)
            {
                return stored == 1;
            }

            // Read as reduced: the safe side for a player who may have asked for it.
            Log.Error("[Camera] The reduced-motion preference holds " + stored + ", neither 0 nor 1; the camera touches stay off.");
            return true;
        }

        set => Preferences.SetInt(ReducedMotionKey, value ? 1 : 0);
    }

    public static void JumpPadLaunch()
    {
        if (!IsMotionReduced)
        {
            Brain()?.KickFieldOfView(JumpPadKickDegrees, JumpPadKickSeconds);
        }
    }

    public static void HazardKill()
    {
        if (!IsMotionReduced)
        {
            Brain()?.Shake(HazardShakeMetres, HazardShakeSeconds);
        }
    }

    private static CameraBrain? Brain() => Camera.Main?.GetComponent<CameraBrain>();
}
