using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races.Quiz;

/// <summary>The card every quiz picture is painted on: a light face in a dark frame, so the pictures read against any scenery.</summary>
internal static class QuizCards
{
    /// <summary>The side of a quiz picture in pixels.</summary>
    public const int PictureSize = 80;

    private static readonly Color Frame = Color.FromBytes(40, 36, 60);
    private static readonly Color Face = Color.FromBytes(255, 252, 240);

    private static void PaintCard(PictureCanvas canvas)
    {
        canvas.Clear(Frame);
        canvas.Rect(new Vector2(0.04f), new Vector2(0.96f), Face, 0.08f);
    }

    /// <summary>
    /// Paints each of <paramref name="pictures"/> on a card and keeps it among the resources under
    /// <paramref name="folder"/> followed by its name, the first time in a run; later calls find
    /// them there and paint nothing.
    /// </summary>
    public static void PaintOnce(string folder, IReadOnlyList<(string Name, Action<PictureCanvas> Paint)> pictures)
    {
        if (Resources.LoadAll<Texture2D>(folder).Count > 0)
        {
            return;
        }

        var clock = Stopwatch.StartNew();
        var card = new PictureCanvas(PictureSize);
        PaintCard(card);
        var canvas = new PictureCanvas(PictureSize);
        for (var i = 0; i < pictures.Count; i++)
        {
            canvas.CopyFrom(card);
            pictures[i].Paint(canvas);
            Resources.Register(folder + pictures[i].Name, canvas.ToTexture());
        }

        Log.Info("[Quiz] Painted " + pictures.Count.ToString(CultureInfo.InvariantCulture) + " pictures in " + clock.Elapsed.TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture) + " ms.");
    }
}
