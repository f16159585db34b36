/*
 * Describes each shirt as a list of parts fixed to bones, in fractions of the body part they
 * cover. All() names the designs and gives each a colour and prints; Tee() lays the shirt itself
 * and then appends the prints. Only the shirt goes through ClothingDesign.Symmetric, so a print
 * meant for both sides has to be passed twice, as the hoodie's sleeves are.
 */
using Engine.Core;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters;

/// <summary>The t-shirts of "Customization/Tshirts": the trunk and the upper arms, each over the body's own shape.</summary>
internal static class Tshirts
{
    /// <summary>
    /// Prints sit around z = 0.55, the front of a shirt 1.1 deep: the red tee's triangle, 0.06
    /// thick, stands out by 0.03. On the jersey the "1" is at positive x, the wearer's right, so
    /// the number reads correctly from the front; the "0" is a flat cylinder turned 90 degrees to
    /// face forwards.
    /// </summary>
    public static IReadOnlyList<ClothingDesign> All() =>
    [
        new("Red_Tee", Tee(new Color(0.88f, 0.22f, 0.2f), new CharacterPartDescription(Spine, PartShape.Pyramid, new(0f, 0.1f, 0.55f), new(0.3f, 0.3f, 0.06f), Color.White))),
        new("Striped_Tee", Tee(
            new Color(0.15f, 0.22f, 0.45f),
            Stripe(0.3f, Color.White),
            Stripe(0f, Color.White),
            Stripe(-0.3f, Color.White))),
        new("Green_Hoodie", Tee(
            new Color(0.25f, 0.65f, 0.35f),
            new CharacterPartDescription(Spine, PartShape.Ball, new(0f, 0.42f, -0.52f), new(0.72f, 0.34f, 0.2f), new Color(0.2f, 0.55f, 0.3f)),
            new CharacterPartDescription(Spine, PartShape.Box, new(0f, -0.3f, 0.56f), new(0.5f, 0.22f, 0.06f), new Color(0.2f, 0.55f, 0.3f)),
            Sleeve(LeftLowerArm, new Color(0.25f, 0.65f, 0.35f)),
            Sleeve(LeftLowerArm, new Color(0.25f, 0.65f, 0.35f)).Mirrored())),
        new("Jersey_10", Tee(
            new Color(1f, 0.8f, 0.15f),
            new CharacterPartDescription(Spine, PartShape.Box, new(0.14f, 0.05f, 0.56f), new(0.07f, 0.4f, 0.04f), new Color(0.15f, 0.2f, 0.5f)),
            new CharacterPartDescription(Spine, PartShape.Cylinder, new(-0.1f, 0.05f, 0.56f), new(0.22f, 0.04f, 0.4f), new Color(0.15f, 0.2f, 0.5f), new(90f, 0f, 0f)))),
    ];

    /// <summary>A t-shirt of one colour with whatever prints it carries.</summary>
    public static IReadOnlyList<CharacterPartDescription> Tee(Color color, params CharacterPartDescription[] prints)
    {
        // The second list holds the left arm only and is mirrored to the right. The sleeve spans
        // -0.12 to 0.52 of the upper arm, leaving its lower part bare.
        var parts = new List<CharacterPartDescription>(ClothingDesign.Symmetric(
            [new CharacterPartDescription(Spine, PartShape.Segment, new(0f, 0.02f, 0f), new(1.06f, 1f, 1.1f), color)],
            [new CharacterPartDescription(LeftUpperArm, PartShape.Segment, new(0f, 0.2f, 0f), new(1.1f, 0.64f, 1.1f), color)]));
        // Added as given, without mirroring; with no prints the shirt stays plain.
        parts.AddRange(prints);
        return parts;
    }

    /// <summary>A sleeve over most of a lower arm, leaving the hand bare.</summary>
    public static CharacterPartDescription Sleeve(string bone, Color color) => new(bone, PartShape.Segment, new(0f, 0.1f, 0f), new(1.1f, 0.82f, 1.1f), color);

    /// <summary>
    /// Slightly wider and deeper than the shirt (1.08 by 1.12 against 1.06 by 1.1), so the band
    /// lies outside the cloth instead of in the same surface.
    /// </summary>
    private static CharacterPartDescription Stripe(float height, Color color) => new(Spine, PartShape.Segment, new(0f, height, 0f), new(1.08f, 0.1f, 1.12f), color);
}
