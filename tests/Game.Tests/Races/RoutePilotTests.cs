/*
 * Lets the autoplay pilot play small courses and judges it by what the player's body did. A test
 * lays any ground it needs, gives a graph of waypoints to course.Fly and steps the game with
 * FlyToTheEnd, whose argument limits the time. It then reads the recorded feet positions, state
 * switches and lowest height from the PilotCourse. The ladder, jump pad and tunnel tests use the
 * fixed lanes of PlayerCourse, while the others build their ground high up in a lane of their own.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Obstacles;
using Game.Modes.Autoplay;
using Game.Player;
using Game.Tests.Player;
using Move = Game.Bots.BotsController.MovementType;

namespace Game.Tests.Races;

/// <summary>The pilot working the player's controls on small courses: gaps, moving platforms, a ladder, a jump pad and a low roof.</summary>
public sealed class RoutePilotTests : IDisposable
{
    // Courses high above the player course's floor, so a missed jump shows as a fall.
    private const float High = 10f;
    private const float Lane = 50f;

    private readonly PilotCourse course = new();

    public void Dispose() => course.Dispose();

    /// <summary>
    /// Takes z first because these courses run along z; height and lane rarely change.
    /// </summary>
    private static Vector3 At(float z, float y = High, float x = Lane) => new(x, y, z);

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(4.5f, 0f)]
    [InlineData(3f, 0.8f)]
    [InlineData(4f, -1.5f)]
    public void Across_a_gap_it_takes_off_at_the_edge_and_lands_on_the_far_point(float gap, float rise)
    {
        PilotCourse.Ground(At(0f), 8f);
        // With a gap of 3 and a rise of 0.8, the near ground ends at z 8, the far ground begins at
        // z 11 and height 10.8, and the landing point lies at z 12.2.
        PilotCourse.Ground(At(8f + gap, High + rise), 8f);
        var landing = At(8f + gap + 1.2f, High + rise);
        course.Fly(At(1f), PilotCourse.Graph(
            PilotCourse.Point("start", At(1f), Move.Run, "landing"),
            PilotCourse.Point("landing", landing, Move.Jump, "end"),
            PilotCourse.Point("end", At(14f + gap, High + rise), Move.Run)));

        Assert.True(course.FlyToTheEnd(6f), "The pilot should get across; the feet are at " + course.Feet);

        // Single demands exactly one jump and also returns it, so its feet give the take-off spot,
        // which must lie in the last metre before the edge.
        var takeOff = Assert.Single(course.Switches, entry => entry.State is JumpState).Feet;
        Assert.InRange(takeOff.Z, 7f, 8f);
        // Only a drop lowers the limit: a rise of -1.5 allows feet down to 8.2, a rise of 0.8
        // still only down to 9.7.
        Assert.True(course.LowestFeet > High + MathF.Min(rise, 0f) - 0.3f, "The player fell to " + course.LowestFeet);
    }

    [Fact]
    public void It_waits_at_the_edge_until_a_platform_swinging_across_the_gap_comes_within_reach_rides_it_and_jumps_off_on_the_far_side()
    {
        PilotCourse.Ground(At(0f), 8f);
        PilotCourse.Ground(At(15f), 6f);
        // The platform swings sideways between x 62 and x 38 at z 11.5, in the middle of the gap
        // from z 8 to z 15, so it can be reached only for part of its swing.
        var platform = PlatformObstacles.MovingPlatform(null, [At(11.5f, High, Lane + 12f), At(11.5f, High, Lane - 12f)]);
        platform.moveDuration = 4f;
        platform.delay = 2.5f;
        var deck = new GameObject("Deck point");
        // As a child of the moving target, with its local position kept, the waypoint travels with
        // the platform and the pilot has to aim at a moving point.
        deck.Transform.SetParent(platform.target, worldPositionStays: false);
        course.Fly(At(6f), PilotCourse.Graph(
            PilotCourse.Point("start", At(6f), Move.Run, "deck"),
            PilotCourse.Point("deck", deck.Transform, Move.Jump, "far"),
            PilotCourse.Point("far", At(16.2f), Move.Jump, "end"),
            PilotCourse.Point("end", At(19f), Move.Run)));
        var decks = new List<(PlayerState State, Vector3 Offset)>();
        // The offset is taken at the moment of the switch, because the deck has moved on by the
        // time the run is over.
        course.Player.StateChanged += state => decks.Add((state, course.Feet - deck.Transform.Position));

        Assert.True(course.FlyToTheEnd(20f), "The pilot should get across; the feet are at " + course.Feet);

        Assert.Equal(2, course.Switches.Count(entry => entry.State is JumpState));
        // Skipping to the first jump leaves out the walking before it, so the next WalkState is
        // the landing on the platform.
        var onDeck = decks.SkipWhile(entry => entry.State is not JumpState).First(entry => entry.State is WalkState).Offset;
        Assert.True(MathF.Abs(onDeck.X) < 2f && MathF.Abs(onDeck.Z) < 2f, "The first jump should land on the platform, not " + onDeck + " off its middle.");
        // Zipping the track with itself shifted by one gives the distance between neighbouring
        // positions; less than a millimetre counts as standing still.
        var stillSteps = course.Track.Zip(course.Track.Skip(1), Vector3.Distance).Count(step => step < 0.001f);
        // At 0.02 seconds a step, more than 50 still steps are needed.
        Assert.True(stillSteps * 0.02f > 1f, "The player should have waited at the edge for the platform.");
        Assert.True(course.LowestFeet > High - 0.3f, "The player fell to " + course.LowestFeet);
    }

    [Fact]
    public void It_climbs_a_ladder_by_pushing_into_it_and_steps_off_at_the_top()
    {
        var lane = PlayerCourse.LadderLane;
        var top = PlayerCourse.LadderWallTop;
        course.Fly(new Vector3(lane, 0f, 0f), PilotCourse.Graph(
            PilotCourse.Point("start", new Vector3(lane, 0f, 0f), Move.Run, "foot"),
            PilotCourse.Point("foot", new Vector3(lane, 0f, PlayerCourse.LadderWallFace - 1f), Move.Run, "top"),
            PilotCourse.Point("top", new Vector3(lane, top, PlayerCourse.LadderWallFace + 0.9f), Move.Ladder, "end"),
            PilotCourse.Point("end", new Vector3(lane, top, PlayerCourse.LadderWallFace + 4f), Move.Run)));

        Assert.True(course.FlyToTheEnd(8f), "The pilot should get up; the feet are at " + course.Feet);

        Assert.True(course.WasIn<LadderState>());
        // Reaching the top by jumping would defeat the test, so no jump is allowed on the whole
        // way.
        Assert.DoesNotContain(course.Switches, entry => entry.State is JumpState);
        Assert.Equal(top, course.Feet.Y, 0.1f);
    }

    [Fact]
    public void It_runs_onto_a_jump_pad_and_flies_to_the_trampoline_point_on_high_ground()
    {
        var lane = PlayerCourse.PadLane;
        var pad = PlayerCourse.PadCentre;
        // The high ground is 4 up and starts 4 metres past the pad's centre; the point to land on
        // is 1.2 metres in from its edge.
        PilotCourse.Ground(new Vector3(lane, 4f, pad + 4f), 6f);
        course.Fly(new Vector3(lane, 0f, 0f), PilotCourse.Graph(
            PilotCourse.Point("start", new Vector3(lane, 0f, 0f), Move.Run, "pad"),
            PilotCourse.Point("pad", new Vector3(lane, 0f, pad), Move.Run, "high"),
            PilotCourse.Point("high", new Vector3(lane, 4f, pad + 5.2f), Move.Trampoline, "end"),
            PilotCourse.Point("end", new Vector3(lane, 4f, pad + 8.5f), Move.Run)));

        Assert.True(course.FlyToTheEnd(8f), "The pilot should get up; the feet are at " + course.Feet);

        Assert.Equal(4f, course.Feet.Y, 0.1f);
        // Standing on the high ground gives a height of only 4, so a peak above 5 has to come from
        // the flight.
        Assert.True(course.Track.Max(position => position.Y) > 5f, "The pad, not a plain jump, should have thrown the player up.");
    }

    [Fact]
    public void It_crouches_under_a_low_roof_and_stands_up_past_it()
    {
        var lane = PlayerCourse.TunnelLane;
        // No waypoint marks the roof, so the pilot has to notice it and crouch without help from
        // the graph.
        course.Fly(new Vector3(lane, 0f, 0f), PilotCourse.Graph(
            PilotCourse.Point("start", new Vector3(lane, 0f, 0f), Move.Run, "end"),
            PilotCourse.Point("end", new Vector3(lane, 0f, PlayerCourse.TunnelEnd + 4f), Move.Run)));

        Assert.True(course.FlyToTheEnd(10f), "The pilot should get through; the feet are at " + course.Feet);

        // Single also rules out standing up and crouching again on the way through.
        var crouched = Assert.Single(course.Switches, entry => entry.State is CrouchState).Feet;
        Assert.True(crouched.Z < PlayerCourse.TunnelStart, "It should crouch before the roof, not at " + crouched.Z);
        var stood = course.Switches.Last(entry => entry.State is WalkState).Feet;
        Assert.True(stood.Z > PlayerCourse.TunnelEnd, "It should stand only past the roof, not at " + stood.Z);
        Assert.IsType<WalkState>(course.Player.CurrentState);
    }

    [Fact]
    public void At_a_held_point_it_stands_until_the_way_is_clear_and_then_goes_on()
    {
        PilotCourse.Ground(At(0f), 16f);
        var clear = false;
        // Kept in a variable so that the hold can be added to the waypoint's own object below.
        var held = PilotCourse.Point("held", At(6f), Move.Run, "end");
        course.Fly(At(1f), PilotCourse.Graph(
            PilotCourse.Point("start", At(1f), Move.Run, "held"),
            held,
            PilotCourse.Point("end", At(14f), Move.Run)));
        var hold = held.transform.GameObject.AddComponent<RouteHold>();
        // The lambda reads the local variable at each call, so setting clear to true later opens
        // the hold without touching it.
        hold.IsClear = () => clear;

        // Five metres take well under a second at 7 m/s, so after three seconds the player has
        // long been waiting.
        course.Course.Host.StepSeconds(3f);
        var waited = course.Feet;
        course.Course.Host.StepSeconds(1f);

        Assert.InRange(waited.Z, 6f - RoutePilot.ReachRadius, 6f);
        // Exact equality is meant: a waiting player must not creep or sway during the extra
        // second.
        Assert.Equal(waited, course.Feet);
        clear = true;
        Assert.True(course.FlyToTheEnd(3f), "The pilot should go on once clear; the feet are at " + course.Feet);
    }

    [Fact]
    public void A_step_of_the_body_is_never_longer_than_the_fastest_move_takes_in_a_physics_step()
    {
        PilotCourse.Ground(At(0f), 8f);
        PilotCourse.Ground(At(11f), 8f);
        course.Fly(At(1f), PilotCourse.Graph(
            PilotCourse.Point("start", At(1f), Move.Run, "landing"),
            PilotCourse.Point("landing", At(12.2f), Move.Jump, "end"),
            PilotCourse.Point("end", At(17f), Move.Run)));

        Assert.True(course.FlyToTheEnd(6f));

        // Running at 7 m/s and falling: well under half a metre a step.
        var longest = course.Track.Zip(course.Track.Skip(1), Vector3.Distance).Max();
        // Running at 7 m/s covers 0.14 metres in a step of 0.02 seconds, and the upper bound
        // leaves room for the fall. The lower bound fails a player who hardly moved.
        Assert.InRange(longest, 0.05f, 0.3f);
    }
}
