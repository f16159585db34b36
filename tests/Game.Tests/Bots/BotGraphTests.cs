/*
 * Checks how a waypoint graph turns follower ids into links and how the next point is drawn by
 * weight. Graphs are built inside the headless game that BotCourse starts, and GetProperPoints
 * fills each point's nextPoints and returns the points in the order given. WaypointChoice.Choose
 * then picks from those links with a draw from 0 to 1, so a graph must be resolved before a choice
 * is made from it.
 */
using System.Numerics;
using Engine.Core;
using Game.Bots;
using Game.Tests.Support;
using MovementType = Game.Bots.BotsController.MovementType;

namespace Game.Tests.Bots;

/// <summary>Waypoint graphs: resolving their links, and the weighted choice of the next point.</summary>
public sealed class BotGraphTests : IDisposable
{
    private readonly BotCourse course = new();

    public void Dispose() => course.Dispose();

    /// <summary>
    /// The order of the followers matters to the callers: the run takes the low end of the draw and
    /// the pit the high end.
    /// </summary>
    private static (BotsController.Point From, BotsController.Point Run, BotsController.Point Pit) Fork()
    {
        var graph = BotCourse.Graph(
            "Fork",
            BotCourse.Point("fork", Vector3.Zero, next: ["run", "pit"]),
            BotCourse.Point("run", Vector3.UnitZ),
            BotCourse.Point("pit", Vector3.UnitX, MovementType.MoveToPit));
        var points = graph.GetProperPoints();
        return (points[0], points[1], points[2]);
    }

    /// <summary>
    /// With no last point the switch falls at 1 / 1.3, about 0.769, between the draws 0.76 and
    /// 0.78. A run just chosen weighs 0.1, which moves the switch to 0.1 / 0.4 = 0.25, between 0.24
    /// and 0.26. A draw of exactly 1 must still give a follower.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "run")]
    [InlineData(0.76f, false, "run")]
    [InlineData(0.78f, false, "pit")]
    [InlineData(1f, false, "pit")]
    [InlineData(0.24f, true, "run")]
    [InlineData(0.26f, true, "pit")]
    public void Each_follower_takes_its_weights_share_of_the_draw_and_the_point_just_chosen_a_tenth_of_it(float draw, bool runWasLast, string expected)
    {
        var (from, run, _) = Fork();

        // Run weighs 1 and a pit 0.3: the pit takes the top 0.3 / 1.3 of the draws, or 0.3 / 0.4 once the run was chosen.
        var chosen = WaypointChoice.Choose(from, runWasLast ? run : null, draw);

        Assert.Equal(expected, chosen?.id);
    }

    [Fact]
    public void Over_many_draws_a_pit_beside_a_run_is_chosen_three_times_in_thirteen()
    {
        var (from, _, pit) = Fork();
        const int draws = 20000;
        var pits = 0;
        for (var i = 0; i < draws; i++)
        {
            pits += WaypointChoice.Choose(from, null, GameRandom.Value) == pit ? 1 : 0;
        }

        // The expected share is about 0.231 with a standard deviation near 0.003, so the margin is
        // some five deviations wide and a failure by chance is very unlikely.
        Assert.InRange((float)pits / draws, (0.3f / 1.3f) - 0.015f, (0.3f / 1.3f) + 0.015f);
    }

    [Fact]
    public void A_point_without_follower_ids_or_whose_ids_name_no_point_has_no_next_point()
    {
        var graph = BotCourse.Graph(
            "Ends",
            BotCourse.Point("end", Vector3.Zero),
            BotCourse.Point("dangling", Vector3.UnitZ, next: "nowhere"));
        var points = graph.GetProperPoints();

        Assert.Null(WaypointChoice.Choose(points[0], null, 0.5f));
        // The unknown id is dropped while resolving, which leaves this point like one without ids.
        Assert.Empty(points[1].nextPoints);
        Assert.Null(WaypointChoice.Choose(points[1], null, 0.5f));
    }

    [Fact]
    public void Proper_points_are_a_new_list_of_the_same_records_with_followers_resolved_in_order()
    {
        var a = BotCourse.Point("a", Vector3.Zero, next: ["c", "missing", "b"]);
        var b = BotCourse.Point("b", Vector3.UnitX);
        var c = BotCourse.Point("c", Vector3.UnitZ, next: "a");
        var graph = BotCourse.Graph("Graph", a, b, c);

        var points = graph.GetProperPoints();

        Assert.NotSame(graph.points, points);
        Assert.Equal(new[] { a, b, c }, points);
        Assert.Equal(new[] { c, b }, a.nextPoints);
        Assert.Equal(new[] { a }, c.nextPoints);
        Assert.NotSame(points, graph.GetProperPoints());
        // A second call must not append the followers again, or a would now hold c, b, c, b.
        Assert.Equal(new[] { c, b }, a.nextPoints);
    }

    [Fact]
    public void Target_areas_shrink_to_seven_tenths_once_whether_the_graph_starts_or_is_used_first()
    {
        var used = BotCourse.Point("used", Vector3.Zero);
        used.size = new Vector3(10f, 2f, 4f);
        var usedFirst = BotCourse.Graph("Used first", used);
        // This graph is used both before its first frame and after it, while the other is only
        // started by the host's steps.
        usedFirst.GetProperPoints();
        var started = BotCourse.Point("started", Vector3.Zero);
        started.size = new Vector3(10f, 2f, 4f);
        BotCourse.Graph("Started first", started);

        course.Host.Step(3);
        usedFirst.GetProperPoints();

        // A side of 10 becomes 7; shrinking twice would give 4.9.
        Assert.Equal(new Vector3(7f, 1.4f, 2.8f), used.size);
        Assert.Equal(new Vector3(7f, 1.4f, 2.8f), started.size);
    }

    [Fact]
    public void A_graph_holding_an_id_twice_is_logged_and_its_links_are_left_alone()
    {
        var a = BotCourse.Point("a", Vector3.Zero, next: "b");
        var graph = BotCourse.Graph("Twice", a, BotCourse.Point("b", Vector3.UnitX), BotCourse.Point("b", Vector3.UnitZ));
        using var log = new LogCapture("[Bots]");

        graph.ResolvePointReferences();

        Assert.Empty(a.nextPoints);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("\"b\"", line.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void A_points_area_turns_with_the_point_on_its_own_axes(float yaw)
    {
        var point = BotCourse.Point("turned", new Vector3(5f, 2f, -3f));
        point.transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        point.size = new Vector3(4f, 0f, 1f);
        var centre = point.transform.Position;
        var right = point.transform.Right;
        var forward = point.transform.Forward;

        // The arguments are fractions of half the size along the point's right and forward axes: 1
        // on a width of 4 lies 2 from the centre, and -1 on a depth of 1 lies 0.5 behind it. Dot
        // products on those axes keep the expected numbers the same for each yaw.
        var acrossEdge = point.SpotInArea(1f, 0f);
        var alongEdge = point.SpotInArea(0f, -1f);

        Assert.Equal(2f, Vector3.Dot(acrossEdge - centre, right), 3);
        Assert.Equal(0f, Vector3.Dot(acrossEdge - centre, forward), 3);
        Assert.Equal(-0.5f, Vector3.Dot(alongEdge - centre, forward), 3);
        Assert.Equal(0f, Vector3.Dot(alongEdge - centre, right), 3);
    }
}
