/*
 * Covers how renderers share or copy materials, and how a material's settings select the draw
 * state it is rendered with. The first test follows one material used by two renderers; the second
 * compares the state ids that the rendering system hands out as a keyword is switched.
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

        // Reading Material makes a private copy and puts it in the renderer's SharedMaterial, so
        // the colour lands on the copy and the second renderer keeps the red original.
        first.Material.Color = Color.Blue;

        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.Equal(Color.Blue, first.SharedMaterial!.Color);
        Assert.Equal("Brick (Instance)", first.Material.Name);
        Assert.True(first.Material.IsKeywordEnabled("_GLOW"));

        first.SharedMaterial = shared;
        // Assigning the shared material again drops the earlier copy, and the next read of
        // Material makes a new one.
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
        glass.DisableKeyword(Material.UnlitKeyword);
        // Ids follow the content of the state: with the keyword off again, the material gets its
        // earlier id back.
        Assert.Equal(lit, states.IdOf(glass));
    }
}
