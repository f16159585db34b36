using System.Numerics;
using Engine.Animation;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters.Animations;

/// <summary>
/// On a ladder, facing it: hands reaching up one after the other, knees lifting in turn.
/// Climbing down is climbing up played backwards (every wave turned round).
/// </summary>
internal static class ClimbClips
{
    private const float Length = 0.8f;

    public static AnimationClip Up() => Climb("Climb up", 1f);

    public static AnimationClip Down() => Climb("Climb down", -1f);

    public static AnimationClip Hold() => Climb("Climb hold", 0f);

    /// <param name="direction">1 up, -1 down, 0 holding still on the rungs.</param>
    private static AnimationClip Climb(string name, float direction) => new ClipBuilder(name, Length)
        .Swing(LeftUpperArm, Vector3.UnitX, 25f * direction, bias: -150f)
        .Swing(RightUpperArm, Vector3.UnitX, -25f * direction, bias: -150f)
        .Swing(LeftLowerArm, Vector3.UnitX, 15f * direction, phase: 0.25f * direction, bias: -25f)
        .Swing(RightLowerArm, Vector3.UnitX, -15f * direction, phase: 0.25f * direction, bias: -25f)
        .Swing(LeftUpperLeg, Vector3.UnitX, -30f * direction, bias: -35f)
        .Swing(RightUpperLeg, Vector3.UnitX, 30f * direction, bias: -35f)
        .Swing(LeftLowerLeg, Vector3.UnitX, 25f * direction, bias: 45f)
        .Swing(RightLowerLeg, Vector3.UnitX, -25f * direction, bias: 45f)
        .Swing(Head, Vector3.UnitX, 0f, bias: -15f)
        .Build();
}
