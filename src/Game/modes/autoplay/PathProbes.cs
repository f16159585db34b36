using System.Numerics;
using Engine.Physics;

namespace Game.Modes.Autoplay;

/// <summary>
/// What the pilot sees of the ground around the character's feet, as a player reads the track:
/// the edge of a drop just ahead, a wall to hop onto, a roof to crouch under. The rays that look
/// ahead start on the body's own axis (a ray ignores what it starts inside, the character
/// included), so a roof or wall the character already touches is still seen.
/// </summary>
internal static class PathProbes
{
    /// <summary>Just past the capsule's front.</summary>
    private const float Ahead = 0.6f;

    /// <summary>Ground lower than this under the spot ahead is a drop, not a step.</summary>
    private const float StepDown = 0.6f;

    private const float ProbeLift = 0.5f;
    private const float KneeHeight = 0.35f;
    private const float HeadHeight = 1.7f;
    private const float WallReach = 1.8f;
    private const float RoofReach = 1.7f;
    private const float StandingClearance = 2.1f;

    /// <summary>Walls are steeper than this (the up component of their normal is smaller).</summary>
    private const float WallNormalUp = 0.5f;

    /// <summary>The ground ends within a stride along <paramref name="heading"/>.</summary>
    public static bool IsEdgeAhead(Vector3 feet, Vector3 heading) =>
        !Physics.Raycast(feet + (heading * Ahead) + new Vector3(0f, ProbeLift, 0f), -Vector3.UnitY, ProbeLift + StepDown);

    /// <summary>A wall rises across the way just ahead, higher than a step.</summary>
    public static bool IsWallAhead(Vector3 feet, Vector3 heading) =>
        Physics.Raycast(Axis(feet, KneeHeight), heading, out var hit, WallReach) && hit.Normal.Y < WallNormalUp;

    /// <summary>A roof too low to pass standing, with room beneath it to pass crouched.</summary>
    public static bool IsLowRoofAhead(Vector3 feet, Vector3 heading) =>
        Physics.Raycast(Axis(feet, HeadHeight), heading, RoofReach)
        && !Physics.Raycast(Axis(feet, KneeHeight), heading, RoofReach);

    /// <summary>Something above the feet leaves no room to stand.</summary>
    public static bool IsRoofOverhead(Vector3 feet) => Physics.Raycast(Axis(feet, 0.05f), Vector3.UnitY, StandingClearance);

    private static Vector3 Axis(Vector3 feet, float height) => feet + new Vector3(0f, height, 0f);
}
