using System.Numerics;
using Engine.Animation;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters.Animations;

/// <summary>
/// Standing, walking, running and crouching. Limbs hang along -Y: a positive turn about X swings
/// a limb backwards and leans the spine forwards; a left arm lifts sideways with a negative turn about Z.
/// </summary>
internal static class LocomotionClips
{
    /// <summary>How far the hips sink in a crouch; with the legs folded as below the feet stay on the ground.</summary>
    public const float CrouchDrop = 0.38f;

    private const float ArmsOut = 6f;

    public static AnimationClip Idle() => new ClipBuilder("Idle", 2.4f)
        .Bob(Spine, Vector3.UnitY, 0.012f)
        .Swing(Spine, Vector3.UnitX, 1.5f, phase: 0.25f)
        .Swing(Head, Vector3.UnitY, 5f, phase: 0.1f)
        .Swing(Head, Vector3.UnitX, 2f, cycles: 2f)
        .Swing(LeftUpperArm, Vector3.UnitZ, 2f, bias: -ArmsOut)
        .Swing(RightUpperArm, Vector3.UnitZ, 2f, bias: ArmsOut)
        .Swing(LeftLowerArm, Vector3.UnitX, 2f, phase: 0.5f, bias: -8f)
        .Swing(RightLowerArm, Vector3.UnitX, 2f, bias: -8f)
        .Build();

    public static AnimationClip Walk() => Stride("Walk", 0.9f, legSwing: 28f, lean: 3f, elbow: -20f);

    public static AnimationClip Run() => Stride("Run", 0.56f, legSwing: 48f, lean: 14f, elbow: -75f);

    public static AnimationClip CrouchIdle() => Crouched("Crouch idle", 1.6f, 0f);

    public static AnimationClip CrouchWalk() => Crouched("Crouch walk", 0.8f, 18f);

    private static AnimationClip Stride(string name, float length, float legSwing, float lean, float elbow)
    {
        var knee = legSwing * 0.9f;
        var arm = legSwing * 0.85f;
        return new ClipBuilder(name, length)
            .Swing(LeftUpperLeg, Vector3.UnitX, legSwing)
            .Swing(RightUpperLeg, Vector3.UnitX, legSwing, phase: 0.5f)
            .Swing(LeftLowerLeg, Vector3.UnitX, knee / 2f, phase: 0.75f, bias: knee / 2f)
            .Swing(RightLowerLeg, Vector3.UnitX, knee / 2f, phase: 0.25f, bias: knee / 2f)
            .Swing(LeftUpperArm, Vector3.UnitX, arm, phase: 0.5f)
            .Swing(RightUpperArm, Vector3.UnitX, arm)
            .Swing(LeftUpperArm, Vector3.UnitZ, 0f, bias: -ArmsOut)
            .Swing(RightUpperArm, Vector3.UnitZ, 0f, bias: ArmsOut)
            .Swing(LeftLowerArm, Vector3.UnitX, 10f, phase: 0.5f, bias: elbow)
            .Swing(RightLowerArm, Vector3.UnitX, 10f, bias: elbow)
            .Swing(Spine, Vector3.UnitX, 2f, cycles: 2f, bias: lean)
            .Swing(Spine, Vector3.UnitY, legSwing / 5f, phase: 0.5f)
            .Swing(Head, Vector3.UnitX, 0f, bias: -lean * 0.6f)
            .Bob(Hips, Vector3.UnitY, 0.035f * (legSwing / 30f), cycles: 2f, phase: 0.25f)
            .Build();
    }

    /// <summary>Hips sunk, thighs forward, shins back under them and the trunk leant over the knees, under 1.5 m overall.</summary>
    private static AnimationClip Crouched(string name, float length, float legSwing) => new ClipBuilder(name, length)
        .Bob(Hips, Vector3.UnitY, legSwing > 0f ? 0.02f : 0f, cycles: 2f, bias: -CrouchDrop)
        .Swing(LeftUpperLeg, Vector3.UnitX, legSwing, bias: -75f)
        .Swing(RightUpperLeg, Vector3.UnitX, legSwing, phase: 0.5f, bias: -75f)
        .Swing(LeftLowerLeg, Vector3.UnitX, legSwing * 0.5f, phase: 0.75f, bias: 105f)
        .Swing(RightLowerLeg, Vector3.UnitX, legSwing * 0.5f, phase: 0.25f, bias: 105f)
        .Swing(Spine, Vector3.UnitX, 1f, bias: 40f)
        .Swing(Head, Vector3.UnitX, 0f, bias: -25f)
        .Swing(LeftUpperArm, Vector3.UnitX, legSwing * 0.6f, phase: 0.5f, bias: -35f)
        .Swing(RightUpperArm, Vector3.UnitX, legSwing * 0.6f, bias: -35f)
        .Swing(LeftLowerArm, Vector3.UnitX, 0f, bias: -30f)
        .Swing(RightLowerArm, Vector3.UnitX, 0f, bias: -30f)
        .Build();
}
