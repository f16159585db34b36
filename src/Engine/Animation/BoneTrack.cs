using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// How one named bone moves in a clip: functions of the seconds played (0 to the clip's length)
/// giving its rotation relative to its rest pose and, optionally, an offset from its rest position.
/// </summary>
public sealed class BoneTrack
{
    public BoneTrack(string bone, Func<float, Quaternion> rotation, Func<float, Vector3>? offset = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        Bone = bone;
        Rotation = rotation;
        Offset = offset;
    }

    public string Bone { get; }

    /// <summary>The local rotation applied on top of the bone's rest rotation.</summary>
    public Func<float, Quaternion> Rotation { get; }

    /// <summary>The local translation added to the bone's rest position; null leaves the position at rest.</summary>
    public Func<float, Vector3>? Offset { get; }
}
