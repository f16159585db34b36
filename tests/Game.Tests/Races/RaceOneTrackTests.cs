/*
 * Checks the first race twice over: its static stage plans for rising difficulty, and the scene
 * built from them for plates, waypoint graphs, fall volume, coins and bots. Hardest and Steps
 * reduce the plans to comparable figures, while TheWay walks a stage's graph as a player would.
 * The scene tests run the real game with autoplay off, so only the bots move along the course by
 * themselves.
 */
using Engine.Physics;
using Game.Bots;
using Game.Content.Player;
using Game.Content.Races;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Obstacles;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Races;

/// <summary>What "Race 1" is made of: its plan of stages, and the scene built from it.</summary>
[Collection(GameProcessCollection.Name)]
public sealed class RaceOneTrackTests
{
    private static IReadOnlyList<StagePlan> Stages => RaceOneScene.Stages;

    /// <summary>
    /// Gathers the steps of one kind from all stages in course order; the result is empty when no
    /// stage uses that kind.
    /// </summary>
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
        // Starting from 0 and infinity lets the first stage pass whatever its figures are.
        var gapSoFar = 0f;
        var secondsSoFar = float.PositiveInfinity;
        for (var i = 0; i < Stages.Count; i++)
        {
            var (gap, seconds) = Hardest(Stages[i]);
            // Compared with the widest gap so far, not just the previous stage's. A stage without
            // a plain jump counts as 0, so once one stage has such a jump, every later stage needs
            // one at least as wide.
            Assert.True(gap >= gapSoFar, "Stage " + (i + 1) + "'s widest jump is narrower than an earlier one.");
            // A stage without moving platforms is let through and leaves the record unchanged: 4
            // s, none, 3 s passes, but 4 s, none, 5 s fails.
            Assert.True(float.IsInfinity(seconds) || seconds <= secondsSoFar, "Stage " + (i + 1) + " has a slower moving platform than an earlier one.");
            Assert.True(i == 0 || Stages[i].Width <= Stages[i - 1].Width, "Stage " + (i + 1) + " is wider than the one before.");
            gapSoFar = MathF.Max(gapSoFar, gap);
            secondsSoFar = MathF.Min(secondsSoFar, seconds);
        }

        // Taking off a stride before the edge, a gentle jump clears the gap with a quarter of its reach to spare.
        Assert.All(Steps(StepKind.Jump), step => Assert.True(step.Gap + 0.6f <= 0.75f * JumpReach.Distance(config, step.Rise), "A gap of " + step.Gap + " m rising " + step.Rise + " m is too much for the first race."));
    }

    [Fact]
    public void The_scene_has_a_numbered_plate_and_a_waypoint_graph_on_every_stage_a_fall_volume_under_it_all_coins_and_bots()
    {
        using var game = new RaceGame(autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 120));
        var pieces = RaceGame.Race.MapPieces;

        Assert.Equal(Stages.Count, pieces.Count);
        // The plates must be numbered from 1 without gaps, in the same order as the pieces.
        Assert.Equal(Enumerable.Range(1, pieces.Count), pieces.Select(piece => piece._MapStart!.MapNumber));
        Assert.True(pieces[^1].isLast);
        for (var i = 0; i < pieces.Count; i++)
        {
            var way = TheWay(pieces[i].botController!);
            // The graph's entry point is the stage's own plate, the very same transform and not
            // just one at the same place.
            Assert.Same(pieces[i]._MapStart!.Transform, way[0].transform);
            if (i + 1 < pieces.Count)
            {
                // Each graph ends on the next stage's plate, which joins the stages into one
                // route; the last has no successor and must end in a despawn point.
                Assert.Same(pieces[i + 1]._MapStart!.Transform, way[^1].transform);
            }
            else
            {
                Assert.Equal(BotsController.MovementType.Despawn, way[^1].movementType);
            }

            var end = pieces[i].mapEnd!.Transform.Position.Z;
            Assert.True(pieces[i].adOnCheckpoint!.Transform.Position.Z < end, "The ad checkpoint comes before the end.");
        }

        var fall = Assert.Single(RaceGame.FindAll<LowLevel>()).GetComponent<BoxCollider>()!.Bounds;
        var ground = RaceGame.FindAll<BoxCollider>().Where(box => !box.IsTrigger && box.AttachedRigidbody is null).Select(box => box.Bounds).ToList();
        Assert.True(fall.Max.Y < ground.Min(box => box.Min.Y), "The fall volume lies under all the ground.");
        // The fall volume must extend past every ground box on all four sides, or a player could
        // drop off an edge and miss it.
        Assert.All(ground, box => Assert.True(box.Min.X > fall.Min.X && box.Max.X < fall.Max.X && box.Min.Z > fall.Min.Z && box.Max.Z < fall.Max.Z));

        // Counts coins over the whole race, so this is an average of two per stage and not a
        // promise for each one.
        Assert.True(RaceGame.FindAll<Coin>().Count >= 2 * pieces.Count);
        Assert.NotEmpty(RaceGame.FindAll<Ladder>());
        Assert.NotEmpty(RaceGame.FindAll<Batoot>());
        Assert.NotEmpty(RaceGame.FindAll<MovingPart>());
        Assert.Equal(2, RaceGame.FindAll<AdvancedBot>().Count);
    }

    [Fact]
    public void Bots_run_the_first_stage_onto_the_second_plate_which_gives_them_its_graph()
    {
        using var game = new RaceGame(autoplay: false);

        // One bot is enough. Its count must reach 2, since the first plate alone would not show
        // that it got through a stage.
        Assert.True(game.StepUntil(() => RaceGame.FindAll<AdvancedBot>().Exists(bot => bot.checkpointsCount >= 2), 60 * 60), "A bot should reach the second plate within a minute.");
    }

    /// <summary>The points of a graph along first followers, as a player goes, from its entry point on.</summary>
    private static List<BotsController.Point> TheWay(BotsController graph)
    {
        var points = graph.GetProperPoints();
        var way = new List<BotsController.Point> { points[0] };
        // The count limit stops a looping graph: with three points in a ring the walk ends after
        // four entries, the entry point appearing twice.
        while (way[^1].nextPoints.Count > 0 && way.Count <= points.Count)
        {
            way.Add(way[^1].nextPoints[0]);
        }

        return way;
    }
}
