/*
 * Paints small icons onto a PictureCanvas in fractions of its side, with x running right and y
 * running down, so (0.5, 0.5) is the middle and a smaller y is higher up. Each method paints one
 * picture and keeps nothing between calls; the colours are the only thing they share. Shapes go on
 * from back to front, so reordering the calls changes what hides what. SoundQuiz passes the
 * methods around as Action<PictureCanvas>, pairing some with a sound and keeping the rest for
 * wrong doors, so their signature must stay the same.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Content.Races.Quiz;

/// <summary>The pictures of the sound quiz, painted from simple shapes: the things that make its sounds, and things that make none of them.</summary>
internal static class SoundPictures
{
    private static readonly Color Gold = Color.FromBytes(240, 190, 40);
    private static readonly Color DarkGold = Color.FromBytes(170, 120, 20);
    private static readonly Color Ink = Color.FromBytes(30, 30, 44);
    private static readonly Color Red = Color.FromBytes(220, 50, 50);
    private static readonly Color Blue = Color.FromBytes(50, 120, 230);
    private static readonly Color Grey = Color.FromBytes(150, 156, 170);
    private static readonly Color White = Color.FromBytes(250, 250, 250);
    private static readonly Color Orange = Color.FromBytes(245, 150, 40);
    private static readonly Color Green = Color.FromBytes(60, 170, 70);
    private static readonly Color Brown = Color.FromBytes(130, 84, 44);
    private static readonly Color Pink = Color.FromBytes(250, 150, 180);
    /// <summary>
    /// Serves as window glass in Car and House and as the wing in Bird, so a new shade shows in all
    /// three.
    /// </summary>
    private static readonly Color Sky = Color.FromBytes(120, 190, 250);

    /// <summary>
    /// The circle rounds off the angular shoulders of the polygon. The rim comes after the body to
    /// cover its lower edge at y 0.68, and the clapper, from 0.73 to 0.87, overlaps the rim's
    /// bottom.
    /// </summary>
    public static void Bell(PictureCanvas c)
    {
        c.Circle(new(0.5f, 0.2f), 0.06f, DarkGold);
        c.Polygon([new(0.5f, 0.2f), new(0.72f, 0.3f), new(0.78f, 0.68f), new(0.22f, 0.68f), new(0.28f, 0.3f)], Gold);
        c.Circle(new(0.5f, 0.32f), 0.22f, Gold);
        c.Rect(new(0.16f, 0.66f), new(0.84f, 0.74f), DarkGold, 0.03f);
        c.Circle(new(0.5f, 0.8f), 0.07f, DarkGold);
    }

    public static void Drum(PictureCanvas c)
    {
        c.Rect(new(0.2f, 0.42f), new(0.8f, 0.78f), Red, 0.04f);
        for (var i = 0; i < 4; i++)
        {
            var x = 0.2f + (i * 0.2f);
            c.Line(new(x, 0.46f), new(x + 0.2f, 0.74f), 0.025f, White);
        }

        // The skin is centred on the body's top edge at y 0.42, so it has to follow the body and
        // its lacing to hide that straight edge. The sticks end at y 0.36, over the skin, and so
        // come later still.
        c.Ellipse(new(0.5f, 0.42f), new(0.3f, 0.09f), Color.FromBytes(240, 230, 210));
        c.Line(new(0.3f, 0.12f), new(0.46f, 0.36f), 0.035f, Brown);
        c.Line(new(0.72f, 0.1f), new(0.56f, 0.36f), 0.035f, Brown);
    }

    public static void Whistle(PictureCanvas c)
    {
        c.Ring(new(0.18f, 0.38f), 0.07f, 0.03f, Grey);
        c.Rect(new(0.22f, 0.38f), new(0.62f, 0.56f), Grey, 0.04f);
        c.Circle(new(0.62f, 0.6f), 0.2f, Grey);
        // The dark slot lies on both the mouthpiece and the round chamber, so it is cut in after
        // them.
        c.Rect(new(0.5f, 0.38f), new(0.62f, 0.46f), Ink);
        c.Line(new(0.86f, 0.3f), new(0.94f, 0.22f), 0.03f, Blue);
        c.Line(new(0.88f, 0.44f), new(0.97f, 0.42f), 0.03f, Blue);
    }

    public static void Clock(PictureCanvas c)
    {
        c.Circle(new(0.5f, 0.52f), 0.36f, Blue);
        c.Circle(new(0.5f, 0.52f), 0.3f, White);
        for (var i = 0; i < 12; i++)
        {
            // Sine for x and minus cosine for y start the marks at twelve o'clock and run
            // clockwise: i = 0 gives (0, -1), straight up, and i = 3 gives (1, 0), to the right.
            // At 0.25 from the centre, a mark of radius 0.018 stays inside the white face of
            // radius 0.3.
            var angle = i * MathF.Tau / 12f;
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            c.Circle(new Vector2(0.5f, 0.52f) + (direction * 0.25f), 0.018f, Ink);
        }

        c.Line(new(0.5f, 0.52f), new(0.5f, 0.32f), 0.04f, Ink);
        c.Line(new(0.5f, 0.52f), new(0.64f, 0.6f), 0.04f, Ink);
        // The bells touch the case only just: their centres are about 0.42 from the clock's
        // centre, against radii of 0.36 and 0.08 that add up to 0.44.
        c.Circle(new(0.28f, 0.16f), 0.08f, Blue);
        c.Circle(new(0.72f, 0.16f), 0.08f, Blue);
    }

    public static void Rain(PictureCanvas c)
    {
        c.Circle(new(0.36f, 0.38f), 0.16f, Grey);
        c.Circle(new(0.56f, 0.3f), 0.2f, Grey);
        c.Circle(new(0.72f, 0.42f), 0.13f, Grey);
        c.Rect(new(0.22f, 0.38f), new(0.82f, 0.54f), Grey, 0.08f);
        for (var i = 0; i < 4; i++)
        {
            // Drops fall at x 0.28, 0.43, 0.58 and 0.73, alternately higher and lower. Each is a
            // circle with a triangle as wide as its diameter on top; the highest tip, at 0.66 -
            // 0.09 = 0.57, stays clear of the cloud's bottom at 0.54.
            var x = 0.28f + (i * 0.15f);
            var y = i % 2 == 0 ? 0.66f : 0.76f;
            c.Circle(new(x, y), 0.04f, Blue);
            c.Polygon([new(x - 0.04f, y), new(x, y - 0.09f), new(x + 0.04f, y)], Blue);
        }
    }

    public static void Car(PictureCanvas c)
    {
        c.Rect(new(0.1f, 0.48f), new(0.9f, 0.7f), Red, 0.06f);
        // The cabin reaches down to 0.5, past the body's top at 0.48, so no seam shows between the
        // two. The windows stop at 0.48 and must follow the cabin, or it would paint over them.
        c.Polygon([new(0.26f, 0.5f), new(0.36f, 0.3f), new(0.66f, 0.3f), new(0.76f, 0.5f)], Red);
        c.Polygon([new(0.33f, 0.48f), new(0.4f, 0.35f), new(0.49f, 0.35f), new(0.49f, 0.48f)], Sky);
        c.Polygon([new(0.53f, 0.48f), new(0.53f, 0.35f), new(0.63f, 0.35f), new(0.7f, 0.48f)], Sky);
        c.Circle(new(0.3f, 0.72f), 0.09f, Ink);
        c.Circle(new(0.7f, 0.72f), 0.09f, Ink);
        c.Circle(new(0.88f, 0.54f), 0.03f, Gold);
    }

    public static void Cat(PictureCanvas c)
    {
        var fur = Orange;
        // The ears go before the head, which then covers their inner corners.
        c.Polygon([new(0.22f, 0.42f), new(0.26f, 0.14f), new(0.44f, 0.3f)], fur);
        c.Polygon([new(0.78f, 0.42f), new(0.74f, 0.14f), new(0.56f, 0.3f)], fur);
        c.Circle(new(0.5f, 0.52f), 0.3f, fur);
        c.Ellipse(new(0.38f, 0.48f), new(0.05f, 0.07f), Green);
        c.Ellipse(new(0.62f, 0.48f), new(0.05f, 0.07f), Green);
        // The pupils share the centres of the eyes and are narrower, which leaves green on both
        // sides of the slit.
        c.Ellipse(new(0.38f, 0.48f), new(0.018f, 0.05f), Ink);
        c.Ellipse(new(0.62f, 0.48f), new(0.018f, 0.05f), Ink);
        c.Polygon([new(0.46f, 0.6f), new(0.54f, 0.6f), new(0.5f, 0.65f)], Pink);
        // Mirrors the whiskers about x = 0.5: the upper one runs from 0.4 to 0.16 for side -1 and
        // from 0.6 to 0.84 for side 1.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            c.Line(new(0.5f + (side * 0.1f), 0.64f), new(0.5f + (side * 0.34f), 0.6f), 0.012f, Ink);
            c.Line(new(0.5f + (side * 0.1f), 0.67f), new(0.5f + (side * 0.33f), 0.7f), 0.012f, Ink);
        }
    }

    public static void Bird(PictureCanvas c)
    {
        c.Line(new(0.1f, 0.8f), new(0.9f, 0.8f), 0.04f, Brown);
        c.Ellipse(new(0.48f, 0.56f), new(0.24f, 0.18f), Blue);
        c.Circle(new(0.66f, 0.38f), 0.13f, Blue);
        c.Polygon([new(0.76f, 0.34f), new(0.9f, 0.38f), new(0.76f, 0.43f)], Orange);
        c.Circle(new(0.69f, 0.35f), 0.028f, Ink);
        c.Ellipse(new(0.42f, 0.56f), new(0.14f, 0.08f), Sky);
        c.Polygon([new(0.28f, 0.56f), new(0.08f, 0.44f), new(0.12f, 0.62f)], Blue);
        // The legs start inside the body, whose lowest point is y 0.74, and end on the perch's
        // centre line at 0.8; moving the bird means moving these ends too.
        c.Line(new(0.46f, 0.72f), new(0.44f, 0.8f), 0.02f, Orange);
        c.Line(new(0.54f, 0.72f), new(0.56f, 0.8f), 0.02f, Orange);
    }

    public static void Trumpet(PictureCanvas c)
    {
        c.Rect(new(0.14f, 0.5f), new(0.62f, 0.58f), Gold, 0.03f);
        c.Polygon([new(0.6f, 0.5f), new(0.9f, 0.3f), new(0.9f, 0.78f), new(0.6f, 0.58f)], Gold);
        c.Ellipse(new(0.9f, 0.54f), new(0.04f, 0.24f), DarkGold);
        c.Rect(new(0.08f, 0.47f), new(0.15f, 0.61f), DarkGold, 0.02f);
        c.Ring(new(0.4f, 0.62f), 0.1f, 0.04f, Gold);
        for (var i = 0; i < 3; i++)
        {
            // The valves span x 0.32 to 0.36, 0.39 to 0.43 and 0.46 to 0.5, and end at y 0.5,
            // where the tube begins.
            c.Rect(new(0.32f + (i * 0.07f), 0.38f), new(0.36f + (i * 0.07f), 0.5f), DarkGold, 0.01f);
        }
    }

    public static void Heartbeat(PictureCanvas c)
    {
        QuizShapes.Paint(c, QuizShape.Heart, new(0.5f, 0.48f), 0.36f, Red);
        // The pulse is one unbroken trace: every stroke starts at the point where the one before
        // it ended, so a moved corner has to be changed in two calls. It leaves the level of 0.5
        // for a peak at 0.32 and a dip at 0.66.
        c.Line(new(0.14f, 0.5f), new(0.36f, 0.5f), 0.03f, White);
        c.Line(new(0.36f, 0.5f), new(0.44f, 0.32f), 0.03f, White);
        c.Line(new(0.44f, 0.32f), new(0.54f, 0.66f), 0.03f, White);
        c.Line(new(0.54f, 0.66f), new(0.62f, 0.5f), 0.03f, White);
        c.Line(new(0.62f, 0.5f), new(0.86f, 0.5f), 0.03f, White);
    }

    public static void Fish(PictureCanvas c)
    {
        c.Polygon([new(0.7f, 0.5f), new(0.9f, 0.3f), new(0.9f, 0.7f)], Orange);
        c.Ellipse(new(0.46f, 0.5f), new(0.3f, 0.18f), Orange);
        c.Circle(new(0.3f, 0.46f), 0.035f, Ink);
        c.Line(new(0.5f, 0.36f), new(0.5f, 0.64f), 0.02f, Color.FromBytes(220, 110, 20));
    }

    public static void Tree(PictureCanvas c)
    {
        c.Rect(new(0.44f, 0.55f), new(0.56f, 0.88f), Brown, 0.02f);
        c.Circle(new(0.5f, 0.34f), 0.2f, Green);
        c.Circle(new(0.34f, 0.48f), 0.16f, Green);
        c.Circle(new(0.66f, 0.48f), 0.16f, Green);
        // Both fruits lie within the crown's circles and would vanish if painted before them.
        c.Circle(new(0.4f, 0.38f), 0.03f, Red);
        c.Circle(new(0.62f, 0.5f), 0.03f, Red);
    }

    public static void Sun(PictureCanvas c)
    {
        for (var i = 0; i < 8; i++)
        {
            // Eight rays stand 45 degrees apart. They run from 0.26 to 0.38 from the centre,
            // beyond the disc's radius of 0.21, and so reach no further than about 0.12 from the
            // picture's edge.
            var angle = i * MathF.Tau / 8f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            c.Line(new Vector2(0.5f) + (direction * 0.26f), new Vector2(0.5f) + (direction * 0.38f), 0.05f, Orange);
        }

        c.Circle(new(0.5f, 0.5f), 0.21f, Gold);
    }

    public static void Flower(PictureCanvas c)
    {
        c.Line(new(0.5f, 0.5f), new(0.5f, 0.88f), 0.04f, Green);
        c.Ellipse(new(0.6f, 0.72f), new(0.1f, 0.04f), Green);
        for (var i = 0; i < 6; i++)
        {
            // Six petals 60 degrees apart on a circle of 0.14 have centres 0.14 from their
            // neighbours, less than two radii of 0.1, so they overlap into a closed ring. They
            // hide the top of the stem, and the gold disc then fills the hole of radius 0.04 left
            // in the middle.
            var angle = i * MathF.Tau / 6f;
            c.Circle(new Vector2(0.5f, 0.38f) + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.14f), 0.1f, Pink);
        }

        c.Circle(new(0.5f, 0.38f), 0.08f, Gold);
    }

    public static void House(PictureCanvas c)
    {
        c.Rect(new(0.24f, 0.46f), new(0.76f, 0.84f), Gold);
        // The eaves come down to 0.48 over walls that begin at 0.46, which hides the walls' top
        // edge.
        c.Polygon([new(0.16f, 0.48f), new(0.5f, 0.16f), new(0.84f, 0.48f)], Red);
        c.Rect(new(0.44f, 0.62f), new(0.56f, 0.84f), Brown);
        c.Rect(new(0.3f, 0.54f), new(0.4f, 0.64f), Sky);
        c.Rect(new(0.6f, 0.54f), new(0.7f, 0.64f), Sky);
    }

    public static void Boat(PictureCanvas c)
    {
        c.Polygon([new(0.14f, 0.64f), new(0.86f, 0.64f), new(0.74f, 0.8f), new(0.26f, 0.8f)], Brown);
        c.Line(new(0.5f, 0.2f), new(0.5f, 0.64f), 0.03f, Ink);
        c.Polygon([new(0.53f, 0.22f), new(0.8f, 0.58f), new(0.53f, 0.58f)], White);
        c.Polygon([new(0.47f, 0.3f), new(0.26f, 0.58f), new(0.47f, 0.58f)], Red);
        // The water starts at y 0.8, exactly where the hull ends, so the two must move together.
        c.Rect(new(0.04f, 0.8f), new(0.96f, 0.9f), Blue, 0.03f);
    }

    public static void Ball(PictureCanvas c)
    {
        c.Circle(new(0.5f, 0.5f), 0.34f, Blue);
        // The box is the ball's bounding square, 0.5 ± 0.34, and the test keeps the stripe to
        // points within 0.08 of the middle height and inside the ball. For example, (0.83, 0.57)
        // has a squared distance of 0.1138, under 0.34² = 0.1156, and is painted; (0.84, 0.57) has
        // 0.1205 and is not.
        c.Fill(new(0.16f), new(0.84f), Gold, p => MathF.Abs(p.Y - 0.5f) < 0.08f && Vector2.DistanceSquared(p, new(0.5f)) < 0.34f * 0.34f);
        c.Circle(new(0.4f, 0.38f), 0.06f, White.WithAlpha(0.7f));
    }
}
