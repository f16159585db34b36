/*
 * Builds a wood from horizontal pixel runs, painted over the sky that RacePictures.Paint has
 * already laid down. Card passes Paint to it as the backdrop, so the platforms and runner come on
 * top. Depth comes from order alone: far pines, then taller near ones with a lower foot, then the
 * eyes, which a later pine would hide.
 */
using Engine.Core;

namespace Game.Content.Selection;

/// <summary>What the horror race's picture shows behind its platforms: a dark wood of pines against the night sky, with eyes glowing between them.</summary>
internal static class ForestPicture
{
    private const int Width = RacePictures.Width;
    private const int Height = RacePictures.Height;

    private static readonly Color FarPines = Color.FromBytes(22, 30, 40);
    private static readonly Color NearPines = Color.FromBytes(10, 16, 18);
    private static readonly Color Eyes = Color.FromBytes(255, 70, 40);

    /// <summary>The horror race's card: the race's platforms in front of the wood.</summary>
    public static Engine.Rendering.Texture2D Card(Races.RaceLook look, Color[] canvas) => RacePictures.Paint(look, canvas, Paint);

    public static void Paint(Color[] canvas)
    {
        for (var i = 0; i < 14; i++)
        {
            // The remainders stagger position, width and height the same way on each run; the
            // first centre is -6, so that pine is cut by the left edge.
            Pine(canvas, (i * 25) - 6 + ((i * 7) % 11), Height * 0.68f, 26 + ((i * 13) % 9), 70 + ((i * 17) % 30), FarPines);
        }

        for (var i = 0; i < 8; i++)
        {
            Pine(canvas, (i * 44) + 10 + ((i * 5) % 13), Height * 0.9f, 36 + ((i * 11) % 12), 110 + ((i * 23) % 40), NearPines);
        }

        EyePair(canvas, 58, 112);
        EyePair(canvas, 203, 98);
        EyePair(canvas, 287, 120);
    }

    /// <summary>A pine of three stacked triangles whose foot is at (<paramref name="centre"/>, <paramref name="foot"/>).</summary>
    private static void Pine(Color[] canvas, int centre, float foot, int width, int height, Color colour)
    {
        var top = foot - height;
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers start at 0, 25 and 50 percent of the height and each spans 45, so neighbours
            // overlap by 20 and no sky shows between them.
            var tierTop = top + (tier * height * 0.25f);
            var tierBottom = tierTop + (height * 0.45f);
            var tierWidth = width * (0.6f + (tier * 0.2f));
            for (var y = Math.Max((int)tierTop, 0); y < Math.Min((int)tierBottom, Height); y++)
            {
                // Grows from zero at the tip to half the tier's width; the cast also turns a
                // slightly negative first row into 0, leaving one pixel.
                var half = (int)(tierWidth / 2f * (y - tierTop) / (tierBottom - tierTop));
                Fill(canvas, y, centre - half, centre + half + 1, colour);
            }
        }

        for (var y = Math.Max((int)(top + (height * 0.95f)), 0); y < Math.Min((int)foot, Height); y++)
        {
            Fill(canvas, y, centre - 2, centre + 2, colour);
        }
    }

    private static void EyePair(Color[] canvas, int x, int y)
    {
        for (var row = y; row < y + 2; row++)
        {
            Fill(canvas, row, x, x + 3, Eyes);
            Fill(canvas, row, x + 6, x + 9, Eyes);
        }
    }

    private static void Fill(Color[] canvas, int y, int left, int right, Color colour)
    {
        // Only columns are clipped, so callers must keep y within the canvas; a run wholly off one
        // side becomes empty.
        var start = Math.Clamp(left, 0, Width);
        var end = Math.Clamp(right, 0, Width);
        canvas.AsSpan((y * Width) + start, end - start).Fill(colour);
    }
}
