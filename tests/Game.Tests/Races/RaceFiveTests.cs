/*
 * Tests a race of blocks from two sides. The first test reads the stage plans as plain data and
 * needs no running game; the other two start the race headless through Scene and look at what was
 * built from those plans. The scene queries go through RaceGame's static finders, which search the
 * active scene, so a game has to be running while they are used. Both scene tests end in
 * AssertTiledToItsSize, which compares a block's top texture coordinates with its scale.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Races;
using Game.Content.Races.Craft;
using Game.Obstacles;

namespace Game.Tests.Races;

/// <summary>"Race 5", the block-world race: its plan and its curved rows of re-tiled blocks (its play-through runs with the other races').</summary>
public sealed class RaceFiveTests
{
    private static IReadOnlyList<StagePlan> Stages => RaceFiveScene.Stages;

    /// <summary>
    /// Starts the race without autoplay, so nothing drives the player, and steps up to 120 frames
    /// until one is placed. The caller owns the returned game and disposes it.
    /// </summary>
    private static RaceGame Scene()
    {
        var game = new RaceGame(autoplay: false, race: RaceFiveScene.Name);
        Assert.True(game.StepUntil(() => game.Player is not null, 120));
        return game;
    }

    /// <summary>A stage's widest open air to jump: over a plain gap, between stepping stones or onto a bridge.</summary>
    private static float WidestGap(StagePlan stage) =>
        stage.Steps.Where(step => step.Kind is StepKind.Jump or StepKind.Stones or StepKind.Bridge).Select(step => step.Gap).DefaultIfEmpty(0f).Max();

    /// <summary>
    /// A stage without such rows counts as 0, since Max would throw on an empty sequence of floats.
    /// </summary>
    private static float LongestRow(StagePlan stage) =>
        stage.Steps.Where(step => step.Kind is StepKind.Stones or StepKind.Bridge).Select(step => step.Length).DefaultIfEmpty(0f).Max();

    [Fact]
    public void Its_stages_narrow_and_their_gaps_and_rows_of_blocks_grow_from_one_to_the_next()
    {
        Assert.True(Stages.Count >= 10);
        Assert.All(Stages, stage => Assert.Contains(stage.Steps, step => step.Kind is StepKind.Stones or StepKind.Bridge or StepKind.Ferry or StepKind.Swing));
        // Equal neighbours pass, so a stage may keep the width or gap of the one before. The
        // messages count stages from one: i = 1 reports "Stage 2".
        for (var i = 1; i < Stages.Count; i++)
        {
            Assert.True(Stages[i].Width <= Stages[i - 1].Width, "Stage " + (i + 1) + " is wider than the one before.");
            Assert.True(WidestGap(Stages[i]) >= WidestGap(Stages[i - 1]), "Stage " + (i + 1) + "'s widest gap is narrower than the one before.");
        }

        // Only the two ends are compared, and strictly; rows in between may shrink.
        Assert.True(LongestRow(Stages[^1]) > LongestRow(Stages[0]), "The last stage's rows should be longer than the first's.");
    }

    [Fact]
    public void Its_rows_of_blocks_follow_their_curves_evenly_spaced_and_facing_along_them_each_block_tiled_to_its_size()
    {
        using var game = Scene();
        var rows = RaceGame.FindAll<MultiBezierBevelArranger>();

        Assert.True(rows.Count >= Stages.Sum(stage => stage.Steps.Count(step => step.Kind is StepKind.Stones or StepKind.Bridge)));
        foreach (var row in rows)
        {
            // The order of the children is taken as the order along the curve; the end point,
            // spacing and facing checks all rest on it.
            var blocks = Enumerable.Range(0, row.content!.ChildCount).Select(row.content.GetChild).ToList();
            Assert.True(Vector3.Distance(row.controlPoints[0].Position, blocks[0].Position) < 1e-3f, "A row should start on its curve's first point.");
            Assert.True(Vector3.Distance(row.controlPoints[^1].Position, blocks[^1].Position) < 1e-3f, "A row should end on its curve's last point.");
            // The first gap is the yardstick for the whole row: at 2 m, later gaps may run from
            // 1.94 to 2.06 m.
            var spacing = Vector3.Distance(blocks[0].Position, blocks[1].Position);
            for (var i = 0; i + 1 < blocks.Count; i++)
            {
                var along = blocks[i + 1].Position - blocks[i].Position;
                Assert.InRange(along.Length(), spacing * 0.97f, spacing * 1.03f);
                // A dot product of 0.999 allows about 2.6 degrees of turn. The last block has no
                // next one, so its facing goes unchecked.
                Assert.True(Vector3.Dot(blocks[i].Forward, Vector3.Normalize(along)) > 0.999f, "Block " + i + " of a row does not face the next one.");
            }

            Assert.All(blocks, AssertTiledToItsSize);
        }
    }

    [Fact]
    public void Every_point_of_the_way_stands_on_the_track_and_every_block_of_it_shows_its_texture_once_a_metre()
    {
        using var game = Scene();
        var pieces = RaceGame.Race.MapPieces;

        Assert.Equal(Stages.Count, pieces.Count);
        foreach (var piece in pieces)
        {
            var point = piece.botController!.GetProperPoints()[0];
            // Follows first followers until a point has none; the guard ends the walk should the
            // points form a loop.
            for (var guard = 0; guard < 200; guard++)
            {
                var at = point.transform.Position;
                // The ray starts 0.5 m above the waypoint and reaches 0.8 m, so track up to 0.3 m
                // below the point still counts.
                Assert.True(Physics.Raycast(at + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, 0.8f), "Stage " + piece.CurrentLevel + " has a waypoint in the air at " + at);
                if (point.nextPoints.Count == 0)
                {
                    break;
                }

                point = point.nextPoints[0];
            }
        }

        // The arches' number boards are painted plain, to read the number on them.
        var solid = RaceGame.FindAll<BoxCollider>().Where(box => !box.IsTrigger && box.AttachedRigidbody is null && box.Name != "Board").ToList();
        // Assert.All passes on an empty list, so the list must be shown to hold something first.
        Assert.NotEmpty(solid);
        Assert.All(solid, box => AssertTiledToItsSize(box.Transform));
    }

    /// <summary>The block's texture repeats, and its top shows it as many times across and along as the block is metres wide and long.</summary>
    private static void AssertTiledToItsSize(Transform block)
    {
        var renderer = block.GetComponent<MeshRenderer>()!;
        Assert.Equal(TextureWrapMode.Repeat, renderer.SharedMaterial!.MainTexture!.WrapMode);
        var mesh = block.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Equal(ReCalcCubeTexture.InstanceName, mesh.Name);
        var top = Vector2.Zero;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            if (mesh.Normals[i].Y > 0.5f)
            {
                // The largest coordinates on the upward faces give the repeat count: a block
                // scaled 3 by 1 by 5 must reach (3, 5).
                top = Vector2.Max(top, mesh.Uvs[i]);
            }
        }

        var size = block.LocalScale;
        Assert.True(Vector2.Distance(new Vector2(size.X, size.Z), top) < 1e-3f, block.Name + " of size " + size + " tiles its top " + top + " times.");
    }
}
