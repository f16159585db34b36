using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The rectangle a UI object lays its children out in, in its own layout units, and how those
/// units map to canvas units (object scales shrink or grow a subtree about each pivot).
/// </summary>
internal readonly record struct LayoutFrame(Rect Rect, Vector2 Scale, Vector2 Offset)
{
    public static LayoutFrame Root(Vector2 canvasSize) => new(new Rect(0f, 0f, canvasSize.X, canvasSize.Y), Vector2.One, Vector2.Zero);

    public Vector2 ToCanvas(Vector2 point) => Offset + (Scale * point);
}
