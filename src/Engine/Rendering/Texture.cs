namespace Engine.Rendering;

/// <summary>
/// A picture the renderer samples: a <see cref="Texture2D"/> drawn in code or a
/// <see cref="RenderTexture"/> a camera draws into. Pixels handed in or out of the engine run
/// top row first, like an image file and like the UI's y-down layout; texture coordinates put
/// (0, 0) at the bottom left of the picture. Disposing lets go of the copy on the GPU at the
/// next frame drawn.
/// </summary>
public abstract class Texture : IDisposable
{
    public const int BytesPerPixel = 4;

    private TextureWrapMode wrapMode = TextureWrapMode.Clamp;
    private FilterMode filterMode = FilterMode.Bilinear;

    private protected Texture(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size, not " + width + " x " + height + ".");
        }

        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Clamped to its edges unless told to repeat.</summary>
    public TextureWrapMode WrapMode
    {
        get => wrapMode;
        set => ChangeSampling(ref wrapMode, value);
    }

    public FilterMode FilterMode
    {
        get => filterMode;
        set => ChangeSampling(ref filterMode, value);
    }

    public bool IsDisposed { get; private set; }

    /// <summary>What the drawing backend keeps for this texture on the GPU; null until it first draws with it.</summary>
    internal object? GpuResource { get; set; }

    /// <summary>Counts every change of how the texture is read, so the GPU copy is set up again when it is behind.</summary>
    internal int SamplingVersion { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    private void ChangeSampling<T>(ref T field, T value)
        where T : struct, Enum
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SamplingVersion++;
        }
    }
}
