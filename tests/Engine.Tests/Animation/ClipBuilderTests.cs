/*
 * Builds clips from swings, bobs and keyed poses, then samples their tracks directly, with no
 * animator or host involved. Track functions take seconds from the clip's start and return a
 * rotation or an offset, which each test compares with values worked out by hand. The last test
 * applies the same sampling to the walk cycle, checking its seam and the balance of its limbs.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tests.Support;
using Engine.Tweening;
using static Engine.Animation.HumanoidBones;
using static Engine.Tests.Animation.TestClips;

namespace Engine.Tests.Animation;

public sealed class ClipBuilderTests
{
    /// <summary>
    /// Single throws unless exactly one track drives the bone, so each lookup also checks that a
    /// bone's motions share one track.
    /// </summary>
    private static BoneTrack Track(AnimationClip clip, string bone) => clip.Tracks.Single(track => track.Bone == bone);

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.25f, 25f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.75f, -15f)]
    public void A_swing_follows_its_sine_around_its_bias(float fraction, float expectedDegrees)
    {
        // The angle is 5 + 20 x sin(one turn x fraction): a quarter through gives 25 and three
        // quarters gives -15.
        var clip = new ClipBuilder("Sway", 2f).Swing(Hips, Vector3.UnitX, 20f, bias: 5f).Build();

        Near.Equal(expectedDegrees, XDegrees(Track(clip, Hips).Rotation(fraction * clip.Length)));
    }

    [Fact]
    public void Cycles_and_phase_shape_the_wave_and_bobs_move_the_bone()
    {
        var clip = new ClipBuilder("Bounce", 1f)
            .Swing(Spine, Vector3.UnitX, 10f, cycles: 2f, phase: 0.25f)
            .Bob(Hips, Vector3.UnitY, 0.1f, cycles: 2f)
            .Build();

        var spine = Track(clip, Spine);
        // Phase counts in cycles, so 0.25 starts the wave at its crest. With two cycles in 1 s,
        // 0.25 s is half a cycle on, at the trough, and 0.5 s is back at the crest.
        Near.Equal(10f, XDegrees(spine.Rotation(0f)));
        Near.Equal(-10f, XDegrees(spine.Rotation(0.25f)));
        Near.Equal(10f, XDegrees(spine.Rotation(0.5f)));
        // The bob has no phase, so its first crest comes a quarter of a cycle in, at 0.125 s.
        Near.Equal(0.1f, Track(clip, Hips).Offset!(0.125f).Y);
        Assert.Null(spine.Offset);
    }

    [Fact]
    public void Poses_keyed_along_the_clip_are_eased_between_and_held_past_the_ends()
    {
        var stand = new BodyPose().Rotate(LeftUpperLeg, 0f, 0f, 0f).Move(Hips, 0f, 0f, 0f);
        var tuck = new BodyPose().Rotate(LeftUpperLeg, -80f, 0f, 0f).Move(Hips, 0f, 0.4f, 0f);
        var clip = new ClipBuilder("Jump", 1f, isLooping: false)
            .Key(0.2f, stand)
            .Key(0.6f, tuck, Ease.Linear)
            .Key(1f, new BodyPose().Rotate(LeftUpperLeg, -20f, 0f, 0f), Ease.Linear)
            .Build();

        var leg = Track(clip, LeftUpperLeg);
        // Time 0 lies before the first key at 0.2, so the standing pose holds. Later samples sit
        // midway between keys: 0.4 gives half of -80, and 0.8 gives the mean of -80 and -20.
        Near.Equal(0f, XDegrees(leg.Rotation(0f)));
        Near.Equal(-40f, XDegrees(leg.Rotation(0.4f)));
        Near.Equal(-80f, XDegrees(leg.Rotation(0.6f)));
        Near.Equal(-50f, XDegrees(leg.Rotation(0.8f)));
        Near.Equal(0.2f, Track(clip, Hips).Offset!(0.4f).Y);

        // The hips keep the tuck's height: the last pose leaves them out.
        Near.Equal(0.4f, Track(clip, Hips).Offset!(1f).Y);
    }

    [Fact]
    public void A_key_eases_in_and_out_by_default()
    {
        var clip = new ClipBuilder("Crouch", 1f, isLooping: false)
            .Key(0f, new BodyPose().Rotate(Spine, 0f, 0f, 0f))
            .Key(1f, new BodyPose().Rotate(Spine, 40f, 0f, 0f))
            .Build();

        var spine = Track(clip, Spine);
        Near.Equal(20f, XDegrees(spine.Rotation(0.5f)));
        // An even pace would reach 4 degrees by a tenth of the way, so less than that shows the
        // slow start.
        Assert.True(XDegrees(spine.Rotation(0.1f)) < 4f);
    }

    [Fact]
    public void Swings_turn_a_keyed_bone_further_about_its_own_axes()
    {
        var clip = new ClipBuilder("Wave", 1f)
            .Key(0f, new BodyPose().Rotate(RightUpperArm, 0f, 90f, 0f))
            .Swing(RightUpperArm, Vector3.UnitX, 30f)
            .Build();

        // The swing is at its crest a quarter through. Multiplying it on the right of the keyed
        // turn makes it act about the arm's own X axis, already turned by 90 degrees; the other
        // order would use the parent's.
        var expected = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f) * AboutX(30f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, Track(clip, RightUpperArm).Rotation(0.25f))) > 0.99999f);
    }

    [Fact]
    public void A_built_clip_is_not_changed_by_describing_a_variant_after_it()
    {
        var builder = new ClipBuilder("Death1", 1f, isLooping: false).Key(1f, new BodyPose().Rotate(Hips, -90f, 0f, 0f));
        var fallBack = builder.Build();
        builder.Swing(Hips, Vector3.UnitZ, 10f);

        Near.Equal(-90f, XDegrees(Track(fallBack, Hips).Rotation(1f)));
    }

    [Fact]
    public void The_walk_loops_seamlessly_with_the_legs_in_opposition()
    {
        var walk = WalkCycle.Create(length: 1.2f);

        Assert.True(walk.IsLooping);
        foreach (var track in walk.Tracks)
        {
            // The start and end rotations must match or the loop would jump; the bone's name is
            // the failure message.
            Assert.True(MathF.Abs(Quaternion.Dot(track.Rotation(0f), track.Rotation(walk.Length))) > 0.99999f, track.Bone);
        }

        // A quarter of the cycle is where the legs are furthest apart.
        var quarter = walk.Length / 4f;
        var left = XDegrees(Track(walk, LeftUpperLeg).Rotation(quarter));
        var right = XDegrees(Track(walk, RightUpperLeg).Rotation(quarter));
        Near.Equal(30f, left);
        Near.Equal(-30f, right);
        // The right arm swings with the left leg, against the right one.
        Assert.True(XDegrees(Track(walk, RightUpperArm).Rotation(quarter)) > 0f);

        // Hips lowest at full stride, highest as the legs pass.
        var hips = Track(walk, Hips).Offset!;
        Assert.True(hips(quarter).Y < hips(0f).Y);
    }
}
