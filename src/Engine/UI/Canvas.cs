using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the 3D world. Its canvas units scale with the window from
/// <see cref="ReferenceResolution"/>, leaning to the width or the height by
/// <see cref="MatchWidthOrHeight"/> (0 width, 1 height). It lays out the rectangles under it,
/// draws their graphics in hierarchy order (parents before children, earlier siblings first),
/// clipped by the <see cref="RectMask"/>s above them, and finds the graphic a pointer hits. An
/// object with a canvas of its own is a separate layer and not part of this one.
/// </summary>
public sealed class Canvas : UiBehaviour, IUiLayer
{
    private int sortOrder;
    private bool registered;

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases with a higher order draw later, on top, and are hit first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            if (registered)
            {
                Runtime.Current.Ui.SortBySortOrder();
            }
        }
    }

    /// <summary>Window pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The window's size in canvas units, as of the last layout.</summary>
    public Vector2 Size { get; private set; }

    public void Draw(IUiPainter painter, ScreenInfo screen)
    {
        Layout(screen);
        DrawTree(Transform, painter, 1f);
    }

    public UiGraphic? Raycast(Vector2 screenPoint, ScreenInfo screen)
    {
        Layout(screen);
        return RaycastTree(Transform, screenPoint, blocksRaycasts: true);
    }

    /// <summary>As <see cref="Raycast"/>, against the layout this frame already made.</summary>
    internal UiGraphic? RaycastLaidOut(Vector2 screenPoint) => RaycastTree(Transform, screenPoint, blocksRaycasts: true);

    /// <summary>The size in canvas units of a window like <paramref name="screen"/>, whether or not the canvas has been laid out for it yet.</summary>
    public Vector2 SizeOn(ScreenInfo screen) => new Vector2(screen.Width, screen.Height) / ScaleOn(screen);

    /// <summary>Computes the rectangles of every active object under the canvas for a window of that size.</summary>
    internal void Layout(ScreenInfo screen)
    {
        ScaleFactor = ScaleOn(screen);
        Size = new Vector2(screen.Width, screen.Height) / ScaleFactor;
        LayoutTree(Transform, LayoutFrame.Root(Size));
    }

    private float ScaleOn(ScreenInfo screen)
    {
        var widthLog = MathF.Log2(screen.Width / ReferenceResolution.X);
        var heightLog = MathF.Log2(screen.Height / ReferenceResolution.Y);
        return MathF.Pow(2f, widthLog + ((heightLog - widthLog) * MatchWidthOrHeight));
    }

    protected override void Awake() => Rect.Stretch();

    protected override void OnEnable()
    {
        Runtime.Current.Ui.Add(this);
        registered = true;
    }

    protected override void OnDisable()
    {
        Runtime.Current.Ui.Remove(this);
        registered = false;
    }

    private static bool IsInLayer(Transform child) => child.GameObject.ActiveSelf && child.GameObject.GetComponent<Canvas>() is null;

    private void LayoutTree(Transform node, in LayoutFrame parent)
    {
        var frame = parent;
        var rect = node.GameObject.GetComponent<UiRect>();
        if (rect is not null)
        {
            rect.Layout(parent, ScaleFactor);
            frame = rect.Frame;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (IsInLayer(child))
            {
                LayoutTree(child, frame);
            }
        }
    }

    private static void DrawTree(Transform node, IUiPainter painter, float inheritedAlpha)
    {
        var gameObject = node.GameObject;
        var alpha = gameObject.GetComponent<CanvasGroup>()?.CombineAlpha(inheritedAlpha) ?? inheritedAlpha;
        if (alpha <= 0f)
        {
            return;
        }

        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { Enabled: true } graphic)
            {
                graphic.Draw(painter, alpha);
            }
        }

        var clip = gameObject.GetComponent<RectMask>() is { Enabled: true } mask ? mask : null;
        if (clip is not null)
        {
            painter.PushClip(clip.Rect.ScreenRect);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (IsInLayer(child))
            {
                DrawTree(child, painter, alpha);
            }
        }

        if (clip is not null)
        {
            painter.PopClip();
        }
    }

    /// <summary>The last-drawn graphic under the point: children before their parent, later siblings first.</summary>
    private static UiGraphic? RaycastTree(Transform node, Vector2 point, bool blocksRaycasts)
    {
        var gameObject = node.GameObject;
        var blocks = gameObject.GetComponent<CanvasGroup>()?.CombineBlocksRaycasts(blocksRaycasts) ?? blocksRaycasts;
        var childrenHidden = gameObject.GetComponent<RectMask>()?.Hides(point) ?? false;
        for (var i = node.ChildCount - 1; i >= 0 && !childrenHidden; i--)
        {
            var child = node.GetChild(i);
            if (IsInLayer(child) && RaycastTree(child, point, blocks) is { } hit)
            {
                return hit;
            }
        }

        if (!blocks)
        {
            return null;
        }

        var components = gameObject.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is UiGraphic { Enabled: true, RaycastTarget: true } graphic && graphic.Rect.ScreenRect.Contains(point))
            {
                return graphic;
            }
        }

        return null;
    }
}
