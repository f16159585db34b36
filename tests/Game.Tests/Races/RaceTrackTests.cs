/*
 * Checks the races on two levels: the stage plans as plain data, and the scenes entered through
 * RaceGame. The plan tests need only a host and the player's config, and compare widths, jump gaps
 * and obstacle timings from stage to stage. The scene tests wait for a player and then inspect
 * pieces, colliders, obstacles, bots and waypoint graphs. TheWay turns a graph into one path,
 * while WidestJump, Fastest and Hardest reduce stages to single numbers with neutral values where
 * a kind of step is absent.
 */
using Engine.Physics;
using Game.Bots;
using Game.Content.Player;
using Game.Content.Races;
using Game.Content.Races.Horror;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Obstacles;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Races;

/// <summary>What the races are made of: their plans of stages, and the scenes built from them.</summary>
public sealed class RaceTrackTests
{
    /// <summary>The kinds of step that are jumped, and those whose obstacle moves to a timing its seconds set.</summary>
    private static readonly StepKind[] Jumps = [StepKind.Jump, StepKind.LavaJump, StepKind.ElectricJump, StepKind.FadingHop];
    private static readonly StepKind[] Timed = [StepKind.Ferry, StepKind.Swing, StepKind.Shuttle, StepKind.SwingBridge, StepKind.FadingTile, StepKind.SweepingArm, StepKind.Spinner];

    private static IReadOnlyList<StagePlan> Stages => RaceOneScene.Stages;

    private static IEnumerable<CourseStep> Steps(StepKind kind) => Stages.SelectMany(stage => stage.Steps).Where(step => step.Kind == kind);

    /// <summary>A stage's hardest plain jump and fastest moving platform (0 and infinity when it has none).</summary>
    private static (float Gap, float Seconds) Hardest(StagePlan stage) => (
        stage.Steps.Where(step => step.Kind == StepKind.Jump).Select(step => step.Gap).DefaultIfEmpty(0f).Max(),
        stage.Steps.Where(step => step.Kind is StepKind.Ferry or StepKind.Swing).Select(step => step.Seconds).DefaultIfEmpty(float.PositiveInfinity).Min());

    [Fact]
    public void Each_stage_is_as_hard_as_the_one_before_or_harder_and_every_jump_stays_well_within_reach()
    {
        using var game = new GameTestHost();
        var config = PlayerContent.Shipped();

        Assert.True(Stages.Count >= 10);
        Assert.All(new[] { StepKind.Jump, StepKind.Ladder, StepKind.JumpPad, StepKind.Ferry, StepKind.Swing }, kind => Assert.NotEmpty(Steps(kind)));
        // These starting values let the first stage pass whatever its gap or platform speed.
        var gapSoFar = 0f;
        var secondsSoFar = float.PositiveInfinity;
        for (var i = 0; i < Stages.Count; i++)
        {
            // The two neutral values act differently. A stage without moving platforms yields
            // infinity and is excused below, but one without a plain jump yields 0 and fails as
            // soon as an earlier stage had a jump.
            var (gap, seconds) = Hardest(Stages[i]);
            Assert.True(gap >= gapSoFar, "Stage " + (i + 1) + "'s widest jump is narrower than an earlier one.");
            Assert.True(float.IsInfinity(seconds) || seconds <= secondsSoFar, "Stage " + (i + 1) + " has a slower moving platform than an earlier one.");
            Assert.True(i == 0 || Stages[i].Width <= Stages[i - 1].Width, "Stage " + (i + 1) + " is wider than the one before.");
            // The records keep the hardest value so far, so a stage is measured against all
            // earlier ones and not just its neighbour.
            gapSoFar = MathF.Max(gapSoFar, gap);
            secondsSoFar = MathF.Min(secondsSoFar, seconds);
        }

        // Taking off a stride before the edge, a gentle jump clears the gap with a quarter of its reach to spare.
        Assert.All(Steps(StepKind.Jump), step => Assert.True(step.Gap + 0.6f <= 0.75f * JumpReach.Distance(config, step.Rise), "A gap of " + step.Gap + " m rising " + step.Rise + " m is too much for the first race."));
    }

    [Theory]
    [InlineData(RaceOneScene.Name)]
    [InlineData(RaceTwoScene.Name)]
    [InlineData(RaceThreeScene.Name)]
    [InlineData(RaceTwelveScene.Name)]
    public void The_scene_has_a_numbered_plate_and_a_waypoint_graph_on_every_stage_a_fall_volume_under_it_all_coins_and_bots(string race)
    {
        using var game = new RaceGame(race, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 120));
        var pieces = RaceGame.Race.MapPieces;

