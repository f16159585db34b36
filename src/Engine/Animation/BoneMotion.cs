using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// What <see cref="ClipBuilder"/> gathers for one bone: keyed angles and offsets, with sine
/// swings and bobs on top, all over the fraction of the clip played.
/// </summary>
internal sealed class BoneMotion
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly float length;
    private readonly List<AxisWave> swings;
    private readonly List<AxisWave> bobs;

    public BoneMotion(string bone, float length)
        : this(bone, length, new VectorKeys(), new VectorKeys(), new List<AxisWave>(), new List<AxisWave>())
    {
    }

    private BoneMotion(string bone, float length, VectorKeys angleKeys, VectorKeys offsetKeys, List<AxisWave> swings, List<AxisWave> bobs)
    {
        Bone = bone;
        this.length = length;
        AngleKeys = angleKeys;
        OffsetKeys = offsetKeys;
        this.swings = swings;
        this.bobs = bobs;
    }

    public string Bone { get; }

    /// <summary>Euler angles in degrees.</summary>
    public VectorKeys AngleKeys { get; }

    public VectorKeys OffsetKeys { get; }

    public void AddSwing(AxisWave swing) => swings.Add(swing);

    public void AddBob(AxisWave bob) => bobs.Add(bob);

    /// <summary>A copy that later additions to this one do not reach.</summary>
    public BoneMotion Copy() => new(Bone, length, AngleKeys.Copy(), OffsetKeys.Copy(), new List<AxisWave>(swings), new List<AxisWave>(bobs));

    public BoneTrack ToTrack() => new(Bone, Rotation, OffsetKeys.Count > 0 || bobs.Count > 0 ? Offset : null);

    private Quaternion Rotation(float seconds)
    {
        var fraction = seconds / length;
        var rotation = AngleKeys.Count > 0 ? Euler.ToQuaternion(AngleKeys.Evaluate(fraction)) : Quaternion.Identity;
        for (var i = 0; i < swings.Count; i++)
        {
            rotation *= Quaternion.CreateFromAxisAngle(swings[i].Axis, swings[i].At(fraction) * DegreesToRadians);
        }

        return rotation;
    }

    private Vector3 Offset(float seconds)
    {
        var fraction = seconds / length;
        var offset = OffsetKeys.Count > 0 ? OffsetKeys.Evaluate(fraction) : Vector3.Zero;
        for (var i = 0; i < bobs.Count; i++)
        {
            offset += bobs[i].Axis * bobs[i].At(fraction);
        }

        return offset;
    }
}
