using Engine.Core;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters;

/// <summary>The shoes of "Customization/Shoes", at the bottom of the lower legs.</summary>
internal static class Shoes
{
    public static IReadOnlyList<ClothingDesign> All() =>
    [
        new("White_Sneakers", Pair(Color.White, new Color(0.85f, 0.2f, 0.2f), 0.22f)),
        new("Cowboy_Boots", Pair(new Color(0.5f, 0.3f, 0.15f), new Color(0.3f, 0.18f, 0.08f), 0.45f)),
        new("Rain_Boots", Pair(new Color(1f, 0.82f, 0.15f), new Color(0.25f, 0.25f, 0.28f), 0.55f)),
        new("Gold_Sneakers", Pair(new Color(1f, 0.78f, 0.2f), Color.White, 0.22f)),
    ];

    /// <summary>A pair of shoes of <paramref name="height"/> (a fraction of the lower leg) with soles of another colour.</summary>
    private static IReadOnlyList<CharacterPartDescription> Pair(Color upper, Color sole, float height) => ClothingDesign.Symmetric(
        [],
        [
            new CharacterPartDescription(LeftLowerLeg, PartShape.Box, new(0f, -0.5f + (height / 2f) + 0.02f, 0.08f), new(1.16f, height, 1.36f), upper),
            new CharacterPartDescription(LeftLowerLeg, PartShape.Box, new(0f, -0.47f, 0.1f), new(1.2f, 0.07f, 1.42f), sole),
        ]);
}
