using System.Numerics;
using Game.Items;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters;

/// <summary>
/// The cube-bodied character: one big cube for trunk and head (its top in the skin colour with
/// the face on it, its bottom in the top colour), on short square limbs.
/// </summary>
internal sealed class CubeBody : BodyStyle
{
    public static readonly CubeBody Instance = new();

    private CubeBody()
    {
    }

    public override SkinsData.Type Type => SkinsData.Type.Cube;

    public override Vector3 BackMount => new(0f, 0.55f, -0.4f);

    public override Vector3 HeadMount => new(0f, 0.33f, 0f);

    public override float ShadowRadius => 0.7f;

    protected override (string Bone, Vector3 Center, Vector3 Size) FaceBox => (Spine, new Vector3(0f, 0.72f, 0f), new Vector3(1f, 0.44f, 0.8f));

    protected override Segment CentreOrLeft(string bone) => bone switch
    {
        Hips => new(Vector3.Zero, new Vector3(0.9f, 0.24f, 0.7f), PartShape.Box),
        Spine => new(new Vector3(0f, 0.25f, 0f), new Vector3(1.1f, 0.5f, 0.8f), PartShape.Box),
        Head => new(new Vector3(0f, 0.08f, 0f), new Vector3(1.1f, 0.5f, 0.8f), PartShape.Box),
        LeftUpperArm => new(new Vector3(-0.14f, -0.15f, 0f), new Vector3(0.22f, 0.34f, 0.24f), PartShape.Box),
        LeftLowerArm => new(new Vector3(-0.14f, -0.16f, 0f), new Vector3(0.2f, 0.32f, 0.22f), PartShape.Box),
        LeftUpperLeg => new(new Vector3(0f, -0.2f, 0f), new Vector3(0.3f, 0.44f, 0.32f), PartShape.Box),
        LeftLowerLeg => new(new Vector3(0f, -0.2f, 0f), new Vector3(0.28f, 0.42f, 0.3f), PartShape.Box),
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "No such bone."),
    };

    protected override void AddTrunkAndLimbs(List<CharacterPartDescription> parts, SkinLook look)
    {
        // Both halves hang on the spine, so the cube never splits when the head moves.
        parts.Add(InBoneSpace(Spine, PartShape.Box, new Vector3(0f, 0.175f, 0f), new Vector3(1.1f, 0.65f, 0.8f), look.Top));
        parts.Add(InBoneSpace(Spine, PartShape.Box, new Vector3(0f, 0.74f, 0f), new Vector3(1.1f, 0.48f, 0.8f), look.Skin));
        AddPair(parts, Whole(LeftUpperArm, look.Skin));
        AddPair(parts, Whole(LeftLowerArm, look.Skin));
        AddPair(parts, Whole(LeftUpperLeg, look.Bottom));
        AddPair(parts, Whole(LeftLowerLeg, look.Bottom));
        AddPair(parts, Shoe(PartShape.Box, look.Shoes));
    }
}
