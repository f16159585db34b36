using Game.Modes.Maze;

namespace Game.Tests.Maze;

/// <summary>How the collectable cells are spread over the maze's shuffled candidates.</summary>
public sealed class MazeCollectableSpreadTests
{
    private static List<MazeCoordinate> Row(int length) => Enumerable.Range(0, length).Select(x => new MazeCoordinate(x, 0)).ToList();

    [Fact]
    public void Along_a_row_the_first_cells_lie_six_then_five_apart_and_the_distance_drops_until_every_cell_is_taken()
    {
        var chosen = MazeCollectableSpread.Choose(Row(12)).ToList();

        // 0 and 6 are six apart; at five, 11; at four none is left; at three, 3 and 8 ...
        Assert.Equal([new(0, 0), new(6, 0), new(11, 0), new(3, 0), new(8, 0)], chosen.Take(5));
        Assert.Equal(12, chosen.Distinct().Count());
    }

    [Fact]
    public void It_stops_at_twenty_and_a_pass_examines_at_most_forty_candidates()
    {
        // Sixty cells in a row: the fortieth is the last a pass may look at, so cells 40 and up are never taken.
        var chosen = MazeCollectableSpread.Choose(Row(60)).ToList();

        Assert.Equal(MazeCollectableSpread.MaxCount, chosen.Count);
        Assert.All(chosen, cell => Assert.InRange(cell.X, 0, MazeCollectableSpread.TriesPerPass - 1));
        Assert.Equal(chosen.Count, chosen.Distinct().Count());
    }
}
