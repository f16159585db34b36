using System.Numerics;
using Engine.Core;
using Game.Items;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters;

/// <summary>
/// One of the three body styles over the shared skeleton: the segment of body each bone
/// carries, where the face is drawn, where worn items are mounted and how a skin's colours make
/// up the body. Right limbs mirror the left ones.
/// </summary>
internal abstract class BodyStyle
{
    private const string LeftSide = "Left";
    private const string RightSide = "Right";

    public abstract SkinsData.Type Type { get; }

    /// <summary>The back's mount point, in the spine's space.</summary>
    public abstract Vector3 BackMount { get; }

    /// <summary>The top of the head's mount point, in the head's space.</summary>
    public abstract Vector3 HeadMount { get; }

    public abstract float ShadowRadius { get; }

    /// <summary>The box the face is drawn on: its bone, and its centre and size in that bone's space; the face looks along +Z.</summary>
    protected abstract (string Bone, Vector3 Center, Vector3 Size) FaceBox { get; }

    public Segment Segment(string bone) => bone.StartsWith(RightSide, StringComparison.Ordinal)
        ? CentreOrLeft(LeftSide + bone[RightSide.Length..]).Mirrored()
        : CentreOrLeft(bone);

    /// <summary>Adds the body of a character in <paramref name="look"/>'s colours: trunk, limbs, feet and face.</summary>
    public void AddBody(List<CharacterPartDescription> parts, SkinLook look)
    {
        AddTrunkAndLimbs(parts, look);
        AddFace(parts, look);
    }

    /// <summary>A part on the face: <paramref name="center"/> and <paramref name="size"/> are fractions of the face box, whose front is at z = 0.5.</summary>
    public CharacterPartDescription OnFace(PartShape shape, Vector3 center, Vector3 size, Color color, Vector3 angles = default)
    {
        var (bone, boxCenter, boxSize) = FaceBox;
        var (fraction, fractionSize) = Segment(bone).FractionsOf(boxCenter + (center * boxSize), size * boxSize);
        return new CharacterPartDescription(bone, shape, fraction, fractionSize, color, angles);
    }

    /// <summary>A part measured in metres in the bone's own space, stated as fractions of this style's segment.</summary>
    protected CharacterPartDescription InBoneSpace(string bone, PartShape shape, Vector3 center, Vector3 size, Color color, Vector3 angles = default)
    {
        var (fraction, fractionSize) = Segment(bone).FractionsOf(center, size);
        return new CharacterPartDescription(bone, shape, fraction, fractionSize, color, angles);
    }

    /// <summary>The part that fills a bone's whole segment with the body's shape there.</summary>
    protected static CharacterPartDescription Whole(string bone, Color color) => new(bone, PartShape.Segment, Vector3.Zero, Vector3.One, color);

    /// <summary>Adds <paramref name="left"/> and its mirror image on the right.</summary>
    protected static void AddPair(List<CharacterPartDescription> parts, CharacterPartDescription left)
    {
        parts.Add(left);
        parts.Add(left.Mirrored());
    }

    /// <summary>The segments of the trunk, the head and the left limbs.</summary>
    protected abstract Segment CentreOrLeft(string bone);

    protected abstract void AddTrunkAndLimbs(List<CharacterPartDescription> parts, SkinLook look);

    /// <summary>Big friendly eyes with a glint and a small mouth.</summary>
    private void AddFace(List<CharacterPartDescription> parts, SkinLook look)
    {
        parts.Add(OnFace(PartShape.Box, new Vector3(-0.21f, 0.08f, 0.5f), new Vector3(0.2f, 0.27f, 0.05f), look.EyeWhites));
        parts.Add(OnFace(PartShape.Box, new Vector3(0.21f, 0.08f, 0.5f), new Vector3(0.2f, 0.27f, 0.05f), look.EyeWhites));
        parts.Add(OnFace(PartShape.Box, new Vector3(-0.2f, 0.05f, 0.53f), new Vector3(0.12f, 0.17f, 0.04f), look.Eyes));
        parts.Add(OnFace(PartShape.Box, new Vector3(0.22f, 0.05f, 0.53f), new Vector3(0.12f, 0.17f, 0.04f), look.Eyes));
        parts.Add(OnFace(PartShape.Box, new Vector3(-0.17f, 0.1f, 0.55f), new Vector3(0.04f, 0.05f, 0.02f), Color.White));
        parts.Add(OnFace(PartShape.Box, new Vector3(0.25f, 0.1f, 0.55f), new Vector3(0.04f, 0.05f, 0.02f), Color.White));
        parts.Add(OnFace(PartShape.Box, new Vector3(0f, -0.23f, 0.5f), new Vector3(0.28f, 0.06f, 0.05f), look.Mouth));
    }

    /// <summary>A shoe on the bottom of a lower leg.</summary>
    protected static CharacterPartDescription Shoe(PartShape shape, Color color) =>
        new(LeftLowerLeg, shape, new Vector3(0f, -0.42f, 0.1f), new Vector3(1.12f, 0.2f, 1.32f), color);
}
