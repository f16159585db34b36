using System.Numerics;
using Engine.Core;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Engine.Core.Color;

namespace Engine.Backends.Raylib;

/// <summary>
/// Draws the UI with raylib's 2D batch, in window pixels. Outlines lie inside their rectangle, so
/// a panel's fill and border share its bounds. Text goes to raylib as the caller's UTF-8 with a
/// terminating zero added in a buffer kept between calls.
/// </summary>
internal sealed unsafe class RaylibPainter(FontLibrary fonts, GpuTextures textures) : IUiPainter
{
    private const int CornerSegments = 8;

    private readonly List<ScissorBox> clips = new(8);
    private byte[] terminatedText = new byte[256];

    /// <summary>raylib's byte colour for ours.</summary>
    public static Raylib_cs.Color ToRaylib(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public void FillRect(Rect rect, Color color) => DrawRectangleRec(ToRectangle(rect), ToRaylib(color));

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        var roundness = Roundness(rect.Width, rect.Height, radius);
        if (roundness <= 0f)
        {
            FillRect(rect, color);
            return;
        }

        DrawRectangleRounded(ToRectangle(rect), roundness, CornerSegments, ToRaylib(color));
    }

    public void OutlineRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        if (thickness <= 0f)
        {
            return;
        }

        // raylib strokes outside the rectangle it is given: give it the inner edge, whose corners are rounder by the thickness.
        var inner = new Rectangle(rect.X + thickness, rect.Y + thickness, rect.Width - (2f * thickness), rect.Height - (2f * thickness));
        if (inner.Width <= 0f || inner.Height <= 0f)
        {
            FillRoundedRect(rect, radius, color);
            return;
        }

        var innerRoundness = Roundness(inner.Width, inner.Height, radius - thickness);
        DrawRectangleRoundedLinesEx(inner, innerRoundness, CornerSegments, thickness, ToRaylib(color));
    }

    public void DrawTexture(Engine.Rendering.Texture texture, Rect source, Rect rect, Color tint)
    {
        var sampled = new Texture2D
        {
            Id = textures.SampledId(texture),
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };

        // The GPU holds pictures bottom row first: a negative source height turns them the right way up.
        var flipped = new Rectangle(source.X, texture.Height - source.Bottom, source.Width, -source.Height);
        DrawTexturePro(sampled, flipped, ToRectangle(rect), Vector2.Zero, 0f, ToRaylib(tint));
    }

    public void DrawText(ReadOnlySpan<byte> utf8, Vector2 position, float fontSize, Color color, bool bold)
    {
        if (utf8.IsEmpty)
        {
            return;
        }

        fixed (byte* text = Terminate(utf8))
        {
            DrawTextEx(FontFor(bold), (sbyte*)text, position, fontSize, 0f, ToRaylib(color));
        }
    }

    public float MeasureText(ReadOnlySpan<byte> utf8, float fontSize, bool bold)
    {
        if (utf8.IsEmpty)
        {
            return 0f;
        }

        fixed (byte* text = Terminate(utf8))
        {
            return MeasureTextEx(FontFor(bold), (sbyte*)text, fontSize, 0f).X;
        }
    }

    public void PushClip(Rect rect)
    {
        var box = ScissorBox.Covering(rect);
        if (clips.Count > 0)
        {
            box = box.Intersect(clips[^1]);
        }

        clips.Add(box);
        box.Begin();
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            throw new InvalidOperationException("PopClip was called without a matching PushClip.");
        }

        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0)
        {
            clips[^1].Begin();
        }
        else
        {
            EndScissorMode();
        }
    }

    /// <summary>Ends any clip the UI left open, which would otherwise cut into the next frame, clear included.</summary>
    public void EndFrame()
    {
        if (clips.Count == 0)
        {
            return;
        }

        Log.Error("The UI pushed " + clips.Count + " clip(s) this frame without popping them.");
        clips.Clear();
        EndScissorMode();
    }

    /// <summary>raylib's roundness: the corner diameter as a share of the shorter side, 1 being a pill.</summary>
    private static float Roundness(float width, float height, float radius)
    {
        var shorter = MathF.Min(width, height);
        return radius <= 0f || shorter <= 0f ? 0f : MathF.Min(1f, 2f * radius / shorter);
    }

    private static byte ToByte(float component) => (byte)MathF.Round(Math.Clamp(component, 0f, 1f) * 255f);

    private static Rectangle ToRectangle(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private Font FontFor(bool bold) => bold ? fonts.Bold : fonts.Regular;

    private byte[] Terminate(ReadOnlySpan<byte> utf8)
    {
        if (terminatedText.Length <= utf8.Length)
        {
            terminatedText = new byte[(int)BitOperations.RoundUpToPowerOf2((uint)utf8.Length + 1)];
        }

        utf8.CopyTo(terminatedText);
        terminatedText[utf8.Length] = 0;
        return terminatedText;
    }

    /// <summary>A clip in whole pixels, grown outwards so it never cuts a partly covered pixel.</summary>
    private readonly record struct ScissorBox(int Left, int Top, int Right, int Bottom)
    {
        public static ScissorBox Covering(Rect rect) => new(
            (int)MathF.Floor(rect.X),
            (int)MathF.Floor(rect.Y),
            (int)MathF.Ceiling(rect.Right),
            (int)MathF.Ceiling(rect.Bottom));

        public ScissorBox Intersect(ScissorBox other) => new(
            Math.Max(Left, other.Left),
            Math.Max(Top, other.Top),
            Math.Min(Right, other.Right),
            Math.Min(Bottom, other.Bottom));

        public void Begin() => BeginScissorMode(Left, Top, Math.Max(0, Right - Left), Math.Max(0, Bottom - Top));
    }
}
