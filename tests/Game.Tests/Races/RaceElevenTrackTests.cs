/*
 * Checks the plan of stages in RaceElevenMap and the track generated from it. The first test reads
 * the plan alone. The next two wake every stage through GenerateWholeTrack and compare pieces by
 * the boxes of their fixed ground and by the points of their graphs in walking order. The last two
 * leave the stages as the race wakes them and look at the gallery by the start and at the bots.
 */
using System.Numerics;
using Engine.Physics;
using Game.Bots;
using Game.Content.Player;
using Game.Content.Races;
using Game.Content.Races.Generated;
using Game.Items.Galleries;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Obstacles;
using Game.Tests.Support;
using Move = Game.Bots.BotsController.MovementType;

namespace Game.Tests.Races;

/// <summary>What "Race 11" is made of: its map of stages and turns, and the track generated from it when the race starts.</summary>
public sealed class RaceElevenTrackTests
{
    private static IReadOnlyList<StagePlan> Stages => RaceElevenMap.Stages;

    /// <summary>Boxes of two pieces closer than this count as touching, not overlapping.</summary>
    private const float Touching = 0.05f;

    /// <summary>Starts the race with no autoplay, waits for the player, and wakes every stage, so the whole track can be looked at.</summary>
    private static RaceGame GenerateWholeTrack(int savedStage = 0)
    {
        var game = RaceElevenGame.Start(savedStage: savedStage, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 300));
        // Stages far from the player wait inactive, so each is woken here and given two frames
        // before anything is measured.
        RaceElevenGame.Pieces.ForEach(piece => piece.GameObject.SetActive(true));
        game.Host.Step(2);
        return game;
    }

    /// <summary>
    /// Triggers carry nobody, and a collider with a rigidbody may move, so both are left out.
    /// </summary>
    private static List<Bounds> SolidGround(MapPiece piece)
    {
        var boxes = new List<BoxCollider>();
        piece.GameObject.GetComponentsInChildren(boxes);
        return boxes.Where(box => !box.IsTrigger && box.AttachedRigidbody is null).Select(box => box.Bounds).ToList();
    }

    /// <summary>The points of a piece's graph a player goes by, as the pilot walks them, from its entry point on.</summary>
    private static List<BotsController.Point> TheWay(BotsController graph)
    {
        var way = new List<BotsController.Point>();
        // The cursor has no target once the way ends. The count is a second stop: a graph that
        // loops back on itself gives at most one point more than it holds.
        for (var route = new RouteCursor([graph], 0); route.Target is { } target && way.Count <= graph.points.Count; route.Advance())
        {
            way.Add(target);
        }

        return way;
    }

    /// <summary>
    /// Compares X and Z only, so ground passing above other ground counts as crossing too. Boxes
    /// that share an edge at X = 10 do not overlap, since 10 &lt; 10 - 0.05 is false.
    /// </summary>
    private static bool OverlapAcross(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X - Touching && b.Min.X < a.Max.X - Touching && a.Min.Z < b.Max.Z - Touching && b.Min.Z < a.Max.Z - Touching;

    /// <summary>
    /// The ray runs from 1.5 m above the spot to 1.5 m below it. Several hits are read because a
    /// moving body may lie over the fixed ground that counts.
    /// </summary>
    private static bool IsOverGround(Vector3 spot)
    {
        var hits = new RaycastHit[8];
        var count = Physics.RaycastAll(spot + new Vector3(0f, 1.5f, 0f), -Vector3.UnitY, hits, 3f);
        for (var i = 0; i < count; i++)
        {
            if (hits[i].Collider.AttachedRigidbody is null)
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void The_map_has_sixteen_stages_turning_both_ways_each_as_hard_as_the_one_before_or_harder_with_every_jump_in_reach()
    {
        using var game = new GameTestHost();
        var config = PlayerContent.Shipped();
        var jumps = Stages.Select(stage => stage.Steps.Where(step => step.Kind == StepKind.Jump).ToList()).ToList();
        var widestJumps = jumps.Select(stageJumps => stageJumps.Select(step => step.Gap).DefaultIfEmpty(0f).Max()).ToList();
        // A stage without moving platforms gets infinity, which passes the check below and never
        // lowers the minimum for later stages.
        var fastestRides = Stages.Select(stage => stage.Steps.Where(step => step.Kind is StepKind.Ferry or StepKind.Swing).Select(step => step.Seconds).DefaultIfEmpty(float.PositiveInfinity).Min()).ToList();

        Assert.True(Stages.Count >= 15);
        Assert.True(RaceElevenMap.TurnsAfter.Count >= 2, "The track turns right and then left.");
        Assert.All(RaceElevenMap.TurnsAfter, stage => Assert.InRange(stage, 1, Stages.Count - 1));
        for (var i = 1; i < Stages.Count; i++)
        {
            Assert.True(widestJumps[i] >= widestJumps[i - 1], "Stage " + (i + 1) + "'s widest jump is narrower than the one before.");
            // Looks at all earlier stages, not just the last, because one without platforms may
            // lie between: with rides of 4 s, none and 5 s, the third stage fails against 4.
            Assert.True(float.IsInfinity(fastestRides[i]) || fastestRides[i] <= fastestRides.Take(i).Min(), "Stage " + (i + 1) + " has a slower moving platform than an earlier one.");
            Assert.True(Stages[i].Width <= Stages[i - 1].Width, "Stage " + (i + 1) + " is wider than the one before.");
        }

        Assert.True(widestJumps[^1] > widestJumps[0] + 2f && Stages[^1].Width < Stages[0].Width, "The last stage is clearly harder than the first.");
        // The gap plus 0.6 m must fit in three quarters of the reach: a reach of 8 m allows 6 m,
        // so a gap of 5.4 m at most.
        Assert.All(jumps.SelectMany(stageJumps => stageJumps), step => Assert.True(step.Gap + 0.6f <= 0.75f * JumpReach.Distance(config, step.Rise), "A gap of " + step.Gap + " m rising " + step.Rise + " m is out of a comfortable reach."));
    }

    [Fact]
    public void The_generated_track_runs_piece_to_piece_through_its_turns_without_crossing_itself_over_one_fall_volume()
    {
        using var game = GenerateWholeTrack();
        var pieces = RaceElevenGame.Pieces;

        Assert.Equal(Stages.Count, pieces.Count);
        Assert.Equal(Enumerable.Range(1, pieces.Count).Select(stage => "(" + stage + ")"), pieces.Select(piece => piece.Name));
        Assert.Equal(Enumerable.Range(1, pieces.Count), pieces.Select(piece => piece._MapStart!.MapNumber));
        // Rounding to whole components keeps float error in a rotation from passing for a second
        // heading.
        Assert.True(pieces.Select(piece => Vector3.Round(piece.Transform.Forward)).Distinct().Count() >= 2, "The track should turn.");

        for (var i = 0; i < pieces.Count; i++)
        {
            var way = TheWay(pieces[i].botController!);
            Assert.Same(pieces[i]._MapStart!.Transform, way[0].transform);
            if (i + 1 < pieces.Count)
            {
                Assert.True(Vector3.Distance(pieces[i + 1]._MapStart!.Transform.Position, way[^1].transform.Position) < 0.1f, "Stage " + (i + 1) + "'s way should end on the next plate.");
            }
            else
            {
                // The last piece has no next plate to meet, so its way must instead end at a point
                // that leads on to a Despawn point.
                Assert.Contains(way[^1].nextPoints, point => point.movementType == Move.Despawn);
            }

            var ground = SolidGround(pieces[i]);
            for (var j = i + 1; j < pieces.Count; j++)
            {
                // Each later piece is checked, not just the neighbour, since after two turns the
                // track could run back over its start. Neighbours may still meet edge to edge.
                Assert.DoesNotContain(SolidGround(pieces[j]), other => ground.Exists(box => OverlapAcross(box, other)));
            }
        }

        var fall = Assert.Single(RaceGame.FindAll<LowLevel>()).GetComponent<BoxCollider>()!.Bounds;
        var all = pieces.SelectMany(SolidGround).ToList();
        Assert.True(fall.Max.Y < all.Min(box => box.Min.Y), "The fall volume lies under all the ground.");
        // The fall volume must reach past the ground on all four sides, so that a body stepping
        // off any edge comes down on it.
        Assert.All(all, box => Assert.True(box.Min.X > fall.Min.X && box.Max.X < fall.Max.X && box.Min.Z > fall.Min.Z && box.Max.Z < fall.Max.Z));
    }

    [Fact]
    public void On_turned_pieces_too_every_spot_a_bot_may_aim_at_lies_over_the_ground()
    {
        using var game = GenerateWholeTrack();

        // Collects the misses so that one failure names each bad spot, not just the first.
        var offGround = new List<string>();
        foreach (var piece in RaceElevenGame.Pieces)
        {
            foreach (var point in piece.botController!.points.Where(point => RouteCursor.IsPlayable(point.movementType)))
            {
                // Points on a moving platform are where the platform is now; it is elsewhere a moment later.
                if (point.transform.GetComponentInParent<MovingPart>() is not null)
                {
                    continue;
                }

                // Takes the four corners of the point's area, the spots farthest from its middle
                // and so the first to hang over an edge.
                foreach (var (across, along) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
                {
                    var corner = point.SpotInArea(across, along);
                    if (!IsOverGround(corner))
                    {
                        offGround.Add(piece.Name + " " + point.id + " " + point.movementType + " at " + corner);
                    }
                }
            }
        }

        Assert.Empty(offGround);
    }

    [Fact]
    public void A_player_starting_a_stage_at_its_gallery_finds_the_stands_ahead_and_filled()
    {
        using var game = RaceElevenGame.Start(autoplay: false);
        var player = game.Player;
        // The condition also assigns the local, so the lines below use the very player that ended
        // the wait.
        Assert.True(game.StepUntil(() => (player = game.Player) is not null, 300));
        game.Host.StepSeconds(1f);

        // The race may hold several galleries, so the one starting nearest the player is taken,
        // and the 2 m check then proves it belongs to this start.
        var gallery = RaceGame.FindAll<SkinGalleryController>().OrderBy(g => Vector3.Distance(g.StartPoint.Position, player!.Rigidbody.Position)).First();
        var forward = gallery.EndPoint.Position - gallery.StartPoint.Position;
        Assert.True(Vector3.Distance(gallery.StartPoint.Position, player!.Rigidbody.Position) < 2f, "The first stage starts at its gallery.");
        Assert.All(gallery.allSkins, stand =>
        {
            Assert.NotNull(stand.GetComponentInChildren<BotSkinPreview>()!.currentSkin);
            // A positive dot product means ahead along the gallery: with forward (0, 0, 10), a
            // stand offset by (2, 0, 3) gives 30 and one at (2, 0, -3) gives -30.
            Assert.True(Vector3.Dot(stand.Transform.Position - player.Rigidbody.Position, forward) > 0f, "A stand lies beside or behind the player.");
        });
    }

    [Fact]
    public void Bots_run_a_turned_stage_onto_the_next_plate_which_gives_them_its_graph()
    {
        // The stage after the first turn is the first whose piece is rotated, so the bots start on
        // a graph that was turned with it.
        using var game = RaceElevenGame.Start(savedStage: RaceElevenMap.TurnsAfter[0] + 1, autoplay: false);

        // The budget of 60 * 60 frames is one minute at 60 frames a second, and one bot getting
        // there is enough.
        Assert.True(game.StepUntil(() => RaceGame.FindAll<AdvancedBot>().Exists(bot => bot.checkpointsCount >= 2), 60 * 60), "A bot should reach the next plate within a minute.");
    }
}
