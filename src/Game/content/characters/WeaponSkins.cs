/*
 * Builds the "Weapons" family, whose skins carry their weapon as one more accessory of the look.
 * Family() lists the skins and Armed() gives them their unlock; each weapon method returns a
 * delegate that adds its parts when it is run. Those parts go through Held(), which fixes them to
 * the right lower arm with one shared tilt, so a weapon follows the arm on any body style. The
 * grip, far end and tilt constants describe one pose together and have to be changed together.
 */
using System.Numerics;
using Engine.Core;
using Game.Items;
using static Engine.Animation.HumanoidBones;
using static Game.Content.Characters.Accessories;
using static Game.Content.Characters.SkinTones;

namespace Game.Content.Characters;

/// <summary>
/// The armed characters, each with a weapon in the right hand: a character type of their own,
/// sold on the horror race's stands (for a video) and worn there by the player as the chaser of
/// the wood, <see cref="TungSahur"/>, a wooden log with a bat.
/// </summary>
internal static class WeaponSkins
{
    public const string FamilyName = "Weapons";
    /// <summary>
    /// Also names the entry in Family(), so code that looks the chaser up by this constant matches
    /// the catalogue.
    /// </summary>
    public const string TungSahur = "Weapon_TungSahur_Prefab";

    private static readonly Color Wood = Color.FromBytes(196, 142, 88);
    private static readonly Color DarkWood = Color.FromBytes(132, 88, 50);
    private static readonly Color Steel = Color.FromBytes(200, 206, 216);

    // A weapon's grip is in the hand at the lower arm's end; held forward and a little up, its far end lies here.
    private static readonly Vector3 GripCentre = new(0f, -0.5f, 0.9f);
    /// <summary>
    /// Lies 0.34 higher and 1.25 further forward than the grip, which suits handles about 2.7 long
    /// at the shared tilt; a longer weapon needs an extra offset, as the spear's tip has.
    /// </summary>
    private static readonly Vector3 FarEnd = new(0f, -0.16f, 2.15f);
    /// <summary>
    /// Turns a part's upright axis 75 degrees towards the front, 15 short of level. A weapon's
    /// length is therefore the Y of its size.
    /// </summary>
    private static readonly Vector3 HeldForward = new(75f, 0f, 0f);

    /// <summary>
    /// Offered in the galleries, but takes no clothes and is not used for bots. The order here is
    /// the display order.
    /// </summary>
    public static SkinFamily Family() => new(FamilyName, IsInShop: true, CanCustomize: false, DressesBots: false,
    [
        Armed(TungSahur, SausageBody.Instance, new SkinLook(Color.FromBytes(230, 190, 140), Wood, Wood, DarkWood, Ink)
        {
            Mouth = Ink,
            Accessories = [Stripe(DarkWood, 0.35f), Stripe(DarkWood, -0.2f), Bat(DarkWood)],
        }),
        Armed("Weapon_Lumberjack_Prefab", RobloxBody.Instance, new SkinLook(Light, Color.FromBytes(200, 40, 40), Color.FromBytes(50, 70, 120), Color.FromBytes(90, 60, 40), Ink)
        {
            Accessories = [Beanie(Color.FromBytes(60, 120, 60), Snow), Stripe(Ink, 0.1f), Axe(DarkWood, Steel)],
        }),
        Armed("Weapon_Knight_Prefab", RobloxBody.Instance, new SkinLook(Light, Silver, Silver, Color.FromBytes(110, 116, 128), Ink)
        {
            Accessories = [KnightHelmet(Silver, Color.FromBytes(210, 30, 40)), ChestPatch(Color.FromBytes(210, 30, 40), PartShape.Box, new(0.35f, 0.45f)), Sword(Steel, Gold)],
        }),
        Armed("Weapon_Viking_Prefab", RobloxBody.Instance, new SkinLook(Color.FromBytes(240, 200, 170), Color.FromBytes(120, 90, 60), Color.FromBytes(70, 60, 50), Color.FromBytes(60, 44, 30), Ink)
        {
            Accessories = [Horns(Snow), Stripe(Gold, -0.4f), Hammer(DarkWood, Color.FromBytes(150, 156, 166))],
        }),
        Armed("Weapon_Pirate_Prefab", RobloxBody.Instance, new SkinLook(Light, Snow, Color.FromBytes(40, 40, 60), Ink, Ink)
        {
            Accessories = [Bandana(Color.FromBytes(220, 40, 50)), EyePatch(Ink), Stripe(Color.FromBytes(220, 40, 50), -0.3f), Sword(Steel, Color.FromBytes(120, 80, 40))],
        }),
        Armed("Weapon_Hunter_Prefab", CubeBody.Instance, new SkinLook(Color.FromBytes(250, 210, 170), Color.FromBytes(80, 110, 60), Color.FromBytes(110, 90, 60), Color.FromBytes(70, 50, 30), Ink)
        {
            Accessories = [Cap(Color.FromBytes(80, 110, 60)), Spear(DarkWood, Steel)],
        }),
    ]);

