using Engine.Physics;
using Game.Player;

namespace Game.Modes.Autoplay;

/// <summary>How long a plain jump of the player keeps it in the air, and how far it carries at run speed.</summary>
internal static class JumpReach
{
    /// <summary>
    /// Seconds from take-off until the feet come down to <paramref name="rise"/> metres above the
    /// take-off height: up at normal gravity to the jump height, down at the heavier falling
    /// gravity. Zero when the jump never gets that high.
    /// </summary>
    public static float FlightSeconds(PlayerConfig config, float rise)
    {
        var gravity = Physics.Gravity.Length();
        var height = config.JumpHeight;
        if (rise >= height || gravity <= 0f)
        {
            return 0f;
        }

        var up = MathF.Sqrt(2f * height / gravity);
        var down = MathF.Sqrt(2f * (height - rise) / (gravity * config.FallGravityModifier));
        return up + down;
    }

    /// <summary>The upward speed of a plain jump at take-off, in metres per second.</summary>
    public static float TakeOffSpeed(PlayerConfig config) => MathF.Sqrt(2f * Physics.Gravity.Length() * config.JumpHeight);

    /// <summary>Horizontal metres a running jump covers before coming down to <paramref name="rise"/>; zero when out of reach.</summary>
    public static float Distance(PlayerConfig config, float rise) => config.RunSpeed * FlightSeconds(config, rise);
}
