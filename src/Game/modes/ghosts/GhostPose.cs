using System.Numerics;

namespace Game.Modes.Ghosts;

/// <summary>What the animation of a recorded run shows at a moment, beside the pose.</summary>
[Flags]
public enum GhostMotion : byte
{
    None = 0,
    Grounded = 1,
    Crouching = 2,
    Climbing = 4,
}

/// <summary>
/// One sample of a recorded run: where the character's body stood, which way it faced (yaw in
/// degrees), its animation's pace (0 standing, 1 running flat out) and how it moved, enough to
/// replay its animation.
/// </summary>
public readonly record struct GhostPose(Vector3 Position, float Yaw, float Pace, GhostMotion Motion)
{
    /// <summary>The pose a share <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>; the motion flags are the nearer pose's.</summary>
    public static GhostPose Between(in GhostPose from, in GhostPose to, float t)
    {
        var turn = ((to.Yaw - from.Yaw + 540f) % 360f) - 180f;
        return new GhostPose(
            Vector3.Lerp(from.Position, to.Position, t),
            from.Yaw + (turn * t),
            from.Pace + ((to.Pace - from.Pace) * t),
            t < 0.5f ? from.Motion : to.Motion);
    }
}
