/*
 * Defines the characters built on RobloxBody.Instance, with their colours, accessories and way of
 * being bought. Family creates the list on each call and sends each row through Skin, which adds
 * the shared body. Position matters, because the first entry serves as the default character, so
 * add new ones after it. Accessories are set in an initializer on top of the positional colours,
 * and several can be worn at once, as with the hair and cap of Boy_02_Prefab.
 */
using Engine.Core;
using Game.Items;
using static Game.Content.Characters.Accessories;
using static Game.Content.Characters.SkinTones;

namespace Game.Content.Characters;

/// <summary>The blocky humanoids: character type 0, the first of them the game's default character.</summary>
internal static class RobloxSkins
{
    /// <summary>
    /// The skin colour shows on the head and arms, and the top colour on the trunk and sleeves:
    /// Boy_01_Prefab gets Tan arms below (51, 120, 220) sleeves. The skirt of Girl_03_Prefab
    /// repeats a colour of her look, so change both together.
    /// </summary>
    public static SkinFamily Family() => new("Roblox", IsInShop: true, CanCustomize: true, DressesBots: true,
    [
        Skin("Boy_01_Prefab", new SkinLook(Tan, Color.FromBytes(51, 120, 220), Color.FromBytes(40, 52, 92), Ink, Ink)
        {
            Accessories = [ShortHair(Color.FromBytes(92, 56, 30))],
        }),
        Skin("Girl_01_Prefab", new SkinLook(Light, Color.FromBytes(250, 120, 172), Color.FromBytes(70, 92, 160), Snow, Ink)
        {
            Accessories = [Ponytail(Color.FromBytes(120, 70, 36))],
        }),
        Skin("Boy_02_Prefab", new SkinLook(Light, Color.FromBytes(222, 52, 52), Color.FromBytes(62, 62, 70), Snow, Ink)
        {
            Accessories = [ShortHair(Color.FromBytes(200, 150, 70)), Cap(Color.FromBytes(40, 92, 204))],
        }, PlayerObject.BuyType.ForMoney, 150),
        Skin("Girl_02_Prefab", new SkinLook(Tan, Color.FromBytes(150, 82, 210), Color.FromBytes(52, 40, 72), Color.FromBytes(250, 140, 190), Ink)
        {
            Accessories = [LongHair(Color.FromBytes(246, 212, 92)), Bow(Color.FromBytes(250, 110, 170))],
        }, PlayerObject.BuyType.ForMoney, 150),
        Skin("Boy_03_Prefab", new SkinLook(Brown, Color.FromBytes(60, 182, 92), Color.FromBytes(236, 236, 236), Color.FromBytes(250, 140, 30), Ink)
        {
            Accessories = [SpikyHair(Ink), Headband(Color.FromBytes(230, 40, 40))],
        }, PlayerObject.BuyType.ForMoney, 250),
        Skin("Girl_03_Prefab", new SkinLook(Brown, Color.FromBytes(252, 212, 52), Color.FromBytes(252, 150, 40), Color.FromBytes(150, 70, 40), Ink)
        {
            Accessories = [Pigtails(Ink), Skirt(Color.FromBytes(252, 150, 40))],
        }, PlayerObject.BuyType.ForMoney, 300),
        Skin("Boy_04_Prefab", new SkinLook(Pale, Color.FromBytes(36, 36, 42), Color.FromBytes(82, 82, 92), Color.FromBytes(220, 40, 40), Ink)
        {
            Accessories = [Mohawk(Color.FromBytes(120, 232, 60)), Shades(Ink)],
        }, PlayerObject.BuyType.ForVideo),
        Skin("Girl_04_Prefab", new SkinLook(Pale, Color.FromBytes(40, 182, 182), Color.FromBytes(240, 240, 240), Color.FromBytes(60, 60, 66), Ink)
        {
            Accessories = [Bun(Color.FromBytes(162, 72, 40)), Glasses(Ink)],
        }, PlayerObject.BuyType.ForVideo),
    ]);

    /// <summary>
    /// Rows that leave out buyType get the enum's zero value and a cost of 0, as the first two do.
    /// A price is passed only with ForMoney; ForVideo rows keep 0.
    /// </summary>
    private static SkinEntry Skin(string name, SkinLook look, PlayerObject.BuyType buyType = default, int cost = 0) =>
        new(name, RobloxBody.Instance, look, buyType, cost);
}
