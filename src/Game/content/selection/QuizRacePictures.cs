using Engine.Core;
using Engine.Rendering;
using Game.Content.Races;
using static Game.Content.Selection.RacePictures;

namespace Game.Content.Selection;

/// <summary>
/// The selection pictures of the quiz races: a runner heading for a gate of two doors, each
/// door with a picture. The picture quiz shows the question's spots above the doors; the sound
/// quiz shows the loudspeaker and the red floor button in front of them.
/// </summary>
internal static class QuizRacePictures
{
    private const int DoorTop = 62;
    private const int DoorBottom = 136;
    private const int DoorWidth = 58;
    private const int LeftDoor = 88;
    private const int RightDoor = 174;

    private static readonly Color Card = Color.FromBytes(255, 252, 240);
    private static readonly Color Ink = Color.FromBytes(30, 30, 44);
    private static readonly Color Yellow = Color.FromBytes(250, 200, 40);
    private static readonly Color Blue = Color.FromBytes(50, 120, 230);
    private static readonly Color Red = Color.FromBytes(230, 60, 60);
    private static readonly Color Green = Color.FromBytes(60, 170, 70);
    private static readonly Color Brown = Color.FromBytes(130, 84, 44);

    public static Texture2D PictureQuiz(RaceLook look, Color[] canvas)
    {
        Gate(canvas, look);
        // The question: three spots; the left door has three, the right two.
        var board = Shade(look.Arches, 1f);
        Rect(canvas, 130, 10, 190, 56, board);
        Rect(canvas, 134, 14, 186, 52, Card);
        for (var i = 0; i < 3; i++)
        {
            Circle(canvas, 146f + (i * 14f), 33f, 5.5f, Ink);
        }

        Circle(canvas, LeftDoor + 16f, DoorTop + 22f, 8f, Yellow);
        Circle(canvas, LeftDoor + 42f, DoorTop + 22f, 8f, Yellow);
        Circle(canvas, LeftDoor + 29f, DoorTop + 46f, 8f, Yellow);

        Circle(canvas, RightDoor + 16f, DoorTop + 34f, 8f, Blue);
        Circle(canvas, RightDoor + 42f, DoorTop + 34f, 8f, Blue);
        PaintRunner(canvas, Width * 0.5f, Height * 0.78f);
        return ToTexture(canvas);
    }

    public static Texture2D SoundQuiz(RaceLook look, Color[] canvas)
    {
        Gate(canvas, look);
        // A bell on the left door, a tree on the right.
        Circle(canvas, LeftDoor + 29f, DoorTop + 30f, 13f, Yellow);
        Rect(canvas, LeftDoor + 14, DoorTop + 30, LeftDoor + 44, DoorTop + 46, Yellow);
        Circle(canvas, LeftDoor + 29f, DoorTop + 50f, 4f, Brown);
        Rect(canvas, RightDoor + 26, DoorTop + 38, RightDoor + 32, DoorTop + 60, Brown);
        Circle(canvas, RightDoor + 29f, DoorTop + 30f, 15f, Green);
        // The floor button with the loudspeaker beside it.
        Circle(canvas, Width * 0.5f, 160f, 13f, Ink);
        Circle(canvas, Width * 0.5f, 159f, 10f, Red);
        Rect(canvas, 36, 104, 40, 150, Ink);
        Rect(canvas, 24, 84, 52, 108, Ink);
        Circle(canvas, 38f, 96f, 8f, Yellow);
        PaintRunner(canvas, Width * 0.66f, Height * 0.74f);
        return ToTexture(canvas);
    }

    /// <summary>The sky, the runway and the gate's wall with its two doors, each with an empty card.</summary>
    private static void Gate(Color[] canvas, RaceLook look)
    {
        for (var y = 0; y < Height; y++)
        {
            canvas.AsSpan(y * Width, Width).Fill(Color.Lerp(Shade(look.Sky, 0.85f), Color.Lerp(look.Sky, Color.White, 0.35f), (float)y / Height));
        }

        var runway = look.Platforms[0];
        for (var y = DoorBottom; y < Height; y++)
        {
            var half = 70 + ((y - DoorBottom) * 3);
            Rect(canvas, (Width / 2) - half, y, (Width / 2) + half, y + 1, Shade(runway, 0.75f + (0.25f * (y - DoorBottom) / (Height - DoorBottom))));
        }

        Rect(canvas, 60, DoorTop - 8, 260, DoorBottom, look.Walls);
        Rect(canvas, 60, DoorTop - 10, 260, DoorTop - 7, look.Trim);
        foreach (var left in (ReadOnlySpan<int>)[LeftDoor, RightDoor])
        {
            Rect(canvas, left - 4, DoorTop - 4, left + DoorWidth + 4, DoorBottom, look.Trim);
            Rect(canvas, left, DoorTop, left + DoorWidth, DoorBottom, Shade(look.Sky, 0.6f));
            Rect(canvas, left + 4, DoorTop + 6, left + DoorWidth - 4, DoorTop + 62, Card);
        }
    }
}
