/*
 * Draws the picture quiz's shapes and works out where to put several of them. Paint turns a shape,
 * centre and radius into fills on the canvas, with StarCorners and IsInHeart supplying the harder
 * geometry. Grid paints nothing: it writes centres into the caller's span and returns a radius,
 * both fit to pass on to Paint. The code keeps no state, and y grows downwards throughout.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Content.Races.Quiz;

/// <summary>The simple shapes of the picture quiz, each filling a circle of a given radius.</summary>
internal enum QuizShape
{
    Circle,
    Square,
    Triangle,
    Star,
    Heart,
    Diamond,
    Cross,
    /// <summary>
    /// Has no case of its own in Paint: the default branch draws it, as it would a new member added
    /// without a case.
    /// </summary>
    Moon,
}

/// <summary>Paints <see cref="QuizShape"/>s on a <see cref="PictureCanvas"/>.</summary>
internal static class QuizShapes
{
    /// <summary>
    /// No shape extends more than one radius from the centre along either axis, which keeps
    /// neighbours in a Grid apart. Diagonally some go further: the triangle's lower corners lie
    /// about 1.21 radii out.
    /// </summary>
    public static void Paint(PictureCanvas canvas, QuizShape shape, Vector2 centre, float radius, Color colour)
    {
        switch (shape)
        {
            case QuizShape.Circle:
                canvas.Circle(centre, radius, colour);
                break;
            case QuizShape.Square:
                canvas.Rect(centre - new Vector2(radius * 0.85f), centre + new Vector2(radius * 0.85f), colour, radius * 0.15f);
                break;
            case QuizShape.Triangle:
                canvas.Polygon([centre + new Vector2(0f, -radius), centre + new Vector2(radius * 0.95f, radius * 0.75f), centre + new Vector2(-radius * 0.95f, radius * 0.75f)], colour);
                break;
            case QuizShape.Star:
                canvas.Polygon(StarCorners(centre, radius), colour);
                break;
            case QuizShape.Heart:
                // The test receives canvas points, so they are moved and scaled into the unit
                // frame that IsInHeart expects.
                canvas.Fill(centre - new Vector2(radius), centre + new Vector2(radius), colour, p => IsInHeart((p - centre) / radius));
                break;
            case QuizShape.Diamond:
                canvas.Polygon([centre + new Vector2(0f, -radius), centre + new Vector2(radius * 0.75f, 0f), centre + new Vector2(0f, radius), centre + new Vector2(-radius * 0.75f, 0f)], colour);
                break;
            case QuizShape.Cross:
                canvas.Rect(centre - new Vector2(radius * 0.3f, radius * 0.9f), centre + new Vector2(radius * 0.3f, radius * 0.9f), colour, radius * 0.08f);
                canvas.Rect(centre - new Vector2(radius * 0.9f, radius * 0.3f), centre + new Vector2(radius * 0.9f, radius * 0.3f), colour, radius * 0.08f);
                break;
            default:
                // The crescent is the disc minus a second disc, of about 0.85 radius, shifted
                // right and up. The centre is cut away (0.265 is below 0.72), and the lit part
                // remains at the lower left.
                var bite = centre + new Vector2(radius * 0.45f, -radius * 0.25f);
                canvas.Fill(centre - new Vector2(radius), centre + new Vector2(radius), colour, p =>
                    Vector2.DistanceSquared(p, centre) <= radius * radius && Vector2.DistanceSquared(p, bite) > radius * radius * 0.72f);
                break;
        }
    }

    /// <summary>Spots laid out in a grid that fits <paramref name="count"/> of them in the middle of the picture; returns the radius of one.</summary>
    public static float Grid(int count, Span<Vector2> spots, Vector2 min, Vector2 max)
    {
        // One spot gets one column, two to four get two, more get three. The span must hold at
        // least count entries; a count of zero writes none.
        var columns = count <= 1 ? 1 : count <= 4 ? 2 : 3;
        // Division rounded up: 5 spots in 3 columns give (5 + 2) / 3 = 2 rows.
        var rows = (count + columns - 1) / columns;
        // The smaller side wins, so cells stay square and the grid fits both ways.
        var cell = MathF.Min((max.X - min.X) / columns, (max.Y - min.Y) / rows);
        var origin = ((min + max) / 2f) - (new Vector2(columns, rows) * cell / 2f);
        for (var i = 0; i < count; i++)
        {
            var row = i / columns;
            // A short last row is centred.
            var inRow = Math.Min(columns, count - (row * columns));
            // With 5 spots the second row holds 2, so it shifts by half a cell and its centres
            // fall at 1 and 2 cells of the 3.
            var shift = (columns - inRow) * cell / 2f;
            spots[i] = origin + new Vector2(shift + (((i % columns) + 0.5f) * cell), (row + 0.5f) * cell);
        }

        // Leaves at least a fifth of a cell between neighbouring shapes.
        return cell * 0.4f;
    }

    /// <summary>
    /// Ten corners 36 degrees apart, starting at -90 degrees, which is the top here; even ones are
    /// the tips, odd ones the notches at 0.45 of the radius.
    /// </summary>
    private static Vector2[] StarCorners(Vector2 centre, float radius)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = (i * MathF.PI / 5f) - (MathF.PI / 2f);
            var reach = i % 2 == 0 ? radius : radius * 0.45f;
            corners[i] = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach);
        }

        return corners;
    }

    /// <summary>The classic heart curve, point down, in a unit circle (y grows downwards).</summary>
    private static bool IsInHeart(Vector2 p)
    {
        var x = p.X * 1.2f;
        // Negated because the curve's formula has y growing upwards; the 0.25 moves the heart down
        // in the picture, putting its top notch at p.Y = -0.625.
        var y = (-p.Y * 1.2f) + 0.25f;
        var a = (x * x) + (y * y) - 1f;
        return (a * a * a) - (x * x * y * y * y) <= 0f;
    }
}
