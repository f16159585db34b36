/*
 * Builds the seven one-shot entrance clips, each named through CharacterStates.Appear with its own
 * number. CharacterAnimations adds every clip from All as a state under that name and lets it fade
 * into locomotion once it has played. Key times are fractions of the clip's length, so changing a
 * length stretches the whole movement. Most clips leave Rest, hold or pass through a few poses and
 * come back to neutral, with swings added for repeated motion; the dance is made of swings alone.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tweening;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters.Animations;

/// <summary>
/// The seven entrances a model makes on a stand or in the menu before it settles into standing:
/// a wave, a jump for joy, a spin, a flex, a bow, a little dance and a clap.
/// </summary>
internal static class AppearClips
{
    /// <summary>
    /// The turns of zero are written out because a pose only speaks for the bones it names; keyed
    /// last, this brings those bones back to neutral. Head is not among them, so a clip that keys
    /// the head must return it itself.
    /// </summary>
    private static readonly BodyPose Rest = new BodyPose()
        .Rotate(Hips, 0f, 0f, 0f).Move(Hips, 0f, 0f, 0f).Rotate(Spine, 0f, 0f, 0f)
        .Rotate(LeftUpperArm, 0f, 0f, 0f).Rotate(RightUpperArm, 0f, 0f, 0f)
        .Rotate(LeftLowerArm, 0f, 0f, 0f).Rotate(RightLowerArm, 0f, 0f, 0f)
        .Rotate(LeftUpperLeg, 0f, 0f, 0f).Rotate(RightUpperLeg, 0f, 0f, 0f)
        .Rotate(LeftLowerLeg, 0f, 0f, 0f).Rotate(RightLowerLeg, 0f, 0f, 0f);

    /// <summary>
    /// The number in a clip's name comes from its own method and not from its place here. A new
    /// entrance needs an unused number, and CharacterStates.AppearCount has to be kept in step by
    /// hand.
    /// </summary>
    public static AnimationClip[] All() => [Wave(), JumpForJoy(), Spin(), Flex(), Bow(), Dance(), Clap()];

    /// <summary>
    /// The right arm is raised sideways to 150 degrees, 30 short of straight up, and held from 0.27
    /// s to 1.53 s while the forearm waves four times.
    /// </summary>
    private static AnimationClip Wave() => new ClipBuilder(CharacterStates.Appear(1), 1.8f, isLooping: false)
        .Key(0f, Rest)
        .Key(0.15f, new BodyPose().Rotate(RightUpperArm, 0f, 0f, 150f).Rotate(RightLowerArm, 0f, 0f, 0f))
        .Key(0.85f, new BodyPose().Rotate(RightUpperArm, 0f, 0f, 150f))
        .Key(1f, Rest)
        .Swing(RightLowerArm, Vector3.UnitZ, 25f, cycles: 4f)
        .Swing(Head, Vector3.UnitZ, 6f, cycles: 2f)
        .Build();

    /// <summary>
    /// The hips dip by 0.15 at 0.24 s, peak at 0.45 at 0.54 s and are back at standing height at
    /// 0.84 s. The rise eases out and the drop eases in, so the body slows towards the top and
    /// speeds up on the way down, as under gravity.
    /// </summary>
    private static AnimationClip JumpForJoy() => new ClipBuilder(CharacterStates.Appear(2), 1.2f, isLooping: false)
        .Key(0f, Rest)
        .Key(0.2f, new BodyPose().Move(Hips, 0f, -0.15f, 0f).Rotate(LeftUpperLeg, -35f, 0f, 0f).Rotate(RightUpperLeg, -35f, 0f, 0f)
            .Rotate(LeftLowerLeg, 60f, 0f, 0f).Rotate(RightLowerLeg, 60f, 0f, 0f).Rotate(Spine, 20f, 0f, 0f))
        .Key(0.45f, new BodyPose().Move(Hips, 0f, 0.45f, 0f).Rotate(LeftUpperLeg, -20f, 0f, 0f).Rotate(RightUpperLeg, -20f, 0f, 0f)
            .Rotate(LeftLowerLeg, 40f, 0f, 0f).Rotate(RightLowerLeg, 40f, 0f, 0f).Rotate(Spine, -5f, 0f, 0f)
            .Rotate(LeftUpperArm, 0f, 0f, -160f).Rotate(RightUpperArm, 0f, 0f, 160f), Ease.OutQuad)
        .Key(0.7f, new BodyPose().Move(Hips, 0f, 0f, 0f).Rotate(LeftUpperLeg, 0f, 0f, 0f).Rotate(RightUpperLeg, 0f, 0f, 0f)
            .Rotate(LeftLowerLeg, 0f, 0f, 0f).Rotate(RightLowerLeg, 0f, 0f, 0f).Rotate(Spine, 0f, 0f, 0f)
            .Rotate(LeftUpperArm, 0f, 0f, -120f).Rotate(RightUpperArm, 0f, 0f, 120f), Ease.InQuad)
        .Key(1f, Rest)
        .Build();

    /// <summary>
    /// The hips make one full turn between 0.18 s and 0.96 s. The last key keeps them at 360
    /// degrees, which looks the same as 0, instead of using Rest, which would unwind the turn in
    /// the last fifth of the clip.
    /// </summary>
    private static AnimationClip Spin() => new ClipBuilder(CharacterStates.Appear(3), 1.2f, isLooping: false)
        .Key(0f, Rest)
        .Key(0.15f, new BodyPose().Rotate(Hips, 0f, 0f, 0f).Rotate(LeftUpperArm, 0f, 0f, -80f).Rotate(RightUpperArm, 0f, 0f, 80f))
        .Key(0.8f, new BodyPose().Rotate(Hips, 0f, 360f, 0f).Rotate(LeftUpperArm, 0f, 0f, -80f).Rotate(RightUpperArm, 0f, 0f, 80f))
        .Key(1f, new BodyPose().Rotate(Hips, 0f, 360f, 0f).Rotate(LeftUpperArm, 0f, 0f, 0f).Rotate(RightUpperArm, 0f, 0f, 0f))
        .Build();

    /// <summary>
    /// Upper arms go level and forearms bend up by 100 degrees, overshooting a little through
    /// OutBack. Repeating the pose at 0.8 holds it from 0.4 s to 1.28 s, while the spine twists to
    /// show both sides.
    /// </summary>
    private static AnimationClip Flex() => new ClipBuilder(CharacterStates.Appear(4), 1.6f, isLooping: false)
        .Key(0f, Rest)
        .Key(0.25f, new BodyPose().Rotate(LeftUpperArm, 0f, 0f, -90f).Rotate(RightUpperArm, 0f, 0f, 90f)
            .Rotate(LeftLowerArm, 0f, 0f, -100f).Rotate(RightLowerArm, 0f, 0f, 100f).Rotate(Spine, -8f, 0f, 0f), Ease.OutBack)
        .Key(0.8f, new BodyPose().Rotate(LeftUpperArm, 0f, 0f, -90f).Rotate(RightUpperArm, 0f, 0f, 90f)
            .Rotate(LeftLowerArm, 0f, 0f, -100f).Rotate(RightLowerArm, 0f, 0f, 100f).Rotate(Spine, -8f, 0f, 0f))
        .Key(1f, Rest)
        .Swing(Spine, Vector3.UnitY, 10f, cycles: 2f)
        .Build();

    /// <summary>
    /// The bow is held from 0.48 s to 1.04 s with the right arm folded across the front and the
    /// left swept back. It ends on its own neutral pose because it must also straighten the head,
    /// which Rest leaves out.
    /// </summary>
    private static AnimationClip Bow() => new ClipBuilder(CharacterStates.Appear(5), 1.6f, isLooping: false)
        .Key(0f, Rest)
        .Key(0.3f, new BodyPose().Rotate(Spine, 45f, 0f, 0f).Rotate(Head, 15f, 0f, 0f)
            .Rotate(RightUpperArm, -60f, 0f, -20f).Rotate(RightLowerArm, -70f, 0f, 0f).Rotate(LeftUpperArm, 40f, 0f, 0f))
        .Key(0.65f, new BodyPose().Rotate(Spine, 45f, 0f, 0f).Rotate(Head, 15f, 0f, 0f)
            .Rotate(RightUpperArm, -60f, 0f, -20f).Rotate(RightLowerArm, -70f, 0f, 0f).Rotate(LeftUpperArm, 40f, 0f, 0f))
        .Key(1f, new BodyPose().Rotate(Spine, 0f, 0f, 0f).Rotate(Head, 0f, 0f, 0f)
            .Rotate(RightUpperArm, 0f, 0f, 0f).Rotate(RightLowerArm, 0f, 0f, 0f).Rotate(LeftUpperArm, 0f, 0f, 0f))
        .Build();

    /// <summary>
    /// One beat lasts 0.5 s, four cycles in 2 s. Both upper arms swing in phase about Z but around
    /// opposite biases, so the left runs from -100 to -20 degrees while the right runs from 20 to
    /// 100: one arm rises as the other sinks.
    /// </summary>
    private static AnimationClip Dance() => new ClipBuilder(CharacterStates.Appear(6), 2f, isLooping: false)
        .Swing(Hips, Vector3.UnitZ, 10f, cycles: 4f)
        .Bob(Hips, Vector3.UnitX, 0.06f, cycles: 4f)
        .Swing(LeftUpperArm, Vector3.UnitZ, 40f, cycles: 4f, bias: -60f)
        .Swing(RightUpperArm, Vector3.UnitZ, 40f, cycles: 4f, bias: 60f)
        .Swing(LeftLowerArm, Vector3.UnitX, 20f, cycles: 4f, bias: -60f)
        .Swing(RightLowerArm, Vector3.UnitX, 20f, cycles: 4f, phase: 0.5f, bias: -60f)
        .Swing(Head, Vector3.UnitZ, 12f, cycles: 4f, phase: 0.5f)
        .Swing(LeftUpperLeg, Vector3.UnitX, 12f, cycles: 4f)
        .Swing(RightUpperLeg, Vector3.UnitX, 12f, cycles: 4f, phase: 0.5f)
        .Build();

    /// <summary>
    /// The arms are held forwards and swing about Y with opposite signs, which keeps them mirrored:
    /// the left goes from -10 to 34 degrees, the right from 10 to -34, meeting at the inner end.
    /// Five cycles in 1.5 s give a clap every 0.3 s, with the hips bobbing at the same rate.
    /// </summary>
    private static AnimationClip Clap() => new ClipBuilder(CharacterStates.Appear(7), 1.5f, isLooping: false)
        .Key(0f, Rest)
        .Key(0.15f, new BodyPose().Rotate(LeftUpperArm, -75f, 0f, 0f).Rotate(RightUpperArm, -75f, 0f, 0f)
            .Rotate(LeftLowerArm, -30f, 0f, 0f).Rotate(RightLowerArm, -30f, 0f, 0f))
        .Key(0.85f, new BodyPose().Rotate(LeftUpperArm, -75f, 0f, 0f).Rotate(RightUpperArm, -75f, 0f, 0f)
            .Rotate(LeftLowerArm, -30f, 0f, 0f).Rotate(RightLowerArm, -30f, 0f, 0f))
        .Key(1f, Rest)
        .Swing(LeftUpperArm, Vector3.UnitY, 22f, cycles: 5f, bias: 12f)
        .Swing(RightUpperArm, Vector3.UnitY, -22f, cycles: 5f, bias: -12f)
        .Bob(Hips, Vector3.UnitY, 0.03f, cycles: 5f)
        .Build();
}
