/*
 * Checks the rolling obstacles from single parts up to whole courses: a ball's growth, kick and
 * speed limit, a track's trampolines and hops, the two spawners, and balls running from a spawner
 * into a sink. The small tests build parts by hand and compare exact numbers; the long ones use
 * the game's factories, step through seconds or minutes of play and bound what is left.
 * ObstacleWorld runs one physics step of 0.02 s a frame, so frame counts convert straight to time.
 * Objects made from a template are found by its name with (Clone) added.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;
using Game.Content.Obstacles;
using Game.Obstacles;

namespace Game.Tests.Obstacles;

/// <summary>Rolling obstacles: balls under their own gravity, the path rollers with their hops, the spawners and the sink.</summary>
public sealed class RollingTests : IDisposable
{
    private readonly ObstacleWorld world = new();

    public void Dispose() => world.Dispose();

    private static CustomGravityRoll FloatingBall()
    {
        // High up with no floor beneath, so nothing but the ball's own gravity and kick can change
        // its speed.
        var ball = ObstacleWorld.Thing("Ball", new Vector3(0f, 10f, 0f));
        ball.Transform.LocalScale = new Vector3(2f);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        return ball.AddComponent<CustomGravityRoll>();
    }

    [Fact]
    public void A_ball_grows_in_over_a_second_at_rest_then_is_kicked_down_its_slope_within_the_allowed_angle()
    {
        var roll = FloatingBall();
        world.RunTo(0.5f);
        // The component keeps itself disabled while the ball grows, and so neither kicks it nor
        // pulls it.
        Assert.False(roll.Enabled);
        // Growth follows an out-quad curve: halfway through the second it has covered 1 - 0.5² =
        // 0.75 of the full scale of 2, which is 1.5.
        Assert.Equal(2f * 0.75f, roll.Transform.LocalScale.X, 0.06f);
        Assert.Equal(Vector3.Zero, roll.rb!.Velocity);
        // The engine's gravity is off because the component applies its own, which here points
        // along +Z.
        Assert.False(roll.rb.UseGravity);

        world.RunTo(1.1f);
        Assert.True(roll.Enabled);
        Assert.Equal(new Vector3(2f), roll.Transform.LocalScale);
        var velocity = roll.rb.Velocity;
        Assert.Equal(0f, velocity.Y, 0.001f);
        // The kick may turn up to 15 degrees from the slope, which limits its sideways share to
        // the force times sin 15°. The lower bound makes sure that it did turn.
        Assert.InRange(MathF.Abs(velocity.X), 0.001f, roll.kickForce * MathF.Sin(15f * MathF.PI / 180f));

        world.RunFor(1f);
        Assert.Equal(velocity.X, roll.rb.Velocity.X, 0.001f);
        // Speed is cut to the maximum before the step's gravity is added, so a ball at its limit
        // reads up to one step of gravity above it.
        Assert.InRange(roll.rb.Velocity.Z, roll.maxSpeed, roll.maxSpeed + (roll.gravityStrength * Time.FixedDeltaTime) + 0.001f);
    }

    [Theory]
    [InlineData(4f, 14f)]
    [InlineData(-3f, -15f)]
    [InlineData(2f, 6f)]
    public void A_ball_is_held_to_its_top_speed_along_its_gravity_either_way_and_keeps_its_sideways_speed(float sideways, float along)
    {
        var roll = FloatingBall();
        world.RunTo(1.1f);
        // The velocity is set after the ball has grown in and been kicked, so the single step
        // below works on these numbers alone.
        roll.rb!.Velocity = new Vector3(sideways, 0f, along);

        world.Host.Step();

        var velocity = roll.rb.Velocity;
        Assert.Equal(sideways, velocity.X, 0.001f);
        var oneStepOfGravity = roll.gravityStrength * Time.FixedDeltaTime;
        // Only the part along gravity is limited, and it keeps its sign: a ball going too fast
        // uphill is cut to minus the maximum, then gains one step of gravity downhill.
        var expected = MathF.Abs(along) > roll.maxSpeed ? MathF.CopySign(roll.maxSpeed, along) : along;
        Assert.Equal(expected + oneStepOfGravity, velocity.Z, 0.001f);
    }

    [Theory]
    [InlineData(0, new float[0])]
    [InlineData(1, new[] { 0.5f })]
    [InlineData(2, new[] { 11f / 30f, 19f / 30f })]
    public void Preparing_a_track_spreads_none_one_or_two_trampolines_over_its_middle(int count, float[] fractions)
    {
        var track = RollingObstacles.RollingTrack(null, Vector3.Zero, new Vector3(0f, 0f, -30f));
        var start = track.startPoint!.Position;
        var end = track.endPoint!.Position;
        // This first call leaves its own random trampolines behind, so the second has to clear
        // them for the counts below to hold.
        track.Prepare();
        // The seed is chosen right before the call, because any other random draw in between would
        // use up the wanted number. Draws run from 0 to 2.
        world.NextRangeWillBe(0, 3, count);
        track.Prepare();
        world.Host.Step();

        Assert.Equal(fractions.Length, track.trampolinePoints.Count);
        for (var i = 0; i < fractions.Length; i++)
        {
            // One trampoline sits at the middle. Two sit 4/30 of the track either side of it:
            // 15/30 - 4/30 = 11/30 and 15/30 + 4/30 = 19/30.
            Near.Equal(Vector3.Lerp(start, end, fractions[i]), track.trampolinePoints[i], 0.0001f, what: "trampoline " + (i + 1));
        }

        var trampolines = ObstacleWorld.Roots("Track trampoline(Clone)");
        // The objects must match the listed points in number, place and order, so leftovers from
        // the first call would show here.
        Assert.Equal(track.trampolinePoints, trampolines.Select(trampoline => trampoline.Transform.Position));
    }

    [Fact]
    public void A_track_rolls_its_obstacle_along_the_path_with_a_hop_at_each_trampoline_spinning_forward_and_starts_over()
    {
        var track = ObstacleWorld.Thing("Track", Vector3.Zero).AddComponent<RollSpawner>();
        track.startPoint = ObstacleWorld.Thing("Start", new Vector3(0f, 1f, 0f)).Transform;
        track.endPoint = ObstacleWorld.Thing("End", new Vector3(0f, 1f, -80f)).Transform;
        track.objectsToSpawn.Add(new Template("Roller", _ => { }));
        track.fullDuration = 8f;
        track.trampolinePoints.Add(new Vector3(0f, 1f, -40f));
        // One frame runs before the track is switched on, and the start time is read after it, so
        // all later times count from the switch.
        world.Host.Step();
        var started = world.Time;
        track.SetActive(true);
        var roller = track.pickedObject!.Transform;
        world.RunTo(started + 0.25f);
        // The roller turns forward as it goes towards -Z, so after a quarter turn its own up axis
        // points along the path.
        Near.Equal(new Vector3(0f, 0f, -1f), Vector3.Transform(Vector3.UnitY, roller.Rotation), 0.1f, what: "the roller's top a quarter turn on");

        // 40 m of 80 in 4 s; up to 7 m over the hop in 0.9 s; down 10 m on in 0.35 s; then the last
        // 32 m of path take 3.2 s, starting 20 m short of where the landing left it.
        foreach (var (after, where) in new[]
        {
            (2f, new Vector3(0f, 1f, -20f)),
            (4.45f, new Vector3(0f, 4.5f, -49f)),
            (5.075f, new Vector3(0f, 4.5f, -63f)),
            (6.85f, new Vector3(0f, 1f, -74f)),
            (9.45f, new Vector3(0f, 1f, -10f)),
        })
        {
            // The hop starts at 4 s and Z -40, peaks at 4.9 s and Z -58, and lands at 5.25 s and Z
            // -68. At 6.85 s half of the remaining 3.2 s have gone, and -74 is midway from there
            // to the end at -80. The lap ends at 8.45 s, so 9.45 s is one second, or 10 m, into
            // the next.
            world.RunTo(started + after);
            Near.Equal(where, roller.Position, 0.5f, what: "the roller " + after + " s in");
        }

        track.SetActive(false);
        world.Host.Step();
        // Switching off removes the roller as well as stopping it, and the track lets go of its
        // reference.
        Assert.True(roller.IsDestroyed);
        Assert.Null(track.pickedObject);
    }

    [Fact]
    public void A_spawner_drops_its_template_every_two_seconds_where_it_stands()
    {
        var spawner = ObstacleWorld.Thing("Spawner", new Vector3(3f, 4f, 5f)).AddComponent<Spawner>();
        spawner.prefab = new Template("Crate", _ => { });

        foreach (var (seconds, count) in new[] { (1.9f, 0), (2.1f, 1), (3.9f, 1), (4.1f, 2), (6.1f, 3) })
        {
            // The times lie 0.1 s either side of a drop, which pins the interval to two seconds
            // and shows that nothing falls at the start.
            world.RunTo(seconds);
            var crates = ObstacleWorld.Roots("Crate(Clone)");
            Assert.Equal(count, crates.Count);
            Assert.All(crates, crate => Assert.Equal(new Vector3(3f, 4f, 5f), crate.Transform.Position));
        }
    }

    [Fact]
    public void A_spawner_controller_waits_until_switched_on_then_drops_at_random_points_2_to_4_s_apart_until_switched_off()
    {
        var drops = new List<float>();
        var points = new[] { new Vector3(-4f, 2f, 0f), new Vector3(4f, 2f, 0f) };
        var controller = ObstacleWorld.Thing("Dropper", Vector3.Zero).AddComponent<SpawnerController>();
        foreach (var point in points)
        {
            controller.pointToSpawn.Add(ObstacleWorld.Thing("Point", point).Transform);
        }

        controller.objectsPrefabs.Add(new Template("Ball", _ => drops.Add(world.Time)));
        // The controller starts out disabled, and only SetActive gets it going.
        Assert.False(controller.Enabled);
        world.RunTo(10f);
        Assert.Empty(drops);

        controller.SetActive(true);
        world.RunTo(40f);
        controller.SetActive(false);
        var dropped = drops.Count;
        world.RunTo(50f);

        Assert.Equal(dropped, drops.Count);
        // The first drop comes right at the switch, without waiting for an interval.
        Assert.InRange(drops[0], 10f, 10.05f);
        // In 30 s, gaps of 4 s give at least 7 drops by whole-number division, and gaps of 2 s
        // give 15 plus the one at the switch.
        Assert.InRange(dropped, 30 / 4, (30 / 2) + 1);
        for (var i = 1; i < drops.Count; i++)
        {
            // A gap can run one physics step over, since a drop waits for the next step after its
            // time is up.
            Assert.InRange(drops[i] - drops[i - 1], 2f - 0.001f, 4f + 0.021f);
        }

        // Compared as sets: both points must have been used, and nothing may have dropped anywhere
        // else.
        Assert.Equal(points.ToHashSet(), ObstacleWorld.Roots("Ball(Clone)").Select(ball => ball.Transform.Position).ToHashSet());
    }

    [Fact]
    public void Dropped_balls_roll_down_into_the_sink_which_swallows_only_balls()
    {
        var floor = ObstacleWorld.Thing("Floor", new Vector3(0f, -0.5f, 10f)).AddComponent<BoxCollider>();
        // The floor's top lies at height 0 and is level, so the balls roll only because their own
        // gravity pulls them along Z.
        floor.Size = new Vector3(10f, 1f, 40f);
        RollingObstacles.BallSpawner(null, new Vector3(0f, RollingObstacles.BallDiameter / 2f, 0f), Vector3.UnitZ);
        RollingObstacles.Sink(null, new Vector3(0f, 3f, 20f), new Vector3(10f, 6f, 2f));
        // The crate stands inside the sink's box for the whole run, so it is left alone for what
        // it is, not for where it is.
        var crate = ObstacleWorld.Thing("Crate", new Vector3(3f, 2f, 20f));
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>().IsKinematic = true;

        var farthest = 0f;
        // Fifty steps make a second, so this is 12 s of play.
        for (var i = 0; i < 50 * 12; i++)
        {
            world.Host.Step();
            foreach (var ball in ObstacleWorld.Roots("Rolling ball(Clone)"))
            {
                farthest = MathF.Max(farthest, ball.Transform.Position.Z);
            }
        }

        // The sink is 2 m deep around Z 20. Balls must get as far as its near side at 19 m, less
        // about their own radius, and must not come out behind it.
        Assert.InRange(farthest, 18f, 20.5f);
        // With a drop each two seconds, a handful would have piled up by now if the sink had not
        // taken them.
        Assert.InRange(ObstacleWorld.Roots("Rolling ball(Clone)").Count, 1, 3);
        Assert.False(crate.IsDestroyed);
    }

    [Fact]
    public void A_ball_the_sink_swallows_is_dropped_again_by_its_spawner_grown_in_from_nothing_at_rest()
    {
        var floor = ObstacleWorld.Thing("Floor", new Vector3(0f, -0.5f, 5f)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(10f, 1f, 20f);
        var drop = new Vector3(0f, RollingObstacles.BallDiameter / 2f, 0f);
        RollingObstacles.BallSpawner(null, drop, Vector3.UnitZ);
        RollingObstacles.Sink(null, new Vector3(0f, 3f, 8f), new Vector3(10f, 6f, 2f));
        // Holds each ball's active state from the frame before. A swallowed ball is switched off,
        // not destroyed, so a change from inactive to active marks one handed out again.
        var wasActive = new Dictionary<GameObject, bool>();
        var comebacks = 0;

        for (var i = 0; i < 50 * 20; i++)
        {
            world.Host.Step();
            foreach (var ball in ObstacleWorld.Roots("Rolling ball(Clone)"))
            {
                var active = ball.ActiveSelf;
                if (active && wasActive.TryGetValue(ball, out var before) && !before)
                {
                    comebacks++;
                    Near.Equal(drop, ball.Transform.Position, 0.01f, what: "a ball handed out again");
                    // Caught in the first frame after its return, the ball must still be small.
                    // One that kept its old scale would be at full size here.
                    Assert.True(ball.Transform.LocalScale.X < RollingObstacles.BallDiameter / 2f, "A ball handed out again should grow in from nothing.");
                    // Without a reset the ball would come back with the speed it had when the sink
                    // took it.
                    Assert.Equal(Vector3.Zero, ball.GetComponent<Rigidbody>()!.Velocity);
                }

                wasActive[ball] = active;
            }
        }

        Assert.True(comebacks >= 3, "The spawner should drop the swallowed balls again; it did so " + comebacks + " times.");
        // About ten drops fit into 20 s, so four different balls at most means that the spawner
        // reuses them.
        Assert.InRange(wasActive.Count, 1, 4);
    }

    [Fact]
    public void Balls_that_never_reach_a_sink_go_back_to_their_spawner_after_a_minute_so_they_never_pile_up()
    {
        // No sink: every ball rolls off the end of the floor and on along its slope for ever.
        var floor = ObstacleWorld.Thing("Floor", new Vector3(0f, -0.5f, 5f)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(10f, 1f, 10f);
        var drop = new Vector3(0f, RollingObstacles.BallDiameter / 2f, 0f);
        RollingObstacles.BallSpawner(null, drop, Vector3.UnitZ);

        world.RunFor(59f);
        // Drops at 2, 4 and so on up to 58 s make 29 balls, none of them old enough yet to be
        // taken back.
        var droppedInTheFirstMinute = ObstacleWorld.Roots("Rolling ball(Clone)").Count;
        world.RunFor(5f * 60f);

        // One ball every two seconds, each gone after sixty: about thirty at a time, however long the play.
        Assert.InRange(droppedInTheFirstMinute, 28, 31);
        // Inactive balls are counted too, so the five further minutes, with some 150 more drops,
        // have added next to no objects beyond the thirty or so in play.
        Assert.InRange(ObstacleWorld.Roots("Rolling ball(Clone)").Count, 30, 32);
        // The count of active balls may fall just short of the total, as one or two wait to be
        // used again.
        Assert.InRange(ObstacleWorld.Roots("Rolling ball(Clone)").Count(ball => ball.ActiveSelf), 29, 31);
    }
}
