/*
 * Lists ready-made characters that share SausageBody.Instance with the Sausage family, so a change
 * to that body reshapes them too. Family builds its list anew on each call and passes each row
 * through Creature, which turns a name, one colour and any accessories into a SkinEntry.
 */
using Engine.Core;
using Game.Items;
using static Game.Content.Characters.Accessories;
using static Game.Content.Characters.SkinTones;

namespace Game.Content.Characters;

/// <summary>The bright musical creatures: tall capsule bodies in one loud colour each, a character type of their own.</summary>
internal static class MusicalSkins
{
    public static SkinFamily Family() => new("Musical", IsInShop: true, CanCustomize: false, DressesBots: true,
    [
        Creature("Music_Beat_Prefab", Color.FromBytes(255, 130, 30), Headphones(Ink, Color.FromBytes(255, 230, 60))),
        Creature("Music_Chime_Prefab", Color.FromBytes(170, 240, 40), Antenna(Color.FromBytes(120, 190, 30), Color.FromBytes(255, 240, 90))),
        Creature("Music_Bass_Prefab", Color.FromBytes(40, 120, 255), Horns(Snow)),
        Creature("Music_Melody_Prefab", Color.FromBytes(255, 90, 190), Bow(Color.FromBytes(255, 240, 90)), Stripe(Snow, 0.2f)),
        Creature("Music_Drum_Prefab", Color.FromBytes(240, 40, 50), Cap(Color.FromBytes(255, 230, 60)), Stripe(Color.FromBytes(255, 230, 60), -0.1f)),
        Creature("Music_Synth_Prefab", Color.FromBytes(150, 70, 255), Shades(Color.FromBytes(40, 240, 240))),
    ]);

    /// <summary>
    /// Snow goes in the skin slot, which SausageBody paints on the face visor; the one colour fills
    /// the next three slots, so trunk and limbs match. Without features the params array is empty,
    /// not null.
    /// </summary>
    private static SkinEntry Creature(string name, Color color, params Accessory[] features) => new(
        name,
        SausageBody.Instance,
        new SkinLook(Snow, color, color, color, Ink) { Accessories = features },
        PlayerObject.BuyType.ForVideo);
}
