using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A row of items that a pointer drags sideways. The list's object is the viewport: it clips
/// the row (it gets a <see cref="RectMask"/>) and needs a raycast-target graphic to catch drags
/// between items. <see cref="Content"/> is pinned to the viewport's left edge and its children
/// are laid out left to right, each as wide as its size delta's x, with <see cref="Padding"/>
/// at both ends and <see cref="Spacing"/> between them; inactive children take no room. A drag
/// started on an item scrolls the row (items handle presses and clicks, not drags, so the drag
/// reaches the list), and a press released without dragging still clicks the item. Let go,
/// the row glides on and slows down; it never scrolls past either end. Time is real time, so
/// the list works while the game is paused.
/// </summary>
public sealed class HorizontalScrollList : UiBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>How quickly the measured speed follows the finger, per second.</summary>
    private const float VelocityFollowRate = 10f;

    /// <summary>Gliding slower than this (content units a second) stops.</summary>
    private const float StopSpeed = 1f;

    private UiRect? content;
    private float offset;
    private float lastOffset;
    private float velocity;
    private float contentWidth;
    private bool dragging;

    /// <summary>The row; its anchors and pivot are set to sit on the viewport's left edge, spanning its height.</summary>
    public UiRect? Content
    {
        get => content;
        set
        {
            content = value;
            if (value is not null)
            {
                value.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
                value.Pivot = new Vector2(0f, 0.5f);
                value.SizeDelta = value.SizeDelta with { Y = 0f };
                ShowOffset();
            }
        }
    }

    /// <summary>Canvas units between neighbouring items.</summary>
    public float Spacing { get; set; }

    /// <summary>Canvas units before the first item and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>Whether the row keeps gliding after a drag ends.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding row keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>0 with the first item at the left, 1 scrolled to the end; 0 when everything fits.</summary>
    public float NormalizedPosition
    {
        get
        {
            var range = ScrollRange;
            return range > 0f ? offset / range : 0f;
        }

        set
        {
            Refresh();
            ScrollToOffset(Math.Clamp(value, 0f, 1f) * ScrollRange);
        }
    }

    /// <summary>Scrolls at once so that the item <paramref name="index"/> (a child of the content) starts at the left, as far as the ends allow.</summary>
    public void ScrollTo(int index)
    {
        if (content is null)
        {
            return;
        }

        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, content.Transform.ChildCount);
        Refresh();
        var item = content.Transform.GetChild(index).GameObject.GetComponent<UiRect>();
        ScrollToOffset((item?.AnchoredPosition.X ?? 0f) - Padding);
    }

    /// <summary>Scrolls at once, as little as it takes, so that <paramref name="item"/> (laid out under the content) is wholly inside the viewport, as far as the ends allow.</summary>
    public void ScrollIntoView(UiRect item)
    {
        var pixelsPerUnit = Rect.PixelScale.X;
        if (content is null || pixelsPerUnit <= 0f)
        {
            return;
        }

        var view = Rect.ScreenRect;
        var shown = item.ScreenRect;
        var margin = Padding * pixelsPerUnit;
        var shift = 0f;
        if (shown.X < view.X + margin)
        {
            shift = shown.X - (view.X + margin);
        }
        else if (shown.Right > view.Right - margin)
        {
            shift = MathF.Min(shown.Right - (view.Right - margin), shown.X - (view.X + margin));
        }

        if (shift != 0f)
        {
            ScrollToOffset(offset + (shift / pixelsPerUnit));
        }
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData data)
    {
        dragging = true;
        velocity = 0f;
        lastOffset = offset;
    }

    void IDragHandler.OnDrag(PointerEventData data)
    {
        var pixelsPerUnit = Rect.PixelScale.X;
        if (dragging && pixelsPerUnit > 0f)
        {
            offset = ClampOffset(offset - (data.Delta.X / pixelsPerUnit));
        }
    }

    void IEndDragHandler.OnEndDrag(PointerEventData data)
    {
        dragging = false;
        if (!Inertia)
        {
            velocity = 0f;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (GetComponent<RectMask>() is null)
        {
            GameObject.AddComponent<RectMask>();
        }
    }

    protected override void LateUpdate()
    {
        LayOutItems();
        var delta = Time.UnscaledDeltaTime;
        if (dragging)
        {
            if (delta > 0f)
            {
                var measured = (offset - lastOffset) / delta;
                velocity += (measured - velocity) * MathF.Min(1f, delta * VelocityFollowRate);
            }
        }
        else if (velocity != 0f)
        {
            var unclamped = offset + (velocity * delta);
            offset = ClampOffset(unclamped);
            velocity = offset == unclamped ? velocity * MathF.Pow(DecelerationRate, delta) : 0f;
            if (MathF.Abs(velocity) < StopSpeed)
            {
                velocity = 0f;
            }
        }

        offset = ClampOffset(offset);
        lastOffset = offset;
        ShowOffset();
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = 0f;
    }

    /// <summary>How far the row can scroll, in the content's units: zero when it fits the viewport.</summary>
    private float ScrollRange => MathF.Max(0f, contentWidth - Rect.Frame.Rect.Width);

    private float ClampOffset(float value) => Math.Clamp(value, 0f, ScrollRange);

    private void ScrollToOffset(float target)
    {
        velocity = 0f;
        offset = ClampOffset(target);
        lastOffset = offset;
        ShowOffset();
    }

    /// <summary>Lays out the row and the canvas now, for calls made between frames (the viewport may not have been laid out yet).</summary>
    private void Refresh()
    {
        LayOutItems();
        ShowOffset();
        GetComponentInParent<Canvas>()?.Layout(Runtime.Current.Screen);
    }

    private void LayOutItems()
    {
        if (content is null)
        {
            contentWidth = 0f;
            return;
        }

        var transform = content.Transform;
        var x = Padding;
        var placed = 0;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            var item = child.GetComponent<UiRect>();
            if (item is null)
            {
                continue;
            }

            // An inactive item takes no room but sits where it would go, so scrolling to it still lands somewhere sensible.
            if (placed > 0 && child.ActiveSelf)
            {
                x += Spacing;
            }

            item.AnchorMin = item.AnchorMin with { X = 0f };
            item.AnchorMax = item.AnchorMax with { X = 0f };
            item.Pivot = item.Pivot with { X = 0f };
            item.AnchoredPosition = item.AnchoredPosition with { X = x };
            if (child.ActiveSelf)
            {
                x += item.SizeDelta.X;
                placed++;
            }
        }

        contentWidth = x + Padding;
        content.SizeDelta = content.SizeDelta with { X = contentWidth };
    }

    private void ShowOffset()
    {
        if (content is not null)
        {
            content.AnchoredPosition = content.AnchoredPosition with { X = -offset };
        }
    }
}
