using System.Numerics;
using Engine.Animation;
using static Engine.Animation.HumanoidBones;

namespace Engine.Tests.Animation;

/// <summary>
/// A looping walk over <see cref="HumanoidBones"/>, hanging limbs along -Y: legs swing in
/// opposition, a knee bends while its leg passes forward, arms swing against the legs, the
/// spine twists with the stride and the hips dip twice a cycle, lowest at full stride. The game
/// animates its characters with clips of its own; the engine's tests play this one.
/// </summary>
internal static class WalkCycle
{
    /// <param name="legSwing">Degrees each upper leg swings to either side; a wider swing reads as a run.</param>
    public static AnimationClip Create(string name = "Walk", float length = 1f, float legSwing = 30f)
    {
        var knee = legSwing * 0.7f;
        var arm = legSwing * 0.8f;
        var stride = legSwing / 30f;

        // Positive turns about X swing a hanging limb backwards; a knee bends most at phase 0.75, mid swing.
        return new ClipBuilder(name, length)
            .Swing(LeftUpperLeg, Vector3.UnitX, legSwing)
            .Swing(RightUpperLeg, Vector3.UnitX, legSwing, phase: 0.5f)
            .Swing(LeftLowerLeg, Vector3.UnitX, knee / 2f, phase: 0.75f, bias: knee / 2f)
            .Swing(RightLowerLeg, Vector3.UnitX, knee / 2f, phase: 0.25f, bias: knee / 2f)
            .Swing(LeftUpperArm, Vector3.UnitX, arm, phase: 0.5f)
            .Swing(RightUpperArm, Vector3.UnitX, arm)
            .Swing(LeftLowerArm, Vector3.UnitX, 8f * stride, phase: 0.5f, bias: -20f)
            .Swing(RightLowerArm, Vector3.UnitX, 8f * stride, bias: -20f)
            .Swing(Spine, Vector3.UnitY, 6f * stride, phase: 0.5f)
            .Bob(Hips, Vector3.UnitY, 0.03f * stride, cycles: 2f, phase: 0.25f)
            .Build();
    }
}
