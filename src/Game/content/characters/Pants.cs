/*
 * Builds each pants design as a list of parts on the hip and leg bones. Only the hips and left leg
 * are written out; ClothingDesign.Symmetric adds the right leg. Part offsets and sizes are
 * fractions of the body's segment on the bone, so a design follows bodies of different
 * proportions.
 */
using System.Numerics;
using Engine.Core;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters;

/// <summary>The pants of "Customization/Pants": the hips and the legs, each over the body's own shape.</summary>
internal static class Pants
{
    /// <summary>
    /// Details have to reach the cloth's surface: cloth 1.08 wide ends at -0.54, so the track
    /// stripe, centred at -0.56 and 0.04 wide, spans -0.58 to -0.54.
    /// </summary>
    public static IReadOnlyList<ClothingDesign> All() =>
    [
        new("Blue_Jeans", Long(new Color(0.2f, 0.32f, 0.62f), new CharacterPartDescription(LeftUpperLeg, PartShape.Box, new(0f, 0.25f, 0.55f), new(0.4f, 0.2f, 0.04f), new Color(0.15f, 0.25f, 0.5f)))),
        new("Khaki_Shorts", ClothingDesign.Symmetric(
            [Waist(new Color(0.76f, 0.68f, 0.48f))],
            [
                new CharacterPartDescription(LeftUpperLeg, PartShape.Segment, new(0f, 0.12f, 0f), new(1.1f, 0.8f, 1.1f), new Color(0.76f, 0.68f, 0.48f)),
                new CharacterPartDescription(LeftUpperLeg, PartShape.Box, new(-0.56f, 0.05f, 0f), new(0.06f, 0.3f, 0.4f), new Color(0.62f, 0.55f, 0.38f)),
            ])),
        new("Track_Pants", Long(new Color(0.14f, 0.14f, 0.18f),
            new CharacterPartDescription(LeftUpperLeg, PartShape.Box, new(-0.56f, 0f, 0f), new(0.04f, 1.02f, 0.16f), Color.White),
            new CharacterPartDescription(LeftLowerLeg, PartShape.Box, new(-0.56f, 0.08f, 0f), new(0.04f, 0.85f, 0.16f), Color.White))),
    ];

    /// <summary>Full-length pants in one colour; <paramref name="leftDetails"/> are mirrored onto the right leg.</summary>
    public static IReadOnlyList<CharacterPartDescription> Long(Color color, params CharacterPartDescription[] leftDetails)
    {
        // Sizes just over 1 keep the cloth outside the body. The lower piece spans -0.35 to 0.51,
        // leaving the bottom 15% of the segment uncovered.
        var left = new List<CharacterPartDescription>
        {
            new(LeftUpperLeg, PartShape.Segment, Vector3.Zero, new(1.08f, 1.02f, 1.08f), color),
            new(LeftLowerLeg, PartShape.Segment, new(0f, 0.08f, 0f), new(1.08f, 0.86f, 1.08f), color),
        };
        left.AddRange(leftDetails);
        return ClothingDesign.Symmetric([Waist(color)], left);
    }

    /// <summary>
    /// Passed in the centre list, so it is added once and not mirrored.
    /// </summary>
    private static CharacterPartDescription Waist(Color color) => new(Hips, PartShape.Segment, Vector3.Zero, new(1.06f, 1.1f, 1.1f), color);
}
