/*
 * Defines five hats as clothing designs whose parts sit on the head bone. The cap reuses a head
 * accessory, turned into parts by ClothingDesign.FromHeadAccessory, while the others are stacked
 * from simple shapes through OnHead. Heights are fractions of the head's segment, whose top face
 * is at Y 0.5.
 */
using System.Numerics;
using Engine.Core;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters;

/// <summary>The hats of "Customization/Hats", on the top of the head.</summary>
internal static class Hats
{
    private static readonly Color Black = new(0.12f, 0.12f, 0.14f);

    /// <summary>
    /// Stacked shapes overlap slightly so no gap shows: the top hat's brim spans 0.50 to 0.56 and
    /// its crown starts at 0.95 - 0.4 = 0.55. A hat band must be wider than the crown to be seen,
    /// here 0.95 against 0.92. The helmet's horns are mirrored by hand, so a change to one needs
    /// the opposite X and Z angle on the other.
    /// </summary>
    public static IReadOnlyList<ClothingDesign> All() =>
    [
        new("Red_Cap", ClothingDesign.FromHeadAccessory(Accessories.Cap(new Color(0.86f, 0.2f, 0.2f)))),
        new("Top_Hat",
        [
            OnHead(PartShape.Cylinder, new(0f, 0.53f, 0f), new(1.5f, 0.06f, 1.5f), Black),
            OnHead(PartShape.Cylinder, new(0f, 0.95f, 0f), new(0.92f, 0.8f, 0.92f), Black),
            OnHead(PartShape.Cylinder, new(0f, 0.65f, 0f), new(0.95f, 0.14f, 0.95f), new Color(0.75f, 0.15f, 0.2f)),
        ]),
        new("Party_Hat",
        [
            OnHead(PartShape.Cone, new(0f, 0.98f, 0f), new(0.7f, 0.95f, 0.7f), new Color(0.3f, 0.7f, 1f)),
            OnHead(PartShape.Cylinder, new(0f, 0.75f, 0f), new(0.56f, 0.08f, 0.56f), new Color(1f, 0.85f, 0.2f)),
            OnHead(PartShape.Ball, new(0f, 1.48f, 0f), new(0.22f), new Color(1f, 0.4f, 0.7f)),
        ]),
        new("Viking_Helmet",
        [
            OnHead(PartShape.Dome, new(0f, 0.46f, 0f), new(1.16f, 0.66f, 1.16f), new Color(0.62f, 0.64f, 0.68f)),
            OnHead(PartShape.Cylinder, new(0f, 0.5f, 0f), new(1.18f, 0.1f, 1.18f), new Color(0.55f, 0.38f, 0.2f)),
            OnHead(PartShape.Cone, new(-0.62f, 0.8f, 0f), new(0.2f, 0.55f, 0.2f), new Color(0.96f, 0.92f, 0.8f), new(0f, 0f, 35f)),
            OnHead(PartShape.Cone, new(0.62f, 0.8f, 0f), new(0.2f, 0.55f, 0.2f), new Color(0.96f, 0.92f, 0.8f), new(0f, 0f, -35f)),
        ]),
        new("Cowboy_Hat",
        [
            OnHead(PartShape.Cylinder, new(0f, 0.53f, 0f), new(1.9f, 0.05f, 1.6f), new Color(0.6f, 0.38f, 0.18f)),
            OnHead(PartShape.Dome, new(0f, 0.75f, 0f), new(0.95f, 0.6f, 0.9f), new Color(0.6f, 0.38f, 0.18f)),
            OnHead(PartShape.Cylinder, new(0f, 0.6f, 0f), new(0.97f, 0.1f, 0.92f), new Color(0.3f, 0.18f, 0.1f)),
        ]),
    ];

    /// <summary>
    /// Leaving out the angles gives a zero turn, so the shape stands upright.
    /// </summary>
    private static CharacterPartDescription OnHead(PartShape shape, Vector3 center, Vector3 size, Color color, Vector3 angles = default) =>
        new(Head, shape, center, size, color, angles);
}
