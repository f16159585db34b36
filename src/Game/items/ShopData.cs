namespace Game.Items;

/// <summary>
/// Every character skin, grouped by character type: the index of a <see cref="Player"/> in
/// <see cref="PlayersMain"/> is its type. Entries 0 to 2 are the three body styles (their skins
/// carry the matching <see cref="PlayerObject.SkinType"/>), entry 3 the special skins; later
/// entries are further families. Read-only while playing, apart from its two flattened lists,
/// which are built on first use.
/// </summary>
public sealed class ShopData
{
    public const string ResourcePath = "Catalogue/ShopData";

    public List<Player> PlayersMain = [];

    private List<PlayerObject>? allPlayerObjects;
    private List<PlayerObject>? allPlayerShopObjects;

    /// <summary>The skins of every type the skin galleries offer, in type order and then list order.</summary>
    public IReadOnlyList<PlayerObject> AllPlayerShopObjects => Flattened(ref allPlayerShopObjects, onlyInShop: true);

    /// <summary>The skins of every type, in type order and then list order.</summary>
    public IReadOnlyList<PlayerObject> AllPlayerObjects => Flattened(ref allPlayerObjects, onlyInShop: false);

    /// <summary>The skin whose key (its template's name) is <paramref name="key"/>, searched type by type; null when none is.</summary>
    public PlayerObject? FindPlayerObject(string key)
    {
        for (var type = 0; type < PlayersMain.Count; type++)
        {
            var skins = PlayersMain[type].Players;
            if (skins is null)
            {
                continue;
            }

            for (var i = 0; i < skins.Count; i++)
            {
                if (skins[i].Key == key)
                {
                    return skins[i];
                }
            }
        }

        return null;
    }

    /// <summary>The kept list, built again while it is empty (so a catalogue filled later is still seen).</summary>
    private List<PlayerObject> Flattened(ref List<PlayerObject>? kept, bool onlyInShop)
    {
        if (kept is { Count: > 0 })
        {
            return kept;
        }

        kept ??= [];
        for (var type = 0; type < PlayersMain.Count; type++)
        {
            var player = PlayersMain[type];
            if (player.Players is not null && (player.isInShop || !onlyInShop))
            {
                kept.AddRange(player.Players);
            }
        }

        return kept;
    }
}
