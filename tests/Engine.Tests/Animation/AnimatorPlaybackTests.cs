/*
 * Drives one animator on a test skeleton through a headless host and reads the resulting bone
 * rotations, mostly the hips' turn about X. A test assigns a controller, sets parameters or asks
 * for a state, steps the host, then compares pose and normalised time with figures worked out by
 * hand. Ramp clips turn evenly from zero to their angle and hold clips keep one angle, so a pose
 * in degrees tells how far a clip has played or how much of it is mixed in.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Support;
using static Engine.Tests.Animation.TestClips;

namespace Engine.Tests.Animation;

public sealed class AnimatorPlaybackTests : IDisposable
{
    /// <summary>
    /// Seconds that pass in one host step, so Step(15) plays 1.5 s; the expected angles and times
    /// below rest on this value.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the skeleton is
    /// built.
    /// </summary>
    private readonly HeadlessHost host = new(frameDelta: Frame);
    private readonly Skeleton runner = new();

    public void Dispose() => host.Dispose();

    private static AnimatorController OneState(AnimationClip clip) =>
        new AnimatorControllerBuilder("one").AddState(clip.Name, clip).Build();

    private float HipsDegrees => XDegrees(runner.Pelvis.LocalRotation);

    [Fact]
    public void Playing_from_halfway_shows_the_clips_middle_pose()
    {
        runner.Animator.Controller = OneState(Ramp("Swing", 80f, length: 2f));
        // At speed zero the step still poses the bones but adds no time, so the clip stays at
        // exactly 0.5 and shows half of 80 degrees.
        runner.Animator.Speed = 0f;

        runner.Animator.Play("Swing", 0, 0.5f);
        host.Step();

        Near.Equal(40f, HipsDegrees);
        Assert.Equal(0.5f, runner.Animator.GetCurrentNormalizedTime());
    }

    [Theory]
    [InlineData(true, 45f)]
    [InlineData(false, 90f)]
    public void Past_its_end_a_looping_clip_starts_again_and_a_clamped_one_holds_its_last_pose(bool loop, float expectedDegrees)
    {
        runner.Animator.Controller = OneState(Ramp("Swing", 90f, length: 1f, loop: loop));

        // 1.5 s of a 1 s clip: the loop is half-way through its second play, at 45 degrees, while
        // the clamped clip stays at 90. Normalised time is not wrapped or capped, so it reads 1.5
        // for both.
        host.Step(15);

        Near.Equal(expectedDegrees, HipsDegrees, 0.01f);
        Near.Equal(1.5f, runner.Animator.GetCurrentNormalizedTime());
    }

    [Fact]
    public void Speed_scales_how_fast_the_state_plays()
    {
        runner.Animator.Controller = OneState(Ramp("Swing", 90f, length: 1f));
        runner.Animator.Speed = 2f;

        // Two frames of 0.1 s at double speed play 0.4 s, which is 40% of the clip and of its 90
        // degrees.
        host.Step(2);

        Near.Equal(0.4f, runner.Animator.GetCurrentNormalizedTime());
        Near.Equal(36f, HipsDegrees, 0.01f);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 15f)]
    [InlineData(3f, 30f)]
    [InlineData(4.5f, 45f)]
    [InlineData(6f, 60f)]
    [InlineData(9f, 60f)]
    public void A_blend_tree_mixes_the_clips_either_side_of_the_velocity(float velocity, float expectedDegrees)
    {
        // A velocity between two thresholds weighs the two neighbouring clips by distance: 4.5
        // lies midway between 3 and 6, so it gives half of 30 plus half of 60, or 45. Below 0 and
        // above 6 the end clip plays alone.
        var locomotion = new BlendTree("Velocity")
            .Add(0f, Hold("Idle", 0f))
            .Add(3f, Hold("Walk", 30f))
            .Add(6f, Hold("Run", 60f));
        runner.Animator.Controller = new AnimatorControllerBuilder("locomotion").AddFloat("Velocity").AddState("Locomotion", locomotion).Build();

        runner.Animator.SetFloat("Velocity", velocity);
        host.Step();

        Near.Equal(expectedDegrees, HipsDegrees, 0.01f);
    }

    [Fact]
    public void Blended_clips_play_in_step_at_the_mixed_length()
    {
        var locomotion = new BlendTree("Velocity")
            .Add(0f, Ramp("Walk", 90f, length: 2f))
            .Add(6f, Ramp("Run", 90f, length: 1f));
        runner.Animator.Controller = new AnimatorControllerBuilder("locomotion").AddFloat("Velocity").AddState("Locomotion", locomotion).Build();
        runner.Animator.SetFloat("Velocity", 3f);

        host.Step(6);

        // Half-way in velocity, one play lasts 1.5 s: 0.6 s in, both clips are 40% through.
        Near.Equal(0.4f, runner.Animator.GetCurrentNormalizedTime());
        Near.Equal(36f, HipsDegrees, 0.01f);
    }

    [Fact]
    public void Bones_are_found_by_name_deep_in_the_body_and_posed_on_top_of_their_rest_pose()
    {
        var restRotation = Euler.ToQuaternion(0f, 90f, 0f);
        var restPosition = new Vector3(0f, -0.5f, 0f);
        // The shin gets a rest pose that is not the identity, before the controller is assigned,
        // so that a clip replacing the rest pose could be told from one adding to it.
        runner.LeftShin.LocalRotation = restRotation;
        runner.LeftShin.LocalPosition = restPosition;
        var bend = new AnimationClip("Bend", 1f, true, [
            new BoneTrack(HumanoidBones.LeftLowerLeg, _ => AboutX(30f), _ => new Vector3(0f, 0.1f, 0f)),
            new BoneTrack("Tail", _ => AboutX(30f)),
        ]);

        // A bone of the same name outside the animated body is not taken.
        var stranger = new GameObject(HumanoidBones.LeftLowerLeg).Transform;
        runner.Animator.Controller = OneState(bend);
        host.Step(3);

        // The clip's turn multiplies on the right of the rest rotation, so it is about the bone's
        // own axes, and its offset is added to the rest position.
        AssertPose(restRotation * AboutX(30f), restPosition + new Vector3(0f, 0.1f, 0f), runner.LeftShin);
        Assert.Equal(Quaternion.Identity, stranger.LocalRotation);
    }

    [Fact]
    public void Rebind_finds_bones_added_later_and_keeps_the_rest_pose_of_the_others()
    {
        var wave = new AnimationClip("Wave", 1f, true, [
            new BoneTrack(HumanoidBones.Hips, _ => AboutX(20f)),
            new BoneTrack("Cape", _ => AboutX(10f)),
        ]);
        runner.Animator.Controller = OneState(wave);
        host.Step();

        // The cape joins the body after the controller has already posed a frame, so its track had
        // no bone to drive; the next step leaves it untouched until Rebind looks again.
        var cape = Skeleton.Bone("Cape", runner.Find(HumanoidBones.Spine));
        host.Step();
        Assert.Equal(Quaternion.Identity, cape.LocalRotation);

        runner.Animator.Rebind();
        host.Step();
        Near.Equal(10f, XDegrees(cape.LocalRotation));
        // Still 20, not 40: rebinding while the hips are posed must not take that pose for their
        // rest pose, or the clip's turn would be added twice.
        Near.Equal(20f, HipsDegrees);
    }

    [Fact]
    public void A_new_controller_puts_the_old_bones_back_at_rest()
    {
        runner.Animator.Controller = OneState(Hold("Lean", 25f));
        host.Step();
        Near.Equal(25f, HipsDegrees);

        runner.Animator.Controller = OneState(Hold("Kneel", 40f, bone: HumanoidBones.LeftLowerLeg));
        // Read before the next step, so assigning the controller is itself what restores the hips.
        // The new clip has no track for them, and they would otherwise keep leaning at 25 degrees.
        Assert.Equal(Quaternion.Identity, runner.Pelvis.LocalRotation);
        host.Step();
        Near.Equal(40f, XDegrees(runner.LeftShin.LocalRotation));
    }

    [Fact]
    public void A_cross_fade_eases_from_the_pose_shown_and_an_interruption_fades_on_from_where_it_was()
    {
        var builder = new AnimatorControllerBuilder("fades")
            .AddState("Low", Hold("Low", 0f))
            .AddState("High", Hold("High", 90f))
            .AddState("Side", Hold("Side", 0f));
        runner.Animator.Controller = builder.Build();
        host.Step();

        // A 0.5 s fade gains a fifth per 0.1 s frame, starting with the first step after the call,
        // so the hips climb from 0 towards 90 by 18 degrees a frame.
        runner.Animator.CrossFade("High", 0.5f);
        var seen = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            seen.Add(HipsDegrees);
        }

        Assert.True(runner.Animator.IsInTransition);
        // The destination already counts as the current state while the fade is running.
        Assert.Equal("High", runner.Animator.GetCurrentStateName());
        Near.Equal(18f, seen[0], 0.01f);
        Near.Equal(36f, seen[1], 0.01f);
        Near.Equal(54f, seen[2], 0.01f);

        // The new fade starts from the 54 degrees on show, not from High's own 90. Half of its 0.2
        // s leaves 27 where starting from 90 would leave 45, and the second frame ends it.
        runner.Animator.CrossFade("Side", 0.2f);
        host.Step();
        Near.Equal(27f, HipsDegrees, 0.01f);
        host.Step();
        Near.Equal(0f, HipsDegrees, 0.01f);
        Assert.False(runner.Animator.IsInTransition);
    }

    [Fact]
    public void A_transition_cross_fades_over_its_duration()
    {
        var builder = new AnimatorControllerBuilder("fades").AddBool("Up").AddState("Low", Hold("Low", 0f)).AddState("High", Hold("High", 60f));
        builder.AddTransition("Low", "High").When(AnimatorCondition.IsTrue("Up")).FadeOver(0.4f);
        runner.Animator.Controller = builder.Build();
        runner.Animator.SetBool("Up", true);

        // The step that takes the transition shows it at zero weight, unlike a direct CrossFade
        // call. The next one is 0.1 s into 0.4 s, a quarter of 60 degrees, and three more complete
        // it.
        host.Step();
        Near.Equal(0f, HipsDegrees, 0.01f);
        host.Step();
        Near.Equal(15f, HipsDegrees, 0.01f);
        host.Step(3);
        Near.Equal(60f, HipsDegrees, 0.01f);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_bones_alone()
    {
        runner.Animator.Controller = OneState(Ramp("Swing", 90f));
        host.Step(2);
        var held = runner.Pelvis.LocalRotation;

        // Disabling stops the clock as well as the posing: the time stays at the 0.2 of the first
        // two frames, where five counted frames would read 0.5.
        runner.Animator.Enabled = false;
        host.Step(3);

        Assert.Equal(held, runner.Pelvis.LocalRotation);
        Near.Equal(0.2f, runner.Animator.GetCurrentNormalizedTime());
    }

    [Fact]
    public void Updating_allocates_nothing_once_warm()
    {
        var builder = new AnimatorControllerBuilder("walker")
            .AddFloat("Velocity")
            .AddTrigger("Jumped")
            .AddState("Locomotion", new BlendTree("Velocity").Add(0f, WalkCycle.Create()).Add(6f, WalkCycle.Create("Run", 0.6f, 50f)))
            .AddState("Jump", new ClipBuilder("Jump", 0.5f, isLooping: false).Key(0.5f, new BodyPose().Rotate(HumanoidBones.LeftUpperLeg, -80f, 0f, 0f)).Build());
        builder.AddTransition("Locomotion", "Jump").When(AnimatorCondition.Triggered("Jumped")).FadeOver(0.2f);
        builder.AddTransition("Jump", "Locomotion").AfterExitTime().FadeOver(0.2f);
        runner.Animator.Controller = builder.Build();
        var frame = 0;
        // Sweeps the velocity from 0 to 6.9 every 70 frames, past the top threshold of 6, and
        // triggers a jump every 20 frames, which is 2 s and leaves room for the half-second jump
        // to fade back. The frame counter is shared, so the measured run carries on where the
        // warm-up stopped.
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++, frame++)
            {
                runner.Animator.SetFloat("Velocity", frame % 70 / 10f);
                if (frame % 20 == 0)
                {
                    runner.Animator.SetTrigger("Jumped");
                }

                host.Step();
            }
        }

        // The warm-up raises the trigger five times, so that one-time costs of blending, jumping
        // and fading fall before the measurement.
        Play(100);
        var allocated = SteadyAllocation.BytesOf(() => Play(500));

        Assert.Equal(0, allocated);
        // Guards against an empty success: an animator that posed nothing would also allocate
        // nothing.
        Assert.NotEqual(Quaternion.Identity, runner.LeftShin.LocalRotation);
    }

    private static void AssertPose(Quaternion rotation, Vector3 position, Transform bone)
    {
        // A quaternion and its negative are the same rotation, so the dot product is compared by
        // its absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, bone.LocalRotation)) > 0.99999f, $"expected {rotation}, got {bone.LocalRotation}");
        Assert.True(Vector3.Distance(position, bone.LocalPosition) < 1e-5f, $"expected {position}, got {bone.LocalPosition}");
    }
}
