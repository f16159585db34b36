using Engine.Core;

namespace Engine.Rendering;

/// <summary>A picture made in code, pixel by pixel; it starts transparent black. Changes reach the GPU at the next frame drawn.</summary>
public sealed class Texture2D : Texture
{
    private readonly byte[] pixels;

    public Texture2D(int width, int height)
        : base(width, height)
    {
        pixels = new byte[width * height * BytesPerPixel];
    }

    /// <summary>RGBA bytes, top row first.</summary>
    internal ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>Counts every change, so the GPU copy is refreshed when it is behind.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets the pixel <paramref name="x"/> from the left and <paramref name="y"/> from the top.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var at = Offset(x, y);
        pixels[at] = ToByte(color.R);
        pixels[at + 1] = ToByte(color.G);
        pixels[at + 2] = ToByte(color.B);
        pixels[at + 3] = ToByte(color.A);
        Version++;
    }

    /// <summary>Sets every pixel from <paramref name="colors"/>, row by row from the top, as many as the texture has.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        if (colors.Length != Width * Height)
        {
            throw new ArgumentException("Expected " + (Width * Height) + " colours for the " + Width + " x " + Height + " texture, got " + colors.Length + ".", nameof(colors));
        }

        for (var i = 0; i < colors.Length; i++)
        {
            var at = i * BytesPerPixel;
            pixels[at] = ToByte(colors[i].R);
            pixels[at + 1] = ToByte(colors[i].G);
            pixels[at + 2] = ToByte(colors[i].B);
            pixels[at + 3] = ToByte(colors[i].A);
        }

        Version++;
    }

    public Color GetPixel(int x, int y)
    {
        var at = Offset(x, y);
        return Color.FromBytes(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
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
