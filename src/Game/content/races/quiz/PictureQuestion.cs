using System.Numerics;
using Engine.Core;
using Answer = Game.Modes.Quiz.QuizData.Answer;

namespace Game.Content.Races.Quiz;

/// <summary>One question of the picture quiz: how to paint its question, its right and its wrong picture, and the right door's side.</summary>
internal sealed record PictureQuestion(Action<PictureCanvas> Question, Action<PictureCanvas> Right, Action<PictureCanvas> Wrong, Answer Answer)
{
    private const float ShapeSize = 0.36f;

    private static readonly Color Ink = Color.FromBytes(30, 30, 44);
    private static readonly Color AppleRed = Color.FromBytes(220, 40, 40);
    private static readonly Color Leaf = Color.FromBytes(60, 170, 60);
    private static readonly Color Stem = Color.FromBytes(110, 70, 40);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Inside = new(0.12f, 0.12f);
    private static readonly Vector2 InsideEnd = new(0.88f, 0.88f);

    /// <summary>As many dark spots as there are shapes on the right door; the wrong door has <paramref name="wrong"/> of them.</summary>
    public static PictureQuestion CountSpots(int count, QuizShape shape, Color colour, int wrong, Answer answer) => new(
        canvas => Many(canvas, count, QuizShape.Circle, Ink, Inside, InsideEnd),
        canvas => Many(canvas, count, shape, colour, Inside, InsideEnd),
        canvas => Many(canvas, wrong, shape, colour, Inside, InsideEnd),
        answer);

    /// <summary>Two blots of paint with a plus between them; the right door shows the colour they make.</summary>
    public static PictureQuestion MixColours(Color first, Color second, Color mixed, Color wrong, Answer answer) => new(
        canvas =>
        {
            Blot(canvas, new Vector2(0.22f, 0.5f), 0.15f, first);
            Plus(canvas, Middle, 0.1f);
            Blot(canvas, new Vector2(0.78f, 0.5f), 0.15f, second);
        },
        canvas => Blot(canvas, Middle, 0.3f, mixed),
        canvas => Blot(canvas, Middle, 0.3f, wrong),
        answer);

    /// <summary>A shape's dark shadow; the right door shows the shape that casts it.</summary>
    public static PictureQuestion MatchShadow(QuizShape shape, Color colour, QuizShape wrong, Answer answer) => new(
        canvas => QuizShapes.Paint(canvas, shape, Middle, ShapeSize, Ink),
        canvas => QuizShapes.Paint(canvas, shape, Middle, ShapeSize, colour),
        canvas => QuizShapes.Paint(canvas, wrong, Middle, ShapeSize, colour),
        answer);

    /// <summary>Three shapes alike and one not; the right door shows the odd one.</summary>
    public static PictureQuestion OddOneOut(QuizShape common, QuizShape odd, Color colour, Answer answer) => new(
        canvas =>
        {
            Span<Vector2> spots = stackalloc Vector2[4];
            var radius = QuizShapes.Grid(4, spots, Inside, InsideEnd);
            for (var i = 0; i < spots.Length; i++)
            {
                QuizShapes.Paint(canvas, i == 2 ? odd : common, spots[i], radius, colour);
            }
        },
        canvas => QuizShapes.Paint(canvas, odd, Middle, ShapeSize, colour),
        canvas => QuizShapes.Paint(canvas, common, Middle, ShapeSize, colour),
        answer);

    /// <summary>Two heaps of apples with a plus between them; the right door shows them all together.</summary>
    public static PictureQuestion AddApples(int first, int second, int wrong, Answer answer) => new(
        canvas =>
        {
            Apples(canvas, first, new Vector2(0.06f, 0.2f), new Vector2(0.42f, 0.8f));
            Plus(canvas, Middle, 0.07f);
            Apples(canvas, second, new Vector2(0.58f, 0.2f), new Vector2(0.94f, 0.8f));
        },
        canvas => Apples(canvas, first + second, Inside, InsideEnd),
        canvas => Apples(canvas, wrong, Inside, InsideEnd),
        answer);

    private static void Many(PictureCanvas canvas, int count, QuizShape shape, Color colour, Vector2 min, Vector2 max)
    {
        Span<Vector2> spots = stackalloc Vector2[count];
        var radius = QuizShapes.Grid(count, spots, min, max);
        foreach (var spot in spots)
        {
            QuizShapes.Paint(canvas, shape, spot, radius, colour);
        }
    }

    private static void Apples(PictureCanvas canvas, int count, Vector2 min, Vector2 max)
    {
        Span<Vector2> spots = stackalloc Vector2[count];
        var radius = QuizShapes.Grid(count, spots, min, max) * 1.1f;
        foreach (var spot in spots)
        {
            canvas.Line(spot - new Vector2(0f, radius * 0.7f), spot - new Vector2(-radius * 0.15f, radius * 1.15f), radius * 0.18f, Stem);
            canvas.Ellipse(spot - new Vector2(-radius * 0.42f, radius * 0.95f), new Vector2(radius * 0.32f, radius * 0.16f), Leaf);
            canvas.Circle(spot + new Vector2(-radius * 0.3f, 0f), radius * 0.72f, AppleRed);
            canvas.Circle(spot + new Vector2(radius * 0.3f, 0f), radius * 0.72f, AppleRed);
            canvas.Circle(spot + new Vector2(-radius * 0.35f, -radius * 0.3f), radius * 0.16f, Color.White.WithAlpha(0.6f));
        }
    }

    /// <summary>A round blot of paint with a few drops splashed around it.</summary>
    private static void Blot(PictureCanvas canvas, Vector2 centre, float radius, Color colour)
    {
        canvas.Circle(centre, radius, colour);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6f;
            canvas.Circle(centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * 0.95f), radius * 0.24f, colour);
        }
    }

    private static void Plus(PictureCanvas canvas, Vector2 centre, float half) => QuizShapes.Paint(canvas, QuizShape.Cross, centre, half, Ink);
}
