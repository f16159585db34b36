using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// The transforms a controller's bone names stand for under one object, each with the local
/// pose it had when found (its rest pose), which animated poses are applied on top of.
/// </summary>
internal sealed class BoneBinding
{
    private Transform?[] bones = [];
    private Quaternion[] restRotations = [];
    private Vector3[] restPositions = [];

    /// <summary>Puts the previous bones back at rest, then finds each name among the descendants of <paramref name="root"/>, the first depth first.</summary>
    public void Bind(Transform root, IReadOnlyList<string> names)
    {
        Restore();
        var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
        for (var i = 0; i < root.ChildCount; i++)
        {
            Collect(root.GetChild(i), byName);
        }

        bones = new Transform?[names.Count];
        restRotations = new Quaternion[names.Count];
        restPositions = new Vector3[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            if (byName.TryGetValue(names[i], out var bone))
            {
                bones[i] = bone;
                restRotations[i] = bone.LocalRotation;
                restPositions[i] = bone.LocalPosition;
            }
        }
    }

    public void Restore()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i] is { IsDestroyed: false } bone)
            {
                bone.LocalRotation = restRotations[i];
                bone.LocalPosition = restPositions[i];
            }
        }
    }

    /// <summary>Poses the bones that were found; names with no bone under the object are skipped.</summary>
    public void Apply(PoseBuffer pose)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i] is { } bone)
            {
                bone.LocalRotation = restRotations[i] * pose.Rotations[i];
                bone.LocalPosition = restPositions[i] + pose.Offsets[i];
            }
        }
    }

    private static void Collect(Transform transform, Dictionary<string, Transform> byName)
    {
        byName.TryAdd(transform.Name, transform);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Collect(transform.GetChild(i), byName);
        }
    }
}
