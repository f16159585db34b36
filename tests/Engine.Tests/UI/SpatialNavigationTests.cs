/*
 * Checks which control a directional focus move picks from a list of candidate rectangles. Each
 * row of the case table names a rule and gives a direction, the candidates' corners and the
 * expected index, and one test method feeds them to the picker. No engine is started, since the
 * choice depends on rectangles and direction alone.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SpatialNavigationTests
{
    // From a 100 x 100 control at (500, 500), centre (550, 550).
    private static readonly Rect From = new(500, 500, 100, 100);

    /// <summary>
    /// Distances run between centres. In "a little off the line", 200 along plus twice 30 across is
    /// 260, against 900. In "the next of a row", the box at (700, 650) would score 500 against
    /// 1040, yet loses: it does not overlap the start's span of y 500 to 600, and the other does.
    /// The index -1 means that no candidate lies that way.
    /// </summary>
    public static TheoryData<string, FocusMove, float[], int> Cases => new()
    {
        // candidates as x, y of 100 x 100 boxes
        { "the nearer of two in a row", FocusMove.Right, [900, 500, 700, 500], 1 },
        { "straight ahead beats nearer but far off the line", FocusMove.Right, [650, 800, 900, 500], 1 },
        { "a little off the line beats much farther on it", FocusMove.Right, [700, 530, 1400, 500], 0 },
        { "nothing behind or level counts", FocusMove.Right, [300, 500, 500, 900], -1 },
        { "up finds the one above, not the one below", FocusMove.Up, [500, 800, 520, 200], 1 },
        { "left", FocusMove.Left, [100, 500, 900, 500], 0 },
        { "down prefers the nearer row", FocusMove.Down, [500, 900, 550, 700], 1 },
        { "equals: the first", FocusMove.Down, [400, 700, 600, 700], 0 },
        { "the next of a row beats a nearer one above or below it", FocusMove.Right, [700, 650, 1500, 520], 1 },
        { "outside the beam only when nothing is in it", FocusMove.Up, [800, 100, 700, 350], 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_step_picks_the_nearest_control_that_way_in_its_beam_first_with_off_axis_offset_counted_twice(string why, FocusMove move, float[] boxes, int expected)
    {
        var candidates = new List<Rect>();
        // Corners come as flat x, y pairs, so the array length must be even; pair n becomes
        // candidate n, which is what the expected index refers to.
        for (var i = 0; i < boxes.Length; i += 2)
        {
            candidates.Add(new Rect(boxes[i], boxes[i + 1], 100, 100));
        }

        Assert.True(expected == SpatialNavigation.Pick(From, move, candidates), why);
    }
}
