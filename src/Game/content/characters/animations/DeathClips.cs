/*
 * Builds two one-shot death clips from fixed poses: standing, losing balance, lying. Key times are
 * fractions of the clip's length, and the last key comes before the end, so the body lies still
 * for the remainder. The controller has no transition out of either death state, so a character
 * stays down until another state is played by name.
 */
using Engine.Animation;
using Engine.Tweening;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters.Animations;

/// <summary>
/// The two deaths, each ending lying on the ground and held there: falling on the back over
/// about 1.6 s (the capsule lies down at 2 s) or forward on the face over about 1.1 s (at 1.4 s).
/// </summary>
internal static class DeathClips
{
    /// <summary>
    /// In seconds; the stagger at 0.25 falls at 0.5 s and the landing at 0.8 at 1.6 s, so a new
    /// length moves both.
    /// </summary>
    public const float Death1Length = 2f;
    public const float Death2Length = 1.4f;

    /// <summary>
    /// Names every bone that the later poses turn, so each has a neutral start; the forearms are
    /// never keyed and are left out here too.
    /// </summary>
    private static readonly BodyPose Standing = new BodyPose()
        .Rotate(Hips, 0f, 0f, 0f).Move(Hips, 0f, 0f, 0f)
        .Rotate(Spine, 0f, 0f, 0f).Rotate(Head, 0f, 0f, 0f)
        .Rotate(LeftUpperArm, 0f, 0f, 0f).Rotate(RightUpperArm, 0f, 0f, 0f)
        .Rotate(LeftUpperLeg, 0f, 0f, 0f).Rotate(RightUpperLeg, 0f, 0f, 0f)
        .Rotate(LeftLowerLeg, 0f, 0f, 0f).Rotate(RightLowerLeg, 0f, 0f, 0f);

    /// <summary>
    /// Spine and head tip backwards and the arms fly forwards and out, while the hips stay unkeyed.
    /// </summary>
    private static readonly BodyPose Staggered = new BodyPose()
        .Rotate(Spine, -20f, 0f, 0f).Rotate(Head, -25f, 0f, 0f)
        .Rotate(LeftUpperArm, -60f, 0f, -40f).Rotate(RightUpperArm, -60f, 0f, 40f)
        .Rotate(LeftUpperLeg, -10f, 0f, 0f).Rotate(LeftLowerLeg, 25f, 0f, 0f);

    /// <summary>
    /// Hips at -85 and spine at -5 degrees together lay the trunk flat; the hips also sink by 0.55,
    /// since turning alone would leave the body at standing height.
    /// </summary>
    private static readonly BodyPose OnTheBack = new BodyPose()
        .Rotate(Hips, -85f, 0f, 0f).Move(Hips, 0f, -0.55f, -0.3f)
        .Rotate(Spine, -5f, 0f, 0f).Rotate(Head, -5f, 0f, 0f)
        .Rotate(LeftUpperArm, -20f, 0f, -80f).Rotate(RightUpperArm, -20f, 0f, 80f)
        .Rotate(LeftUpperLeg, -15f, 0f, -8f).Rotate(RightUpperLeg, -5f, 0f, 8f)
        .Rotate(LeftLowerLeg, 20f, 0f, 0f).Rotate(RightLowerLeg, 5f, 0f, 0f);

    /// <summary>
    /// The right leg steps forwards with a bent knee as the hips begin to tip and sink.
    /// </summary>
    private static readonly BodyPose Stumbling = new BodyPose()
        .Rotate(Hips, 20f, 0f, 0f).Move(Hips, 0f, -0.1f, 0.1f)
        .Rotate(Spine, 20f, 0f, 0f)
        .Rotate(LeftUpperArm, -100f, 0f, -20f).Rotate(RightUpperArm, -100f, 0f, 20f)
        .Rotate(RightUpperLeg, -30f, 0f, 0f).Rotate(RightLowerLeg, 40f, 0f, 0f);

    /// <summary>
    /// The mirror of the backward fall, with 85 and 5 degrees forwards; the head is bent back by 30
    /// and the arms reach out past it.
    /// </summary>
    private static readonly BodyPose OnTheFace = new BodyPose()
        .Rotate(Hips, 85f, 0f, 0f).Move(Hips, 0f, -0.55f, 0.3f)
        .Rotate(Spine, 5f, 0f, 0f).Rotate(Head, -30f, 0f, 0f)
        .Rotate(LeftUpperArm, -160f, 0f, -25f).Rotate(RightUpperArm, -160f, 0f, 25f)
        .Rotate(LeftUpperLeg, 5f, 0f, -6f).Rotate(RightUpperLeg, 10f, 0f, 6f)
        .Rotate(LeftLowerLeg, 15f, 0f, 0f).Rotate(RightLowerLeg, 30f, 0f, 0f);

    /// <summary>
    /// OutBounce applies on the way into the last pose, so the body rebounds slightly as it lands.
    /// </summary>
    public static AnimationClip Death1() => new ClipBuilder("Death1", Death1Length, isLooping: false)
        .Key(0f, Standing)
        .Key(0.25f, Staggered, Ease.OutQuad)
        .Key(0.8f, OnTheBack, Ease.OutBounce)
        .Build();

    /// <summary>
    /// Quicker than the other death: the stumble comes at 0.28 s and the landing at about 1.09 s.
    /// </summary>
    public static AnimationClip Death2() => new ClipBuilder("Death2", Death2Length, isLooping: false)
        .Key(0f, Standing)
        .Key(0.2f, Stumbling, Ease.OutQuad)
        .Key(0.78f, OnTheFace, Ease.OutBounce)
        .Build();
}
