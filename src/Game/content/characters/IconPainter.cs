using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Characters;

/// <summary>
/// Draws a model's shapes seen from the front (or from behind) into a small picture: each
/// shape's outline filled in its colour, lit from above and edged with a darker line, far
/// shapes first, the whole framed to fit. Drawn at twice the size and shrunk, for smooth edges.
/// Headless and windowed alike. One painter reuses its canvas from picture to picture.
/// </summary>
internal sealed class IconPainter
{
    public const int Size = 96;

    private const int Supersample = 2;
    private const int CanvasSize = Size * Supersample;
    private const float Margin = 0.08f;
    private const float OutlineWidth = 2.5f;

    private readonly uint[] canvas = new uint[CanvasSize * CanvasSize];
    private readonly float[] rowLeft = new float[CanvasSize];
    private readonly float[] rowRight = new float[CanvasSize];
    private readonly List<Vector2> scaled = new();
    private readonly List<Vector2> grown = new();
    private readonly List<Vector2> projected = new();
    private readonly Dictionary<Mesh, Vector3[]> corners = new(ReferenceEqualityComparer.Instance);

    /// <summary>A picture of the shapes that <paramref name="shapes"/> gives, painted the first time it is shown.</summary>
    public Texture2D PaintWhenShown(Func<IReadOnlyList<IconShape>> shapes, bool fromBehind) =>
        Texture2D.PaintedOnFirstUse(Size, Size, texture => Paint(shapes(), fromBehind, texture));

    private void Paint(IReadOnlyList<IconShape> shapes, bool fromBehind, Texture2D texture)
    {
        Array.Clear(canvas);
        var facing = fromBehind ? -1f : 1f;
        var outlines = new List<Vector2>[shapes.Count];
        var depths = new float[shapes.Count];
        var order = new int[shapes.Count];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < shapes.Count; i++)
        {
            depths[i] = Project(shapes[i], facing);
            outlines[i] = ConvexHull(projected);
            order[i] = i;
            foreach (var point in outlines[i])
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        var span = MathF.Max(max.X - min.X, max.Y - min.Y);
        var scale = span > 0f ? CanvasSize * (1f - (2f * Margin)) / span : 1f;
        var offset = (new Vector2(CanvasSize) / 2f) - ((min + max) / 2f * scale);
        Array.Sort(depths, order);
        foreach (var index in order)
        {
            scaled.Clear();
            foreach (var point in outlines[index])
            {
                scaled.Add((point * scale) + offset);
            }

            var color = shapes[index].Color;
            Grow(scaled, OutlineWidth);
            Fill(grown, Shade(color, 0.55f), Shade(color, 0.55f));
            Fill(scaled, Shade(color, 1.12f), Shade(color, 0.82f));
        }

        Shrink(texture);
    }

