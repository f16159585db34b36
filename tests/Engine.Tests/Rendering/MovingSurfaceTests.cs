/*
 * Covers animated surfaces from two sides: the arithmetic that turns elapsed time into texture
 * offsets, and the way materials sharing one surface are drawn. The first test calls OffsetsAt
 * directly, with no scene. The second places static cubes through RenderStage, builds two passes
 * and compares their render states and the version of their geometry page. xUnit creates the class
 * anew for each test, so each one gets its own stage and disposes it afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MovingSurfaceTests : IDisposable
{
    private readonly RenderStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_pattern_drifts_with_its_flow_and_its_offsets_stay_within_one_ripple_however_long_the_scene_runs()
    {
        var surface = new MovingSurface { Flow = new Vector2(0.5f, -0.25f), Scale = 2f };

        var start = surface.OffsetsAt(0f);
        var later = surface.OffsetsAt(1f);
        // 36,001 seconds is ten hours and one second. At 0.25 and -0.125 ripples a second, ten
        // hours adds 9,000 and -4,500 ripples, both whole, so the first layer must be back at its
        // one-second offsets.
        var hours = surface.OffsetsAt(36_001f);

        Assert.Equal(Vector4.Zero, start);
        // Flow is divided by Scale: 0.5 / 2 moves X by 0.25 of a ripple in one second.
        Assert.Equal(0.25f, later.X, 5);
        // -0.25 / 2 gives -0.125, which wraps up into the 0 to 1 range as 0.875.
        Assert.Equal(1f - 0.125f, later.Y, 5);
        Assert.NotEqual(new Vector2(later.Z, later.W), Vector2.Zero);
        Assert.NotEqual(new Vector2(later.Z, later.W), new Vector2(later.X, later.Y));

        // Ten hours on, each layer stands where it stood a second in: whole ripples later.
        Assert.Equal(later.X, hours.X, 3);
        Assert.Equal(later.Y, hours.Y, 3);
        foreach (var value in new[] { hours.X, hours.Y, hours.Z, hours.W })
        {
            Assert.InRange(value, 0f, 1f);
        }
    }

    [Fact]
    public void Materials_sharing_a_surface_draw_together_and_a_flickering_glow_neither_rebuilds_the_level_nor_adds_render_states()
    {
        RenderStage.CameraAt(new Vector3(0f, 10f, -30f), Vector3.Zero);
        var surface = new MovingSurface { Glow = new Color(0.2f, 0.5f, 1f) };
        var water = new Material(Color.FromBytes(40, 120, 220)) { Surface = surface };
        // One step of blue makes this a different colour, while the copy constructor carries the
        // same Surface instance over. The two cubes can share a state only if colour is not part
        // of it.
        var copy = new Material(water) { Color = Color.FromBytes(40, 120, 221) };
        var still = new Material(Color.FromBytes(40, 120, 220));
        RenderStage.Place(Mesh.Cube, new Vector3(-2f, 0f, 0f), water, isStatic: true);
        RenderStage.Place(Mesh.Cube, new Vector3(2f, 0f, 0f), copy, isStatic: true);
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, 4f), still, isStatic: true);

        var pass = stage.Pass();
        var movingStates = pass.Commands.ToArray().Where(c => stage.World.States[c.StateId].Surface == surface).Select(c => c.StateId).Distinct().ToList();
        // The page object is kept so that its version can be read again after the second pass; an
        // unchanged version means its geometry was not rewritten.
        var chunk = pass.Commands[0].Page;
        var chunkVersion = chunk.Version;

        Assert.Same(surface, copy.Surface);
        Assert.Single(movingStates);
        Assert.Contains(pass.Commands.ToArray(), c => stage.World.States[c.StateId].Surface is null);

        surface.Glow = Color.Black;
        surface.Crest = surface.Crest.WithAlpha(0f);
        var next = stage.Pass();

        Assert.Equal(chunkVersion, chunk.Version);
        Assert.Equal(movingStates, next.Commands.ToArray().Where(c => stage.World.States[c.StateId].Surface == surface).Select(c => c.StateId).Distinct().ToList());
    }
}