    private static SkinEntry Armed(string name, BodyStyle style, SkinLook look) => new(name, style, look, PlayerObject.BuyType.ForVideo);

    /// <summary>
    /// The tilt turns the part about its own centre and does not move that centre, so offsets added
    /// to a centre run along the arm's axes and not along the tilted handle.
    /// </summary>
    private static CharacterPartDescription Held(PartShape shape, Vector3 centre, Vector3 size, Color color) => new(RightLowerArm, shape, centre, size, color, HeldForward);

    /// <summary>A long wooden bat, thickening to its end.</summary>
    private static Accessory Bat(Color color) => (parts, _) =>
    {
        parts.Add(Held(PartShape.Capsule, GripCentre, new(0.5f, 2.7f, 0.5f), color));
        // Overlaps the end of the thinner capsule, 0.8 across against 0.5, to make the thick end.
        parts.Add(Held(PartShape.Capsule, FarEnd, new(0.8f, 1.1f, 0.8f), color));
    };

    private static Accessory Axe(Color handle, Color blade) => (parts, _) =>
    {
        parts.Add(Held(PartShape.Cylinder, GripCentre, new(0.3f, 2.7f, 0.3f), handle));
        // Thin across and 0.9 along its own Z, which the tilt points mostly downwards, so the
        // blade stands crosswise to the handle; the lift of 0.3 puts more of it above.
        parts.Add(Held(PartShape.Box, FarEnd + new Vector3(0f, 0.3f, 0f), new(0.14f, 0.4f, 0.9f), blade));
    };

    private static Accessory Sword(Color blade, Color hilt) => (parts, _) =>
    {
        // Pushed 0.35 forward of the grip, so that more of the blade lies ahead of the hand.
        parts.Add(Held(PartShape.Box, GripCentre + new Vector3(0f, 0.1f, 0.35f), new(0.12f, 2.8f, 0.35f), blade));
        // Moved back by the same 0.35 and 0.9 wide, to cross the blade near its rear end as a
        // guard.
        parts.Add(Held(PartShape.Box, GripCentre - new Vector3(0f, 0.1f, 0.35f), new(0.9f, 0.16f, 0.2f), hilt));
    };

    private static Accessory Hammer(Color handle, Color head) => (parts, _) =>
    {
        parts.Add(Held(PartShape.Cylinder, GripCentre, new(0.3f, 2.6f, 0.3f), handle));
        // Centred on the far end without an offset, so the handle runs into the middle of the
        // head.
        parts.Add(Held(PartShape.Box, FarEnd, new(0.7f, 0.6f, 0.9f), head));
    };

    private static Accessory Spear(Color shaft, Color tip) => (parts, _) =>
    {
        // At 3.6 this shaft is longer than the other handles, so its centre moves forward to keep
        // most of the length ahead of the hand.
        parts.Add(Held(PartShape.Cylinder, GripCentre + new Vector3(0f, 0.2f, 0.5f), new(0.22f, 3.6f, 0.22f), shaft));
        // The shaft ends well beyond the usual far end, so the cone is carried on by another 1.25
        // to sit at its tip.
        parts.Add(Held(PartShape.Cone, FarEnd + new Vector3(0f, 0.35f, 1.25f), new(0.35f, 0.6f, 0.35f), tip));
    };
}
