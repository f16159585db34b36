/*
 * Checks how renderers share or copy materials, and how a material's settings and keywords choose
 * its draw state. The state table in stage.World.States turns a material into an id through IdOf,
 * and indexing it by that id gives the flags used for drawing. Materials that draw alike get the
 * same id, which the tests use to compare them.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private readonly RenderStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Reading_a_renderers_material_copies_the_shared_one_so_changes_stay_with_that_renderer()
    {
        var shared = new Material(Color.Red, "Brick");
        shared.EnableKeyword("_GLOW");
        var first = RenderStage.Place(Mesh.Cube, default, shared);
        var second = RenderStage.Place(Mesh.Cube, default, shared);

        // Reading Material makes the copy and puts it in the renderer's SharedMaterial slot. Later
        // reads return that copy, so the name gains just one suffix.
        first.Material.Color = Color.Blue;

        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.Equal(Color.Blue, first.SharedMaterial!.Color);
        Assert.Equal("Brick (Instance)", first.Material.Name);
        Assert.True(first.Material.IsKeywordEnabled("_GLOW"));

        // Putting the shared material back ends the use of the copy, so the next read must copy
        // again and not hand out the shared one.
        first.SharedMaterial = shared;
        Assert.NotSame(shared, first.Material);
    }

    [Fact]
    public void Transparent_materials_blend_without_depth_writes_and_the_unlit_keyword_changes_how_they_draw()
    {
        var glass = Material.Transparent(new Color(1f, 1f, 1f, 0.3f));
        Assert.True(glass.IsTransparent);
        Assert.Equal((BlendMode.SrcAlpha, BlendMode.OneMinusSrcAlpha, false), (glass.SrcBlend, glass.DstBlend, glass.ZWrite));
        Assert.False(new Material().IsTransparent);

        var states = stage.World.States;
        var lit = states.IdOf(glass);
        glass.EnableKeyword(Material.UnlitKeyword);
        Assert.NotEqual(lit, states.IdOf(glass));
        Assert.True(states[states.IdOf(glass)].Unlit);
        // With the keyword gone the first id comes back, so an id stands for the settings and not
        // for the moment they were changed.
        glass.DisableKeyword(Material.UnlitKeyword);
        Assert.Equal(lit, states.IdOf(glass));
    }

    [Fact]
    public void The_soft_lit_keyword_draws_apart_from_solid_surfaces_and_a_copy_keeps_it()
    {
        var cloud = new Material(Color.White, "Cloud");
        var states = stage.World.States;
        var solid = states.IdOf(cloud);

        cloud.EnableKeyword(Material.SoftLitKeyword);
        var soft = states.IdOf(cloud);

        Assert.NotEqual(solid, soft);
        Assert.True(states[soft].SoftLit);
        Assert.False(states[soft].Unlit);
        // A separate material with the same settings maps to the same id, which also shows that
        // the copy constructor carries keywords over.
        Assert.Equal(soft, states.IdOf(new Material(cloud)));
        cloud.DisableKeyword(Material.SoftLitKeyword);
        Assert.Equal(solid, states.IdOf(cloud));
    }
}
