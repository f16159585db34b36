using System.Numerics;
using Engine.Tweening;

namespace Engine.Animation;

/// <summary>
/// Builds a procedural <see cref="AnimationClip"/> from poses keyed at fractions of its length
/// and sine waves laid on top. A bone's keyed angles come first and its swings turn it further
/// about its own axes; offsets and bobs add up. Waves with whole cycles loop seamlessly.
/// </summary>
public sealed class ClipBuilder
{
    private readonly string name;
    private readonly float length;
    private readonly bool isLooping;
    private readonly List<BoneMotion> bones = new();

    public ClipBuilder(string name, float length, bool isLooping = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts longer than zero seconds.");
        }

        this.name = name;
        this.length = length;
        this.isLooping = isLooping;
    }

    /// <summary>Swings a bone about its local <paramref name="axis"/> by bias + amplitude · sin(2π(cycles · u + phase)) degrees, u the fraction played.</summary>
    public ClipBuilder Swing(string bone, Vector3 axis, float amplitude, float cycles = 1f, float phase = 0f, float bias = 0f)
    {
        MotionOf(bone).AddSwing(new AxisWave(axis, amplitude, cycles, phase, bias));
        return this;
    }

    /// <summary>Moves a bone along <paramref name="axis"/> (its parent's space) by the same kind of wave, in metres.</summary>
    public ClipBuilder Bob(string bone, Vector3 axis, float amplitude, float cycles = 1f, float phase = 0f, float bias = 0f)
    {
        MotionOf(bone).AddBob(new AxisWave(axis, amplitude, cycles, phase, bias));
        return this;
    }

    /// <summary>
    /// Puts every bone of <paramref name="pose"/> in that pose at fraction <paramref name="at"/> of the clip, reached from
    /// the bone's key before along <paramref name="ease"/>. Bones the pose leaves out keep to their own keys.
    /// </summary>
    public ClipBuilder Key(float at, BodyPose pose, Ease ease = Ease.InOutSine)
    {
        if (!(at >= 0f && at <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(at), "A key sits at a fraction of the clip, 0 to 1.");
        }

        foreach (var (bone, angles) in pose.Angles)
        {
            MotionOf(bone).AngleKeys.Add(at, angles, ease);
        }

        foreach (var (bone, offset) in pose.Offsets)
        {
            MotionOf(bone).OffsetKeys.Add(at, offset, ease);
        }

        return this;
    }

    /// <summary>The clip as described so far; the builder can go on to describe a variant.</summary>
    public AnimationClip Build()
    {
        var tracks = new BoneTrack[bones.Count];
        for (var i = 0; i < tracks.Length; i++)
        {
            tracks[i] = bones[i].Copy().ToTrack();
        }

        return new AnimationClip(name, length, isLooping, tracks);
    }

    private BoneMotion MotionOf(string bone)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        foreach (var motion in bones)
        {
            if (motion.Bone == bone)
            {
                return motion;
            }
        }

        var added = new BoneMotion(bone, length);
        bones.Add(added);
        return added;
    }
}
