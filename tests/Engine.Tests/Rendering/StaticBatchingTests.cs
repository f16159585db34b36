/*
 * Checks how static renderers are merged into chunks, grouped by grid cell, and how those chunks
 * follow later changes. Entries and chunks are brought up to date while a pass is prepared, so the
 * tests build a pass before they inspect cells, chunks or members. The camera stands well back to
 * keep the placed objects in view.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class StaticBatchingTests : IDisposable
{
    private readonly RenderStage stage = new();

    public StaticBatchingTests()
    {
        RenderStage.CameraAt(new Vector3(0f, 50f, -200f), Vector3.Zero);
    }

    public void Dispose() => stage.Dispose();

    private StaticBatches Batches => stage.World.StaticBatches;

    /// <summary>
    /// Lays blocks out row by row on a square grid around the origin. For 2000 blocks the side is
    /// 45, so at a spacing of 4.5 the centres run from -99 to 99 on X and Z, while Y cycles through
    /// 0, 1.5 and 3.
    /// </summary>
    private static List<MeshRenderer> Blocks(int count, float spacing, Mesh mesh, Material material)
    {
        var blocks = new List<MeshRenderer>();
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (var i = 0; i < count; i++)
        {
            var position = new Vector3(((i % side) - (side / 2)) * spacing, (i % 3) * 1.5f, ((i / side) - (side / 2)) * spacing);
            blocks.Add(RenderStage.Place(mesh, position, material, new Vector3(2f, 1f, 2f), isStatic: true));
        }

        return blocks;
    }

    private IEnumerable<GeometryPage> Chunks() =>
        Batches.Cells.SelectMany(cell => Enumerable.Range(0, cell.Chunks.PageCount).Select(cell.Chunks.PageAt)).Where(page => page.VertexCount > 0);

    [Fact]
    public void Two_thousand_blocks_merge_into_chunks_of_about_forty_metres_each_holding_every_block_once()
    {
        var blocks = Blocks(2000, 4.5f, Mesh.Cube, new Material(Color.Gray));

        stage.Pass();

        var chunks = Chunks().ToList();
        Assert.InRange(chunks.Count, 20, 200);
        Assert.All(chunks, chunk =>
        {
            Assert.InRange(chunk.VertexCount, 1, Mesh.MaxVertices);
            // A block is 2 units wide and may stick out of its cell by 1 on either side, hence the
            // extra 2.
            Assert.True(chunk.Bounds.Size.X <= StaticBatches.CellSize + 2f && chunk.Bounds.Size.Z <= StaticBatches.CellSize + 2f, "chunk spans " + chunk.Bounds.Size);
        });

        var members = Batches.Cells.SelectMany(cell => cell.Members).ToList();
        Assert.Equal(blocks.Count, members.Count);
        // Equal total and distinct counts mean that no block is missing or entered twice.
        Assert.Equal(blocks.Count, members.Select(entry => entry.Renderer).Distinct().Count());
        Assert.All(blocks, block => Assert.True(block.IsStaticallyBatched && chunks.Contains(block.StaticEntry!.Chunk!)));
        // The vertex total confirms the same for the merged geometry itself.
        Assert.Equal(blocks.Count * Mesh.Cube.VertexCount, chunks.Sum(chunk => chunk.VertexCount));
    }

    [Fact]
    public void A_cell_with_more_vertices_than_16_bit_indices_reach_splits_into_several_chunks()
    {
        var material = new Material(Color.White);
        var spheres = new List<MeshRenderer>();
        // Gives enough spheres for more than two and a half times the vertex limit of one chunk,
        // so at least three chunks are needed. The added one makes up for the integer division
        // rounding down.
        var enough = (5 * Mesh.MaxVertices / 2 / Mesh.Sphere.VertexCount) + 1;
        for (var i = 0; i < enough; i++)
        {
            // Stacks layers of 20 by 20 spheres, with X and Z between 1 and 20, so that they stay
            // in a single cell. The spheres overlap, which does not matter here.
            spheres.Add(RenderStage.Place(Mesh.Sphere, new Vector3(1f + (i % 20), 1f + (i / 400), 1f + (i / 20 % 20)), material, isStatic: true));
        }

        stage.Pass();

        Assert.Single(spheres.Select(sphere => sphere.StaticEntry!.Cell).Distinct());
        var chunks = Chunks().ToList();
        Assert.True(chunks.Count >= 3, chunks.Count + " chunks");
        Assert.All(chunks, chunk =>
        {
            Assert.InRange(chunk.VertexCount, 1, Mesh.MaxVertices);
            // Indices count from the start of their own chunk, so each must stay below that
            // chunk's vertex count.
            Assert.All(chunk.Indices.Take(chunk.IndexCount), index => Assert.InRange(index, 0, chunk.VertexCount - 1));
        });
    }

    [Fact]
    public void Chunks_carry_each_blocks_colour_and_follow_later_changes_of_colour_pose_and_activity()
    {
        var red = new Material(RenderStage.Shade(200));
        var green = new Material(RenderStage.Shade(0, 200));
        var first = RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, 0f), red, isStatic: true);
        var second = RenderStage.Place(Mesh.Cube, new Vector3(3f, 0f, 0f), green, isStatic: true);

        Assert.Equal(new[] { red.Color, green.Color }, RenderStage.DrawnColors(stage.Pass()));
        // Two materials that differ only in colour still share one draw, because the colour is
        // stored in the vertices.
        Assert.Single(stage.Pass().Commands.ToArray());

        green.Color = RenderStage.Shade(0, 0, 200);
        // The material named green is blue by now; the rebuilt chunk must show its current colour.
        Assert.Equal(new[] { red.Color, green.Color }, RenderStage.DrawnColors(stage.Pass()));

        // A move of about 100 units crosses into another cell, and the next pass has to carry the
        // entry and its geometry over.
        second.Transform.Position = new Vector3(100f, 0f, 0f);
        stage.Pass();
        Assert.NotSame(first.StaticEntry!.Cell, second.StaticEntry!.Cell);
        Assert.True(second.StaticEntry.Chunk!.Bounds.Contains(new Vector3(100f, 0f, 0f)));

        first.GameObject.SetActive(false);
        Assert.Equal(new[] { green.Color }, RenderStage.DrawnColors(stage.Pass()));
    }

    [Fact]
    public void See_through_static_renderers_and_renderers_that_are_not_static_draw_on_their_own()
    {
        var glass = RenderStage.Place(Mesh.Cube, Vector3.Zero, Material.Transparent(new Color(1f, 1f, 1f, 0.5f)), isStatic: true);
        var moving = RenderStage.Place(Mesh.Cube, Vector3.UnitX * 3f, new Material(Color.White));
        var wall = RenderStage.Place(Mesh.Cube, Vector3.UnitX * 6f, new Material(Color.White), isStatic: true);

        var pass = stage.Pass();

        // Being static is not enough: see-through renderers must be sorted by distance, which a
        // merged chunk would prevent.
        Assert.False(glass.IsStaticallyBatched);
        Assert.False(moving.IsStaticallyBatched);
        Assert.True(wall.IsStaticallyBatched);
        // One draw each for the static chunk, the moving cube and the glass.
        Assert.Equal(3, pass.Commands.Length);

        wall.IsStatic = false;
        // Clearing the flag removes the entry at once, without waiting for another pass.
        Assert.False(wall.IsStaticallyBatched);
        Assert.Null(wall.StaticEntry);

        // Now it moves with the other opaque cube: one batch for both, one for the glass.
        Assert.Equal(2, stage.Pass().Commands.Length);
    }

    [Fact]
    public void Combine_marks_a_level_tree_static_inactive_parts_included()
    {
        var level = new GameObject("Level");
        var block = RenderStage.Place(Mesh.Cube, Vector3.Zero);
        var hidden = RenderStage.Place(Mesh.Cube, Vector3.One);
        block.Transform.SetParent(level.Transform);
        hidden.Transform.SetParent(level.Transform);
        hidden.GameObject.SetActive(false);

        StaticBatching.Combine(level);

        Assert.True(block.IsStatic && hidden.IsStatic);
        // Both renderers are marked static, but only the active one gets an entry.
        Assert.Equal(1, Batches.EntryCount);
    }
}
