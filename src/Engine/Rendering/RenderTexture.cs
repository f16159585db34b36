using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A picture a camera draws into (see <see cref="Camera.TargetTexture"/>): icons drawn once,
/// previews drawn every frame. It only gets content in a window; headless it stays empty.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height)
    {
    }

    /// <summary>True once a camera has drawn into it.</summary>
    public bool HasContent { get; internal set; }

    /// <summary>
    /// Copies the picture into <paramref name="rgba"/> (4 bytes a pixel, top row first, the right
    /// way up); false when there is nothing to read: no window, or no camera has drawn into it yet.
    /// </summary>
    public bool TryReadPixels(Span<byte> rgba)
    {
        if (rgba.Length < Width * Height * BytesPerPixel)
        {
            throw new ArgumentException("The buffer holds " + rgba.Length + " bytes; the picture needs " + (Width * Height * BytesPerPixel) + ".", nameof(rgba));
        }

        var reader = Runtime.Current.Rendering.TargetReader;
        return HasContent && !IsDisposed && reader is not null && reader.TryRead(this, rgba);
    }
}
