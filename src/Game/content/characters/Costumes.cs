/*
 * Defines four full-body outfits as clothing designs, each a flat list of parts hung on bones of
 * the shared skeleton. All passes its colours and decorations through Suit, which lays down the
 * cloth first and appends the decorations to it. Left-limb parts get their right-hand twins from
 * Mirrored. Positions and sizes are fractions of a bone's segment, so a front decoration needs a Z
 * beyond 0.5 to show.
 */
using System.Numerics;
using Engine.Core;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters;

/// <summary>The costumes of "Customization/Costumes": a whole outfit in place of a t-shirt and pants.</summary>
internal static class Costumes
{
    /// <summary>
    /// Layered details need rising Z: the astronaut's chest panel ends at 0.56 + 0.03 = 0.59, and
    /// its two lights reach 0.6 + 0.02 = 0.62, so they stand out from it. The cape and the backpack
    /// use negative Z to hang behind the trunk.
    /// </summary>
    public static IReadOnlyList<ClothingDesign> All() =>
    [
        new("Superhero_Suit", Suit(
            new Color(0.2f, 0.35f, 0.85f),
            new Color(0.2f, 0.35f, 0.85f),
            new CharacterPartDescription(Spine, PartShape.Box, new(0f, -0.35f, -0.62f), new(1f, 1.7f, 0.06f), new Color(0.85f, 0.15f, 0.15f), new(8f, 0f, 0f)),
            new CharacterPartDescription(Spine, PartShape.Pyramid, new(0f, 0.1f, 0.56f), new(0.4f, 0.34f, 0.05f), new Color(1f, 0.85f, 0.1f), new(0f, 0f, 180f)),
            new CharacterPartDescription(Hips, PartShape.Segment, new(0f, 0.35f, 0f), new(1.1f, 0.3f, 1.14f), new Color(1f, 0.85f, 0.1f)))),
        new("Astronaut_Suit", Suit(
            new Color(0.94f, 0.94f, 0.96f),
            new Color(0.94f, 0.94f, 0.96f),
            new CharacterPartDescription(Spine, PartShape.Box, new(0f, 0.05f, 0.56f), new(0.5f, 0.36f, 0.06f), new Color(0.35f, 0.4f, 0.5f)),
            new CharacterPartDescription(Spine, PartShape.Box, new(-0.12f, 0.08f, 0.6f), new(0.1f, 0.08f, 0.04f), new Color(1f, 0.3f, 0.2f)),
            new CharacterPartDescription(Spine, PartShape.Box, new(0.12f, 0.08f, 0.6f), new(0.1f, 0.08f, 0.04f), new Color(0.2f, 0.9f, 0.4f)),
            new CharacterPartDescription(Spine, PartShape.Box, new(0f, 0.3f, -0.75f), new(0.8f, 0.8f, 0.5f), new Color(0.85f, 0.86f, 0.9f)),
            new CharacterPartDescription(Hips, PartShape.Segment, new(0f, 0.3f, 0f), new(1.1f, 0.3f, 1.14f), new Color(1f, 0.55f, 0.15f)))),
        new("Ninja_Suit", Suit(
            new Color(0.12f, 0.12f, 0.15f),
            new Color(0.12f, 0.12f, 0.15f),
            new CharacterPartDescription(Hips, PartShape.Segment, new(0f, 0.3f, 0f), new(1.1f, 0.35f, 1.14f), new Color(0.8f, 0.12f, 0.15f)),
            new CharacterPartDescription(Hips, PartShape.Box, new(0.3f, 0.1f, 0.6f), new(0.12f, 0.6f, 0.05f), new Color(0.8f, 0.12f, 0.15f), new(0f, 0f, 15f)))),
        new("Skeleton_Suit", Suit(
            new Color(0.1f, 0.1f, 0.1f),
            new Color(0.1f, 0.1f, 0.1f),
            Bone(0.32f),
            Bone(0.1f),
            Bone(-0.12f),
            new CharacterPartDescription(Spine, PartShape.Box, new(0f, 0f, 0.56f), new(0.1f, 0.9f, 0.04f), new Color(0.95f, 0.95f, 0.9f)))),
    ];

    /// <summary>A suit over the trunk, hips, whole arms and legs, with its trimmings.</summary>
    private static IReadOnlyList<CharacterPartDescription> Suit(Color top, Color bottom, params CharacterPartDescription[] trimmings)
    {
        // Copying into a new list lets the additions below leave the list that Tee returned
        // unchanged.
        var parts = new List<CharacterPartDescription>(Tshirts.Tee(top));
        // At 1.08 across, the cloth reaches 0.54 from the centre, just past the segment's faces at
        // 0.5.
        parts.Add(new CharacterPartDescription(LeftUpperArm, PartShape.Segment, Vector3.Zero, new(1.08f, 1.02f, 1.08f), top));
        // With a zero centre and no turn, mirroring changes only the bone, to the right upper arm.
        parts.Add(new CharacterPartDescription(LeftUpperArm, PartShape.Segment, Vector3.Zero, new(1.08f, 1.02f, 1.08f), top).Mirrored());
        parts.Add(Tshirts.Sleeve(LeftLowerArm, top));
        parts.Add(Tshirts.Sleeve(LeftLowerArm, top).Mirrored());
        parts.AddRange(Pants.Long(bottom));
        parts.AddRange(trimmings);
        return parts;
    }

    /// <summary>
    /// A horizontal bar across the chest. Heights 0.32, 0.1 and -0.12 put bars 0.06 high at steps
    /// of 0.22, leaving gaps of 0.16.
    /// </summary>
    private static CharacterPartDescription Bone(float height) => new(Spine, PartShape.Box, new(0f, height, 0.56f), new(0.6f, 0.06f, 0.04f), new Color(0.95f, 0.95f, 0.9f));
}
