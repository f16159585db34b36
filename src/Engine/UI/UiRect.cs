using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The layout rectangle of a UI object, in canvas units with y down (0 is the top). The anchors
/// pick a point or a span of the parent's rectangle (0 to 1 on each axis); the pivot sits
/// <see cref="AnchoredPosition"/> away from the anchors' reference point, and
/// <see cref="SizeDelta"/> is the size beyond the anchors' span. The object's local scale (x, y)
/// scales the rectangle and everything under it about the pivot. The canvas computes
/// <see cref="CanvasRect"/> and <see cref="ScreenRect"/> before it draws or hit tests.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Where the rectangle was last laid out, in canvas units.</summary>
    public Rect CanvasRect { get; private set; }

    /// <summary>Where the rectangle was last laid out, in window pixels.</summary>
    public Rect ScreenRect { get; private set; }

    /// <summary>Window pixels per layout unit of this rectangle on each axis: the canvas scale times the object scales.</summary>
    internal Vector2 PixelScale { get; private set; } = Vector2.One;

    internal LayoutFrame Frame { get; private set; }

    /// <summary>A new UI object called <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static UiRect Create(string name, Transform parent)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return gameObject.AddComponent<UiRect>();
    }

    /// <summary>The rectangle of <paramref name="gameObject"/>, added if it has none yet.</summary>
    internal static UiRect Of(GameObject gameObject) => gameObject.GetComponent<UiRect>() ?? gameObject.AddComponent<UiRect>();

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent, <paramref name="inset"/> canvas units in from every edge, whatever the pivot.</summary>
    public void Stretch(float inset = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        AnchoredPosition = inset * (Vector2.One - (2f * Pivot));
        SizeDelta = new Vector2(-2f * inset);
    }

    /// <summary>
    /// A fixed-size rectangle pinned to the point <paramref name="anchor"/> of the parent, with the
    /// pivot on the same point of the rectangle: (0, 0) and a position of (20, 20) put its top-left
    /// corner 20 units in from the parent's top-left corner.
    /// </summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        SetAnchors(anchor, anchor);
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    internal void Layout(in LayoutFrame parent, float canvasScale)
    {
        var parentRect = parent.Rect;
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        var span = (AnchorMax - AnchorMin) * parentSize;
        var size = span + SizeDelta;
        var pivotPoint = new Vector2(parentRect.X, parentRect.Y) + (AnchorMin * parentSize) + (span * Pivot) + AnchoredPosition;
        var min = pivotPoint - (size * Pivot);

        var localScale = Transform.LocalScale;
        var scale = parent.Scale * new Vector2(localScale.X, localScale.Y);
        var offset = parent.ToCanvas(pivotPoint) - (scale * pivotPoint);
        Frame = new LayoutFrame(new Rect(min.X, min.Y, size.X, size.Y), scale, offset);

        var canvasMin = offset + (scale * min);
        var canvasSize = scale * size;
        CanvasRect = new Rect(canvasMin.X, canvasMin.Y, canvasSize.X, canvasSize.Y);
        ScreenRect = new Rect(canvasMin.X * canvasScale, canvasMin.Y * canvasScale, canvasSize.X * canvasScale, canvasSize.Y * canvasScale);
        PixelScale = scale * canvasScale;
    }
}
