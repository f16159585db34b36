/*
 * Builds the hair, hats, ears, eyewear and other extras that dress a skin. Each factory only
 * captures its colours and returns an Accessory delegate; parts are made when that delegate runs
 * with a part list and a body style, and it appends to the list without reading or clearing it.
 * Head pieces go through OnHead, which passes fractions straight on, while face pieces go through
 * the style's OnFace, which converts them from its face box. Trunk, tail and club pieces name
 * their bone directly. Neighbouring parts mostly overlap slightly, so moving one can open a gap.
 */
using System.Numerics;
using Engine.Core;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters;

/// <summary>
/// The accessories skins are made of. Head pieces are fractions of the head's segment (its top
/// at y = 0.5, its front at z = 0.5), face pieces of the style's face box, so each fits every
/// body style.
/// </summary>
internal static class Accessories
{
    /// <summary>
    /// Other hairstyles run this one first as their base, so a change here shows in them too. The
    /// style argument is ignored because head fractions already scale with the segment.
    /// </summary>
    public static Accessory ShortHair(Color color) => (parts, _) =>
    {
        // Spans y 0.46 to 0.64, so it sinks 0.04 into the head's top at 0.5, and its 1.1 width
        // overhangs each side by 0.05.
        parts.Add(OnHead(PartShape.Box, new(0f, 0.55f, -0.04f), new(1.1f, 0.18f, 1.12f), color));
        // Spans z -0.59 to -0.47, closing over the back of the head at -0.5, and hangs from the
        // top slab down to y -0.25.
        parts.Add(OnHead(PartShape.Box, new(0f, 0.15f, -0.53f), new(1.1f, 0.8f, 0.12f), color));
    };

    /// <summary>
    /// Three spikes planted on top of the short hair.
    /// </summary>
    public static Accessory SpikyHair(Color color) => (parts, style) =>
    {
        // The first call builds the delegate and the second runs it on the same list, so the base
        // hair is added before the extras.
        ShortHair(color)(parts, style);
        // Going from -1 to 1 gives a centre spike and two mirrored ones: i = -1 sits at x -0.3
        // with roll 18, i = 1 at x 0.3 with roll -18.
        for (var i = -1; i <= 1; i++)
        {
            parts.Add(OnHead(PartShape.Pyramid, new(i * 0.3f, 0.78f, -0.05f), new(0.3f, 0.35f, 0.45f), color, new(-10f, 0f, i * -18f)));
        }
    };

    /// <summary>
    /// Short hair with a longer back and two side panels.
    /// </summary>
    public static Accessory LongHair(Color color) => (parts, style) =>
    {
        ShortHair(color)(parts, style);
        // Reaches from y 0.35 down to -0.85, which is 0.35 below the bottom of the head at -0.5.
        parts.Add(OnHead(PartShape.Box, new(0f, -0.25f, -0.5f), new(1.14f, 1.2f, 0.16f), color));
        // The side panels end at z 0.23, well short of the face at 0.5, so the hair frames the
        // face without covering it.
        parts.Add(OnHead(PartShape.Box, new(-0.53f, 0.05f, -0.12f), new(0.1f, 0.9f, 0.7f), color));
        parts.Add(OnHead(PartShape.Box, new(0.53f, 0.05f, -0.12f), new(0.1f, 0.9f, 0.7f), color));
    };

    /// <summary>
    /// Short hair with a ball as the tie and a tilted capsule as the tail.
    /// </summary>
    public static Accessory Ponytail(Color color) => (parts, style) =>
    {
        ShortHair(color)(parts, style);
        // Spans z -0.8 to -0.5, so it starts inside the back slab of the short hair, which ends at
        // -0.59.
        parts.Add(OnHead(PartShape.Ball, new(0f, 0.3f, -0.65f), new(0.3f, 0.3f, 0.3f), color));
        parts.Add(OnHead(PartShape.Capsule, new(0f, -0.12f, -0.72f), new(0.26f, 0.7f, 0.26f), color, new(-15f, 0f, 0f)));
    };