    /// <summary>A crossed-out ring: the picture of "nothing worn".</summary>
    public static Texture2D Nothing()
    {
        const float outer = Size * 0.4f;
        const float thickness = Size * 0.09f;
        var texture = new Texture2D(Size, Size);
        var color = new Color(0.85f, 0.25f, 0.25f);
        var centre = new Vector2(Size / 2f);
        var slash = Vector2.Normalize(new Vector2(1f, 1f));
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var offset = new Vector2(x + 0.5f, y + 0.5f) - centre;
                var ring = MathF.Abs(offset.Length() - (outer - (thickness / 2f)));
                var bar = offset.Length() < outer ? MathF.Abs((offset.X * slash.Y) - (offset.Y * slash.X)) : float.MaxValue;
                var coverage = Math.Clamp((thickness / 2f) + 0.5f - MathF.Min(ring, bar), 0f, 1f);
                texture.SetPixel(x, y, color.WithAlpha(coverage));
            }
        }

        return texture;
    }

    private static Color Shade(Color color, float light) =>
        new(Math.Clamp(color.R * light, 0f, 1f), Math.Clamp(color.G * light, 0f, 1f), Math.Clamp(color.B * light, 0f, 1f), color.A);

    private static uint Pack(Color color) =>
        (uint)(color.R * 255f) | ((uint)(color.G * 255f) << 8) | ((uint)(color.B * 255f) << 16) | ((uint)(color.A * 255f) << 24);

    /// <summary>The convex hull, counter-clockwise in screen space (monotone chain); sorts <paramref name="points"/>.</summary>
    private static List<Vector2> ConvexHull(List<Vector2> points)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>(points.Count + 1);
        static float Turn(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var i = 0; i < points.Count; i++)
            {
                var point = points[pass == 0 ? i : points.Count - 1 - i];
                while (hull.Count >= start + 2 && Turn(hull[^2], hull[^1], point) <= 0f)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(point);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return hull;
    }

    private static (float Top, float Bottom) VerticalExtent(List<Vector2> polygon)
    {
        var (top, bottom) = (float.MaxValue, float.MinValue);
        foreach (var point in polygon)
        {
            top = MathF.Min(top, point.Y);
            bottom = MathF.Max(bottom, point.Y);
        }

        return (top, bottom);
    }

    /// <summary>
    /// Fills <see cref="projected"/> with the shape's corners as the viewer sees them (x to the
    /// viewer's right, y down) and returns its depth towards the viewer; <paramref name="facing"/>
    /// is 1 for a viewer in front (on +Z), -1 for one behind.
    /// </summary>
    private float Project(IconShape shape, float facing)
    {
        var vertices = CornersOf(shape.Mesh);
        projected.Clear();
        var depth = 0f;
        foreach (var vertex in vertices)
        {
            var point = Vector3.Transform(vertex, shape.ToModel);
            projected.Add(new Vector2(-facing * point.X, -point.Y));
            depth += facing * point.Z;
        }

        return vertices.Length > 0 ? depth / vertices.Length : 0f;
    }

    /// <summary>The mesh's distinct vertex positions: the same outline from far fewer points.</summary>
    private Vector3[] CornersOf(Mesh mesh)
    {
        if (!corners.TryGetValue(mesh, out var distinct))
        {
            distinct = [.. new HashSet<Vector3>(mesh.Vertices.ToArray())];
            corners.Add(mesh, distinct);
        }

        return distinct;
    }

    /// <summary>Fills <see cref="grown"/> with <paramref name="hull"/> pushed out from its centre by <paramref name="by"/>.</summary>
    private void Grow(List<Vector2> hull, float by)
    {
        var centre = Vector2.Zero;
        foreach (var point in hull)
        {
            centre += point;
        }

        centre /= Math.Max(hull.Count, 1);
        grown.Clear();
        foreach (var point in hull)
        {
            grown.Add(point + (Vector2.Normalize(point - centre + new Vector2(1e-4f)) * by));
        }
    }

    /// <summary>Fills a convex polygon row by row, sampling pixel centres, shaded from <paramref name="top"/> at its top to <paramref name="bottom"/> at its bottom.</summary>
    private void Fill(List<Vector2> polygon, Color top, Color bottom)
    {
        if (polygon.Count < 3)
        {
            return;
        }

        var (highest, lowest) = VerticalExtent(polygon);
        var firstRow = Math.Max(0, (int)MathF.Floor(highest));
        var lastRow = Math.Min(CanvasSize - 1, (int)MathF.Ceiling(lowest));
        if (firstRow > lastRow)
        {
            return;
        }

        rowLeft.AsSpan(firstRow, lastRow - firstRow + 1).Fill(float.MaxValue);
        rowRight.AsSpan(firstRow, lastRow - firstRow + 1).Fill(float.MinValue);
        for (var i = 0; i < polygon.Count; i++)
        {
            TraceEdge(polygon[i], polygon[(i + 1) % polygon.Count], firstRow, lastRow);
        }

        for (var row = firstRow; row <= lastRow; row++)
        {
            var firstColumn = Math.Max(0, (int)MathF.Ceiling(rowLeft[row] - 0.5f));
            var lastColumn = Math.Min(CanvasSize - 1, (int)MathF.Floor(rowRight[row] - 0.5f));
            if (firstColumn <= lastColumn)
            {
                var shade = Color.Lerp(top, bottom, Math.Clamp((row + 0.5f - highest) / MathF.Max(lowest - highest, 1f), 0f, 1f));
                canvas.AsSpan((row * CanvasSize) + firstColumn, lastColumn - firstColumn + 1).Fill(Pack(shade));
            }
        }
    }

    /// <summary>Widens the rows an edge crosses (at their pixel centres) to take in the edge.</summary>
    private void TraceEdge(Vector2 a, Vector2 b, int firstRow, int lastRow)
    {
        if (a.Y == b.Y)
        {
            return;
        }

        var (upper, lower) = a.Y < b.Y ? (a, b) : (b, a);
        var from = Math.Max(firstRow, (int)MathF.Ceiling(upper.Y - 0.5f));
        var to = Math.Min(lastRow, (int)MathF.Ceiling(lower.Y - 0.5f) - 1);
        var slope = (lower.X - upper.X) / (lower.Y - upper.Y);
        for (var row = from; row <= to; row++)
        {
            var x = upper.X + ((row + 0.5f - upper.Y) * slope);
            rowLeft[row] = MathF.Min(rowLeft[row], x);
            rowRight[row] = MathF.Max(rowRight[row], x);
        }
    }

    /// <summary>Averages each 2 x 2 block of the canvas into one pixel of <paramref name="texture"/>, weighting colours by their cover.</summary>
    private void Shrink(Texture2D texture)
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                uint r = 0, g = 0, b = 0, a = 0;
                for (var dy = 0; dy < Supersample; dy++)
                {
                    var row = ((y * Supersample) + dy) * CanvasSize;
                    for (var dx = 0; dx < Supersample; dx++)
                    {
                        var sample = canvas[row + (x * Supersample) + dx];
                        var alpha = sample >> 24;
                        r += (sample & 0xFF) * alpha;
                        g += ((sample >> 8) & 0xFF) * alpha;
                        b += ((sample >> 16) & 0xFF) * alpha;
                        a += alpha;
                    }
                }

                // A new texture is clear already: only covered pixels are written.
                if (a > 0)
                {
                    texture.SetPixel(x, y, new Color(r / (255f * a), g / (255f * a), b / (255f * a), a / (255f * Supersample * Supersample)));
                }
            }
        }

    }
}
