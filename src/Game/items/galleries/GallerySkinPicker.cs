namespace Game.Items.Galleries;

/// <summary>
/// Which skins a gallery offers, preferring the player's own body style: two of that style, then
/// one of each other style (or of that style again when another has none), then whatever is left.
/// </summary>
internal static class GallerySkinPicker
{
    private const int StyleCount = 3;
    private const int OwnStyleFirst = 2;

    /// <summary>The body styles in the order a player of style <paramref name="playerType"/> prefers them.</summary>
    public static int Preference(int playerType, int style) => (style - Style(playerType) + StyleCount) % StyleCount;

    /// <summary>The style a "PlayerType" value stands for: 1 and 2 as they are, anything else the first style.</summary>
    public static int Style(int playerType) => playerType is 1 or 2 ? playerType : 0;

    /// <summary>
    /// The skins for a gallery of <paramref name="count"/> stands out of <paramref name="shuffled"/>
    /// (already in a random order). The first steps may pick up to four skins even for fewer
    /// stands; skins of no body style are never picked.
    /// </summary>
    public static List<PlayerObject> Pick(IReadOnlyList<PlayerObject> shuffled, int playerType, int count)
    {
        var buckets = new Queue<PlayerObject>[StyleCount];
        for (var style = 0; style < StyleCount; style++)
        {
            buckets[style] = new Queue<PlayerObject>();
        }

        for (var i = 0; i < shuffled.Count; i++)
        {
            var style = (int)shuffled[i].SkinType;
            if (style is >= 0 and < StyleCount)
            {
                buckets[style].Enqueue(shuffled[i]);
            }
        }

        var own = buckets[Style(playerType)];
        var picked = new List<PlayerObject>();
        for (var i = 0; i < OwnStyleFirst && own.Count > 0; i++)
        {
            picked.Add(own.Dequeue());
        }

        for (var style = 0; style < StyleCount; style++)
        {
            if (style == Style(playerType))
            {
                continue;
            }

            var source = buckets[style].Count > 0 ? buckets[style] : own.Count > 0 ? own : FirstFilled(buckets);
            if (source is null)
            {
                break;
            }

            picked.Add(source.Dequeue());
        }

        while (picked.Count < count && FirstFilled(buckets) is { } rest)
        {
            picked.Add(rest.Dequeue());
        }

        return picked;
    }

    private static Queue<PlayerObject>? FirstFilled(Queue<PlayerObject>[] buckets)
    {
        for (var style = 0; style < buckets.Length; style++)
        {
            if (buckets[style].Count > 0)
            {
                return buckets[style];
            }
        }

        return null;
    }
}
