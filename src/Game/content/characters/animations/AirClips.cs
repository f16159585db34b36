/*
 * Makes the clips for the time a character is off the ground. Jump is played once and moves
 * between two fixed poses, while Falling loops and is made only of waves around a bias. In Falling
 * the right limbs run half a cycle after the left, and each arm's sideways wave is a quarter cycle
 * off its forward one, so the arms circle. Its arm bias of -140 degrees lies close to the -150 of
 * the tucked pose, which keeps the fade from Jump to Falling small.
 */
using System.Numerics;
using Engine.Animation;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters.Animations;

/// <summary>Jumping and falling.</summary>
internal static class AirClips
{
    /// <summary>
    /// Negative turns about X bring a limb forwards, so the left thigh leads and the right trails
    /// as the body leaves the ground.
    /// </summary>
    private static readonly BodyPose Takeoff = new BodyPose()
        .Rotate(LeftUpperLeg, -20f, 0f, 0f).Rotate(RightUpperLeg, 10f, 0f, 0f)
        .Rotate(LeftLowerLeg, 30f, 0f, 0f).Rotate(RightLowerLeg, 20f, 0f, 0f)
        .Rotate(LeftUpperArm, -40f, 0f, -25f).Rotate(RightUpperArm, -40f, 0f, 25f)
        .Rotate(Spine, 8f, 0f, 0f);

    /// <summary>
    /// Keyed at both 0.6 and 1 of the jump, so it is reached after 0.27 s and held until 0.45 s.
    /// </summary>
    private static readonly BodyPose Tucked = new BodyPose()
        .Rotate(LeftUpperLeg, -55f, 0f, 0f).Rotate(RightUpperLeg, -25f, 0f, 0f)
        .Rotate(LeftLowerLeg, 80f, 0f, 0f).Rotate(RightLowerLeg, 60f, 0f, 0f)
        .Rotate(LeftUpperArm, -150f, 0f, -30f).Rotate(RightUpperArm, -150f, 0f, 30f)
        .Rotate(LeftLowerArm, -15f, 0f, 0f).Rotate(RightLowerArm, -15f, 0f, 0f)
        .Rotate(Spine, -4f, 0f, 0f).Rotate(Head, -10f, 0f, 0f);

    /// <summary>Springs up with the arms thrown overhead and ends tucked, held until the fall takes over.</summary>
    public static AnimationClip Jump() => new ClipBuilder("Jump", 0.45f, isLooping: false)
        .Key(0f, Takeoff)
        .Key(0.6f, Tucked)
        .Key(1f, Tucked)
        .Build();

    /// <summary>Arms up and waving, legs paddling.</summary>
    public static AnimationClip Falling() => new ClipBuilder("Falling", 0.7f)
        .Swing(LeftUpperArm, Vector3.UnitX, 12f, bias: -140f)
        .Swing(RightUpperArm, Vector3.UnitX, 12f, phase: 0.5f, bias: -140f)
        .Swing(LeftUpperArm, Vector3.UnitZ, 10f, phase: 0.25f, bias: -35f)
        .Swing(RightUpperArm, Vector3.UnitZ, 10f, phase: 0.75f, bias: 35f)
        .Swing(LeftUpperLeg, Vector3.UnitX, 20f, bias: -15f)
        .Swing(RightUpperLeg, Vector3.UnitX, 20f, phase: 0.5f, bias: -15f)
        .Swing(LeftLowerLeg, Vector3.UnitX, 15f, phase: 0.25f, bias: 35f)
        .Swing(RightLowerLeg, Vector3.UnitX, 15f, phase: 0.75f, bias: 35f)
        .Swing(Head, Vector3.UnitX, 3f, cycles: 2f, bias: -12f)
        .Build();
}
