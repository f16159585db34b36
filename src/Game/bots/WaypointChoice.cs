namespace Game.Bots;

/// <summary>The weighted choice of the waypoint a bot heads for next.</summary>
public static class WaypointChoice
{
    /// <summary>The weight of the point a bot has just chosen is cut to this share, so bots rarely pick the same way twice.</summary>
    public const float RepeatShare = 0.1f;

    /// <summary>
    /// The follower of <paramref name="from"/> picked by <paramref name="draw"/> (0 to 1): each
    /// follower takes a slice of the followers' summed weight, in order, the slice of
    /// <paramref name="lastVisited"/> cut to <see cref="RepeatShare"/>. Null when there are none.
    /// </summary>
    public static BotsController.Point? Choose(BotsController.Point? from, BotsController.Point? lastVisited, float draw)
    {
        if (from is null || from.nextPointIDs.Count == 0)
        {
            return null;
        }

        var followers = from.nextPoints;
        var total = 0f;
        for (var i = 0; i < followers.Count; i++)
        {
            total += WeightOf(followers[i], lastVisited);
        }

        var pick = draw * total;
        var sum = 0f;
        for (var i = 0; i < followers.Count; i++)
        {
            sum += WeightOf(followers[i], lastVisited);
            if (sum >= pick)
            {
                return followers[i];
            }
        }

        return null;
    }

    private static float WeightOf(BotsController.Point point, BotsController.Point? lastVisited)
    {
        // A point of an unknown kind weighs nothing; the bot gives up if it is all that is left.
        var weight = BotsController.movementSettings.TryGetValue(point.movementType, out var data) ? data.weight : 0f;
        return point == lastVisited ? weight * RepeatShare : weight;
    }
}
