/*
 * Describes the backpacks as data: an id, a name, a mounting offset, coloured parts and how each
 * is bought. CharacterCatalogue.Build takes the list after the wings, turns each design into a
 * record with an icon and adds it to the extra items. The entry for no backpack takes the same
 * path, with no parts.
 */
using System.Numerics;
using Engine.Core;
using Game.Items;
using static Game.Content.Characters.ItemDesign;

namespace Game.Content.Characters;

/// <summary>The backpacks worn on the back, and the entry that stands for none.</summary>
internal static class Backpacks
{
    /// <summary>
    /// Other entries use 11 to 13, so a new backpack needs an id outside 10 to 13.
    /// </summary>
    public const int NoneId = 10;

    /// <summary>
    /// Shared by the three real backpacks, so changing it shifts them together; the empty entry
    /// uses zero instead.
    /// </summary>
    private static readonly Vector3 Offset = new(0f, -0.05f, -0.02f);

    /// <summary>
    /// Builds a fresh list on each call, in the order the items are added to the database. Parts
    /// have negative z because the face looks along +Z. They overlap to look joined: the school
    /// bag's body ends at z -0.27 and its pocket begins at -0.25.
    /// </summary>
    public static IReadOnlyList<ItemDesign> All() =>
    [
        new(NoneId, "No Backpack", ItemInfo.Type.Backpack, Vector3.Zero, []),
        new(11, "School Backpack", ItemInfo.Type.Backpack, Offset,
        [
            Part(PartShape.Box, new(0f, 0f, -0.14f), new(0.5f, 0.56f, 0.26f), new Color(0.2f, 0.45f, 0.9f)),
            Part(PartShape.Box, new(0f, -0.1f, -0.29f), new(0.38f, 0.24f, 0.08f), new Color(0.95f, 0.75f, 0.15f)),
            Part(PartShape.Dome, new(0f, 0.28f, -0.14f), new(0.5f, 0.12f, 0.26f), new Color(0.2f, 0.45f, 0.9f)),
        ], PlayerObject.BuyType.ForMoney, 150),
        new(12, "Jetpack", ItemInfo.Type.Backpack, Offset,
        [
            Part(PartShape.Cylinder, new(-0.14f, 0.02f, -0.16f), new(0.22f, 0.6f, 0.22f), new Color(0.7f, 0.72f, 0.76f)),
            Part(PartShape.Cylinder, new(0.14f, 0.02f, -0.16f), new(0.22f, 0.6f, 0.22f), new Color(0.7f, 0.72f, 0.76f)),
            Part(PartShape.Cone, new(-0.14f, 0.42f, -0.16f), new(0.22f, 0.2f, 0.22f), new Color(0.85f, 0.2f, 0.2f)),
            Part(PartShape.Cone, new(0.14f, 0.42f, -0.16f), new(0.22f, 0.2f, 0.22f), new Color(0.85f, 0.2f, 0.2f)),
            Part(PartShape.Cone, new(-0.14f, -0.4f, -0.16f), new(0.16f, 0.24f, 0.16f), new Color(1f, 0.6f, 0.1f), new(180f, 0f, 0f)),
            Part(PartShape.Cone, new(0.14f, -0.4f, -0.16f), new(0.16f, 0.24f, 0.16f), new Color(1f, 0.6f, 0.1f), new(180f, 0f, 0f)),
        ], PlayerObject.BuyType.ForVideo),
        new(13, "Teddy Backpack", ItemInfo.Type.Backpack, Offset,
        [
            Part(PartShape.Ball, new(0f, -0.06f, -0.16f), new(0.46f, 0.5f, 0.3f), new Color(0.62f, 0.42f, 0.25f)),
            Part(PartShape.Ball, new(0f, 0.28f, -0.18f), new(0.32f, 0.3f, 0.26f), new Color(0.62f, 0.42f, 0.25f)),
            Part(PartShape.Ball, new(-0.13f, 0.42f, -0.18f), new(0.12f, 0.12f, 0.08f), new Color(0.5f, 0.32f, 0.18f)),
            Part(PartShape.Ball, new(0.13f, 0.42f, -0.18f), new(0.12f, 0.12f, 0.08f), new Color(0.5f, 0.32f, 0.18f)),
            Part(PartShape.Ball, new(0f, 0.25f, -0.32f), new(0.12f, 0.09f, 0.06f), new Color(0.2f, 0.12f, 0.08f)),
        ], PlayerObject.BuyType.ForMoney, 250),
    ];

    /// <summary>
    /// Attaches a part to Root rather than to a body bone. Angles are in degrees and default to
    /// none; the jetpack's flames use 180 about x to turn their cones over.
    /// </summary>
    private static CharacterPartDescription Part(PartShape shape, Vector3 center, Vector3 size, Color color, Vector3 angles = default) =>
        new(Root, shape, center, size, color, angles);
}