    /// <summary>
    /// Each ball reaches in to x 0.45 on its side, past the head's side at 0.5, so it looks
    /// attached.
    /// </summary>
    public static Accessory Pigtails(Color color) => (parts, style) =>
    {
        ShortHair(color)(parts, style);
        parts.Add(OnHead(PartShape.Ball, new(-0.62f, 0.25f, -0.2f), new(0.34f, 0.34f, 0.34f), color));
        parts.Add(OnHead(PartShape.Ball, new(0.62f, 0.25f, -0.2f), new(0.34f, 0.34f, 0.34f), color));
    };

    /// <summary>
    /// The bun's underside is at y 0.59, sunk 0.05 into the short hair whose top is at 0.64.
    /// </summary>
    public static Accessory Bun(Color color) => (parts, style) =>
    {
        ShortHair(color)(parts, style);
        parts.Add(OnHead(PartShape.Ball, new(0f, 0.78f, -0.15f), new(0.42f, 0.38f, 0.42f), color));
    };

    /// <summary>
    /// Skips the short hair on purpose of its shape: a single ridge 0.14 wide from y 0.49 to 0.91,
    /// leaving the sides bare.
    /// </summary>
    public static Accessory Mohawk(Color color) => (parts, _) =>
        parts.Add(OnHead(PartShape.Box, new(0f, 0.7f, -0.05f), new(0.14f, 0.42f, 1f), color));

    /// <summary>
    /// Two pyramids rolled 90 degrees in opposite directions lie on their sides about a knot. The
    /// knot's x of 0.42 is the midpoint of 0.28 and 0.56, so move all three together.
    /// </summary>
    public static Accessory Bow(Color color) => (parts, _) =>
    {
        parts.Add(OnHead(PartShape.Pyramid, new(0.28f, 0.66f, 0.1f), new(0.2f, 0.3f, 0.14f), color, new(0f, 0f, 90f)));
        parts.Add(OnHead(PartShape.Pyramid, new(0.56f, 0.66f, 0.1f), new(0.2f, 0.3f, 0.14f), color, new(0f, 0f, -90f)));
        parts.Add(OnHead(PartShape.Ball, new(0.42f, 0.66f, 0.1f), new(0.12f, 0.12f, 0.12f), color));
    };

    public static Accessory Cap(Color color) => (parts, _) =>
    {
        parts.Add(OnHead(PartShape.Dome, new(0f, 0.56f, 0f), new(1.12f, 0.4f, 1.12f), color));
        // The peak spans z 0.45 to 0.95, starting under the dome, whose radius is 0.56, and
        // jutting out beyond the face.
        parts.Add(OnHead(PartShape.Box, new(0f, 0.54f, 0.7f), new(0.9f, 0.06f, 0.5f), color));
    };

    /// <summary>
    /// The dome is slightly wider than the short hair's 1.1, so it encloses the hair's sides when
    /// both are worn.
    /// </summary>
    public static Accessory Beanie(Color color, Color pompom) => (parts, _) =>
    {
        parts.Add(OnHead(PartShape.Dome, new(0f, 0.55f, 0f), new(1.14f, 0.6f, 1.14f), color));
        parts.Add(OnHead(PartShape.Ball, new(0f, 0.9f, 0f), new(0.24f, 0.24f, 0.24f), pompom));
    };

    /// <summary>
    /// One box round the whole head: at 1.06 wide only 0.03 shows on each side, and the rest is
    /// hidden inside the head.
    /// </summary>
    public static Accessory Headband(Color color) => (parts, _) =>
        parts.Add(OnHead(PartShape.Box, new(0f, 0.3f, 0f), new(1.06f, 0.14f, 1.06f), color));

