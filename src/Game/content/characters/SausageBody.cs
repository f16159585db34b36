/*
 * Supplies the capsule body's measurements and coloured parts to BodyStyle. Unlike the limbs, the
 * trunk is not drawn from its segments: one long capsule on the spine stands for hips, chest and
 * head. The separate Hips, Spine and Head segments still give the measurements for those bones.
 */
using System.Numerics;
using Game.Items;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters;

/// <summary>
/// The capsule-bodied character: a tall bean in the top colour with a face visor in the skin
/// colour, on short rounded limbs.
/// </summary>
internal sealed class SausageBody : BodyStyle
{
    public static readonly SausageBody Instance = new();

    private SausageBody()
    {
    }

    public override SkinsData.Type Type => SkinsData.Type.Sausage;

    /// <summary>
    /// The depth is half the trunk's 0.8, which puts the mount at the surface of its back.
    /// </summary>
    public override Vector3 BackMount => new(0f, 0.62f, -0.4f);

    public override Vector3 HeadMount => new(0f, 0.37f, 0f);

    public override float ShadowRadius => 0.6f;

    /// <summary>
    /// The face belongs to the spine, not the head, because the trunk capsule is there. Its front
    /// reaches 0.25 + 0.16 = 0.41, just past the trunk's 0.4, so the visor shows.
    /// </summary>
    protected override (string Bone, Vector3 Center, Vector3 Size) FaceBox => (Spine, new Vector3(0f, 0.68f, 0.25f), new Vector3(0.8f, 0.46f, 0.32f));

    /// <summary>
    /// Lists centre and left bones only; a right-hand name throws.
    /// </summary>
    protected override Segment CentreOrLeft(string bone) => bone switch
    {
        Hips => new(Vector3.Zero, new Vector3(0.85f, 0.3f, 0.72f), PartShape.Capsule),
        Spine => new(new Vector3(0f, 0.25f, 0f), new Vector3(0.95f, 0.5f, 0.8f), PartShape.Capsule),
        Head => new(new Vector3(0f, 0.05f, 0f), new Vector3(0.72f, 0.5f, 0.62f), PartShape.Capsule),
        LeftUpperArm => new(new Vector3(-0.06f, -0.15f, 0f), new Vector3(0.22f, 0.38f, 0.22f), PartShape.Capsule),
        LeftLowerArm => new(new Vector3(-0.06f, -0.16f, 0f), new Vector3(0.2f, 0.36f, 0.2f), PartShape.Capsule),
        LeftUpperLeg => new(new Vector3(0f, -0.2f, 0f), new Vector3(0.3f, 0.5f, 0.3f), PartShape.Capsule),
        LeftLowerLeg => new(new Vector3(0f, -0.2f, 0f), new Vector3(0.28f, 0.46f, 0.28f), PartShape.Capsule),
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "No such bone."),
    };

    protected override void AddTrunkAndLimbs(List<CharacterPartDescription> parts, SkinLook look)
    {
        // Spans -0.23 to 1.03 in the spine's space, well beyond the Spine segment's 0 to 0.5, so
        // no separate hip or head part is added.
        parts.Add(InBoneSpace(Spine, PartShape.Capsule, new Vector3(0f, 0.4f, 0f), new Vector3(0.95f, 1.26f, 0.8f), look.Top));
        parts.Add(OnFace(PartShape.Ball, Vector3.Zero, Vector3.One, look.Skin));
        // Whole arms take the top's colour, like long sleeves.
        AddPair(parts, Whole(LeftUpperArm, look.Top));
        AddPair(parts, Whole(LeftLowerArm, look.Top));
        AddPair(parts, Whole(LeftUpperLeg, look.Bottom));
        AddPair(parts, Whole(LeftLowerLeg, look.Bottom));
        AddPair(parts, Shoe(PartShape.Dome, look.Shoes));
    }
}
