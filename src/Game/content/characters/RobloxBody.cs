/*
 * Supplies the blocky body's measurements and coloured parts to BodyStyle. CentreOrLeft gives each
 * bone's box in that bone's space, and AddTrunkAndLimbs dresses those boxes in the look's colours.
 * Clothing is sized as fractions of the same boxes, so changing one also moves what is worn on it.
 */
using System.Numerics;
using Game.Items;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters;

/// <summary>The blocky humanoid: a box for every limb, the trunk and the head, the face on the head.</summary>
internal sealed class RobloxBody : BodyStyle
{
    public static readonly RobloxBody Instance = new();

    private RobloxBody()
    {
    }

    public override SkinsData.Type Type => SkinsData.Type.Roblox;

    /// <summary>
    /// The depth matches the spine box's back face: half of 0.46 is 0.23.
    /// </summary>
    public override Vector3 BackMount => new(0f, 0.45f, -0.23f);

    /// <summary>
    /// The top of the head box: 0.22 + 0.44 / 2 = 0.44.
    /// </summary>
    public override Vector3 HeadMount => new(0f, 0.44f, 0f);

    public override float ShadowRadius => 0.55f;

    /// <summary>
    /// Repeats the Head box below; change both together or the face leaves the head's surface.
    /// </summary>
    protected override (string Bone, Vector3 Center, Vector3 Size) FaceBox => (Head, new Vector3(0f, 0.22f, 0f), new Vector3(0.44f));

    /// <summary>
    /// Right-hand bones reach the throw, so a caller asks for the left one and mirrors it.
    /// </summary>
    protected override Segment CentreOrLeft(string bone) => bone switch
    {
        Hips => new(new Vector3(0f, -0.01f, 0f), new Vector3(0.8f, 0.24f, 0.46f), PartShape.Box),
        Spine => new(new Vector3(0f, 0.33f, 0f), new Vector3(0.8f, 0.66f, 0.46f), PartShape.Box),
        Head => new(new Vector3(0f, 0.22f, 0f), new Vector3(0.44f), PartShape.Box),
        LeftUpperArm => new(new Vector3(-0.04f, -0.16f, 0f), new Vector3(0.27f, 0.42f, 0.3f), PartShape.Box),
        LeftLowerArm => new(new Vector3(-0.04f, -0.18f, 0f), new Vector3(0.25f, 0.4f, 0.28f), PartShape.Box),
        LeftUpperLeg => new(new Vector3(0f, -0.2f, 0f), new Vector3(0.38f, 0.44f, 0.4f), PartShape.Box),
        LeftLowerLeg => new(new Vector3(0f, -0.2f, 0f), new Vector3(0.36f, 0.42f, 0.38f), PartShape.Box),
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "No such bone."),
    };

    protected override void AddTrunkAndLimbs(List<CharacterPartDescription> parts, SkinLook look)
    {
        parts.Add(Whole(Hips, look.Bottom));
        parts.Add(Whole(Spine, look.Top));
        parts.Add(Whole(Head, look.Skin));
        AddPair(parts, Whole(LeftUpperArm, look.Skin));
        // A short sleeve over the skin-coloured arm: it covers fractions -0.08 to 0.52 of the
        // height, and the 1.04 width keeps it outside the arm.
        AddPair(parts, new CharacterPartDescription(LeftUpperArm, PartShape.Segment, new(0f, 0.22f, 0f), new(1.04f, 0.6f, 1.04f), look.Top));
        AddPair(parts, Whole(LeftLowerArm, look.Skin));
        AddPair(parts, Whole(LeftUpperLeg, look.Bottom));
        AddPair(parts, Whole(LeftLowerLeg, look.Bottom));
        AddPair(parts, Shoe(PartShape.Box, look.Shoes));
    }
}
