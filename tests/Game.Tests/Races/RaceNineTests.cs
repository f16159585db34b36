/*
 * Plays the open-world race headless and checks its start, bots, route, goal, falls, camera
 * fading, balls and layout. The tests start their own RaceNineGame and call Arrive before touching
 * the player, then step the host and read the live scene through RaceGame's static finders.
 * Expected places come from HillLayout, so moving a terrace or a run moves most expectations with
 * it. Frame budgets are written as 60 frames to a second, and conditions given to StepUntil often
 * record extremes on the way as well as deciding when to stop.
 */
using System.Numerics;
using Engine.CameraRig;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using Game.Bots;
using Game.Content.Races.OpenWorld;
using Game.Items.Galleries;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Obstacles;
using Game.Player;

namespace Game.Tests.Races;

/// <summary>"Race 9", the open-world hill, played headless: where the player starts, the bots that roam it, the way to the top, falling off, the balls and the world itself.</summary>
public sealed class RaceNineTests
{
    /// <summary>The bots in the race: those resting in the spawner's pool are switched off.</summary>
    private static List<AdvancedBot> Bots => RaceGame.FindAll<AdvancedBot>().Where(bot => !bot.IsDestroyed && bot.GameObject.ActiveSelf).ToList();

    [Fact]
    public void The_player_starts_on_a_spawn_point_facing_up_the_hill_chosen_at_random_with_a_hud_without_stages()
    {
        // Gathers the distinct spawn points over six seeds. Two different ones are enough to pass,
        // as several seeds may well land on the same point.
        var chosen = new HashSet<int>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6 })
        {
            using var game = new RaceNineGame(seed);
            var player = game.Arrive();
            // Half a second lets the player settle, since the grounded check below would fail on a
            // body still dropping into place.
            game.Host.StepSeconds(0.5f);

            // The index is -1 unless the player is within 0.3 m of a point across the ground,
            // within 0.6 m in height, and facing nearly straight along +Z.
            var point = RaceNineGame.SpawnPointUnder(player);
            Assert.True(point >= 0, "Seed " + seed + " placed the player at " + RaceNineGame.Feet + " facing " + player.Transform.Forward + ", on no spawn point.");
            chosen.Add(point);
            Assert.True(player.IsGrounded);

            var settings = RacePrefsSet.instance!;
            Assert.Equal(RaceNineScene.Name, settings.CurrentLevel!.SceneName);
            Assert.False(settings.stagePanel!.ActiveSelf, "An open world has no stages to count.");
            Assert.False(settings.skipLevelButton!.ActiveSelf);
            Assert.Empty(RaceController.instance!.MapPieces);
        }

        Assert.True(chosen.Count >= 2, "Different seeds should start the player on different spawn points; all started on " + string.Join(", ", chosen) + ".");
    }

    [Fact]
    public void Bots_appear_and_roam_the_hill_on_their_own_and_are_topped_up_to_the_limit_and_no_further()
    {
        using var game = new RaceNineGame();
        game.Arrive();
        var spawner = RaceGame.Find<AdvancedBotsController>()!;

        Assert.Equal(RaceNineScene.BotsAtStart, Bots.Count);
        // Keeps the highest count seen in any checked frame. The wait stops at the limit, so
        // comparing this value afterwards shows that the count did not overshoot on the way.
        var most = 0;
        var highest = float.MinValue;
        var travelled = new Dictionary<AdvancedBot, Vector3>();
        Assert.True(
            game.Host.StepUntil(
                () =>
                {
                    var bots = Bots;
                    most = Math.Max(most, bots.Count);
                    foreach (var bot in bots)
                    {
                        travelled.TryAdd(bot, bot.Transform.Position);
                        highest = MathF.Max(highest, bot.Transform.Position.Y);
                    }

                    // The count must be at the limit in this very frame, while the height is a
                    // record: the bot that climbed may have come down again since.
                    return bots.Count == spawner.botsLimit && highest > HillLayout.Terraces[1].Top - 0.5f;
                },
                60 * 60),
            "Within a minute the bots should be topped up to " + spawner.botsLimit + " and one should have climbed to the second terrace; there are " + Bots.Count + ", the highest got to " + highest + " m.");
        Assert.Equal(spawner.botsLimit, most);
        Assert.All(Bots, bot => Assert.True(bot.isOnPath, bot.Name + " stands still."));

        // Two more spawn delays give the spawner time to add a bot too many, which the next check
        // would catch.
        game.Host.StepSeconds(2f * spawner.delay);
        Assert.Equal(spawner.botsLimit, Bots.Count);

        Bots[0].OnDeath();
        // Waits just past the death time, so that the dead bot has left the active list but its
        // replacement has not yet come; one further delay must then bring the count back to the
        // limit.
        game.Host.StepSeconds(AdvancedBot.DeathSeconds + 0.1f);
        Assert.Equal(spawner.botsLimit - 1, Bots.Count);
        game.Host.StepSeconds(spawner.delay);
        Assert.Equal(spawner.botsLimit, Bots.Count);
    }

    /// <summary>
    /// The driver takes each point's first follower: the main way (ramp, stairs, ladder, jump pad,
    /// stairs). With the followers turned round it takes the last ones instead: the west way (two
    /// ladders, the lookout's bridge, the upper ramp).
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(2, true)]
    public void The_driver_walks_a_player_from_the_spawn_point_to_the_summit_by_the_controls_alone(int seed, bool westWay)
    {
        using var game = new RaceNineGame(seed);
        var player = game.Arrive();
        game.Host.StepSeconds(0.5f);
        var graph = RaceGame.Find<RegularGameModeHelper>()!.botsController!;
        if (westWay)
        {
            // Reverses the follower lists in place, and before the pilot is handed the graph, so
            // that its first choice at a fork becomes what was the last one.
            graph.points.ForEach(point => point.nextPointIDs.Reverse());
        }

        var controls = PilotControls.Find(SceneManager.GetActiveScene(), player)!;
        // From here the pilot works the player's controls while the loop below only steps and
        // watches. No AutoplayRun is involved.
        RoutePilot.Fly(player, controls, [graph], 0);
        var lowest = float.MaxValue;
        var crossedFromTheLookout = false;

        var onTop = game.Host.StepUntil(
            () =>
            {
                var feet = RaceNineGame.Feet;
                lowest = MathF.Min(lowest, feet.Y);
                // Stays true once set. Being west of the second terrace's edge and no more than
                // half a metre below the lookout's top marks the west way.
                crossedFromTheLookout |= feet.X < HillLayout.Terraces[1].Min.X && feet.Y > HillLayout.Lookout.Top - 0.5f;
                // Being grounded is part of the goal, so flying past the summit within 1.5 m does
                // not end the wait.
                return player.IsGrounded && Vector3.Distance(RaceNineGame.Feet, HillLayout.Summit) < 1.5f;
            },
            60 * 90);

        Assert.True(onTop, "The player should reach the summit within 90 s; it got stuck at " + RaceNineGame.Feet + ".");
        Assert.True(lowest > -0.5f, "The player fell on the way, down to " + lowest + " m.");
        // Works in both directions: the west way must pass the lookout and the main way must not,
        // which shows that reversing the followers really changed the route.
        Assert.Equal(westWay, crossedFromTheLookout);
        // A player placed anew after a death would be another object, so this rules out a climb
        // that succeeded only on a second attempt.
        Assert.Same(player, RaceNineGame.Player);
    }

    [Fact]
    public void The_goal_shows_the_summits_height_and_the_autoplay_climbs_there_and_ends_won()
    {
        using var game = new RaceNineGame();
        // The autoplay begins before the player has arrived, with a budget of 7,200 frames, or two
        // minutes.
        var autoplay = AutoplayRun.Begin(RaceNineScene.Name, 60 * 120);
        game.Arrive();
        game.Host.Step();
        var goal = RaceGame.Find<SummitGoal>()!;
        Assert.Equal("To the summit: 18 m up", goal.caption!.Text);
        // SingleOrDefault throws on two matches and gives null on none, so exactly one arrow
        // passes.
        Assert.NotNull(RaceGame.FindAll<Game.Obstacles.HoveringMarker>().SingleOrDefault(marker => marker.Name == "Summit arrow"));

        Assert.True(game.Host.StepUntil(() => autoplay.Outcome != AutoplayOutcome.Playing, 60 * 120), "The autoplay should end.");

        Assert.Equal(AutoplayOutcome.Won, autoplay.Outcome);
        Assert.True(goal.IsReached);
        Assert.Equal("You reached the summit!", goal.caption.Text);
        var clock = Game.Modes.Timing.RaceClock.instance!;
        Assert.False(clock.IsRunning, "The summit should stop the race timer.");
        // An exact comparison works because the clock has stopped; a running one would have moved
        // past the stored time.
        Assert.Equal(clock.Elapsed, Game.Modes.Timing.BestTimes.Best(RaceNineScene.Name));
        Assert.True(clock.Elapsed > 1f);
        Assert.True(Vector3.Distance(RaceNineGame.Feet, HillLayout.Summit) < 5f, "The player should stand on the summit, not at " + RaceNineGame.Feet + ".");
        Assert.True(game.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void Falling_off_the_world_starts_the_player_again_on_a_spawn_point_without_a_skip_offer_however_often_it_happens()
    {
        using var game = new RaceNineGame();
        var first = game.Arrive();
        // Two falls have gone before: a race with stages would now offer to skip one for a video.
        Preferences.SetInt(GameCanvas.DeathCountKey, 2);
        // Puts the body 5 m outside the meadow's edge and clears its speed, so it drops there
        // instead of carrying on with its earlier motion.
        first.Rigidbody.Position = new Vector3(HillLayout.Meadow.Max.X + 5f, 1f, 0f);
        first.Rigidbody.Velocity = Vector3.Zero;

        var skipShown = false;
        // The wait ends on either event, a skip screen or a new player, within ten seconds. A skip
        // screen shown even for one frame stays recorded and fails the next check. While no player
        // exists the pattern does not match, so the gap between the two players is waited out.
        Assert.True(game.Host.StepUntil(() => (skipShown |= GameCanvas.instance?.SkipScreen?.ActiveInHierarchy == true) | (RaceNineGame.Player is { } again && !ReferenceEquals(again, first)), 60 * 10), "The race should place the player again after the fall.");
        Assert.False(skipShown, "An open world has no stage to skip.");
        game.Host.StepSeconds(0.5f);

        Assert.True(RaceNineGame.SpawnPointUnder(RaceNineGame.Player!) >= 0, "The player started again at " + RaceNineGame.Feet + ".");
        Assert.Equal(RaceNineScene.Name, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void A_terrace_between_the_camera_and_the_player_below_its_cliff_fades_but_never_the_ground_underfoot()
    {
        using var game = new RaceNineGame();
        var player = game.Arrive();
        var first = HillLayout.Terraces[0];
        var second = HillLayout.Terraces[1];
        // Stands the player on the first terrace, 4 m before the near edge of the second one, so
        // that the higher terrace can come between the player and the camera.
        player.Rigidbody.Position = new Vector3(-10f, first.Top, second.Min.Y - 4f);
        var orbit = RaceGame.Find<OrbitCamera>()!;
        var fader = RaceGame.Find<FadeObjectBlockingObject>()!;
        var fading = RaceGame.FindAll<FadingObject>();
        // Terraces are recognised by their centre seen from above. Single throws unless exactly
        // one fading object lies within a centimetre of it.
        var upper = fading.Single(terrace => Vector2.Distance(new Vector2(terrace.Transform.Position.X, terrace.Transform.Position.Z), second.Centre) < 0.01f);
        var underfoot = fading.Single(terrace => Vector2.Distance(new Vector2(terrace.Transform.Position.X, terrace.Transform.Position.Z), first.Centre) < 0.01f);

        // The camera just over the upper terrace's top, looking back over its edge at the player below.
        orbit.XAxis.Value = 180f;
        orbit.YAxis.Value = 0.5f;
        // Raises the camera in small steps until its orbit height, counted from the first terrace,
        // clears the second one's top by half a metre. Stopping at the first step that does keeps
        // the view low enough for the edge to remain in the way.
        while (first.Top + orbit.OrbitAt(orbit.YAxis.Value).Height < second.Top + 0.5f)
        {
            orbit.YAxis.Value += 0.005f;
        }

        game.Host.StepSeconds(1f);
        Assert.True(Camera.Main!.Transform.Position.Y > second.Top, "The camera should be over the terrace behind the player looking out.");
        // The list must hold the upper terrace and nothing else, so the terrace underfoot is ruled
        // out here too.
        Assert.Equal([upper], fader.ObjectsBlockingView);
        Assert.True(upper.Materials[0].Color.A < 0.5f);

        orbit.XAxis.Value = 0f;
        game.Host.StepSeconds(2f);
        Assert.Empty(fader.ObjectsBlockingView);
        // Expects exactly 1, so the fade back has to finish at full opacity within the two seconds
        // and not merely come close.
        Assert.Equal(1f, upper.Materials[0].Color.A);
        Assert.Equal(1f, underfoot.Materials[0].Color.A);
    }

    [Fact]
    public void Balls_roll_from_their_spawner_down_the_run_into_the_sink_and_do_not_pile_up()
    {
        using var game = new RaceNineGame();
        game.Arrive();
        var lowestZ = float.MaxValue;
        var most = 0;

        // Steps frame by frame for 30 seconds, because a ball that strays must be noticed while it
        // exists; those destroyed are left out of the count.
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            game.Host.Step();
            var balls = RaceGame.FindAll<CustomGravityRoll>().Where(ball => !ball.IsDestroyed).ToList();
            most = Math.Max(most, balls.Count);
            foreach (var ball in balls)
            {
                var at = ball.Transform.Position;
                Assert.True(at.Y > -1f, "A ball left the run and fell, at " + at + ".");
                Assert.InRange(at.X, HillLayout.BallRunTop.X - 4f, HillLayout.BallRunTop.X + 4f);
                // The balls roll towards smaller z, so the lowest value is the farthest any of
                // them got.
                lowestZ = MathF.Min(lowestZ, at.Z);
            }
        }

        // Each ball lives about ten seconds from its spawner to the sink: five at most, one every two seconds.
        Assert.True(lowestZ < HillLayout.BallRunFoot.Z - 2f, "The balls should roll past the run's foot into the sink; the farthest got to z = " + lowestZ + ".");
        // The sink's far edge is its centre less half its depth: centred on z = -40 and 6 m deep,
        // it would end at -43.
        Assert.True(lowestZ > HillLayout.BallSinkTop.Z - (HillLayout.BallSinkSize.Z / 2f), "A ball rolled on past the sink, to z = " + lowestZ + ".");
        // The lower bound shows that balls keep coming, the upper one that the sink removes them;
        // six leaves room for one above the expected five.
        Assert.InRange(most, 3, 6);
    }

    [Fact]
    public void The_world_has_galleries_on_its_stand_rows_a_fall_volume_under_all_ground_coins_and_a_graph_on_the_ground_the_bots_never_run_out_of()
    {
        using var game = new RaceNineGame();
        game.Arrive();

        var galleries = RaceGame.FindAll<SkinGalleryController>().Select(gallery => gallery.Transform.Position)
            .Concat(RaceGame.FindAll<ItemGalleryController>().Select(gallery => gallery.Transform.Position)).ToList();
        foreach (var row in HillLayout.StandRows)
        {
            // A row counts as filled when one gallery of either kind lies within half its length
            // and depth and within half a metre of its height.
            Assert.Contains(galleries, at => MathF.Abs(at.X - row.Centre.X) < row.Length / 2f && MathF.Abs(at.Z - row.Centre.Z) < row.Depth / 2f && MathF.Abs(at.Y - row.Centre.Y) < 0.5f);
        }

        Assert.Single(RaceGame.FindAll<SkinPreviewSpecial>());

        var fall = Assert.Single(RaceGame.FindAll<LowLevel>()).GetComponent<BoxCollider>()!.Bounds;
        // Ground means solid boxes without a rigidbody, which leaves out triggers and boxes moved
        // by physics.
        var ground = RaceGame.FindAll<BoxCollider>().Where(box => !box.IsTrigger && box.AttachedRigidbody is null).Select(box => box.Bounds).ToList();
        Assert.True(fall.Max.Y < ground.Min(box => box.Min.Y));
        // The fall volume must reach beyond the ground on all four sides, so that a body leaving
        // over any edge still drops into it.
        Assert.All(ground, box => Assert.True(box.Min.X > fall.Min.X && box.Max.X < fall.Max.X && box.Min.Z > fall.Min.Z && box.Max.Z < fall.Max.Z));

        Assert.True(RaceGame.FindAll<CoinSpawner>().Count >= 15);
        Assert.NotEmpty(RaceGame.FindAll<Coin>());
        Assert.True(RaceGame.FindAll<Ladder>().Count >= 3);
        Assert.True(RaceGame.FindAll<Batoot>().Count >= 2);
        // Other ball areas may exist as long as they also carry a LowLevel; exactly one must be
        // without.
        Assert.Single(RaceGame.FindAll<BallsArea>(), sink => sink.GetComponent<LowLevel>() is null);

        var points = RaceGame.Find<RegularGameModeHelper>()!.botsController!.GetProperPoints();
        // A waypoint may lack a follower only where bots are meant to go into a pit, as the way
        // ends there.
        Assert.All(points, point => Assert.True(
            point.nextPoints.Count > 0 || point.movementType == BotsController.MovementType.MoveToPit,
            "Bots run out of way at " + point.transform.Position + "."));
        // Differing counts would mean that a follower's ID was not matched by a point in the list.
        Assert.All(points, point => Assert.Equal(point.nextPointIDs.Count, point.nextPoints.Count));

        // Every point a bot runs, climbs, bounces or drops to stands on walkable ground (at most a step below its top), not in the air or inside a cliff.
        foreach (var point in points.Where(point => point.movementType != BotsController.MovementType.MoveToPit))
        {
            var at = point.transform.Position;
            Assert.True(Physics.Raycast(at + Vector3.UnitY, -Vector3.UnitY, out var underfoot, 3f), "No ground under the waypoint at " + at + ".");
            // The ray starts 1 m above the waypoint, so a distance of 1 is ground level with it.
            // The range accepts ground from just under 0.4 m above the point, the step, down to
            // just under 0.05 m below it.
            Assert.True(underfoot.Distance is > 0.6f and < 1.05f, "The waypoint at " + at + " is not on the ground, which is at " + underfoot.Point + ".");
        }
    }
}
