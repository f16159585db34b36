using Engine.Core;

namespace Engine.Rendering;

/// <summary>A picture made in code, pixel by pixel; it starts transparent black. Changes reach the GPU at the next frame drawn.</summary>
public sealed class Texture2D : Texture
{
    private readonly byte[] pixels;
    private Action<Texture2D>? paint;
    private int version;

    public Texture2D(int width, int height)
        : base(width, height)
    {
        pixels = new byte[width * height * BytesPerPixel];
    }

    /// <summary>RGBA bytes, top row first.</summary>
    internal ReadOnlySpan<byte> Pixels
    {
        get
        {
            PaintIfDue();
            return pixels;
        }
    }

    /// <summary>Counts every change, so the GPU copy is refreshed when it is behind.</summary>
    internal int Version
    {
        get
        {
            PaintIfDue();
            return version;
        }
    }

    /// <summary>
    /// A texture that <paramref name="paint"/> fills the first time anything reads or changes its
    /// pixels (drawing it, reading a pixel back), for pictures most runs never show.
    /// </summary>
    public static Texture2D PaintedOnFirstUse(int width, int height, Action<Texture2D> paint) => new(width, height) { paint = paint };

    /// <summary>Sets the pixel <paramref name="x"/> from the left and <paramref name="y"/> from the top.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        PaintIfDue();
        var at = Offset(x, y);
        pixels[at] = ToByte(color.R);
        pixels[at + 1] = ToByte(color.G);
        pixels[at + 2] = ToByte(color.B);
        pixels[at + 3] = ToByte(color.A);
        version++;
    }

    /// <summary>Sets every pixel from <paramref name="colors"/>, row by row from the top, as many as the texture has.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        if (colors.Length != Width * Height)
        {
            throw new ArgumentException("Expected " + (Width * Height) + " colours for the " + Width + " x " + Height + " texture, got " + colors.Length + ".", nameof(colors));
        }

        // Every pixel is set, so a painter still due has nothing left to paint.
        paint = null;
        for (var i = 0; i < colors.Length; i++)
        {
            var at = i * BytesPerPixel;
            pixels[at] = ToByte(colors[i].R);
            pixels[at + 1] = ToByte(colors[i].G);
            pixels[at + 2] = ToByte(colors[i].B);
            pixels[at + 3] = ToByte(colors[i].A);
        }

        version++;
    }

    public Color GetPixel(int x, int y)
    {
        PaintIfDue();
        var at = Offset(x, y);
        return Color.FromBytes(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
    }

    private void PaintIfDue()
    {
        if (paint is { } due)
        {
            paint = null;
            due(this);
        }
    }

    private static byte ToByte(float component) => (byte)MathF.Round(Math.Clamp(component, 0f, 1f) * 255f);

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), "(" + x + ", " + y + ") is outside the " + Width + " x " + Height + " texture.");
        }

        return ((y * Width) + x) * BytesPerPixel;
    }
}
