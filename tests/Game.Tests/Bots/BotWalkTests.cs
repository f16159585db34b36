/*
 * Walks bots along small waypoint graphs in a headless game and checks where they go, what their
 * animator shows and when they are removed. A test builds points with BotCourse, starts a bot
 * through Run, or through Spawn followed by Initialize, and then advances game time with Watch,
 * StepUntil or the host's own steps. States that exist only mid-walk are gathered in Watch
 * callbacks and asserted afterwards, because a finished or destroyed bot no longer shows them.
 * xUnit creates a new instance of the class per test case, so the course and its Removed list are
 * not shared between tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Game.Bots;
using Game.Modes;
using Game.Player;
using MovementType = Game.Bots.BotsController.MovementType;

namespace Game.Tests.Bots;

/// <summary>Bots walking waypoint graphs on the headless game: their moves, plates, pits and hazards.</summary>
public sealed class BotWalkTests : IDisposable
{
    private readonly BotCourse course = new();

    public void Dispose() => course.Dispose();

    [Fact]
    public void A_bot_runs_jumps_climbs_and_drops_along_its_graph_to_the_point_without_followers()
    {
        // The links run entry, run, jump, ladder, top, drop. The last point names no follower, and
        // that is what ends the walk.
        var graph = BotCourse.Graph(
            "Piece",
            BotCourse.Point("entry", Vector3.Zero, next: "run"),
            BotCourse.Point("run", new Vector3(0f, 0f, 4f), next: "jump"),
            BotCourse.Point("jump", new Vector3(0f, 1f, 8f), MovementType.Jump, 1.5f, "ladder"),
            BotCourse.Point("ladder", new Vector3(0f, 4f, 8.5f), MovementType.Ladder, next: "top"),
            BotCourse.Point("top", new Vector3(0f, 4f, 11f), next: "drop"),
            BotCourse.Point("drop", new Vector3(0f, 0f, 14f), MovementType.Fall));
        var bot = course.Run(graph, Vector3.Zero);
        var animator = bot.animator!;
        var peak = float.MinValue;
        var colliderWasOff = false;
        var climbed = false;
        var heldStates = new HashSet<string>();

        course.Watch(15f, () =>
        {
            var feet = bot.Transform.Position;
            // The ladder climbs to height 4 from z 8.5, which would hide the top of the jump.
            // Sampling only before z 8.2 keeps the peak to the jump: target height 1 plus power
            // 1.5 gives 2.5.
            if (feet.Z < 8.2f)
            {
                peak = MathF.Max(peak, feet.Y);
            }

            // The collider is off only for part of the walk, so the flag latches once it has been
            // seen and survives later frames.
            colliderWasOff |= !bot.botCollider!.Enabled;
            climbed |= animator.GetBool(AnimatorFields.IsClimbing) && !animator.GetBool(AnimatorFields.IsGrounded);
            heldStates.Add(animator.GetCurrentStateName());
        });

        Assert.False(bot.isOnPath);
        Assert.False(bot.IsDestroyed);
        Assert.Empty(course.Removed);
        Near.Equal(new Vector3(0f, 0f, 14f), bot.Transform.Position);

        // The arc rises to the target's height plus the point's power, whatever the jump's length.
        Assert.InRange(peak, 2.45f, 2.55f);
        Assert.True(colliderWasOff, "the collider stayed on through the jump");
        Assert.True(bot.botCollider!.Enabled);
        Assert.True(climbed, "never climbed");
        Assert.False(animator.GetBool(AnimatorFields.IsClimbing));
        Assert.True(animator.GetBool(AnimatorFields.IsGrounded));
        // Superset takes the required states first and passes if the bot also went through others.
        Assert.Superset(new HashSet<string> { "Jump", "Climbing", "Falling", "Idle" }, heldStates);
        Assert.Equal(0f, animator.GetFloat(AnimatorFields.Velocity));
    }

    [Fact]
    public void A_run_turns_the_bot_about_the_vertical_axis_only_and_ramps_its_velocity_up_and_down()
    {
        // The target lies 2 m higher over 8 m of ground, so a bot turned straight at it would
        // pitch up by about 14 degrees. The checks on Forward and Up below would catch that tilt.
        var graph = BotCourse.Graph(
            "Ramp",
            BotCourse.Point("entry", Vector3.Zero, next: "up"),
            BotCourse.Point("up", new Vector3(8f, 2f, 0f)));
        var bot = course.Run(graph, Vector3.Zero);
        course.Host.StepSeconds(1f);

        Assert.InRange(bot.animator!.GetFloat(AnimatorFields.Velocity), 0.99f, 1f);
        Assert.True(Vector3.Distance(Vector3.UnitX, bot.Transform.Forward) < 1e-3f, "faces " + bot.Transform.Forward);
        Assert.True(Vector3.Distance(Vector3.UnitY, bot.Transform.Up) < 1e-3f);

        course.StepUntil(() => !bot.isOnPath, 3f, "arrived");
        Near.Equal(new Vector3(8f, 2f, 0f), bot.Transform.Position);
        // The velocity parameter fades after arrival instead of dropping at once, so the exact
        // zero is checked only 0.6 s later.
        course.Host.StepSeconds(0.6f);
        Assert.Equal(0f, bot.animator.GetFloat(AnimatorFields.Velocity));
    }

    [Fact]
    public void A_bot_aims_anywhere_inside_seven_tenths_of_a_points_area()
    {
        var target = BotCourse.Point("wide", new Vector3(0f, 0f, 10f));
        // Half of the size is 5 by 2, and seven tenths of that is 3.5 by 1.4. Around the centre at
        // z 10 this gives x from -3.5 to 3.5 and z from 8.6 to 11.4.
        target.size = new Vector3(10f, 0f, 4f);
        var graph = BotCourse.Graph("Area", BotCourse.Point("entry", Vector3.Zero, next: "wide"), target);
        var landings = new List<Vector3>();
        for (var i = 0; i < 12; i++)
        {
            var bot = course.Run(graph, Vector3.Zero);
            course.StepUntil(() => !bot.isOnPath, 10f, "arrived");
            landings.Add(bot.Transform.Position);
            // The landed bot is destroyed before the next one starts, so the twelve runs do not
            // meet.
            EngineObject.Destroy(bot.GameObject);
        }

        Assert.All(landings, spot =>
        {
            Assert.InRange(spot.X, -3.5f, 3.5f);
            Assert.InRange(spot.Z, 8.6f, 11.4f);
            Assert.Equal(0f, spot.Y);
        });
        // The range checks alone would also pass for a bot that goes to the exact centre. With
        // draws spread evenly over the 7 m width, twelve landings within 1 m of the middle would
        // come up about three times in ten million.
        Assert.True(landings.Exists(spot => MathF.Abs(spot.X) > 1f), "all landed in the middle");
    }

    [Fact]
    public void Pauses_and_wandering_stretch_a_walk_by_at_most_their_longest_draws()
    {
        var points = new List<BotsController.Point>();
        for (var i = 0; i < 12; i++)
        {
            // The twelfth point, p11, gets no follower, so twelve points make eleven runs.
            var next = i < 11 ? new[] { "p" + (i + 1) } : [];
            points.Add(BotCourse.Point("p" + i, new Vector3(0f, 0f, 2f * i), next: next));
        }

        var bot = course.Spawn(Vector3.Zero, withPauses: true);
        bot.Initialize(BotCourse.Graph("Line", [.. points]).GetProperPoints(), false);
        var started = course.Host.Runtime.Clock.Time;
        course.StepUntil(() => !bot.isOnPath, 120f, "finished the line");
        var walked = course.Host.Runtime.Clock.Time - started;

        // Eleven runs of 2 m at 4 m/s, each turning for 0.8 s; wandering inside an empty area is one more turn.
        const float moves = 11f * 0.8f;
        // A run can add a pause of 2 s, a wandering turn of 0.8 s and another pause of 2 s, 4.8 s
        // in all. Over eleven runs that is 52.8 s on top of 8.8 s of moving, so the accepted time
        // runs from 10.8 s to 62.6 s. The lower bound also fails a walk in which hardly any pause
        // was drawn.
        const float longestExtras = 11f * (2f + 0.8f + 2f);
        Assert.InRange(walked, moves + 2f, moves + longestExtras + 1f);
    }

    [Fact]
    public void A_bot_spawned_on_stage_one_takes_the_graphs_of_plates_two_and_three_and_is_removed_at_plate_four()
    {
        var pieces = new List<MapPiece>();
        for (var stage = 1; stage <= 4; stage++)
        {
            // Stages start at z 0, 10, 20 and 30. The last point of one graph is the centre of the
            // next plate, so following a graph to its end carries the bot onto the plate that
            // hands over the next one.
            var start = 10f * (stage - 1);
            var graph = BotCourse.Graph(
                "Graph " + stage,
                BotCourse.Point("entry", new Vector3(0f, 0f, start), next: "middle"),
                BotCourse.Point("middle", new Vector3(0f, 0f, start + 5f), next: "next plate"),
                BotCourse.Point("next plate", new Vector3(0f, 0f, start + 10f)));
            var piece = new GameObject("Piece " + stage).AddComponent<MapPiece>();
            piece.botController = graph;
            piece._MapStart = BotCourse.Trigger("Plate " + stage, new Vector3(0f, 0.5f, start), new Vector3(4f, 1f, 4f)).GameObject.AddComponent<MapFinish>();
            piece.Init(stage);
            pieces.Add(piece);
        }

        // Plate one reaches from z -2 to 2, so a bot set down at z 3 is already past it and gets
        // its first graph from the direct Initialize call below.
        var bot = course.Spawn(new Vector3(0f, 0f, 3f));
        bot.Initialize(pieces[0].botController!.GetProperPoints(), false);
        // Read now because the bot is destroyed by the time its name is compared with that of its
        // first child.
        var look = bot.Transform.GetChild(0).Name;
        var farthest = 0f;
        // Once the bot is destroyed its position is no longer read, and the last value stays.
        course.Watch(20f, () => farthest = bot.IsDestroyed ? farthest : MathF.Max(farthest, bot.Transform.Position.Z));

        Assert.Equal(new[] { bot.GameObject }, course.Removed);
        Assert.True(bot.IsDestroyed);
        // The test's own Initialize call and plates two, three and four make up the count of 4.
        Assert.Equal(4, bot.checkpointsCount);
        Assert.Equal(look, bot.Name);
        // Plate four is 4 m deep around z 30, so its near edge is at z 28. The bot goes when it
        // touches that edge, not when it reaches the centre.
        Assert.InRange(farthest, 27f, 28.5f);
    }

    [Fact]
    public void A_bot_given_an_empty_graph_is_removed_at_once()
    {
        var bot = course.Spawn(Vector3.Zero);

        bot.Initialize([], false);

        Assert.Equal(new[] { bot.GameObject }, course.Removed);
        // The removal is reported inside the Initialize call itself, while the destruction is
        // checked after one more frame.
        course.Host.Step();
        Assert.True(bot.IsDestroyed);
    }

    [Theory]
    [InlineData(MovementType.MoveToPit, 0f)]
    [InlineData(MovementType.JumpToPit, 1.5f)]
    public void A_bot_that_fails_into_a_pit_sinks_fifteen_metres_in_two_and_a_half_seconds_and_is_removed(MovementType move, float rise)
    {
        var pit = new Vector3(0f, -2f, 6f);
        var graph = BotCourse.Graph(
            "Pit",
            BotCourse.Point("entry", Vector3.Zero, next: "pit"),
            BotCourse.Point("pit", pit, move, 1.5f));
        var bot = course.Run(graph, Vector3.Zero);
        // Starting from the bot's own height makes the peak 0 for MoveToPit even if the sampled
        // frames are already on the way down.
        var peak = bot.Transform.Position.Y;
        var arrived = -1f;
        var lowest = float.MaxValue;
        var state = string.Empty;
        course.Watch(8f, () =>
        {
            if (bot.IsDestroyed)
            {
                // After removal the callback samples nothing, so state and lowest keep the values
                // of the last frame in which the bot existed.
                return;
            }

            state = bot.animator!.GetCurrentStateName();
            var feet = bot.Transform.Position;
            peak = MathF.Max(peak, feet.Y);
            lowest = MathF.Min(lowest, feet.Y);
            // The negative start value marks that the pit has not been reached. Only the first
            // frame within a millimetre of the point sets the time, since the bot sinks away from
            // it afterwards.
            if (arrived < 0f && Vector3.Distance(pit, feet) < 1e-3f)
            {
                arrived = course.Host.Runtime.Clock.Time;
            }
        });

        Assert.Equal(new[] { bot.GameObject }, course.Removed);
        Assert.True(arrived > 0f, "never reached the pit");
        // Fifteen metres below the pit at -2 is -17. The last sample can come shortly before the
        // end of the fall, so anything down from -16.5 is accepted.
        Assert.InRange(lowest, pit.Y - 15f - 1e-3f, pit.Y - 14.5f);

        // A jump into a pit rises from the bot's own height, not the pit's.
        Assert.InRange(peak, rise - 0.01f, rise + 0.01f);
        Assert.Equal("Falling", state);
    }

    [Fact]
    public void Bots_running_into_a_deadly_zone_all_die_and_disappear_two_and_a_half_seconds_later()
    {
        BotCourse.Trigger("Spikes", new Vector3(0f, 0.5f, 6f), new Vector3(4f, 1f, 2f)).GameObject.AddComponent<DeadlyZone>();
        var graph = BotCourse.Graph(
            "Danger",
            BotCourse.Point("entry", Vector3.Zero, next: "spikes"),
            BotCourse.Point("spikes", new Vector3(0f, 0f, 8f), MovementType.RunIntoDanger));
        var first = course.Run(graph, Vector3.Zero);
        // The half second between the two starts separates the deaths, so the removal order is
        // known and can be compared as a sequence at the end.
        course.Host.StepSeconds(0.5f);
        var bots = new[] { first, course.Run(graph, Vector3.Zero) };
        var deaths = new (float At, string State, float Z)[2];
        var removals = new float[2];
        course.Watch(6f, () =>
        {
            for (var i = 0; i < bots.Length; i++)
            {
                var bot = bots[i];
                if (bot.IsDestroyed)
                {
                    // Keeps the time of the first frame in which the bot was found destroyed,
                    // since the callback goes on running after it.
                    removals[i] = removals[i] > 0f ? removals[i] : course.Host.Runtime.Clock.Time;
                }
                else if (deaths[i].State is null && bot.animator!.GetCurrentStateName().StartsWith("Death", StringComparison.Ordinal))
                {
                    // State is null until a death has been recorded, so time and place belong to
                    // the first frame of the death animation.
                    deaths[i] = (course.Host.Runtime.Clock.Time, bot.animator.GetCurrentStateName(), bot.Transform.Position.Z);
                }
            }
        });

        for (var i = 0; i < bots.Length; i++)
        {
            Assert.Contains(deaths[i].State, new[] { "Death1", "Death2" });
            // The zone is 2 m deep around z 6 and so begins at z 5. The bot dies at that edge and
            // does not run on to its point at z 8.
            Assert.InRange(deaths[i].Z, 4.5f, 5.5f);
            Assert.InRange(removals[i] - deaths[i].At, 2.4f, 2.6f);
        }

        Assert.Equal(new[] { bots[0].GameObject, bots[1].GameObject }, course.Removed);
    }

    [Fact]
    public void A_bot_that_dies_in_a_pause_stays_dead_when_the_pause_runs_out()
    {
        // A third of the bots pause before and after each point: among twelve, some are pausing when they die.
        var bots = new List<AdvancedBot>();
        for (var lane = 0; lane < 12; lane++)
        {
            var line = BotCourse.Graph(
                "Lane " + lane,
                BotCourse.Point("start", new Vector3(3f * lane, 0f, 0f), next: "middle"),
                BotCourse.Point("middle", new Vector3(3f * lane, 0f, 2f), next: "end"),
                BotCourse.Point("end", new Vector3(3f * lane, 0f, 4f)));
            var bot = course.Spawn(new Vector3(3f * lane, 0f, 0f), withPauses: true);
            // Equal ends leave no chance in the length of a pause: it lasts 2 s. The same holds
            // for the pause after the movements.
            bot.waitBeforeWalkingAround = new Vector2(2f, 2f);
            bot.waitAfterAllMovements = new Vector2(2f, 2f);
            bot.Initialize(line.GetProperPoints(), false);
            bots.Add(bot);
        }

        // A 2 m run takes 0.8 s, so a pause that follows it lasts from 0.8 s to 2.8 s and is under
        // way at 1.5 s. It then runs out while the dead bot still waits for removal, which is the
        // moment this test is about.
        course.Host.StepSeconds(1.5f);
        bots.ForEach(bot => bot.OnDeath());
        course.Host.StepSeconds(AdvancedBot.DeathSeconds + 0.1f);

        Assert.All(bots, bot => Assert.True(bot.IsDestroyed, bot.Name + " got up and walked on."));
    }

    [Fact]
    public void No_trigger_sees_a_bot_in_the_air_so_it_jumps_over_a_deadly_zone_unharmed()
    {
        // The box fills heights 0 to 2.5 at z 3 to 5, and the jump peaks at 1.5 near z 4. The bot
        // therefore passes through the zone, and it lives because triggers do not see it, not
        // because it clears the top.
        BotCourse.Trigger("Spikes", new Vector3(0f, 1.25f, 4f), new Vector3(4f, 2.5f, 2f)).GameObject.AddComponent<DeadlyZone>();
        var graph = BotCourse.Graph(
            "Over",
            BotCourse.Point("entry", Vector3.Zero, next: "far side"),
            BotCourse.Point("far side", new Vector3(0f, 0f, 8f), MovementType.Jump, 1.5f));
        var bot = course.Run(graph, Vector3.Zero);

        course.StepUntil(() => !bot.isOnPath, 5f, "landed");
        // Three seconds outlast the 2.5 s between a death and the removal, so a death during the
        // jump would show up here.
        course.Host.StepSeconds(3f);

        Assert.False(bot.IsDestroyed);
        Assert.Empty(course.Removed);
        Near.Equal(new Vector3(0f, 0f, 8f), bot.Transform.Position);
    }

    [Fact]
    public void A_bot_handed_a_new_graph_mid_walk_finishes_the_old_one_first_and_then_walks_the_newest()
    {
        var first = BotCourse.Graph(
            "First",
            BotCourse.Point("entry", Vector3.Zero, next: "end"),
            BotCourse.Point("end", new Vector3(0f, 0f, 8f)));
        // This graph leads to negative x and the newest one to positive x, so the final position
        // tells which was walked.
        var skipped = BotCourse.Graph("Skipped", BotCourse.Point("entry", new Vector3(0f, 0f, 8f), next: "aside"), BotCourse.Point("aside", new Vector3(-8f, 0f, 8f)));
        var newest = BotCourse.Graph("Newest", BotCourse.Point("entry", new Vector3(0f, 0f, 8f), next: "right"), BotCourse.Point("right", new Vector3(8f, 0f, 8f)));
        var bot = course.Run(first, Vector3.Zero);
        course.Host.StepSeconds(0.5f);

        bot.Initialize(skipped.GetProperPoints(), false);
        bot.Initialize(newest.GetProperPoints(), false);
        course.Host.StepSeconds(0.5f);
        // One second into an 8 m walk at 4 m/s the bot should be about halfway. An x of exactly 0
        // shows that neither new graph has bent its course.
        Assert.InRange(bot.Transform.Position.Z, 1f, 7f);
        Assert.Equal(0f, bot.Transform.Position.X);

        // The end of the first graph could also leave isOnPath false, so the position is needed to
        // show that the newest graph was walked.
        course.StepUntil(() => !bot.isOnPath && bot.Transform.Position.X > 7.99f, 8f, "walked the newest graph");
        // The count rises with each Initialize call, including the one whose graph was never
        // walked.
        Assert.Equal(3, bot.checkpointsCount);
    }

    [Theory]
    [InlineData("Race 6", true, true)]
    [InlineData("Race 8", true, true)]
    [InlineData("Race 6", false, false)]
    [InlineData("Race 3", true, false)]
    public void In_the_maze_and_the_park_a_randomly_placed_bot_starts_on_any_point_of_its_graph(string scene, bool isRandomPlacement, bool isPlaced)
    {
        SceneManager.Register(scene, _ => { });
        SceneManager.LoadScene(scene);
        course.Host.Step();
        var spots = new[] { new Vector3(20f, 0f, 0f), new Vector3(0f, 0f, 20f), new Vector3(-20f, 0f, 0f) };
        // The points have no followers, so a bot stays where it was put and its position right
        // after Initialize is its starting point.
        var graph = BotCourse.Graph("Spread", BotCourse.Point("a", spots[0]), BotCourse.Point("b", spots[1]), BotCourse.Point("c", spots[2]));
        var starts = new HashSet<Vector3>();
        for (var i = 0; i < 12; i++)
        {
            var bot = course.Spawn(Vector3.Zero);
            bot.Initialize(graph.GetProperPoints(), isRandomPlacement);
            starts.Add(bot.Transform.Position);
            EngineObject.Destroy(bot.GameObject);
        }

        if (isPlaced)
        {
            Assert.Subset(new HashSet<Vector3>(spots), starts);
            // If the three points are equally likely, twelve bots share a single one about once in
            // 177,000 runs.
            Assert.True(starts.Count > 1, "every bot started on the same point");
        }
        else
        {
            // None of the three spots is the origin, so finding only the origin shows that the
            // bots were left where they spawned.
            Assert.Equal(new[] { Vector3.Zero }, starts);
        }
    }
}
