using System.Numerics;
using Engine.Animation;
using Engine.Core;
using static Engine.Animation.HumanoidBones;

namespace Engine.Tests.Animation;

/// <summary>A small humanoid: "Runner" with hips, a spine and head, and two-part arms and legs, nested as a body is.</summary>
internal sealed class Skeleton
{
    public Skeleton()
    {
        Root = new GameObject("Runner");
        Pelvis = Bone(Hips, Root.Transform);
        var spine = Bone(Spine, Pelvis);
        Bone(Head, spine);
        Bone(LeftLowerArm, Bone(LeftUpperArm, spine));
        Bone(RightLowerArm, Bone(RightUpperArm, spine));
        LeftShin = Bone(LeftLowerLeg, Bone(LeftUpperLeg, Pelvis));
        Bone(RightLowerLeg, Bone(RightUpperLeg, Pelvis));
        Animator = Root.AddComponent<Animator>();
    }

    public GameObject Root { get; }

    /// <summary>The hips bone, which the test clips move.</summary>
    public Transform Pelvis { get; }

    public Transform LeftShin { get; }

    public Animator Animator { get; }

    public static Transform Bone(string name, Transform parent)
    {
        var bone = new GameObject(name).Transform;
        bone.SetParent(parent, worldPositionStays: false);
        return bone;
    }

    public Transform Find(string bone) => Find(Root.Transform, bone)!;

    private static Transform? Find(Transform under, string bone)
    {
        for (var i = 0; i < under.ChildCount; i++)
        {
            var child = under.GetChild(i);
            var found = child.Name == bone ? child : Find(child, bone);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}

/// <summary>Clips whose poses a test can read off exactly: a bone turned about X.</summary>
internal static class TestClips
{
    /// <summary>Holds <paramref name="bone"/> at <paramref name="degrees"/> about X.</summary>
    public static AnimationClip Hold(string name, float degrees, string bone = Hips, float length = 1f, bool loop = true) =>
        new(name, length, loop, [new BoneTrack(bone, _ => AboutX(degrees))]);

    /// <summary>Turns <paramref name="bone"/> about X from 0 to <paramref name="degrees"/> over the clip, evenly.</summary>
    public static AnimationClip Ramp(string name, float degrees, float length = 1f, bool loop = true, string bone = Hips) =>
        new(name, length, loop, [new BoneTrack(bone, seconds => AboutX(degrees * seconds / length))]);

    public static Quaternion AboutX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    /// <summary>The turn about X of a rotation that turns about X only, in degrees.</summary>
    public static float XDegrees(Quaternion rotation) => 2f * MathF.Atan2(rotation.X, rotation.W) * 180f / MathF.PI;

}
