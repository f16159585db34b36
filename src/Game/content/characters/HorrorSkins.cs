/*
 * Describes a family of four monster skins, each a look with its own colours and accessories on
 * the same blocky body. Monster fills in what they share, and Family sets the rules for the whole
 * group. Accessories are functions: PumpkinHead and Ribs only return them, and their parts are
 * added when CharacterKit.PartsOf runs them after the body's own parts.
 */
using System.Numerics;
using Engine.Core;
using Game.Items;
using static Engine.Animation.HumanoidBones;
using static Game.Content.Characters.Accessories;
using static Game.Content.Characters.SkinTones;

namespace Game.Content.Characters;

/// <summary>The horror characters, blocky humanoids: a character type of their own, the dearest in coins.</summary>
internal static class HorrorSkins
{
    private static readonly Color Wood = Color.FromBytes(176, 124, 72);
    private static readonly Color Ember = Color.FromBytes(255, 60, 40);

    public static SkinFamily Family() => new("Horror", IsInShop: true, CanCustomize: false, DressesBots: false,
    [
        Monster("Horror_Pumpkin_Prefab", 500, new SkinLook(Color.FromBytes(250, 130, 20), Color.FromBytes(40, 30, 50), Color.FromBytes(60, 40, 30), Ink, Ink)
        {
            Accessories = [PumpkinHead()],
        }),
        Monster("Horror_Skeleton_Prefab", 600, new SkinLook(Color.FromBytes(240, 236, 220), Ink, Ink, Ink, Ember)
        {
            EyeWhites = Ink,
            Mouth = Ink,
            Accessories = [Ribs(Color.FromBytes(240, 236, 220))],
        }),
        Monster("Horror_Zombie_Prefab", 500, new SkinLook(Color.FromBytes(124, 176, 96), Color.FromBytes(120, 92, 60), Color.FromBytes(52, 62, 102), Color.FromBytes(60, 50, 40), Ember)
        {
            EyeWhites = Color.FromBytes(250, 240, 120),
            Accessories = [ShortHair(Color.FromBytes(60, 70, 40)), Stripe(Color.FromBytes(124, 176, 96), -0.3f)],
        }),
        Monster("Horror_Woodman_Prefab", 800, new SkinLook(Wood, Wood, Color.FromBytes(150, 104, 60), Color.FromBytes(120, 82, 48), Ink)
        {
            Mouth = Ink,
            Accessories = [Stripe(Color.FromBytes(150, 104, 60), 0.3f), Stripe(Color.FromBytes(150, 104, 60), -0.25f), Club(Color.FromBytes(120, 82, 48))],
        }),
    ]);

    /// <summary>
    /// Fixes the body and the coin payment, so entries differ only in name, cost and look. The name
    /// also becomes that of the model's template.
    /// </summary>
    private static SkinEntry Monster(string name, int cost, SkinLook look) => new(name, RobloxBody.Instance, look, PlayerObject.BuyType.ForMoney, cost);

    /// <summary>A carved pumpkin over the whole head, with a glowing face and a stem.</summary>
    private static Accessory PumpkinHead() => (parts, _) =>
    {
        var pumpkin = Color.FromBytes(250, 130, 20);
        // Wider than the head in each direction, so the head's segment ends up inside it: half of
        // 1.6 is 0.8, against faces at 0.5.
        parts.Add(new CharacterPartDescription(Head, PartShape.Ball, new(0f, 0f, 0f), new(1.6f, 1.4f, 1.6f), pumpkin));
        // The darker side lobes reach 0.4 + 0.425 = 0.825 sideways, just past the main ball's 0.8,
        // which makes them show as bulges.
        parts.Add(new CharacterPartDescription(Head, PartShape.Ball, new(-0.4f, 0f, 0f), new(0.85f, 1.35f, 1.45f), Color.FromBytes(236, 116, 16)));
        parts.Add(new CharacterPartDescription(Head, PartShape.Ball, new(0.4f, 0f, 0f), new(0.85f, 1.35f, 1.45f), Color.FromBytes(236, 116, 16)));
        // The eyes sit near the ball's curved front, with Z from 0.75 to 0.81; a smaller Z would
        // sink them into the pumpkin.
        parts.Add(new CharacterPartDescription(Head, PartShape.Pyramid, new(-0.25f, 0.12f, 0.78f), new(0.28f, 0.26f, 0.06f), Color.FromBytes(255, 230, 60)));
        parts.Add(new CharacterPartDescription(Head, PartShape.Pyramid, new(0.25f, 0.12f, 0.78f), new(0.28f, 0.26f, 0.06f), Color.FromBytes(255, 230, 60)));
        parts.Add(new CharacterPartDescription(Head, PartShape.Box, new(0f, -0.25f, 0.74f), new(0.6f, 0.12f, 0.06f), Color.FromBytes(255, 230, 60)));
        // The stem starts at 0.78 - 0.125 = 0.655, below the ball's top at 0.7, so it looks
        // rooted.
        parts.Add(new CharacterPartDescription(Head, PartShape.Cylinder, new(0f, 0.78f, 0f), new(0.14f, 0.25f, 0.14f), Color.FromBytes(70, 120, 40)));
    };

    private static Accessory Ribs(Color color) => (parts, _) =>
    {
        for (var i = 0; i < 4; i++)
        {
            // Ribs go downwards at 0.3, 0.13, -0.04 and -0.21. Their backs touch the chest's front
            // face, since 0.52 - 0.02 = 0.5.
            parts.Add(new CharacterPartDescription(Spine, PartShape.Box, new(0f, 0.3f - (i * 0.17f), 0.52f), new(0.6f, 0.06f, 0.04f), color));
        }

        // The breastbone runs from -0.3 to 0.4, a little beyond the outer ribs at both ends;
        // changing the rib count or spacing means resizing it.
        parts.Add(new CharacterPartDescription(Spine, PartShape.Box, new Vector3(0f, 0.05f, 0.52f), new(0.08f, 0.7f, 0.04f), color));
    };
}
