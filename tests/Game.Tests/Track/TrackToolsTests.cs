/*
 * Checks the level-building components and the curve sampling in BezierPath by comparing positions
 * and mesh data with values worked out by hand. Row tests build an arranger with parked blocks and
 * control points, call ArrangeChildren directly and read the blocks back in child order. The tests
 * of placement between points and of texture tiling instead step the host, because those
 * components do their work during a frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;
using Game.Obstacles;
using Game.Tests.Support;

namespace Game.Tests.Track;

/// <summary>The level-building tools: rows of blocks along curves, objects kept between points, blocks re-tiled to their size.</summary>
public sealed class TrackToolsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds a row whose blocks all start at (100, 100, 100), far from every curve used here, so a
    /// block that was not arranged stands out. Control points keep the order of the arguments,
    /// which is the order the curve runs through them.
    /// </summary>
    private static MultiBezierBevelArranger Arranger(int children, params Vector3[] controls)
    {
        var arranger = new GameObject("Row").AddComponent<MultiBezierBevelArranger>();
        arranger.content = new GameObject("Blocks").Transform;
        for (var i = 0; i < children; i++)
        {
            var block = new GameObject("Block " + i).Transform;
            block.SetParent(arranger.content);
            block.Position = new Vector3(100f, 100f, 100f);
        }

        foreach (var control in controls)
        {
            var point = new GameObject("Control").Transform;
            point.Position = control;
            arranger.controlPoints.Add(point);
        }

        return arranger;
    }

    private static List<Vector3> Placed(MultiBezierBevelArranger arranger)
    {
        var places = new List<Vector3>();
        for (var i = 0; i < arranger.content!.ChildCount; i++)
        {
            places.Add(arranger.content.GetChild(i).Position);
        }

        return places;
    }

    /// <summary>
    /// Compares every later gap with the first one, so it needs at least two places. Gaps are
    /// straight-line distances; on a bend they fall slightly short of the length along the curve,
    /// which the tolerance has to absorb.
    /// </summary>
    private static void AssertEvenlySpaced(List<Vector3> places, float tolerance)
    {
        var first = Vector3.Distance(places[0], places[1]);
        for (var i = 1; i + 1 < places.Count; i++)
        {
            Assert.InRange(Vector3.Distance(places[i], places[i + 1]), first - tolerance, first + tolerance);
        }
    }

    [Fact]
    public void Five_blocks_on_a_line_sit_at_its_quarters_each_facing_along_it()
    {
        var arranger = Arranger(5, Vector3.Zero, new Vector3(8f, 0f, 0f));

        arranger.ArrangeChildren();

        var places = Placed(arranger);
        for (var i = 0; i < 5; i++)
        {
            // Five blocks leave four gaps over 8 m, so they stand 2 m apart with both ends
            // occupied; block 3 is at x = 6.
            Near.Equal(new Vector3(2f * i, 0f, 0f), places[i], 1e-4f);
            Near.Equal(Vector3.UnitX, arranger.content!.GetChild(i).Forward, 1e-4f);
        }
    }

    /// <summary>
    /// Three control points give one quadratic curve that is pulled towards the middle point
    /// without reaching it. The ends are checked tightly, the apex loosely, because blocks are
    /// spread along a sampled approximation of the curve.
    /// </summary>
    [Fact]
    public void Blocks_on_a_quadratic_curve_start_and_end_on_it_evenly_spaced_through_its_middle_control()
    {
        var arranger = Arranger(7, Vector3.Zero, new Vector3(5f, 0f, 10f), new Vector3(10f, 0f, 0f));
        arranger.resolutionPerSegment = 40;

        arranger.ArrangeChildren();

        var places = Placed(arranger);
        Near.Equal(Vector3.Zero, places[0], 1e-4f);
        Near.Equal(new Vector3(10f, 0f, 0f), places[^1], 1e-4f);

        // The curve is symmetric: its middle block sits on its apex, B(1/2) = (5, 0, 5).
        Near.Equal(new Vector3(5f, 0f, 5f), places[3], 0.05f);
        AssertEvenlySpaced(places, 0.1f);
        // The curve leaves its start towards (5, 0, 10), a direction whose Z is about 0.89 once
        // normalized; a block facing straight at the far end would have Z = 0.
        Assert.True(arranger.content!.GetChild(0).Forward.Z > 0.5f, "the first block does not follow the curve up");
    }

    /// <summary>
    /// Seven points make two cubic segments: points 0 to 3, then 3 to 6, sharing (6, 0, 8). With a
    /// resolution of 5 per segment there are far fewer samples than the 30 blocks, so blocks have
    /// to be placed between samples; snapping to the nearest one would stack them and break the
    /// even spacing.
    /// </summary>
    [Fact]
    public void Cubic_segments_chain_on_shared_points_and_more_blocks_than_samples_are_still_spread_evenly()
    {
        var arranger = Arranger(
            30,
            Vector3.Zero,
            new Vector3(0f, 0f, 4f),
            new Vector3(6f, 0f, 4f),
            new Vector3(6f, 0f, 8f),
            new Vector3(6f, 0f, 12f),
            new Vector3(12f, 0f, 12f),
            new Vector3(12f, 0f, 16f),
            new Vector3(50f, 0f, 50f));
        arranger.resolutionPerSegment = 5;

        arranger.ArrangeChildren();

        var places = Placed(arranger);
        Near.Equal(Vector3.Zero, places[0], 1e-4f);

        // The eighth point starts no whole segment and is ignored.
        Near.Equal(new Vector3(12f, 0f, 16f), places[^1], 1e-4f);
        AssertEvenlySpaced(places, 0.02f);
    }

    [Fact]
    public void Nothing_moves_with_one_control_point_or_no_blocks()
    {
        var arranger = Arranger(3, Vector3.Zero);
        arranger.ArrangeChildren();
        // Exact equality is meant here: a block left alone keeps its parked position to the bit.
        Assert.All(Placed(arranger), place => Assert.Equal(new Vector3(100f, 100f, 100f), place));

        var empty = Arranger(0, Vector3.Zero, Vector3.UnitX);
        empty.ArrangeChildren();
        Assert.Equal(0, empty.content!.ChildCount);
    }

    [Fact]
    public void A_cubic_curve_needs_four_points_and_even_resampling_walks_the_length_not_the_vertices()
    {
        // Three points are too few for a cubic, which is reported by one log line and an empty
        // result, not an exception.
        using var log = new LogCapture("Not enough control points");
        Assert.Empty(BezierPath.Cubic([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], 10));
        Assert.Single(log.Lines);

        // The legs measure 1, 1 and 3, so six samples over a length of 5 are 1 apart and samples 1
        // and 2 land on the corners. Dividing by vertices instead would put sample 1 at x = 0.6.
        var samples = BezierPath.Resample([Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 1f), new Vector3(4f, 0f, 1f)], 6);

        Assert.Equal(6, samples.Count);
        Near.Equal(new Vector3(1f, 0f, 0f), samples[1], 1e-4f);
        Near.Equal(new Vector3(1f, 0f, 1f), samples[2], 1e-4f);
        Near.Equal(new Vector3(4f, 0f, 1f), samples[5], 1e-4f);
        // A single point has no length to walk and gives nothing, while asking for one sample of a
        // real path gives its start.
        Assert.Empty(BezierPath.Resample([Vector3.One], 4));
        Assert.Equal(new[] { Vector3.Zero }, BezierPath.Resample([Vector3.Zero, Vector3.UnitX], 1));
    }

    [Theory]
    [InlineData(0.25f, 0f, 2.5f, 0f)]
    [InlineData(-1f, 1f, 0f, 1f)]
    [InlineData(3f, 2f, 10f, 2f)]
    public void An_object_between_two_points_keeps_its_share_of_the_way_clamped_and_its_height_above_the_line(float share, float yOffset, float x, float y)
    {
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        b.Position = new Vector3(10f, 0f, 0f);
        var between = new GameObject("Between").AddComponent<PlaceBetweenPoints>();
        between.pointA = a;
        between.pointB = b;
        between.normalizedDistance = share;
        between.yOffset = yOffset;

        game.Host.Step();

        Near.Equal(new Vector3(x, y, 0f), between.Transform.Position, 1e-4f);
        // Moving an end point shows that the place is worked out again on a later frame; the line
        // now runs diagonally, so z equals x.
        b.Position = new Vector3(10f, 0f, 10f);
        game.Host.Step();
        Near.Equal(new Vector3(x, y, x), between.Transform.Position, 1e-4f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_stretched_block_tiles_its_repeating_texture_by_its_size_on_each_pair_of_faces(float repeatsPerUnit)
    {
        var block = new GameObject("Block");
        block.Transform.LocalScale = new Vector3(2f, 1f, 3f);
        block.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
        var texture = new Texture2D(16, 16);
        block.AddComponent<MeshRenderer>().SharedMaterial = new Material("Bricks") { MainTexture = texture };
        var retile = block.AddComponent<ReCalcCubeTexture>();
        retile.scale = repeatsPerUnit;

        game.Host.Step();

        // The component must give the block a mesh of its own: writing new texture coordinates
        // into the shared cube would retile every other block that uses it.
        var mesh = block.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Equal(ReCalcCubeTexture.InstanceName, mesh.Name);
        Assert.NotSame(Mesh.Cube, mesh);
        Assert.Equal(new Vector3(2f, 1f, 3f), retile._currentScale);
        Assert.Equal(Mesh.Cube.Vertices.ToArray(), mesh.Vertices.ToArray());
        var across = new Dictionary<Vector3, Vector2>();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // Opposite faces have opposite normals, so the absolute value folds them into one key
            // per axis. The largest coordinate seen there is the number of repeats across that
            // pair of faces.
            var normal = Vector3.Abs(mesh.Normals[i]);
            across[normal] = Vector2.Max(across.GetValueOrDefault(normal), mesh.Uvs[i]);
        }

        // Each pair of faces tiles by the two dimensions it spans: Z faces by width and height, Y
        // faces by width and depth, X faces by depth and height. At 0.5 repeats per unit the X
        // faces get (1.5, 0.5).
        Assert.Equal(new Vector2(2f, 1f) * repeatsPerUnit, across[Vector3.UnitZ]);
        Assert.Equal(new Vector2(2f, 3f) * repeatsPerUnit, across[Vector3.UnitY]);
        Assert.Equal(new Vector2(3f, 1f) * repeatsPerUnit, across[Vector3.UnitX]);
        Assert.All(Mesh.Cube.Uvs.ToArray(), uv => Assert.InRange(Math.Max(uv.X, uv.Y), 0f, 1f));
        // Coordinates above 1 tile only when the texture repeats; a clamping one would smear its
        // edge pixels.
        Assert.Equal(TextureWrapMode.Repeat, texture.WrapMode);
    }
}
