using Engine.Core;
using Engine.Rendering;
using Game.Modes.ColorTrap;

namespace Game.Content.Races.ColorTrap;

/// <summary>
/// Paints the colour trap's pictures: a cell's face (its colour with its symbol in the ink that
/// reads on it, under a lighter rim) and the symbol alone over a clear ground for the HUD. Edges
/// are smoothed by sampling each pixel four times.
/// </summary>
internal static class SymbolPictures
{
    public const int Size = 64;

    private const int Rim = 3;

    /// <summary>A cell's face of <paramref name="ground"/> with <paramref name="symbol"/> in <paramref name="ink"/>.</summary>
    public static Texture2D Cell(CellSymbol symbol, Color ground, Color ink)
    {
        var texture = new Texture2D(Size, Size);
        var rim = Color.Lerp(ground, Color.White, 0.45f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var edge = x < Rim || y < Rim || x >= Size - Rim || y >= Size - Rim;
                var background = edge ? rim : ground;
                texture.SetPixel(x, y, Color.Lerp(background, ink, Coverage(symbol, x, y)));
            }
        }

        return texture;
    }

    /// <summary><paramref name="symbol"/> in <paramref name="ink"/> over a clear ground.</summary>
    public static Texture2D Symbol(CellSymbol symbol, Color ink)
    {
        var texture = new Texture2D(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                texture.SetPixel(x, y, ink with { A = ink.A * Coverage(symbol, x, y) });
            }
        }

        return texture;
    }

    /// <summary>The share of pixel (<paramref name="x"/>, <paramref name="y"/>) the symbol covers.</summary>
    public static float Coverage(CellSymbol symbol, int x, int y)
    {
        var covered = 0;
        for (var sample = 0; sample < 4; sample++)
        {
            var u = ((x + 0.25f + (0.5f * (sample & 1))) / Size * 2f) - 1f;
            var v = ((y + 0.25f + (0.5f * (sample >> 1))) / Size * 2f) - 1f;
            if (SymbolShapes.Covers(symbol, u, v))
            {
                covered++;
            }
        }

        return covered / 4f;
    }
}
