/*
 * One test tracks the version number that tells the GPU side when a texture's wrap or filter mode
 * changed. The other sends a quad with repeating texture coordinates through static batching and
 * reads the merged vertices back from the draw command.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>How textures are read: their wrap and filter modes, and tiled texture coordinates on their way to the GPU.</summary>
public sealed class TextureSamplingTests : IDisposable
{
    private readonly RenderStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_texture_starts_clamped_and_smooth_and_only_real_changes_of_its_modes_ask_the_gpu_to_set_it_up_again()
    {
        var texture = new Texture2D(16, 16);
        Assert.Equal((TextureWrapMode.Clamp, FilterMode.Bilinear), (texture.WrapMode, texture.FilterMode));
        // Only the difference from this starting value matters, not the value itself.
        var sampling = texture.SamplingVersion;

        texture.WrapMode = TextureWrapMode.Repeat;
        texture.FilterMode = FilterMode.Point;
        // Two real changes, of the wrap mode and the filter mode, raise the version by one each.
        Assert.Equal(sampling + 2, texture.SamplingVersion);

        texture.WrapMode = TextureWrapMode.Repeat;
        texture.SetPixel(3, 4, Color.Red);
        // Setting the same mode again changes nothing, and writing a pixel alters the content but
        // not how it is sampled.
        Assert.Equal(sampling + 2, texture.SamplingVersion);
        Assert.Equal((TextureWrapMode.Repeat, FilterMode.Point), (texture.WrapMode, texture.FilterMode));
    }

    [Fact]
    public void Tiled_coordinates_reach_a_static_chunk_unchanged_drawn_in_one_call_with_the_texture()
    {
        var tiled = new Mesh("Tiled quad");
        tiled.SetVertices([new Vector3(-1f, -1f, 0f), new Vector3(1f, -1f, 0f), new Vector3(-1f, 1f, 0f), new Vector3(1f, 1f, 0f)]);
        // Coordinates beyond 1 repeat the texture three times across and twice up.
        tiled.SetUvs([Vector2.Zero, new Vector2(3f, 0f), new Vector2(0f, 2f), new Vector2(3f, 2f)]);
        // This winding faces -Z, towards the camera that looks along +Z from the origin.
        tiled.SetTriangles([0, 2, 1, 1, 2, 3]);
        var texture = new Texture2D(16, 16) { WrapMode = TextureWrapMode.Repeat, FilterMode = FilterMode.Point };
        var material = new Material(Color.White, "Planks") { MainTexture = texture };
        RenderStage.Place(tiled, new Vector3(0f, 0f, 5f), material, isStatic: true);
        RenderStage.Place(tiled, new Vector3(3f, 0f, 5f), material, isStatic: true);
        RenderStage.CameraAt(Vector3.Zero, new Vector3(0f, 0f, 5f));

        var commands = stage.Pass().Commands.ToArray();

        var command = Assert.Single(commands);
        // The command refers to its texture through the state id, so both quads need the same
        // state to share a draw.
        Assert.Same(texture, stage.World.States[command.StateId].Texture);
        var uvs = command.Page.Uvs.AsSpan(0, command.Page.VertexCount).ToArray();
        // Vector2.Max works per component, so the result is the largest U and V over both quads.
        // Clamping or wrapping the coordinates into 0 to 1 on the way would lose the (3, 2).
        Assert.Equal(new Vector2(3f, 2f), uvs.Aggregate(Vector2.Max));
        Assert.Equal(Vector2.Zero, uvs.Aggregate(Vector2.Min));
    }
}
