/*
 * Checks the order in which RouteCursor visits waypoints across a list of graphs, some of which
 * may be null or empty. The points all sit at the origin, so links and movement types alone decide
 * the route. A test hands the graphs and a starting index to the cursor, then reads Target, Move
 * and GraphIndex between calls to Advance, either directly or through Walk.
 */
using System.Numerics;
using Game.Modes.Autoplay;
using Game.Tests.Support;
using Move = Game.Bots.BotsController.MovementType;

namespace Game.Tests.Races;

/// <summary>Which waypoints the pilot heads for, in which order, across the pieces' graphs.</summary>
public sealed class RouteCursorTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private static List<string> Walk(RouteCursor route)
    {
        var visited = new List<string>();
        // The cap ends the walk if the cursor goes round in circles, and the list comparison then
        // fails instead of the test hanging.
        while (route.Target is { } target && visited.Count < 20)
        {
            visited.Add(target.id + " " + route.Move);
            route.Advance();
        }

        return visited;
    }

    [Fact]
    public void It_takes_the_first_follower_a_player_can_take_and_goes_on_at_the_next_pieces_entry()
    {
        var first = PilotCourse.Graph(
            PilotCourse.Point("a", Vector3.Zero, Move.Jump, "pit", "danger", "b"),
            PilotCourse.Point("pit", Vector3.Zero, Move.JumpToPit),
            PilotCourse.Point("danger", Vector3.Zero, Move.RunIntoDanger),
            PilotCourse.Point("b", Vector3.Zero, Move.Jump, "gone", "c"),
            PilotCourse.Point("gone", Vector3.Zero, Move.Despawn),
            PilotCourse.Point("c", Vector3.Zero, Move.Ladder, "d"),
            PilotCourse.Point("d", Vector3.Zero, Move.Fall, "ditch"),
            PilotCourse.Point("ditch", Vector3.Zero, Move.MoveToPit));
        var second = PilotCourse.Graph(
            PilotCourse.Point("e", Vector3.Zero, Move.Run, "f"),
            PilotCourse.Point("f", Vector3.Zero, Move.Trampoline));

        // After d, whose only follower is a MoveToPit, the cursor has to pass the null and the
        // empty graph to reach e.
        var route = new RouteCursor([first, null, PilotCourse.Graph(), second], 0);

        // The entry a is declared as Jump but comes out as Run, so a piece's entry does not use
        // its own movement type.
        Assert.Equal(["a Run", "b Jump", "c Ladder", "d Fall", "e Run", "f Trampoline"], Walk(route));
        Assert.True(route.IsFinished);
        // Four entries have indexes 0 to 3, so 4 means one past the last.
        Assert.Equal(4, route.GraphIndex);
    }

    [Fact]
    public void It_starts_at_the_entry_of_the_piece_it_is_given_and_knows_a_jump_pads_spot()
    {
        var first = PilotCourse.Graph(PilotCourse.Point("a", Vector3.Zero));
        var second = PilotCourse.Graph(
            PilotCourse.Point("pad", Vector3.Zero, Move.Jump, "high"),
            PilotCourse.Point("high", Vector3.Zero, Move.Trampoline));

        var route = new RouteCursor([first, second], 1);

        Assert.Equal(1, route.GraphIndex);
        Assert.Equal("pad", route.Target!.id);
        Assert.Equal(Move.Run, route.Move);
        // The pad counts as a launch point because its follower is a Trampoline; high has no
        // follower.
        Assert.True(route.IsLaunchPoint);
        route.Advance();
        Assert.False(route.IsLaunchPoint);
    }
}
