using System.Numerics;
using Game.Modes.ColorTrap;

namespace Game.Content.Races.ColorTrap;

/// <summary>Where each symbol covers a square picture, in coordinates from -1 to 1 with y growing downwards.</summary>
internal static class SymbolShapes
{
    private const float Size = 0.72f;
    private const float CrossArm = 0.24f;
    private const float RingHole = 0.38f;
    private const float StarInner = 0.45f;
    private const float StarOuter = Size * 1.15f;

    private static readonly Vector2[] StarCorners = MakeStarCorners();

    public static bool Covers(CellSymbol symbol, float x, float y) => symbol switch
    {
        CellSymbol.Circle => InRing((x * x) + (y * y)),
        CellSymbol.Square => MathF.Abs(x) <= Size * 0.85f && MathF.Abs(y) <= Size * 0.85f,
        CellSymbol.Diamond => MathF.Abs(x) + MathF.Abs(y) <= Size * 1.15f,
        CellSymbol.Cross => (MathF.Abs(x) <= CrossArm && MathF.Abs(y) <= Size) || (MathF.Abs(y) <= CrossArm && MathF.Abs(x) <= Size),
        CellSymbol.Triangle => InTriangle(x, y),
        CellSymbol.Star => InStar(x, y),
        _ => false,
    };

    /// <summary>A ring rather than a disc, which would look much like the square on a small cell.</summary>
    private static bool InRing(float squaredRadius) => squaredRadius <= Size * Size && squaredRadius >= RingHole * RingHole;

    /// <summary>A triangle pointing up, its base at the bottom.</summary>
    private static bool InTriangle(float x, float y)
    {
        const float top = -Size;
        const float bottom = Size * 0.8f;
        if (y < top || y > bottom)
        {
            return false;
        }

        var halfWidth = Size * 1.05f * (y - top) / (bottom - top);
        return MathF.Abs(x) <= halfWidth;
    }

    /// <summary>A five-pointed star, one point up: its ten corners alternate between the tips and the notches.</summary>
    private static bool InStar(float x, float y)
    {
        var inside = false;
        for (int i = 0, j = StarCorners.Length - 1; i < StarCorners.Length; j = i++)
        {
            var a = StarCorners[i];
            var b = StarCorners[j];
            if ((a.Y > y) != (b.Y > y) && x < ((b.X - a.X) * (y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static Vector2[] MakeStarCorners()
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            var radius = (i & 1) == 0 ? StarOuter : StarOuter * StarInner;
            var angle = i * MathF.Tau / corners.Length;
            corners[i] = new Vector2(MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius);
        }

        return corners;
    }
}