    /// <summary>
    /// A band with five points spaced evenly round it.
    /// </summary>
    public static Accessory Crown(Color color) => (parts, _) =>
    {
        parts.Add(OnHead(PartShape.Cylinder, new(0f, 0.6f, 0f), new(0.8f, 0.2f, 0.8f), color));
        for (var i = 0; i < 5; i++)
        {
            // Steps of 72 degrees starting at the front: i = 0 gives x 0, z 0.32, and i = 1 gives
            // x 0.30, z 0.10. The radius of 0.32 keeps the points within the band's 0.4.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 5f);
            parts.Add(OnHead(PartShape.Pyramid, new(sin * 0.32f, 0.82f, cos * 0.32f), new(0.16f, 0.26f, 0.16f), color));
        }
    };

    /// <summary>
    /// The puffed top starts at y 0.7, inside the band that ends at 0.81, and is wider than it, so
    /// it bulges over the edge.
    /// </summary>
    public static Accessory ChefHat() => (parts, _) =>
    {
        parts.Add(OnHead(PartShape.Cylinder, new(0f, 0.65f, 0f), new(0.85f, 0.32f, 0.85f), Color.White));
        parts.Add(OnHead(PartShape.Ball, new(0f, 0.95f, 0f), new(1f, 0.5f, 1f), Color.White));
    };

    /// <summary>
    /// The band is 0.86 wide because the cone, 0.9 at its base, has narrowed to about that where
    /// the band begins at y 0.55; a narrower band would vanish inside the cone.
    /// </summary>
    public static Accessory WizardHat(Color color, Color band) => (parts, _) =>
    {
        parts.Add(OnHead(PartShape.Cylinder, new(0f, 0.53f, 0f), new(1.5f, 0.06f, 1.5f), color));
        parts.Add(OnHead(PartShape.Cone, new(0f, 1.05f, 0f), new(0.9f, 1.1f, 0.9f), color, new(-8f, 0f, 0f)));
        parts.Add(OnHead(PartShape.Cylinder, new(0f, 0.6f, 0f), new(0.86f, 0.1f, 0.86f), band));
    };

    /// <summary>
    /// The plume's box starts at y 0.6, within the dome, so only its upper part shows as a crest.
    /// </summary>
    public static Accessory KnightHelmet(Color metal, Color plume) => (parts, _) =>
    {
        parts.Add(OnHead(PartShape.Dome, new(0f, 0.45f, 0f), new(1.16f, 0.7f, 1.16f), metal));
        parts.Add(OnHead(PartShape.Box, new(0f, 0.8f, -0.1f), new(0.14f, 0.4f, 0.8f), plume));
    };

    /// <summary>
    /// The stalk ends at y 1.0 and the tip begins at 0.95, which joins them.
    /// </summary>
    public static Accessory Antenna(Color stalk, Color tip) => (parts, _) =>
    {
        parts.Add(OnHead(PartShape.Cylinder, new(0f, 0.75f, 0f), new(0.06f, 0.5f, 0.06f), stalk));
        parts.Add(OnHead(PartShape.Ball, new(0f, 1.05f, 0f), new(0.2f, 0.2f, 0.2f), tip));
    };

    /// <summary>
    /// Position and roll both change sign between the two cones, making them mirror images.
    /// </summary>
    public static Accessory Horns(Color color) => (parts, _) =>
    {
        parts.Add(OnHead(PartShape.Cone, new(-0.3f, 0.7f, 0f), new(0.18f, 0.42f, 0.18f), color, new(0f, 0f, 20f)));
        parts.Add(OnHead(PartShape.Cone, new(0.3f, 0.7f, 0f), new(0.18f, 0.42f, 0.18f), color, new(0f, 0f, -20f)));
    };

