using System.Numerics;
using Engine.Core;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters;

/// <summary>
/// The one skeleton every character shares, whatever its body style: bone names, parents and
/// rest positions, with limbs hanging along -Y and the model's origin at its feet. Sharing the
/// bone layout is what lets one set of clips animate every style and one clothing piece fit them all.
/// </summary>
internal static class CharacterSkeleton
{
    /// <summary>Every bone, parents before children.</summary>
    public static readonly string[] BoneNames =
    [
        Hips, Spine, Head,
        LeftUpperArm, LeftLowerArm, RightUpperArm, RightLowerArm,
        LeftUpperLeg, LeftLowerLeg, RightUpperLeg, RightLowerLeg,
    ];

    /// <summary>Each bone's parent by index (-1: the model's root) and its rest position under it.</summary>
    private static readonly (int Parent, Vector3 Position)[] Layout =
    [
        (-1, new Vector3(0f, 0.85f, 0f)),
        (0, new Vector3(0f, 0.1f, 0f)),
        (1, new Vector3(0f, 0.65f, 0f)),
        (1, new Vector3(-0.5f, 0.58f, 0f)),
        (3, new Vector3(0f, -0.36f, 0f)),
        (1, new Vector3(0.5f, 0.58f, 0f)),
        (5, new Vector3(0f, -0.36f, 0f)),
        (0, new Vector3(-0.2f, -0.02f, 0f)),
        (7, new Vector3(0f, -0.42f, 0f)),
        (0, new Vector3(0.2f, -0.02f, 0f)),
        (9, new Vector3(0f, -0.42f, 0f)),
    ];

    public static int IndexOf(string bone) => Array.IndexOf(BoneNames, bone);

    /// <summary>Where a bone rests in the model's space.</summary>
    public static Vector3 RestPosition(string bone)
    {
        var position = Vector3.Zero;
        for (var index = IndexOf(bone); index >= 0; index = Layout[index].Parent)
        {
            position += Layout[index].Position;
        }

        return position;
    }

    /// <summary>Builds the bones under <paramref name="root"/>, each carrying its segment of <paramref name="style"/>; returns them in <see cref="BoneNames"/> order.</summary>
    public static Transform[] Build(Transform root, BodyStyle style, ShapeMeshes meshes)
    {
        var bones = new Transform[BoneNames.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = new GameObject(BoneNames[i]).Transform;
            bone.SetParent(Layout[i].Parent < 0 ? root : bones[Layout[i].Parent], worldPositionStays: false);
            bone.LocalPosition = Layout[i].Position;
            style.Segment(BoneNames[i]).AddTo(bone.GameObject, meshes);
            bones[i] = bone;
        }

        return bones;
    }
}
