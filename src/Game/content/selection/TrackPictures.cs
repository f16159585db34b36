/*
 * Paints the scenery of six race cards with plain rectangles and circles on a pixel canvas. Each
 * public method hands its private painter to RacePictures.Paint, together with the look and the
 * caller's canvas, and returns the texture that comes back. The painters work back to front, since
 * a later shape covers an earlier one: clouds or ground first, then landforms, then trees, flag or
 * flowers. Nothing is kept between calls; the painters share the colours, the canvas size and the
 * horizon row.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Content.Races;

namespace Game.Content.Selection;

/// <summary>
/// What the track races' pictures show behind their platforms, so each card tells its race: the
/// sunny sea's islands and palms, the canyon's red mesas, the lava field under a volcano, the
/// block world's stepped hills, the summit over its lake, the meadow's rolling hills.
/// </summary>
internal static class TrackPictures
{
    /// <summary>
    /// Taken from RacePictures so that row offsets and loop limits match the canvas it paints. The
    /// landforms' x positions are plain pixel numbers, so a different width would not move or scale
    /// them.
    /// </summary>
    private const int Width = RacePictures.Width;
    private const int Height = RacePictures.Height;
    /// <summary>
    /// The row where land or water meets the sky, 62% of the way down and cut to a whole pixel.
    /// Rows count downwards, so Horizon - 24 lies above it.
    /// </summary>
    private const int Horizon = (int)(Height * 0.62f);

    private static readonly Color Cloud = Color.FromBytes(255, 255, 255);
    private static readonly Color Sand = Color.FromBytes(246, 224, 160);
    private static readonly Color Palm = Color.FromBytes(60, 160, 80);
    private static readonly Color Bark = Color.FromBytes(130, 90, 56);
    private static readonly Color Foam = Color.FromBytes(200, 235, 255);
    private static readonly Color Mesa = Color.FromBytes(196, 110, 70);
    private static readonly Color Lava = Color.FromBytes(240, 90, 20);
    private static readonly Color LavaVein = Color.FromBytes(255, 210, 80);
    private static readonly Color Basalt = Color.FromBytes(60, 48, 50);
    private static readonly Color Grass = Color.FromBytes(96, 180, 80);
    private static readonly Color Dirt = Color.FromBytes(134, 94, 60);
    private static readonly Color Leaves = Color.FromBytes(62, 140, 64);
    private static readonly Color Lake = Color.FromBytes(80, 150, 215);
    private static readonly Color Flag = Color.FromBytes(235, 60, 60);
    private static readonly Color Flower = Color.FromBytes(255, 120, 170);

    public static Texture2D Sea(RaceLook look, Color[] canvas) => RacePictures.Paint(look, canvas, PaintSea);

    public static Texture2D Canyon(RaceLook look, Color[] canvas) => RacePictures.Paint(look, canvas, PaintCanyon);

    public static Texture2D Volcano(RaceLook look, Color[] canvas) => RacePictures.Paint(look, canvas, PaintVolcano);

    public static Texture2D Blocks(RaceLook look, Color[] canvas) => RacePictures.Paint(look, canvas, PaintBlocks);

    public static Texture2D Summit(RaceLook look, Color[] canvas) => RacePictures.Paint(look, canvas, PaintSummit);

    public static Texture2D Meadow(RaceLook look, Color[] canvas) => RacePictures.Paint(look, canvas, PaintMeadow);

    private static void PaintSea(Color[] canvas)
    {
        Clouds(canvas);
        for (var row = Horizon + 8; row < Height; row += 11)
        {
            // Rows are 11 apart, so row / 11 grows by exactly one each time and its parity
            // alternates. Every second row of foam therefore starts 20 pixels in, half of the
            // 40-pixel spacing.
            for (var x = ((row / 11) % 2) * 20; x < Width; x += 40)
            {
                RacePictures.Rect(canvas, x, row, x + 14, row + 2, Foam);
            }
        }

        foreach (var x in (ReadOnlySpan<float>)[205f, 290f])
        {
            // The sand's centre lies 6 below the horizon with radius 22, so 16 pixels show above
            // the waterline and the rest covers the foam. The trunk and then the two crowns must
            // follow it.
            RacePictures.Circle(canvas, x, Horizon + 6f, 22f, Sand);
            RacePictures.Rect(canvas, (int)x - 1, Horizon - 24, (int)x + 3, Horizon, Bark);
            RacePictures.Circle(canvas, x - 6f, Horizon - 25f, 7f, Palm);
            RacePictures.Circle(canvas, x + 8f, Horizon - 25f, 7f, Palm);
        }
    }

    private static void PaintCanyon(Color[] canvas)
    {
        Clouds(canvas);
        foreach (var (left, width, height) in (ReadOnlySpan<(int, int, int)>)[(140, 66, 52), (214, 48, 76), (270, 50, 44)])
        {
            RacePictures.Rect(canvas, left, Horizon - height, left + width, Horizon + 2, Mesa);
            // A lighter cap of 4 rows, then a darker strip 8 wide down the right side that starts
            // under the cap; both lie over the plain block and give it depth.
            RacePictures.Rect(canvas, left, Horizon - height, left + width, Horizon - height + 4, RacePictures.Shade(Mesa, 1.15f));
            RacePictures.Rect(canvas, left + width - 8, Horizon - height + 4, left + width, Horizon + 2, RacePictures.Shade(Mesa, 0.75f));
        }

        RacePictures.Rect(canvas, 0, Horizon + 2, Width, Height, RacePictures.Shade(Mesa, 0.8f));
    }

    private static void PaintVolcano(Color[] canvas)
    {
        for (var y = Horizon + 2; y < Height; y++)
        {
            // Fills one whole row at a time, which relies on the canvas holding Width colours per
            // row. The lava brightens from near 0.7 of its shade at the horizon to almost full
            // colour at the bottom.
            canvas.AsSpan(y * Width, Width).Fill(Color.Lerp(RacePictures.Shade(Lava, 0.7f), Lava, (float)(y - Horizon) / (Height - Horizon)));
            // Veins appear on every sixth row, and 6 * 7 = 42 is 2 more than the spacing of 40, so
            // each vein row starts 2 pixels further right than the last, wrapping at 40.
            var wave = (y * 7) % 40;
            if ((y % 6) == 0)
            {
                for (var x = wave; x < Width; x += 40)
                {
                    RacePictures.Rect(canvas, x, y, x + 12, y + 1, LavaVein);
                }
            }
        }

        // A volcano on the horizon, glowing at its crater under a plume of smoke.
        const int volcanoHeight = 70;
        for (var row = 0; row < volcanoHeight; row++)
        {
            // The cone widens by one pixel on each side per row, from 20 across at the crater to
            // 158 at its foot.
            var half = 10 + row;
            RacePictures.Rect(canvas, 250 - half, Horizon - volcanoHeight + row, 250 + half, Horizon - volcanoHeight + 1 + row, Basalt);
        }

        RacePictures.Rect(canvas, 242, Horizon - volcanoHeight - 2, 258, Horizon - volcanoHeight + 3, LavaVein);
        // The smoke's rows are measured from the top of the canvas, not from the horizon, so it
        // does not follow the crater if the height or horizon changes. The puffs grow as they rise
        // and drift right.
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(252f, 30f, 9f), (260f, 18f, 11f), (270f, 6f, 13f)])
        {
            RacePictures.Circle(canvas, x, y, r, Color.FromBytes(120, 110, 118));
        }
    }

    private static void PaintBlocks(Color[] canvas)
    {
        Clouds(canvas);
        foreach (var (left, steps) in (ReadOnlySpan<(int, int)>)[(120, 3), (210, 4), (280, 2)])
        {
            for (var step = 0; step < steps; step++)
            {
                // Each step is 10 higher and 10 narrower on both sides: 80, 60, 40, then 20 wide.
                // Four steps is the most that fit, as a fifth would have no width.
                var inset = step * 10;
                var top = Horizon - 10 - (step * 10);
                RacePictures.Rect(canvas, left + inset, top, left + 80 - inset, top + 10, Dirt);
                RacePictures.Rect(canvas, left + inset, top, left + 80 - inset, top + 3, Grass);
            }
        }

        RacePictures.Rect(canvas, 0, Horizon, Width, Height, RacePictures.Shade(Grass, 0.8f));
        foreach (var x in (ReadOnlySpan<int>)[180, 300])
        {
            RacePictures.Rect(canvas, x, Horizon - 18, x + 4, Horizon, Dirt);
            RacePictures.Rect(canvas, x - 7, Horizon - 30, x + 11, Horizon - 16, Leaves);
        }
    }

    private static void PaintSummit(Color[] canvas)
    {
        Clouds(canvas);
        RacePictures.Rect(canvas, 0, Horizon, Width, Height, Lake);
        const int terraces = 5;
        const int rise = 15;
        for (var terrace = 0; terrace < terraces; terrace++)
        {
            // Half-widths run 100, 82, 64, 46, 28. Each terrace is as tall as the rise, so its
            // foot meets the top of the one below, and the lowest reaches 9 rows into the lake
            // painted before.
            var half = 100 - (terrace * 18);
            var top = Horizon - 6 - (terrace * rise);
            RacePictures.Rect(canvas, 250 - half, top, 250 + half, top + rise, Dirt);
            RacePictures.Rect(canvas, 250 - half, top, 250 + half, top + 4, Grass);
        }

        // Repeats the top row of the last terrace, 66 above the horizon, so the flagpole stands on
        // the grass; it has to follow the formula in the loop.
        var summit = Horizon - 6 - ((terraces - 1) * rise);
        RacePictures.Rect(canvas, 249, summit - 26, 251, summit, Color.White);
        RacePictures.Rect(canvas, 251, summit - 26, 266, summit - 16, Flag);
    }

    private static void PaintMeadow(Color[] canvas)
    {
        Clouds(canvas);
        foreach (var (x, r) in (ReadOnlySpan<(float, float)>)[(60f, 50f), (170f, 60f), (290f, 55f)])
        {
            // With the centre 0.55 of the radius below the horizon, 0.45 of it shows above: 27
            // pixels for radius 60. Bigger hills are slightly brighter, and the meadow painted
            // next hides their lower parts.
            RacePictures.Circle(canvas, x, Horizon + (r * 0.55f), r, RacePictures.Shade(Grass, 0.9f + (r / 600f)));
        }

        RacePictures.Rect(canvas, 0, Horizon + 12, Width, Height, Grass);
        foreach (var x in (ReadOnlySpan<float>)[140f, 230f, 305f])
        {
            RacePictures.Rect(canvas, (int)x - 2, Horizon - 10, (int)x + 2, Horizon + 8, Bark);
            RacePictures.Circle(canvas, x, Horizon - 14f, 10f, Leaves);
        }

        for (var i = 0; i < 14; i++)
        {
            // Multiples wrapped by a remainder scatter the flowers the same way on each run:
            // flower 3 lies 39 rows into the 40-row band, flower 4 wraps round to 12.
            RacePictures.Circle(canvas, 20f + ((i * 23f) % Width), Horizon + 20f + ((i * 13) % 40), 2f, Flower);
        }
    }

    /// <summary>Two small white clouds left of the sun.</summary>
    private static void Clouds(Color[] canvas)
    {
        // Rows count from the top of the canvas. Each cloud is a middle puff flanked by two
        // smaller ones set 2 pixels lower.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(150f, 30f), (215f, 52f)])
        {
            RacePictures.Circle(canvas, x - 9f, y + 2f, 7f, Cloud);
            RacePictures.Circle(canvas, x, y, 9f, Cloud);
            RacePictures.Circle(canvas, x + 10f, y + 2f, 7f, Cloud);
        }
    }
}