    /// <summary>
    /// A bar over the head, one down each side, and a cup over each ear.
    /// </summary>
    public static Accessory Headphones(Color band, Color cups) => (parts, _) =>
    {
        parts.Add(OnHead(PartShape.Box, new(0f, 0.56f, 0f), new(1.14f, 0.08f, 0.14f), band));
        parts.Add(OnHead(PartShape.Box, new(-0.55f, 0.3f, 0f), new(0.08f, 0.5f, 0.14f), band));
        parts.Add(OnHead(PartShape.Box, new(0.55f, 0.3f, 0f), new(0.08f, 0.5f, 0.14f), band));
        // The 90 degree roll turns the cylinder's 0.14 height across the head, so the flat face of
        // the cup rests against the ear.
        parts.Add(OnHead(PartShape.Cylinder, new(-0.55f, 0.02f, 0f), new(0.32f, 0.14f, 0.32f), cups, new(0f, 0f, 90f)));
        parts.Add(OnHead(PartShape.Cylinder, new(0.55f, 0.02f, 0f), new(0.32f, 0.14f, 0.32f), cups, new(0f, 0f, 90f)));
    };

    /// <summary>
    /// Floats free: its underside is at y 0.875, well above the head's top at 0.5.
    /// </summary>
    public static Accessory Halo(Color color) => (parts, _) =>
        parts.Add(OnHead(PartShape.Cylinder, new(0f, 0.9f, 0f), new(0.7f, 0.05f, 0.7f), color));

    /// <summary>
    /// Position and roll are both multiplied by the side, so one body of code makes a mirrored
    /// pair.
    /// </summary>
    public static Accessory PointedEars(Color outer, Color inner) => (parts, _) =>
    {
        foreach (var side in Sides)
        {
            parts.Add(OnHead(PartShape.Pyramid, new(side * 0.3f, 0.66f, 0f), new(0.3f, 0.34f, 0.14f), outer, new(0f, 0f, side * -12f)));
            // The inner ear's front is at z 0.09 against the outer's 0.07, so the lining shows
            // from the front only.
            parts.Add(OnHead(PartShape.Pyramid, new(side * 0.3f, 0.64f, 0.06f), new(0.18f, 0.22f, 0.06f), inner, new(0f, 0f, side * -12f)));
        }
    };

    /// <summary>
    /// The lining must stand proud of the ear to be seen: its front is at z 0.075, the ear's at
    /// 0.06.
    /// </summary>
    public static Accessory TallEars(Color outer, Color inner) => (parts, _) =>
    {
        foreach (var side in Sides)
        {
            parts.Add(OnHead(PartShape.Capsule, new(side * 0.22f, 0.95f, 0f), new(0.2f, 0.9f, 0.12f), outer, new(0f, 0f, side * -8f)));
            parts.Add(OnHead(PartShape.Capsule, new(side * 0.22f, 0.95f, 0.05f), new(0.1f, 0.7f, 0.05f), inner, new(0f, 0f, side * -8f)));
        }
    };

    /// <summary>
    /// These need no roll, being round; the lining again lies just in front, at z 0.08 against
    /// 0.07.
    /// </summary>
    public static Accessory RoundEars(Color outer, Color inner) => (parts, _) =>
    {
        foreach (var side in Sides)
        {
            parts.Add(OnHead(PartShape.Ball, new(side * 0.38f, 0.55f, 0f), new(0.28f, 0.28f, 0.14f), outer));
            parts.Add(OnHead(PartShape.Ball, new(side * 0.38f, 0.55f, 0.05f), new(0.16f, 0.16f, 0.06f), inner));
        }
    };

    /// <summary>
    /// The capsules are centred beside the head at y 0.1, so they hang along its sides instead of
    /// standing on top.
    /// </summary>
    public static Accessory FloppyEars(Color color) => (parts, _) =>
    {
        foreach (var side in Sides)
        {
            parts.Add(OnHead(PartShape.Capsule, new(side * 0.56f, 0.1f, 0f), new(0.14f, 0.7f, 0.34f), color, new(0f, 0f, side * 10f)));
        }
    };