        Assert.Equal(RaceGame.StagesOf(race).Count, pieces.Count);
        // Plates must be numbered 1, 2, 3 and so on in the order of the pieces.
        Assert.Equal(Enumerable.Range(1, pieces.Count), pieces.Select(piece => piece._MapStart!.MapNumber));
        Assert.True(pieces[^1].isLast);
        for (var i = 0; i < pieces.Count; i++)
        {
            // Each stage's path must start at its own plate and end at the very Transform of the
            // next plate, so the graphs join without a gap. The last stage has no next plate, and
            // its path must end in a despawn point.
            var way = TheWay(pieces[i].botController!);
            Assert.Same(pieces[i]._MapStart!.Transform, way[0].transform);
            if (i + 1 < pieces.Count)
            {
                Assert.Same(pieces[i + 1]._MapStart!.Transform, way[^1].transform);
            }
            else
            {
                Assert.Equal(BotsController.MovementType.Despawn, way[^1].movementType);
            }

            // The track runs towards larger Z, so a smaller Z means earlier on the way.
            var end = pieces[i].mapEnd!.Transform.Position.Z;
            Assert.True(pieces[i].adOnCheckpoint!.Transform.Position.Z < end, "The ad checkpoint comes before the end.");
        }

        // Single also asserts that the scene has exactly one fall volume.
        var fall = Assert.Single(RaceGame.FindAll<LowLevel>()).GetComponent<BoxCollider>()!.Bounds;
        // Only solid boxes without a rigidbody count as ground; triggers and bodies that may move
        // are left out.
        var ground = RaceGame.FindAll<BoxCollider>().Where(box => !box.IsTrigger && box.AttachedRigidbody is null).Select(box => box.Bounds).ToList();
        Assert.True(fall.Max.Y < ground.Min(box => box.Min.Y), "The fall volume lies under all the ground.");
        // Containment is checked in X and Z only, since the height was compared above. A body that
        // drops straight down from the edge of the ground therefore comes down over the fall
        // volume.
        Assert.All(ground, box => Assert.True(box.Min.X > fall.Min.X && box.Max.X < fall.Max.X && box.Min.Z > fall.Min.Z && box.Max.Z < fall.Max.Z));

