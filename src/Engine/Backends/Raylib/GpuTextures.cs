using Engine.Rendering;
using Raylib_cs;
using Texture = Engine.Rendering.Texture;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Backends.Raylib;

/// <summary>
/// The GPU copies of the engine's textures. The GPU keeps every picture bottom row first
/// (OpenGL's order, the one render targets come out in), so pictures made in code are flipped
/// on the way up and render targets on the way back. Disposed textures are let go each frame.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly List<Texture> live = new();
    private byte[] flipped = [];

    /// <summary>The GPU texture to sample for <paramref name="texture"/>, sent or refreshed first if needed.</summary>
    public uint SampledId(Texture? texture)
    {
        switch (texture)
        {
            case Texture2D picture when !picture.IsDisposed:
                return Upload(picture).Id;
            case RenderTexture target when !target.IsDisposed:
                return TargetOf(target).Texture.Id;
            default:
                return Rlgl.GetTextureIdDefault();
        }
    }

    public RenderTexture2D TargetOf(RenderTexture texture)
    {
        if (texture.GpuResource is not Target target)
        {
            // Making a framebuffer unbinds the one being drawn into, when a pass needs the texture mid-way.
            var drawingInto = Rlgl.GetActiveFramebuffer();
            var made = Raylib_cs.Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib_cs.Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
            Rlgl.EnableFramebuffer(drawingInto);
            target = new Target(made);
            Track(texture, target);
        }

        return target.RenderTexture;
    }

    /// <summary>Copies the target's picture into <paramref name="rgba"/>, top row first.</summary>
    public bool TryRead(RenderTexture texture, Span<byte> rgba)
    {
        if (texture.GpuResource is not Target target)
        {
            return false;
        }

        var pixels = (byte*)Rlgl.ReadTexturePixels(target.RenderTexture.Texture.Id, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8);
        if (pixels is null)
        {
            return false;
        }

        var row = texture.Width * Texture.BytesPerPixel;
        for (var y = 0; y < texture.Height; y++)
        {
            new ReadOnlySpan<byte>(pixels + ((texture.Height - 1 - y) * row), row).CopyTo(rgba.Slice(y * row, row));
        }

        Raylib_cs.Raylib.MemFree(pixels);
        return true;
    }

    public void ReleaseDisposed()
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].IsDisposed)
            {
                Release(live[i]);
                live.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < live.Count; i++)
        {
            Release(live[i]);
        }

        live.Clear();
    }

    private static void Release(Texture texture)
    {
        switch (texture.GpuResource)
        {
            case Picture picture:
                Rlgl.UnloadTexture(picture.Id);
                break;
            case Target target:
                Raylib_cs.Raylib.UnloadRenderTexture(target.RenderTexture);
                break;
        }

        texture.GpuResource = null;
    }

    private Picture Upload(Texture2D texture)
    {
        if (texture.GpuResource is Picture sent && sent.Version == texture.Version)
        {
            return sent;
        }

        var bottomUp = FlipRows(texture.Pixels, texture.Width, texture.Height);
        fixed (byte* p = bottomUp)
        {
            if (texture.GpuResource is Picture stale)
            {
                Rlgl.UpdateTexture(stale.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, p);
                stale.Version = texture.Version;
                return stale;
            }

            var id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
            var picture = new Picture(id) { Version = texture.Version };
            Track(texture, picture);
            return picture;
        }
    }

    private byte[] FlipRows(ReadOnlySpan<byte> topDown, int width, int height)
    {
        if (flipped.Length < topDown.Length)
        {
            flipped = new byte[topDown.Length];
        }

        var row = width * Texture.BytesPerPixel;
        for (var y = 0; y < height; y++)
        {
            topDown.Slice(y * row, row).CopyTo(flipped.AsSpan((height - 1 - y) * row, row));
        }

        return flipped;
    }

    private void Track(Texture texture, object resource)
    {
        texture.GpuResource = resource;
        live.Add(texture);
    }

    private sealed class Picture(uint id)
    {
        public uint Id { get; } = id;

        public int Version { get; set; }
    }

    private sealed class Target(RenderTexture2D renderTexture)
    {
        public RenderTexture2D RenderTexture { get; } = renderTexture;
    }
}
