using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races;

/// <summary>Numbers built of blocks like a seven-segment display, standing upright and read from the -Z side.</summary>
internal static class BlockDigits
{
    private const float WidthShare = 0.6f;
    private const float StrokeShare = 0.16f;
    private const float SpacingShare = 0.25f;

    // Segments a (top), b (top right), c (bottom right), d (bottom), e (bottom left), f (top left), g (middle), one bit each.
    private static readonly int[] Segments = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

    /// <summary>How wide <paramref name="number"/> is written <paramref name="height"/> metres tall.</summary>
    public static float Width(int number, float height)
    {
        var digits = number.ToString(CultureInfo.InvariantCulture).Length;
        return (digits * WidthShare * height) + ((digits - 1) * SpacingShare * height);
    }

    /// <summary>Writes <paramref name="number"/> centred on <paramref name="centre"/> in the XY plane, <paramref name="height"/> metres tall.</summary>
    public static void Write(Transform parent, Vector3 centre, int number, float height, Material material)
    {
        var text = number.ToString(CultureInfo.InvariantCulture);
        var step = (WidthShare + SpacingShare) * height;
        var left = centre.X - (Width(number, height) / 2f) + (WidthShare * height / 2f);
        for (var i = 0; i < text.Length; i++)
        {
            Digit(parent, centre with { X = left + (i * step) }, text[i] - '0', height, material);
        }
    }

    private static void Digit(Transform parent, Vector3 centre, int digit, float height, Material material)
    {
        var width = WidthShare * height;
        var stroke = StrokeShare * height;
        var across = new Vector3(width, stroke, stroke);
        var upright = new Vector3(stroke, (height / 2f) + (stroke / 2f), stroke);
        var side = (width - stroke) / 2f;
        var level = (height - stroke) / 2f;
        var mask = Segments[digit];
        Segment(mask, 0, parent, centre + new Vector3(0f, level, 0f), across, material);
        Segment(mask, 1, parent, centre + new Vector3(side, level / 2f, 0f), upright, material);
        Segment(mask, 2, parent, centre + new Vector3(side, -level / 2f, 0f), upright, material);
        Segment(mask, 3, parent, centre + new Vector3(0f, -level, 0f), across, material);
        Segment(mask, 4, parent, centre + new Vector3(-side, -level / 2f, 0f), upright, material);
        Segment(mask, 5, parent, centre + new Vector3(-side, level / 2f, 0f), upright, material);
        Segment(mask, 6, parent, centre, across, material);
    }

    private static void Segment(int mask, int segment, Transform parent, Vector3 centre, Vector3 size, Material material)
    {
        if ((mask & (1 << segment)) != 0)
        {
            TrackBlocks.Shape("Segment", parent, Mesh.Cube, centre, size, material);
        }
    }
}
