/*
 * Builds a figure from a tree of bone transforms and one renderer that draws a box for each body
 * part. Bone makes the joints, Box shapes a part relative to its joint, and Limbs combines the two
 * for an arm or a leg. Because the bones are parented to each other, turning one carries
 * everything below it. Build ends by attaching an animator with a single walking state and returns
 * it to the caller.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Playground;

/// <summary>A jointed figure of boxes over the humanoid bones, walking on the engine's example cycle.</summary>
public static class ShowcaseSkeleton
{
    private static readonly Color Body = Color.FromBytes(255, 140, 60);
    private static readonly Color Limb = Color.FromBytes(70, 110, 230);
    private static readonly Color Skin = Color.FromBytes(255, 214, 170);

    public static Animator Build(Transform parent)
    {
        var root = new GameObject("Skeleton");
        root.Transform.SetParent(parent, worldPositionStays: false);
        var figure = root.AddComponent<DynamicMeshRenderer>();

        // At 1 m up, the hips leave room for two leg segments of 0.48 m, which end 0.04 m above
        // the root.
        var hips = Bone(HumanoidBones.Hips, root.Transform, new Vector3(0f, 1f, 0f));
        var spine = Bone(HumanoidBones.Spine, hips, new Vector3(0f, 0.1f, 0f));
        var head = Bone(HumanoidBones.Head, spine, new Vector3(0f, 0.75f, 0f));
        figure.AddPart(Mesh.Cube, spine, Box(new Vector3(0.7f, 0.7f, 0.4f), new Vector3(0f, 0.35f, 0f)), Body);
        figure.AddPart(Mesh.Cube, head, Box(new Vector3(0.45f, 0.45f, 0.45f), new Vector3(0f, 0.25f, 0f)), Skin);

        // The shoulder sits 0.48 m out: the torso's half width of 0.35 and the arm's of 0.11 leave
        // a gap of 0.02.
        Limbs(figure, spine, HumanoidBones.LeftUpperArm, HumanoidBones.LeftLowerArm, new Vector3(-0.48f, 0.65f, 0f), 0.32f, Limb, Skin);
        Limbs(figure, spine, HumanoidBones.RightUpperArm, HumanoidBones.RightLowerArm, new Vector3(0.48f, 0.65f, 0f), 0.32f, Limb, Skin);
        Limbs(figure, hips, HumanoidBones.LeftUpperLeg, HumanoidBones.LeftLowerLeg, new Vector3(-0.18f, 0f, 0f), 0.48f, Limb, Limb);
        Limbs(figure, hips, HumanoidBones.RightUpperLeg, HumanoidBones.RightLowerLeg, new Vector3(0.18f, 0f, 0f), 0.48f, Limb, Limb);

        root.AddComponent<BlobShadow>().Radius = 0.55f;
        var animator = root.AddComponent<Animator>();
        animator.Controller = new AnimatorControllerBuilder("Showcase").AddState("Walk", WalkCycle.Create()).Build();
        return animator;
    }

    private static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var bone = new GameObject(name).Transform;
        bone.SetParent(parent, worldPositionStays: false);
        bone.LocalPosition = localPosition;
        return bone;
    }

    /// <summary>An upper and a lower segment hanging down from <paramref name="joint"/>, each <paramref name="length"/> long.</summary>
    private static void Limbs(DynamicMeshRenderer figure, Transform parent, string upperName, string lowerName, Vector3 joint, float length, Color upperColor, Color lowerColor)
    {
        var upper = Bone(upperName, parent, joint);
        // The lower joint hangs at the end of the upper segment, so it follows when the upper one
        // swings.
        var lower = Bone(lowerName, upper, new Vector3(0f, -length, 0f));
        var size = new Vector3(0.22f, length, 0.22f);
        // The centre lies half a length below the joint, so the box turns about its top end.
        figure.AddPart(Mesh.Cube, upper, Box(size, new Vector3(0f, -length / 2f, 0f)), upperColor);
        figure.AddPart(Mesh.Cube, lower, Box(size, new Vector3(0f, -length / 2f, 0f)), lowerColor);
    }

    /// <summary>
    /// Scale comes first, as System.Numerics applies the left matrix first; the other way round the
    /// centre would be scaled as well.
    /// </summary>
    private static Matrix4x4 Box(Vector3 size, Vector3 centre) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);
}
