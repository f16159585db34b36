using Engine.Rendering;
using Raylib_cs;
using Texture = Engine.Rendering.Texture;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Backends.Raylib;

/// <summary>
/// The GPU copies of the engine's textures. The GPU keeps every picture bottom row first
/// (OpenGL's order, the one render targets come out in), so pictures made in code are flipped
/// on the way up and render targets on the way back. Each is read as its wrap and filter modes
/// say, set up again when they change. Disposed textures are let go each frame.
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
            Rlgl.EnableFramebuffer(drawingInto);
            target = new Target(made);
            Track(texture, target);
        }

        if (target.SamplingVersion != texture.SamplingVersion)
        {
            // A picture drawn into each frame has no smaller copies to read from afar.
            ApplySampling(target.RenderTexture.Texture.Id, texture.WrapMode, FilterMode.Bilinear);
            target.SamplingVersion = texture.SamplingVersion;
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
        var picture = texture.GpuResource as Picture;
        if (picture is not null && picture.Version == texture.Version && picture.SamplingVersion == texture.SamplingVersion)
        {
            return picture;
        }

        var bottomUp = FlipRows(texture.Pixels, texture.Width, texture.Height);
        fixed (byte* p = bottomUp)
        {
            if (picture is null)
            {
                picture = new Picture(Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1));
                Track(texture, picture);
            }
            else if (picture.Version != texture.Version)
            {
                Rlgl.UpdateTexture(picture.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, p);
            }
        }

        if (texture.FilterMode == FilterMode.Point)
        {
            // The smaller copies follow the pixels, so they are made again whenever either changes.
            var levels = 1;
            Rlgl.GenTextureMipmaps(picture.Id, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, &levels);
        }

        ApplySampling(picture.Id, texture.WrapMode, texture.FilterMode);
        picture.Version = texture.Version;
        picture.SamplingVersion = texture.SamplingVersion;
        return picture;
    }

    private static void ApplySampling(uint id, TextureWrapMode wrapMode, FilterMode filterMode)
    {
        var wrap = wrapMode == TextureWrapMode.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        var point = filterMode == FilterMode.Point;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, point ? Rlgl.TEXTURE_FILTER_NEAREST_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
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

        /// <summary>Starts behind every texture's, so a new copy is always set up once.</summary>
        public int SamplingVersion { get; set; } = -1;
    }

    private sealed class Target(RenderTexture2D renderTexture)
    {
        public RenderTexture2D RenderTexture { get; } = renderTexture;

        public int SamplingVersion { get; set; } = -1;
    }
}
