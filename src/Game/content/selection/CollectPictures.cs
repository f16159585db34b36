/*
 * Paints two backdrops straight into a row-by-row colour array that RacePictures turns into a
 * texture. The public methods hand a private painter to RacePictures.Paint, which calls it after
 * the sky, sun and horizon line but before the platforms and runner, so those can cover what is
 * painted here. Later shapes go over earlier ones, so each painter works from the far scenery
 * forward and ends with the shared Characters.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Content.Races;

namespace Game.Content.Selection;

/// <summary>
/// What the collect races' pictures show behind their platforms: the desert's dunes and cacti or
/// the park's trees and the city behind them, with characters standing about, each under the red
/// arrow that marks a character to collect.
/// </summary>
internal static class CollectPictures
{
    private const int Height = RacePictures.Height;
    /// <summary>
    /// Must stay the fraction RacePictures.Paint uses for its horizon, or the scenery floats or
    /// sinks; it gives 111.6, which the rectangles cut to row 111.
    /// </summary>
    private const float Horizon = Height * 0.62f;

    private static readonly Color Dune = Color.FromBytes(240, 204, 140);
    private static readonly Color Cactus = Color.FromBytes(70, 140, 76);
    private static readonly Color Building = Color.FromBytes(150, 170, 196);
    private static readonly Color Crown = Color.FromBytes(70, 156, 76);
    private static readonly Color Trunk = Color.FromBytes(110, 74, 46);
    private static readonly Color Arrow = Color.FromBytes(255, 80, 80);
    private static readonly Color[] Animals = [Color.FromBytes(255, 160, 60), Color.FromBytes(182, 122, 70), Color.FromBytes(250, 250, 255)];
    private static readonly Color[] Creatures = [Color.FromBytes(255, 90, 190), Color.FromBytes(40, 120, 255), Color.FromBytes(170, 240, 40)];

    public static Texture2D Desert(RaceLook look, Color[] canvas) => RacePictures.Paint(look, canvas, PaintDesert);

    public static Texture2D Park(RaceLook look, Color[] canvas) => RacePictures.Paint(look, canvas, PaintPark);

    private static void PaintDesert(Color[] canvas)
    {
        for (var i = 0; i < 5; i++)
        {
            // The remainder varies the radius without randomness: 34, 41, 36, 43, 38.
            RacePictures.Circle(canvas, 30f + (i * 72f), Horizon + 8f, 34f + ((i * 7) % 12), Dune);
        }

        foreach (var x in (ReadOnlySpan<int>)[118, 214, 300])
        {
            RacePictures.Rect(canvas, x, (int)Horizon - 26, x + 5, (int)Horizon, Cactus);
            // This bar joins the trunk to the upright part of the arm painted next.
            RacePictures.Rect(canvas, x - 6, (int)Horizon - 16, x, (int)Horizon - 12, Cactus);
            RacePictures.Rect(canvas, x - 6, (int)Horizon - 22, x - 3, (int)Horizon - 12, Cactus);
        }

        Characters(canvas, Animals);
    }

    private static void PaintPark(Color[] canvas)
    {
        for (var i = 0; i < 8; i++)
        {
            var height = 30 + ((i * 17) % 28);
            // The last building runs from 294 to 324, and Rect clips it at the canvas edge, 320.
            RacePictures.Rect(canvas, i * 42, (int)Horizon - height, (i * 42) + 30, (int)Horizon, Building);
        }

        foreach (var x in (ReadOnlySpan<float>)[40f, 150f, 250f, 305f])
        {
            RacePictures.Rect(canvas, (int)x - 2, (int)Horizon - 12, (int)x + 2, (int)Horizon, Trunk);
            RacePictures.Circle(canvas, x, Horizon - 18f, 11f, Crown);
        }

        Characters(canvas, Creatures);
    }

    /// <summary>Three characters on the ground line, each under a red arrow pointing down at it.</summary>
    private static void Characters(Color[] canvas, Color[] colours)
    {
        for (var i = 0; i < colours.Length; i++)
        {
            // The three characters land at 70, 165 and 260; a fourth colour would give 355, off
            // the 320-pixel canvas.
            var x = 70f + (i * 95f);
            RacePictures.Circle(canvas, x, Horizon - 16f, 5f, colours[i]);
            RacePictures.Rect(canvas, (int)x - 5, (int)Horizon - 12, (int)x + 5, (int)Horizon - 1, colours[i]);
            RacePictures.Rect(canvas, (int)x - 1, (int)Horizon - 36, (int)x + 2, (int)Horizon - 28, Arrow);
            for (var row = 0; row < 5; row++)
            {
                // The right edge is exclusive, so the rows are 11, 9, 7, 5 and 3 pixels wide,
                // narrowing to the tip.
                RacePictures.Rect(canvas, (int)x - 5 + row, (int)Horizon - 28 + row, (int)x + 6 - row, (int)Horizon - 27 + row, Arrow);
            }
        }
    }
}