    /// <summary>
    /// Three nested balls per eye, each reaching further forward: z 0.33 for the skin, 0.35 for the
    /// white and 0.375 for the pupil. Changing that order would bury a layer.
    /// </summary>
    public static Accessory BulgingEyes(Color skin, Color pupil) => (parts, _) =>
    {
        foreach (var side in Sides)
        {
            parts.Add(OnHead(PartShape.Ball, new(side * 0.28f, 0.6f, 0.15f), new(0.36f, 0.36f, 0.36f), skin));
            parts.Add(OnHead(PartShape.Ball, new(side * 0.28f, 0.62f, 0.3f), new(0.2f, 0.2f, 0.1f), Color.White));
            parts.Add(OnHead(PartShape.Ball, new(side * 0.28f, 0.62f, 0.35f), new(0.1f, 0.1f, 0.05f), pupil));
        }
    };

    /// <summary>
    /// The nose starts at z 0.63, inside the muzzle that ends at 0.65.
    /// </summary>
    public static Accessory Snout(Color color, Color nose) => (parts, style) =>
    {
        parts.Add(style.OnFace(PartShape.Box, new(0f, -0.2f, 0.55f), new(0.42f, 0.3f, 0.2f), color));
        parts.Add(style.OnFace(PartShape.Box, new(0f, -0.12f, 0.66f), new(0.16f, 0.1f, 0.06f), nose));
    };

    public static Accessory Nose(Color color) => (parts, style) =>
        parts.Add(style.OnFace(PartShape.Box, new(0f, -0.08f, 0.54f), new(0.12f, 0.09f, 0.06f), color));

    /// <summary>
    /// Two thin bars on each cheek, rolled 8 degrees in opposite directions so that they fan out.
    /// </summary>
    public static Accessory Whiskers(Color color) => (parts, style) =>
    {
        foreach (var side in Sides)
        {
            parts.Add(style.OnFace(PartShape.Box, new(side * 0.34f, -0.12f, 0.53f), new(0.24f, 0.02f, 0.02f), color, new(0f, 0f, side * 8f)));
            parts.Add(style.OnFace(PartShape.Box, new(side * 0.34f, -0.18f, 0.53f), new(0.24f, 0.02f, 0.02f), color, new(0f, 0f, side * -8f)));
        }
    };

    /// <summary>
    /// The lenses share the eyes' centres at x 0.21 and end at z 0.58, in front of the eye glints
    /// that BodyStyle draws up to 0.56.
    /// </summary>
    public static Accessory Shades(Color lenses) => (parts, style) =>
    {
        parts.Add(style.OnFace(PartShape.Box, new(-0.21f, 0.08f, 0.56f), new(0.3f, 0.2f, 0.04f), lenses));
        parts.Add(style.OnFace(PartShape.Box, new(0.21f, 0.08f, 0.56f), new(0.3f, 0.2f, 0.04f), lenses));
        parts.Add(style.OnFace(PartShape.Box, new(0f, 0.14f, 0.56f), new(0.9f, 0.05f, 0.04f), lenses));
    };

    /// <summary>
    /// Thin bars above, below and outside each eye leave the middle open, so the eyes stay visible.
    /// </summary>
    public static Accessory Glasses(Color frame) => (parts, style) =>
    {
        foreach (var side in Sides)
        {
            var x = side * 0.21f;
            parts.Add(style.OnFace(PartShape.Box, new(x, 0.2f, 0.57f), new(0.3f, 0.04f, 0.03f), frame));
            parts.Add(style.OnFace(PartShape.Box, new(x, -0.04f, 0.57f), new(0.3f, 0.04f, 0.03f), frame));
            // Adding to x in the direction of the side puts this bar at the outer edge, x -0.35 or
            // 0.35.
            parts.Add(style.OnFace(PartShape.Box, new(x + (side * 0.14f), 0.08f, 0.57f), new(0.04f, 0.26f, 0.03f), frame));
        }

        parts.Add(style.OnFace(PartShape.Box, new(0f, 0.12f, 0.57f), new(0.12f, 0.04f, 0.03f), frame));
    };

