/*
 * Defines the characters built on SausageBody.Instance, with their colours, accessories and way of
 * being bought. Family creates the list on each call and sends each row through Skin, which adds
 * the shared body. The arms take the top colour too, so the first two colours of a look decide
 * most of what is seen. Some rows also override EyeWhites or Mouth in the initializer, beside
 * their accessories.
 */
using Engine.Core;
using Game.Items;
using static Game.Content.Characters.Accessories;
using static Game.Content.Characters.SkinTones;

namespace Game.Content.Characters;

/// <summary>The capsule-bodied characters: character type 2. Their body is the top colour, their face visor the skin colour.</summary>
internal static class SausageSkins
{
    /// <summary>
    /// Several accessories repeat a colour of the look by value, so edit them together: the cap of
    /// Sausage_Lemon_Prefab uses the (60, 170, 80) of its look, and the wizard's hat its top
    /// colour. On Sausage_Knight_Prefab the eye whites and mouth equal the visor's (60, 64, 76) and
    /// so vanish into it, leaving the yellow (255, 220, 90) to stand out.
    /// </summary>
    public static SkinFamily Family() => new("Sausage", IsInShop: true, CanCustomize: true, DressesBots: true,
    [
        Skin("Sausage_Bubblegum_Prefab", new SkinLook(Color.FromBytes(255, 236, 242), Color.FromBytes(255, 120, 182), Color.FromBytes(232, 90, 152), Snow, Ink)),
        Skin("Sausage_Lemon_Prefab", new SkinLook(Snow, Color.FromBytes(255, 226, 60), Color.FromBytes(240, 190, 40), Color.FromBytes(60, 170, 80), Ink)
        {
            Accessories = [Cap(Color.FromBytes(60, 170, 80))],
        }, PlayerObject.BuyType.ForMoney, 100),
        Skin("Sausage_Sporty_Prefab", new SkinLook(Light, Color.FromBytes(232, 52, 52), Snow, Snow, Ink)
        {
            Accessories = [Headband(Snow), Stripe(Snow, 0.1f)],
        }, PlayerObject.BuyType.ForMoney, 150),
        Skin("Sausage_Carrot_Prefab", new SkinLook(Color.FromBytes(255, 240, 220), Color.FromBytes(255, 140, 30), Color.FromBytes(232, 112, 20), Color.FromBytes(60, 170, 60), Ink)
        {
            Accessories = [Leaves(Color.FromBytes(60, 180, 60))],
        }, PlayerObject.BuyType.ForMoney, 150),
        Skin("Sausage_Punk_Prefab", new SkinLook(Pale, Color.FromBytes(42, 42, 52), Color.FromBytes(70, 70, 84), Color.FromBytes(220, 40, 40), Ink)
        {
            Accessories = [Mohawk(Color.FromBytes(150, 240, 40)), Stripe(Color.FromBytes(150, 240, 40), -0.2f)],
        }, PlayerObject.BuyType.ForMoney, 200),
        Skin("Sausage_Knight_Prefab", new SkinLook(Color.FromBytes(60, 64, 76), Silver, Color.FromBytes(120, 126, 138), Color.FromBytes(90, 94, 104), Color.FromBytes(255, 220, 90))
        {
            EyeWhites = Color.FromBytes(60, 64, 76),
            Mouth = Color.FromBytes(60, 64, 76),
            Accessories = [KnightHelmet(Silver, Color.FromBytes(220, 40, 40))],
        }, PlayerObject.BuyType.ForMoney, 250),
        Skin("Sausage_Wizard_Prefab", new SkinLook(Light, Color.FromBytes(62, 72, 192), Color.FromBytes(52, 58, 160), Color.FromBytes(120, 70, 30), Ink)
        {
            Accessories = [WizardHat(Color.FromBytes(62, 72, 192), Gold)],
        }, PlayerObject.BuyType.ForVideo),
        Skin("Sausage_Ghost_Prefab", new SkinLook(Color.FromBytes(210, 220, 255), Color.FromBytes(240, 242, 255), Color.FromBytes(220, 224, 250), Color.FromBytes(220, 224, 250), Ink)
        {
            Mouth = Ink,
            Accessories = [Halo(Gold)],
        }, PlayerObject.BuyType.ForVideo),
    ]);

    /// <summary>
    /// The first row omits buyType and cost, so it gets the enum's zero value and 0. ForMoney rows
    /// pass their price, from 100 to 250; ForVideo rows leave it at 0.
    /// </summary>
    private static SkinEntry Skin(string name, SkinLook look, PlayerObject.BuyType buyType = default, int cost = 0) =>
        new(name, SausageBody.Instance, look, buyType, cost);
}
