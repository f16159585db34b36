using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A pose of some bones (angles in degrees, offsets in metres, both relative to the rest pose)
/// that <see cref="ClipBuilder.Key"/> places in a clip. Poses can be shared between clips.
/// </summary>
public sealed class BodyPose
{
    private readonly Dictionary<string, Vector3> angles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector3> offsets = new(StringComparer.Ordinal);

    internal IReadOnlyDictionary<string, Vector3> Angles => angles;

    internal IReadOnlyDictionary<string, Vector3> Offsets => offsets;

    /// <summary>Turns a bone by Euler angles in degrees (see <see cref="Core.Euler"/>).</summary>
    public BodyPose Rotate(string bone, float x, float y, float z)
    {
        angles[bone] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Moves a bone from its rest position, in its parent's space.</summary>
    public BodyPose Move(string bone, float x, float y, float z)
    {
        offsets[bone] = new Vector3(x, y, z);
        return this;
    }
}
