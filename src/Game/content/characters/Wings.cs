/*
 * Lists the back items as designs with an id, an offset, parts and an unlock. Each design
 * describes the left wing only and hands its parts to ItemDesign.Wings, which is written with its
 * class name because a bare Wings would mean this class. Feather() shortens the rounded parts,
 * while the dragon and bat wings spell out their pyramids and capsules. Nothing is cached: each
 * call of All() builds the list again.
 */
using System.Numerics;
using Engine.Core;
using Game.Items;
using static Game.Content.Characters.ItemDesign;

namespace Game.Content.Characters;

/// <summary>The wings worn on the back, and the entry that stands for none.</summary>
internal static class Wings
{
    /// <summary>
    /// The entry with this id has no parts, no offset and no buy type, so wearing nothing is an
    /// ordinary choice in the list.
    /// </summary>
    public const int NoneId = 0;

    /// <summary>
    /// Shared by all real wings: slightly up and behind the back, which faces negative z.
    /// </summary>
    private static readonly Vector3 Offset = new(0f, 0.05f, -0.06f);

    /// <summary>
    /// Ids match the positions in the list, from 0 to 4. Small steps in z layer the parts: the
    /// butterfly's yellow spot at -0.07 shows through the rear face of the upper wing, which ends
    /// at -0.065.
    /// </summary>
    public static IReadOnlyList<ItemDesign> All() =>
    [
        new(NoneId, "No Wings", ItemInfo.Type.Wings, Vector3.Zero, []),
        new(1, "Angel Wings", ItemInfo.Type.Wings, Offset, ItemDesign.Wings(
            Feather(new(-0.32f, 0.12f, -0.04f), new(0.62f, 0.36f, 0.08f), 25f, new Color(0.98f, 0.98f, 1f)),
            Feather(new(-0.42f, -0.05f, -0.05f), new(0.66f, 0.3f, 0.07f), 5f, new Color(0.92f, 0.94f, 1f)),
            Feather(new(-0.38f, -0.22f, -0.06f), new(0.5f, 0.24f, 0.06f), -15f, new Color(0.86f, 0.9f, 0.98f))),
            PlayerObject.BuyType.ForMoney, 300),
        new(2, "Butterfly Wings", ItemInfo.Type.Wings, Offset, ItemDesign.Wings(
            Feather(new(-0.3f, 0.18f, -0.04f), new(0.55f, 0.5f, 0.05f), 20f, new Color(1f, 0.45f, 0.75f)),
            Feather(new(-0.24f, -0.2f, -0.04f), new(0.38f, 0.36f, 0.05f), -25f, new Color(0.65f, 0.4f, 0.95f)),
            Feather(new(-0.34f, 0.2f, -0.07f), new(0.16f, 0.16f, 0.03f), 0f, new Color(1f, 0.9f, 0.3f))),
            PlayerObject.BuyType.ForVideo),
        new(3, "Dragon Wings", ItemInfo.Type.Wings, Offset, ItemDesign.Wings(
            new CharacterPartDescription(LeftWing, PartShape.Capsule, new(-0.3f, 0.25f, -0.04f), new(0.07f, 0.7f, 0.07f), new Color(0.45f, 0.1f, 0.1f), new(0f, 0f, -60f)),
            new CharacterPartDescription(LeftWing, PartShape.Pyramid, new(-0.36f, 0.02f, -0.05f), new(0.62f, 0.62f, 0.04f), new Color(0.85f, 0.2f, 0.15f), new(0f, 0f, 10f)),
            new CharacterPartDescription(LeftWing, PartShape.Pyramid, new(-0.58f, -0.1f, -0.05f), new(0.32f, 0.4f, 0.04f), new Color(0.75f, 0.15f, 0.12f), new(0f, 0f, 35f))),
            PlayerObject.BuyType.ForMoney, 500),
        new(4, "Bat Wings", ItemInfo.Type.Wings, Offset, ItemDesign.Wings(
            new CharacterPartDescription(LeftWing, PartShape.Pyramid, new(-0.28f, 0.05f, -0.04f), new(0.5f, 0.45f, 0.04f), new Color(0.16f, 0.14f, 0.2f), new(0f, 0f, 55f)),
            new CharacterPartDescription(LeftWing, PartShape.Pyramid, new(-0.48f, -0.02f, -0.04f), new(0.36f, 0.4f, 0.04f), new Color(0.22f, 0.18f, 0.28f), new(0f, 0f, 70f)),
            new CharacterPartDescription(LeftWing, PartShape.Capsule, new(-0.34f, 0.2f, -0.05f), new(0.05f, 0.62f, 0.05f), new Color(0.1f, 0.08f, 0.12f), new(0f, 0f, -75f))),
            PlayerObject.BuyType.ForMoney, 250),
    ];

    /// <summary>
    /// A flattened ball turned about Z. The left wing spreads towards negative x, so a positive
    /// tilt lowers its outer end and a negative one raises it: the top angel feather, 0.62 long at
    /// 25 degrees, drops by about 0.31 × sin 25° = 0.13 at the tip.
    /// </summary>
    private static CharacterPartDescription Feather(Vector3 center, Vector3 size, float tilt, Color color) =>
        new(LeftWing, PartShape.Ball, center, size, color, new(0f, 0f, tilt));
}
