using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races.Quiz;

/// <summary>
/// A square picture painted in code from filled shapes, each edge smoothed by how much of a pixel
/// the shape covers. Coordinates run from 0 to 1 across and down the picture, so a painting does
/// not depend on the picture's size.
/// </summary>
internal sealed class PictureCanvas(int size)
{
    private readonly Color[] pixels = new Color[size * size];

    public int Size => size;

    /// <summary>Paints the whole picture <paramref name="colour"/>.</summary>
    public void Clear(Color colour) => pixels.AsSpan().Fill(colour);

    public void Circle(Vector2 centre, float radius, Color colour) =>
        Fill(centre - new Vector2(radius), centre + new Vector2(radius), colour, p => Vector2.DistanceSquared(p, centre) <= radius * radius);

    public void Ellipse(Vector2 centre, Vector2 radii, Color colour) =>
        Fill(centre - radii, centre + radii, colour, p => Square((p.X - centre.X) / radii.X) + Square((p.Y - centre.Y) / radii.Y) <= 1f);

    /// <summary>A ring of <paramref name="width"/> whose middle line has <paramref name="radius"/>.</summary>
    public void Ring(Vector2 centre, float radius, float width, Color colour)
    {
        var outer = radius + (width / 2f);
        var inner = radius - (width / 2f);
        Fill(centre - new Vector2(outer), centre + new Vector2(outer), colour, p =>
        {
            var distance = Vector2.DistanceSquared(p, centre);
            return distance <= outer * outer && distance >= inner * inner;
        });
    }

    /// <summary>A rectangle from <paramref name="min"/> to <paramref name="max"/> with corners rounded by <paramref name="corner"/>.</summary>
    public void Rect(Vector2 min, Vector2 max, Color colour, float corner = 0f) =>
        Fill(min, max, colour, p =>
        {
            var dx = MathF.Max(MathF.Max(min.X + corner - p.X, p.X - (max.X - corner)), 0f);
            var dy = MathF.Max(MathF.Max(min.Y + corner - p.Y, p.Y - (max.Y - corner)), 0f);
            return (dx * dx) + (dy * dy) <= corner * corner;
        });

    /// <summary>A stroke of <paramref name="width"/> from <paramref name="from"/> to <paramref name="to"/> with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Color colour)
    {
        var half = width / 2f;
        Fill(Vector2.Min(from, to) - new Vector2(half), Vector2.Max(from, to) + new Vector2(half), colour, p =>
        {
            var along = to - from;
            var t = Math.Clamp(Vector2.Dot(p - from, along) / MathF.Max(along.LengthSquared(), 1e-9f), 0f, 1f);
            return Vector2.DistanceSquared(p, from + (along * t)) <= half * half;
        });
    }

    /// <summary>A polygon through <paramref name="corners"/> in order (even-odd rule).</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Color colour)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }

        var points = corners.ToArray();
        Fill(min, max, colour, p => IsInside(points, p));
    }

    /// <summary>
    /// Paints <paramref name="colour"/> over the points of the box from <paramref name="min"/> to
    /// <paramref name="max"/> that <paramref name="isInside"/> holds for. Each pixel is covered by
    /// the share of its four corners inside; neighbouring pixels share their corners, so the
    /// shape is asked once a pixel.
    /// </summary>
    public void Fill(Vector2 min, Vector2 max, Color colour, Func<Vector2, bool> isInside)
    {
        var left = Math.Max((int)MathF.Floor(min.X * size) - 1, 0);
        var right = Math.Min((int)MathF.Ceiling(max.X * size) + 1, size - 1);
        var top = Math.Max((int)MathF.Floor(min.Y * size) - 1, 0);
        var bottom = Math.Min((int)MathF.Ceiling(max.Y * size) + 1, size - 1);
        var corners = right - left + 2;
        Span<bool> above = corners <= 1024 ? stackalloc bool[corners] : new bool[corners];
        Span<bool> below = corners <= 1024 ? stackalloc bool[corners] : new bool[corners];
        CornerRow(above, left, top, isInside);
        for (var y = top; y <= bottom; y++)
        {
            CornerRow(below, left, y + 1, isInside);
            for (var x = left; x <= right; x++)
            {
                var i = x - left;
                var hits = (above[i] ? 1 : 0) + (above[i + 1] ? 1 : 0) + (below[i] ? 1 : 0) + (below[i + 1] ? 1 : 0);
                if (hits > 0)
                {
                    ref var pixel = ref pixels[(y * size) + x];
                    pixel = Color.Lerp(pixel, colour, colour.A * hits / 4f) with { A = 1f };
                }
            }

            below.CopyTo(above);
        }
    }

    /// <summary>Copies <paramref name="other"/>'s picture (of the same size) onto this one.</summary>
    public void CopyFrom(PictureCanvas other) => other.pixels.CopyTo(pixels, 0);

    public Texture2D ToTexture()
    {
        var texture = new Texture2D(size, size);
        texture.SetPixels(pixels);
        return texture;
    }

    private static float Square(float value) => value * value;

    private static bool IsInside(Vector2[] corners, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>Whether each pixel corner of row <paramref name="y"/> from column <paramref name="left"/> on lies inside.</summary>
    private void CornerRow(Span<bool> row, int left, int y, Func<Vector2, bool> isInside)
    {
        for (var i = 0; i < row.Length; i++)
        {
            row[i] = isInside(new Vector2((float)(left + i) / size, (float)y / size));
        }
    }
}
