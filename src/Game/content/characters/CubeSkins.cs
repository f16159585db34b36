/*
 * Lists the looks offered on the cube body, each with its colours, extra pieces and way of being
 * bought. Family wraps the entries together with the flags that apply to the whole group, and Skin
 * ties each entry to the one shared CubeBody instance. Accessories are passed as functions that
 * add parts later, when they are given a part list and a body.
 */
using Engine.Core;
using Game.Items;
using static Game.Content.Characters.Accessories;
using static Game.Content.Characters.SkinTones;

namespace Game.Content.Characters;

/// <summary>The cube-bodied characters: character type 1.</summary>
internal static class CubeSkins
{
    /// <summary>
    /// The colours of a SkinLook are told apart by position alone, so swapping two still compiles
    /// and merely paints the wrong areas. EyeWhites, Mouth and Accessories are set only where an
    /// entry departs from SkinLook's own defaults. The robot, for example, gives its mouth the same
    /// cyan as its fifth colour, over dark eye whites.
    /// </summary>
    public static SkinFamily Family() => new("Cube", IsInShop: true, CanCustomize: true, DressesBots: true,
    [
        Skin("Cube_Sunny_Prefab", new SkinLook(Color.FromBytes(255, 214, 64), Color.FromBytes(255, 150, 40), Color.FromBytes(90, 90, 102), Color.FromBytes(240, 80, 60), Ink)),
        Skin("Cube_Cool_Prefab", new SkinLook(Color.FromBytes(96, 184, 255), Color.FromBytes(40, 92, 204), Color.FromBytes(40, 40, 60), Snow, Ink)
        {
            Accessories = [Shades(Ink)],
        }, PlayerObject.BuyType.ForMoney, 100),
        Skin("Cube_Chef_Prefab", new SkinLook(Color.FromBytes(255, 226, 192), Snow, Color.FromBytes(60, 60, 66), Ink, Ink)
        {
            Accessories = [ChefHat(), ChestPatch(Color.FromBytes(220, 60, 60), PartShape.Box, new(0.5f, 0.2f))],
        }, PlayerObject.BuyType.ForMoney, 150),
        Skin("Cube_Pirate_Prefab", new SkinLook(Color.FromBytes(232, 182, 132), Color.FromBytes(182, 40, 40), Color.FromBytes(62, 42, 30), Ink, Ink)
        {
            Accessories = [Bandana(Color.FromBytes(220, 40, 40)), EyePatch(Ink), Stripe(Snow, 0.2f)],
        }, PlayerObject.BuyType.ForMoney, 200),
        Skin("Cube_Robot_Prefab", new SkinLook(Silver, Color.FromBytes(122, 132, 142), Color.FromBytes(92, 96, 102), Color.FromBytes(60, 60, 70), Color.FromBytes(40, 220, 255))
        {
            EyeWhites = Ink,
            Mouth = Color.FromBytes(40, 220, 255),
            Accessories = [Antenna(Silver, Color.FromBytes(255, 60, 60)), ChestPatch(Color.FromBytes(40, 220, 255), PartShape.Box, new(0.3f, 0.3f))],
        }, PlayerObject.BuyType.ForVideo),
        Skin("Cube_King_Prefab", new SkinLook(Color.FromBytes(204, 152, 255), Color.FromBytes(122, 52, 182), Gold, Ink, Ink)
        {
            Accessories = [Crown(Gold)],
        }, PlayerObject.BuyType.ForMoney, 350),
        Skin("Cube_Mint_Prefab", new SkinLook(Color.FromBytes(152, 240, 202), Color.FromBytes(60, 190, 150), Snow, Color.FromBytes(60, 190, 150), Ink)
        {
            Accessories = [Headphones(Ink, Color.FromBytes(255, 110, 170))],
        }, PlayerObject.BuyType.ForMoney, 150),
        Skin("Cube_Frost_Prefab", new SkinLook(Color.FromBytes(204, 240, 255), Color.FromBytes(122, 202, 240), Color.FromBytes(72, 112, 162), Snow, Color.FromBytes(40, 90, 160))
        {
            Accessories = [Beanie(Color.FromBytes(72, 112, 220), Snow)],
        }, PlayerObject.BuyType.ForVideo),
    ]);

    /// <summary>
    /// Leaving out both optional values gives the default buy type at cost 0, as the first entry
    /// does. Entries bought with ForVideo also leave the cost at 0, while each ForMoney entry
    /// states its price.
    /// </summary>
    private static SkinEntry Skin(string name, SkinLook look, PlayerObject.BuyType buyType = default, int cost = 0) =>
        new(name, CubeBody.Instance, look, buyType, cost);
}