        // This is a total for the race: one stage may have fewer than two coins if others make up
        // for it.
        Assert.True(RaceGame.FindAll<Coin>().Count >= 2 * pieces.Count);
        Assert.Equal(2, RaceGame.FindAll<AdvancedBot>().Count);
    }

    [Theory]
    [InlineData(RaceOneScene.Name, new[] { typeof(Ladder), typeof(Batoot), typeof(MovingPart) })]
    [InlineData(RaceTwoScene.Name, new[] { typeof(Ladder), typeof(Batoot), typeof(MovingPart), typeof(RotatingPart), typeof(PlatformTimer) })]
    [InlineData(RaceThreeScene.Name, new[] { typeof(PunchPart), typeof(RotatingPart), typeof(Rotator), typeof(DeadlyZone), typeof(Electricity), typeof(SpawnerController), typeof(BallsArea), typeof(PlatformTimer), typeof(MovingPart), typeof(Ladder) })]
    public void Each_race_has_its_obstacles(string race, Type[] obstacles)
    {
        using var game = new RaceGame(race, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 120));

        var components = RaceGame.FindAll<Engine.Core.Component>();
        // Types are compared exactly, so a component derived from the wanted obstacle does not
        // satisfy the check.
        Assert.All(obstacles, obstacle => Assert.Contains(components, component => component.GetType() == obstacle));
    }

    [Theory]
    [InlineData(RaceTwoScene.Name, 8)]
    [InlineData(RaceThreeScene.Name, 12)]
    [InlineData(RaceTwelveScene.Name, 10)]
    public void Each_stage_asks_at_least_as_much_as_the_one_before_and_every_jump_stays_within_reach(string race, int fewestStages)
    {
        using var game = new GameTestHost();
        var config = PlayerContent.Shipped();
        var stages = RaceGame.StagesOf(race);

        Assert.True(stages.Count >= fewestStages);
        // Starts at the second stage because each is compared with those before it. Width is
        // compared with the previous stage alone, which is enough, as the widths then never grow
        // along the race.
        for (var i = 1; i < stages.Count; i++)
        {
            var stage = "Stage " + (i + 1) + " of " + race;
            Assert.True(stages[i].Width <= stages[i - 1].Width, stage + " is wider than the one before.");
            // A stage without jumps counts as 0, so it passes only if no stage before it has a
            // jump either.
            Assert.True(WidestJump(stages[i]) >= WidestJump(stages.Take(i)), stage + "'s widest jump is narrower than an earlier one.");
            foreach (var kind in Timed)
            {
                // Each kind is compared with itself alone. With 4 s on one stage, none on the next
                // and 3.5 s on the third, the second is skipped as infinite and the third passes
                // against 4. The first stage to use a kind passes against infinity.
                var seconds = Fastest(stages[i], kind);
                Assert.True(float.IsInfinity(seconds) || seconds <= Fastest(stages.Take(i), kind), stage + " has a slower " + kind + " than an earlier one.");
            }
        }

        // Taking off a stride before the edge, a jump clears the gap with a sixth of its reach to spare.
        var jumps = stages.SelectMany(stage => stage.Steps).Where(step => Jumps.Contains(step.Kind));
        // A gap of 2.8 m plus the 0.6 m stride is 3.4 m, which needs a reach of at least 4 m,
        // since 0.85 times 4 is 3.4. The reach is worked out for the rise of that step.
        Assert.All(jumps, step => Assert.True(step.Gap + 0.6f <= 0.85f * JumpReach.Distance(config, step.Rise), "A gap of " + step.Gap + " m rising " + step.Rise + " m is out of reach."));
    }

    [Fact]
    public void Race_2_is_crossed_on_foot_every_point_of_the_way_is_run_climbed_dropped_to_or_thrown_to_by_a_pad()
    {
        using var game = new RaceGame(RaceTwoScene.Name, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 120));

        var moves = RaceGame.Race.MapPieces.SelectMany(piece => TheWay(piece.botController!)).Select(point => point.movementType).Distinct();
        // The first argument is the allowed set. A movement type missing from the race is fine,
        // but one outside the set, such as a jump, fails.
        Assert.Subset(new HashSet<BotsController.MovementType> { BotsController.MovementType.Run, BotsController.MovementType.Ladder, BotsController.MovementType.Fall, BotsController.MovementType.Trampoline, BotsController.MovementType.Despawn }, moves.ToHashSet());
        // A race whose way needs no jump must not show the jump button.
        Assert.False(RaceGame.Find<DesktopControls>()!.JumpButton!.GameObject.ActiveInHierarchy);
    }

    private static float WidestJump(StagePlan stage) => WidestJump([stage]);

    /// <summary>
    /// Max throws on an empty sequence of floats, so stages without jumps are given 0.
    /// </summary>
    private static float WidestJump(IEnumerable<StagePlan> stages) =>
        stages.SelectMany(stage => stage.Steps).Where(step => Jumps.Contains(step.Kind)).Select(step => step.Gap).DefaultIfEmpty(0f).Max();

    private static float Fastest(StagePlan stage, StepKind kind) => Fastest([stage], kind);

    /// <summary>The shortest seconds of <paramref name="kind"/> in <paramref name="stages"/>; infinity where there is none.</summary>
    private static float Fastest(IEnumerable<StagePlan> stages, StepKind kind) =>
        stages.SelectMany(stage => stage.Steps).Where(step => step.Kind == kind).Select(step => step.Seconds).DefaultIfEmpty(float.PositiveInfinity).Min();

    [Theory]
    [InlineData(RaceOneScene.Name)]
    [InlineData(RaceTwoScene.Name)]
    [InlineData(RaceThreeScene.Name)]
    public void Bots_run_the_first_stage_onto_the_second_plate_which_gives_them_its_graph(string race)
    {
        using var game = new RaceGame(race, autoplay: false);

        // One bot is enough, and the limit of 3600 frames is a minute at 60 a second.
        Assert.True(game.StepUntil(() => RaceGame.FindAll<AdvancedBot>().Exists(bot => bot.checkpointsCount >= 2), 60 * 60), "A bot should reach the second plate within a minute.");
    }

    /// <summary>The points of a graph along first followers, as a player goes, from its entry point on.</summary>
    private static List<BotsController.Point> TheWay(BotsController graph)
    {
        var points = graph.GetProperPoints();
        var way = new List<BotsController.Point> { points[0] };
        // The count bound ends the walk if the points form a loop: with n points the list stops
        // growing at n + 1 entries. A graph must have at least one point, or taking the entry
        // point throws.
        while (way[^1].nextPoints.Count > 0 && way.Count <= points.Count)
        {
            way.Add(way[^1].nextPoints[0]);
        }

        return way;
    }

    [Theory]
    [InlineData(RaceOneScene.Name)]
    [InlineData(RaceTwoScene.Name)]
    public void The_player_placed_on_the_first_plate_has_their_shadow_on_its_raised_surface(string race)
    {
        using var game = new RaceGame(race, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 300));
        // Gives the newly placed player a second to come to rest before the shadow is measured.
        game.Host.StepSeconds(1f);

        var shadow = game.Player!.GetComponentInChildren<Engine.Rendering.BlobShadow>()!;
        var plate = RaceGame.Race.MapPieces[0].GetComponentInChildren<MapFinish>()!.FinishPlate!;
        // Extents are half sizes, so a centre at 0.1 with an extent of 0.05 puts the top at 0.15.
        // The shadow must lie strictly above that to be visible on the plate.
        var surfaceTop = plate.Bounds.Center.Y + plate.Bounds.Extents.Y;
        Assert.True(shadow.IsOnGround);
        Assert.True(shadow.GroundPoint.Y > surfaceTop, $"The shadow at {shadow.GroundPoint.Y} lies under the plate's surface at {surfaceTop}.");
    }
}
