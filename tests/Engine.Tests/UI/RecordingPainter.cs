/*
 * Stands in for a real renderer in UI tests: each drawing request becomes an entry in one ordered
 * list instead of pixels. Shapes and clips go through one private method, while text has its own
 * path because its bytes must be decoded. With recording off only the counters change, which is
 * how the allocation tests use it. Clearing before each frame limits the list and the counters to
 * that frame.
 */
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A painter that writes down what it was asked to draw; text is measured as half the font size per byte.</summary>
internal sealed class RecordingPainter : IUiPainter
{
    /// <summary>
    /// Some fields serve more than one kind: `Size` is the font size of a text but the line
    /// thickness of an outline, and `Text` holds a texture's dimensions when a texture is drawn.
    /// </summary>
    public readonly record struct Call(string Kind, Rect Rect, Color Color, float Radius = 0f, string Text = "", Vector2 Position = default, float Size = 0f, bool Bold = false);

    public List<Call> Calls { get; } = new();

    /// <summary>Off, the painter only counts its calls, so it allocates nothing itself.</summary>
    public bool Records { get; set; } = true;

    /// <summary>
    /// Counts clip pushes and pops as well as drawing, but not measuring.
    /// </summary>
    public int CallCount { get; private set; }

    public int MeasureCount { get; private set; }

    /// <summary>
    /// Filters the live list each time it is enumerated, so take a copy if the result must outlast
    /// the next `Clear`.
    /// </summary>
    public IEnumerable<Call> Texts => Calls.Where(c => c.Kind == "text");

    public IEnumerable<Call> Shapes => Calls.Where(c => c.Kind != "text");

    /// <summary>
    /// Counts UTF-8 bytes, not characters, so a non-ASCII letter is wider than an ASCII one. Ten
    /// bytes at size 20 give 100.
    /// </summary>
    public static float Measure(int bytes, float fontSize) => 0.5f * fontSize * bytes;

    public void Clear()
    {
        Calls.Clear();
        CallCount = 0;
        MeasureCount = 0;
    }

    public void FillRect(Rect rect, Color color) => Add(new Call("fill", rect, color));

    public void FillRoundedRect(Rect rect, float radius, Color color) => Add(new Call("rounded", rect, color, radius));

    public void OutlineRoundedRect(Rect rect, float radius, float thickness, Color color) => Add(new Call("outline", rect, color, radius, Size: thickness));

    /// <summary>
    /// A whole texture is noted as, say, "64x32"; when just a part is drawn, " from " and the
    /// source rectangle follow.
    /// </summary>
    public void DrawTexture(Texture texture, Rect source, Rect rect, Color tint) => Add(new Call("texture", rect, tint, Text: texture.Width + "x" + texture.Height + (source == new Rect(0f, 0f, texture.Width, texture.Height) ? string.Empty : " from " + source)));

    public void DrawText(ReadOnlySpan<byte> utf8, Vector2 position, float fontSize, Color color, bool bold)
    {
        CallCount++;
        // Checked before the call is built, because decoding the bytes into a string allocates.
        if (Records)
        {
            Calls.Add(new Call("text", default, color, Text: Encoding.UTF8.GetString(utf8), Position: position, Size: fontSize, Bold: bold));
        }
    }

    public float MeasureText(ReadOnlySpan<byte> utf8, float fontSize, bool bold)
    {
        MeasureCount++;
        return Measure(utf8.Length, fontSize);
    }

    /// <summary>
    /// Clips share the list with the drawing calls, so a test can see which calls fall between a
    /// push and its pop.
    /// </summary>
    public void PushClip(Rect rect) => Add(new Call("clip", rect, Color.Clear));

    public void PopClip() => Add(new Call("unclip", default, Color.Clear));

    private void Add(Call call)
    {
        CallCount++;
        if (Records)
        {
            Calls.Add(call);
        }
    }
}
