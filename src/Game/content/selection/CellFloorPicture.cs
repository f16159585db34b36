/*
 * Paints a picture pixel by pixel into a buffer supplied by the caller, stored row by row, and
 * turns it into a texture. Paint works from back to front: sky, rainbow, clouds, floor, runner,
 * each covering what lies behind it. PaintFloor lays out the cells and has PaintSymbol ink each
 * one, which asks SymbolCovers about every pixel. Heights hang off Horizon, so changing it shifts
 * the rainbow, clouds and floor together, but not the runner.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Content.Races;
using Game.Content.Races.ColorTrap;
using Game.Modes.ColorTrap;

namespace Game.Content.Selection;

/// <summary>
/// The colour trap's picture for the game selection: its bright sky with a rainbow over a sea of
/// clouds, and a floor of cells in its colours and symbols reaching away, some dropping, with a
/// runner on a cell of the target colour.
/// </summary>
internal static class CellFloorPicture
{
    private const int Width = RacePictures.Width;
    private const int Height = RacePictures.Height;
    private const int Horizon = 84;
    private const int Rows = 5;
    private const int Columns = 6;
    private const int RowHeight = 8;
    private const int RowGrowth = 4;
    private const int CellSide = 3;

    public static Texture2D Paint(RaceLook look, Color[] canvas)
    {
        // Fills every row from edge to edge, so whatever the buffer held before is gone; it must
        // hold at least Width * Height colours.
        for (var y = 0; y < Height; y++)
        {
            canvas.AsSpan(y * Width, Width).Fill(Color.Lerp(RacePictures.Shade(look.Sky, 0.8f), Color.Lerp(look.Sky, Color.White, 0.5f), (float)y / Height));
        }

        PaintRainbow(canvas);
        for (var i = 0; i < 9; i++)
        {
            // Puffs stand 40 pixels apart with a radius of 22, so neighbours overlap. Their
            // centres cycle through y 90, 94 and 98, which hides the feet of the rainbow.
            RacePictures.Circle(canvas, (i * 40) + 10, Horizon + 6 + ((i % 3) * 4), 22f, i % 2 == 0 ? Color.White : Color.FromBytes(222, 236, 255));
        }

        PaintFloor(canvas);
        RacePictures.PaintRunner(canvas, Width * 0.5f, 108f);
        return RacePictures.ToTexture(canvas);
    }

    private static void PaintRainbow(Color[] canvas)
    {
        const float centreX = Width / 2f;
        const float centreY = Horizon + 20f;
        for (var y = 0; y < Horizon + 20; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var distance = MathF.Sqrt(((x - centreX) * (x - centreX)) + ((y - centreY) * (y - centreY)));
                // Bands are 6 pixels wide, counted inwards from radius 112: a distance of 100
                // gives band 2. The distance check below is needed because the cast rounds towards
                // zero, so 115 would also give band 0. Past the last band the sky stays.
                var band = (int)((112f - distance) / 6f);
                if (distance <= 112f && band < SkyArena.RainbowBands.Count)
                {
                    canvas[(y * Width) + x] = SkyArena.RainbowBands[band];
                }
            }
        }
    }

    /// <summary>Rows of cells from the clouds towards the viewer, each lower, taller and wider; in the two far rows some cells have dropped.</summary>
    private static void PaintFloor(Color[] canvas)
    {
        var colours = CellPalette.Colours;
        var top = Horizon + 14;
        for (var row = 0; row < Rows; row++)
        {
            var height = RowHeight + (row * RowGrowth);
            var rowWidth = 150f + (row * 40f);
            var cell = rowWidth / Columns;
            var left = (Width - rowWidth) / 2f;
            for (var column = 0; column < Columns; column++)
            {
                // Leaves holes at columns 1 and 4 of the farthest row and at 0 and 3 of the next.
                if (row < 2 && (column + row) % 3 == 1)
                {
                    continue;
                }

                // Each row starts two colours further on, so equal cells do not line up in
                // columns; the palette must not be empty.
                var (colour, symbol) = colours[((row * 2) + column) % colours.Count];
                // Taking a pixel off either side keeps a seam between neighbouring cells.
                var x0 = (int)(left + (column * cell)) + 1;
                var x1 = (int)(left + ((column + 1) * cell)) - 1;
                RacePictures.Rect(canvas, x0, top, x1, top + height, colour);
                RacePictures.Rect(canvas, x0, top + height, x1, top + height + CellSide, RacePictures.Shade(colour, 0.6f));
                PaintSymbol(canvas, symbol, x0, top, x1, top + height, CellPalette.InkOn(colour));
            }

            // Moves past the cell, its front side and a gap of 2: the rows start at y 98, 111,
            // 128, 149 and 174.
            top += height + CellSide + 2;
        }
    }

    private static void PaintSymbol(Color[] canvas, CellSymbol symbol, int left, int top, int right, int bottom, Color ink)
    {
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                // Maps pixel centres to -1..1 across the cell. The factors 1.6 and 1.25 below then
                // shrink the symbol to the middle 62.5% of the width and 80% of the height. In a
                // cell 8 high, the first row gives v = -0.875, scaled to about -1.09, and stays
                // bare.
                var u = (((x + 0.5f - left) / (right - left)) * 2f) - 1f;
                var v = (((y + 0.5f - top) / (bottom - top)) * 2f) - 1f;
                if (y >= 0 && y < Height && SymbolCovers(symbol, u * 1.6f, v * 1.25f))
                {
                    canvas[(y * Width) + x] = ink;
                }
            }
        }
    }

    /// <summary>
    /// Scaled coordinates can pass 1, so the square is tested first and SymbolShapes is asked only
    /// about points within it.
    /// </summary>
    private static bool SymbolCovers(CellSymbol symbol, float u, float v) =>
        MathF.Abs(u) <= 1f && MathF.Abs(v) <= 1f && SymbolShapes.Covers(symbol, u, v);
}