    /// <summary>
    /// Covers only the eye at positive x. The strap's front lies at z 0.575, behind the patch's
    /// 0.585 to 0.59 region, so the patch is drawn over it.
    /// </summary>
    public static Accessory EyePatch(Color color) => (parts, style) =>
    {
        parts.Add(style.OnFace(PartShape.Box, new(0.21f, 0.07f, 0.57f), new(0.28f, 0.3f, 0.04f), color));
        parts.Add(style.OnFace(PartShape.Box, new(0f, 0.18f, 0.56f), new(1.02f, 0.04f, 0.03f), color, new(0f, 0f, -12f)));
    };

    public static Accessory Bandana(Color color) => (parts, _) =>
    {
        parts.Add(OnHead(PartShape.Box, new(0f, 0.48f, 0f), new(1.08f, 0.2f, 1.08f), color));
        // The 180 degree roll turns the pyramid upside down, making the knot's loose end hang at
        // the back.
        parts.Add(OnHead(PartShape.Pyramid, new(0f, 0.38f, -0.58f), new(0.3f, 0.3f, 0.1f), color, new(0f, 0f, 180f)));
    };

    /// <summary>A short skirt from the hips over the thighs.</summary>
    public static Accessory Skirt(Color color) => (parts, _) =>
        parts.Add(new CharacterPartDescription(Hips, PartShape.Segment, new(0f, -0.7f, 0f), new(1.12f, 1.7f, 1.18f), color));

    /// <summary>
    /// Size is in fractions of the hips' segment, and tilt is in degrees about x. Subtracting half
    /// the depth keeps the near end at z -0.6 before tilting: a depth of 0.4 is centred at -0.8.
    /// </summary>
    public static Accessory Tail(Color color, PartShape shape, Vector3 size, float tilt) => (parts, _) =>
        parts.Add(new CharacterPartDescription(Hips, shape, new(0f, 0.1f, -0.6f - (size.Z / 2f)), size, color, new(tilt, 0f, 0f)));

    /// <summary>
    /// Three leaves fanned from the crown, the outer two rolled 25 degrees in opposite directions.
    /// </summary>
    public static Accessory Leaves(Color color) => (parts, _) =>
    {
        for (var i = -1; i <= 1; i++)
        {
            parts.Add(OnHead(PartShape.Pyramid, new(i * 0.16f, 0.8f, 0f), new(0.16f, 0.5f, 0.1f), color, new(0f, 0f, i * -25f)));
        }
    };

    /// <summary>A stripe round the trunk at a height given as a fraction of the spine's segment.</summary>
    public static Accessory Stripe(Color color, float height) => (parts, _) =>
        parts.Add(new CharacterPartDescription(Spine, PartShape.Segment, new(0f, height, 0f), new(1.03f, 0.1f, 1.03f), color));

    /// <summary>A patch on the chest, like a badge or a belly.</summary>
    public static Accessory ChestPatch(Color color, PartShape shape, Vector2 size) => (parts, _) =>
        parts.Add(new CharacterPartDescription(Spine, shape, new(0f, 0f, 0.5f), new(size.X, size.Y, 0.06f), color));

    /// <summary>A club held in the right hand.</summary>
    public static Accessory Club(Color color) => (parts, _) =>
        parts.Add(new CharacterPartDescription(RightLowerArm, PartShape.Capsule, new(0f, -0.5f, 0.9f), new(0.7f, 2.6f, 0.7f), color, new(75f, 0f, 0f)));

    /// <summary>
    /// Multipliers for x and roll that mirror a part across the head. The array is shared by the
    /// paired accessories, so its contents must not change.
    /// </summary>
    private static readonly int[] Sides = [-1, 1];

    /// <summary>
    /// Binds a part to the head bone. Centres may lie beyond 0.5, which places a part outside the
    /// head, and omitted angles mean no rotation.
    /// </summary>
    private static CharacterPartDescription OnHead(PartShape shape, Vector3 center, Vector3 size, Color color, Vector3 angles = default) =>
        new(Head, shape, center, size, color, angles);
}
