/*
 * Builds the four-skin "Special" family, pairing each body style with a look and giving every
 * entry the same video unlock through Special(). Nothing is cached, so each call of Family() makes
 * new entries. Accessories are delegates: SpaceHelmet() returns only a recipe, and its parts are
 * added when that delegate is run with a parts list.
 */
using System.Numerics;
using Engine.Core;
using Game.Items;
using static Engine.Animation.HumanoidBones;
using static Game.Content.Characters.Accessories;
using static Game.Content.Characters.SkinTones;

namespace Game.Content.Characters;

/// <summary>
/// The special skins the special stands dress the player in for one level: character type 3,
/// kept out of the skin galleries. The stands decide what a video lends; a video unlocks them here.
/// </summary>
internal static class SpecialSkins
{
    /// <summary>
    /// Colour decides what shows on a face: the ninja's mouth is Ink on Ink skin and vanishes,
    /// while the robot's eye whites match its dark skin so that only the cyan eyes and mouth stand
    /// out.
    /// </summary>
    public static SkinFamily Family() => new("Special", IsInShop: false, CanCustomize: false, DressesBots: false,
    [
        Special("Special_Golden_Prefab", RobloxBody.Instance, new SkinLook(Gold, Gold, Color.FromBytes(230, 170, 30), Color.FromBytes(200, 140, 20), Ink)
        {
            Accessories = [Crown(Color.FromBytes(255, 240, 120)), ChestPatch(Color.FromBytes(255, 240, 120), PartShape.Pyramid, new(0.3f, 0.3f))],
        }),
        Special("Special_Astronaut_Prefab", RobloxBody.Instance, new SkinLook(Light, Snow, Snow, Color.FromBytes(90, 96, 110), Ink)
        {
            Accessories = [SpaceHelmet(), ChestPatch(Color.FromBytes(255, 140, 30), PartShape.Box, new(0.4f, 0.25f))],
        }),
        Special("Special_Ninja_Prefab", RobloxBody.Instance, new SkinLook(Ink, Ink, Ink, Ink, Ink)
        {
            EyeWhites = Color.FromBytes(240, 200, 170),
            Mouth = Ink,
            Accessories = [Headband(Color.FromBytes(220, 30, 40)), Stripe(Color.FromBytes(220, 30, 40), -0.45f)],
        }),
        Special("Special_Robot_Prefab", SausageBody.Instance, new SkinLook(Color.FromBytes(40, 44, 56), Silver, Color.FromBytes(130, 138, 150), Color.FromBytes(80, 86, 96), Color.FromBytes(60, 240, 255))
        {
            EyeWhites = Color.FromBytes(40, 44, 56),
            Mouth = Color.FromBytes(60, 240, 255),
            Accessories = [Antenna(Silver, Color.FromBytes(255, 70, 70)), ChestPatch(Color.FromBytes(60, 240, 255), PartShape.Box, new(0.35f, 0.15f))],
        }),
    ]);

    /// <summary>
    /// Cost stays at its default of 0, because the unlock is a video and not a price.
    /// </summary>
    private static SkinEntry Special(string name, BodyStyle style, SkinLook look) => new(name, style, look, PlayerObject.BuyType.ForVideo);

    /// <summary>A round glass helmet over the head with a white rim.</summary>
    private static Accessory SpaceHelmet() => (parts, _) =>
    {
        // Sizes are full extents, so this shell, 1.85 deep around z = 0, has its front at 0.925.
        parts.Add(new CharacterPartDescription(Head, PartShape.Ball, new(0f, 0.05f, 0f), new(1.85f, 1.75f, 1.85f), Snow));
        // The visor reaches 0.6 + 0.35 = 0.95, only 0.025 past the shell; moved back or made
        // thinner, it would disappear inside.
        parts.Add(new CharacterPartDescription(Head, PartShape.Ball, new(0f, 0.08f, 0.6f), new(1.25f, 1f, 0.7f), Color.FromBytes(90, 170, 230)));
        // The shell has narrowed to a radius of about 0.6 here, so the ring's 0.65 shows as a
        // collar.
        parts.Add(new CharacterPartDescription(Head, PartShape.Cylinder, new(0f, -0.62f, 0f), new(1.3f, 0.14f, 1.3f), Color.FromBytes(200, 204, 214)));
        // A glint, placed just in front of the visor's curved surface.
        parts.Add(new CharacterPartDescription(Head, PartShape.Ball, new Vector3(0.3f, 0.3f, 0.9f), new(0.2f, 0.14f, 0.06f), Snow));
    };
}
