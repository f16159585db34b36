/*
 * Defines the animal skins as data: a family record and, for each animal, a name, two colours, a
 * price and its features. Family passes each row through Animal, which puts it on the cube body
 * and lays a belly-coloured chest patch ahead of the features. Features are delegates, so their
 * parts appear only when CharacterKit.PartsOf runs them, in list order, after the body has been
 * added.
 */
using System.Numerics;
using Engine.Core;
using Game.Items;
using static Game.Content.Characters.Accessories;
using static Game.Content.Characters.SkinTones;

namespace Game.Content.Characters;

/// <summary>The animals, cube-bodied with ears, snouts and tails: a character type of their own.</summary>
internal static class AnimalSkins
{
    private static readonly Color Pink = Color.FromBytes(255, 170, 190);

    /// <summary>
    /// CharacterCatalogue uses the first animal's icon as the picture of the whole type and builds
    /// resource keys from the names, so reordering or renaming rows reaches beyond this list. A
    /// cost of 0, as for the frog, makes Animal choose ForVideo.
    /// </summary>
    public static SkinFamily Family() => new("Animals", IsInShop: true, CanCustomize: false, DressesBots: true,
    [
        Animal("Animal_Cat_Prefab", Color.FromBytes(255, 160, 60), Color.FromBytes(255, 236, 210), 200,
            PointedEars(Color.FromBytes(255, 160, 60), Pink), Whiskers(Ink), Nose(Pink),
            Tail(Color.FromBytes(255, 160, 60), PartShape.Capsule, new(0.2f, 0.3f, 1.3f), -40f)),
        Animal("Animal_Dog_Prefab", Color.FromBytes(182, 122, 70), Color.FromBytes(236, 206, 170), 200,
            FloppyEars(Color.FromBytes(120, 76, 40)), Snout(Color.FromBytes(236, 206, 170), Ink),
            Tail(Color.FromBytes(182, 122, 70), PartShape.Capsule, new(0.16f, 0.24f, 0.9f), -50f)),
        Animal("Animal_Bunny_Prefab", Snow, Color.FromBytes(240, 220, 232), 250,
            TallEars(Snow, Pink), Nose(Pink), Tail(Snow, PartShape.Ball, new(0.4f, 0.9f, 0.4f), 0f)),
        Animal("Animal_Bear_Prefab", Color.FromBytes(142, 92, 52), Color.FromBytes(200, 150, 100), 250,
            RoundEars(Color.FromBytes(142, 92, 52), Color.FromBytes(200, 150, 100)), Snout(Color.FromBytes(210, 166, 120), Ink)),
        Animal("Animal_Fox_Prefab", Color.FromBytes(240, 110, 40), Snow, 300,
            PointedEars(Color.FromBytes(240, 110, 40), Ink), Snout(Snow, Ink),
            Tail(Color.FromBytes(240, 110, 40), PartShape.Ball, new(0.55f, 0.7f, 1.6f), -30f)),
        Animal("Animal_Frog_Prefab", Color.FromBytes(100, 200, 80), Color.FromBytes(200, 240, 150), 0,
            BulgingEyes(Color.FromBytes(100, 200, 80), Ink)),
        Animal("Animal_Panda_Prefab", Snow, Snow, 350,
            RoundEars(Ink, Ink), Snout(Snow, Ink), EyePatches(Ink)),
        Animal("Animal_Pig_Prefab", Color.FromBytes(255, 176, 196), Color.FromBytes(255, 200, 214), 0,
            PointedEars(Color.FromBytes(255, 150, 176), Color.FromBytes(255, 120, 150)), Snout(Color.FromBytes(255, 140, 170), Color.FromBytes(200, 80, 110))),
    ]);

    /// <summary>An animal whose fur is <paramref name="fur"/> with a lighter <paramref name="belly"/>; free animals are unlocked by a video.</summary>
    private static SkinEntry Animal(string name, Color fur, Color belly, int cost, params Accessory[] features) => new(
        name,
        CubeBody.Instance,
        new SkinLook(fur, fur, fur, belly, Ink)
        {
            Accessories = [ChestPatch(belly, PartShape.Ball, new Vector2(0.6f, 0.7f)), .. features],
        },
        cost > 0 ? PlayerObject.BuyType.ForMoney : PlayerObject.BuyType.ForVideo,
        cost);

    private static Accessory EyePatches(Color color) => (parts, style) =>
    {
        // The patch is centred at z 0.495 and the eye white at 0.5, both 0.05 deep, so the patch's
        // front at 0.52 stays behind the white's at 0.525 and the eye remains visible. Being 0.3
        // wide against 0.2, it leaves a rim of 0.05 on each side.
        parts.Add(style.OnFace(PartShape.Box, new(-0.21f, 0.07f, 0.495f), new(0.3f, 0.38f, 0.05f), color));
        parts.Add(style.OnFace(PartShape.Box, new(0.21f, 0.07f, 0.495f), new(0.3f, 0.38f, 0.05f), color));
    };
}
