namespace Game.Modes.Maze;

/// <summary>
/// Picks the maze's collectable cells as far apart as the maze allows: passes over the shuffled
/// candidates accept a cell no nearer than the minimum distance to any cell already chosen, and
/// each pass that runs out of candidates or tries before all are placed lowers that distance.
/// </summary>
public static class MazeCollectableSpread
{
    public const int MaxCount = 20;
    public const int FirstMinimumDistance = 6;
    public const int TriesPerPass = 40;

    /// <summary>The chosen cells, one at a time, in the order they are chosen.</summary>
    public static IEnumerable<MazeCoordinate> Choose(IReadOnlyList<MazeCoordinate> candidates)
    {
        var chosen = new List<MazeCoordinate>(MaxCount);
        var minimumDistance = FirstMinimumDistance;
        while (chosen.Count < MaxCount && minimumDistance >= 1)
        {
            var tries = 0;
            for (var i = 0; ; i++)
            {
                if (i >= candidates.Count || chosen.Count >= MaxCount)
                {
                    if (chosen.Count < MaxCount)
                    {
                        minimumDistance--;
                    }

                    break;
                }

                if (tries >= TriesPerPass)
                {
                    minimumDistance--;
                    break;
                }

                tries++;
                var candidate = candidates[i];
                if (IsFarEnough(candidate, chosen, minimumDistance))
                {
                    chosen.Add(candidate);
                    yield return candidate;
                }
            }
        }
    }

    private static bool IsFarEnough(MazeCoordinate candidate, List<MazeCoordinate> chosen, int minimumDistance)
    {
        for (var i = 0; i < chosen.Count; i++)
        {
            if (chosen[i].DistanceTo(candidate) < minimumDistance)
            {
                return false;
            }
        }

        return true;
    }
}
