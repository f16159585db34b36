using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The on-screen stick. A press on it starts tracking that pointer, and until the pointer lifts
/// <see cref="Direction"/> follows it: the pointer's offset from the centre of
/// <see cref="Background"/> (y up) over the handle radius, <see cref="HandleRange"/> times half
/// the background's size, kept to the axes <see cref="AxisOptions"/> allows. Lengths up to
/// <see cref="DeadZone"/> read as zero, longer than 1 as 1; the result is multiplied by
/// <see cref="ResponseCurve"/> at its length, then snapped per axis if asked. While no pointer is tracked, <see cref="ExternalInput"/> (keys, a gamepad)
/// goes through the same shaping, so every control reads alike. <see cref="Handle"/>, a child of
/// the background anchored at its centre, shows the offset within the range. A floating stick
/// moves the background under the finger (<see cref="MoveBackgroundTo"/>) and then calls
/// <see cref="BeginTracking"/>, and <see cref="Release"/> when the finger lifts.
/// </summary>
public sealed class Joystick : UiBehaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>tan(22.5°): snapping leaves an axis at 0 within 22.5° of the other axis, giving eight directions.</summary>
    private const float SnapSlope = 0.41421357f;

    private static readonly Func<float, float> Unshaped = static _ => 1f;

    private UiRect? background;
    private PointerEventData? tracked;

    /// <summary>The stick's round base; the joystick's own rectangle unless set.</summary>
    public UiRect Background
    {
        get => background ?? Rect;
        set => background = value;
    }

    public UiRect? Handle { get; set; }

    /// <summary>How far the handle reaches, as a multiple of half the background's size.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Offsets no longer than this (in handle radii) read as no direction.</summary>
    public float DeadZone { get; set; }

    /// <summary>A gain by the direction's length (0 to 1); the default gain is 1 everywhere.</summary>
    public Func<float, float> ResponseCurve { get; set; } = Unshaped;

    public AxisOptions AxisOptions { get; set; }

    /// <summary>Rounds the x of the direction to -1, 0 or 1.</summary>
    public bool SnapX { get; set; }

    /// <summary>Rounds the y of the direction to -1, 0 or 1.</summary>
    public bool SnapY { get; set; }

    /// <summary>A stick position (y up, 1 at full tilt) from keys or a gamepad, used while no pointer is tracked.</summary>
    public Vector2 ExternalInput { get; set; }

    public bool IsTracking => tracked is not null;

    /// <summary>The tracked pointer's id; -1 while none is tracked.</summary>
    public int PointerId => tracked?.PointerId ?? -1;

    /// <summary>Where the stick points, x right and y up: at most 1 long (each axis at most 1 when snapped), zero at rest.</summary>
    public Vector2 Direction => Shape(RawInput());

    /// <summary>Starts following <paramref name="data"/>'s pointer, unless one is followed already.</summary>
    public void BeginTracking(PointerEventData data)
    {
        if (tracked is not null)
        {
            return;
        }

        tracked = data;

        // The background may have moved since the canvas last laid it out (a floating stick puts it under the finger).
        LayOutCanvas();
        ShowHandle();
    }

    /// <summary>Lets go of the tracked pointer: the direction is back to zero and the handle centred.</summary>
    public void Release()
    {
        tracked = null;
        ShowHandle();
    }

    /// <summary>Moves <see cref="Background"/> so that its centre is at <paramref name="screenPoint"/> (window pixels).</summary>
    public void MoveBackgroundTo(Vector2 screenPoint)
    {
        LayOutCanvas();
        var rect = Background;
        var pixels = rect.PixelScale;
        if (pixels.X <= 0f || pixels.Y <= 0f)
        {
            return;
        }

        // Anchored positions are in the parent's units: the rectangle's own scale is not part of them.
        var localScale = rect.Transform.LocalScale;
        var shift = (screenPoint - rect.ScreenRect.Center) * new Vector2(localScale.X, localScale.Y) / pixels;
        rect.AnchoredPosition += shift;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData data) => BeginTracking(data);

    void IPointerUpHandler.OnPointerUp(PointerEventData data)
    {
        if (ReferenceEquals(data, tracked))
        {
            Release();
        }
    }

    protected override void LateUpdate() => ShowHandle();

    protected override void OnDisable() => Release();

    private static float SnapAxis(float value, float other) =>
        MathF.Abs(value) < SnapSlope * MathF.Abs(other) ? 0f : MathF.Sign(value);

    /// <summary>The offset in handle radii, y up, restricted to the allowed axes, before any shaping.</summary>
    private Vector2 RawInput()
    {
        var input = ExternalInput;
        if (tracked is not null)
        {
            var rect = Background.ScreenRect;
            var radius = HandleRange * 0.5f * new Vector2(rect.Width, rect.Height);
            if (radius.X <= 0f || radius.Y <= 0f)
            {
                return Vector2.Zero;
            }

            var offset = tracked.Position - rect.Center;
            input = new Vector2(offset.X, -offset.Y) / radius;
        }

        return AxisOptions switch
        {
            AxisOptions.Horizontal => input with { Y = 0f },
            AxisOptions.Vertical => input with { X = 0f },
            _ => input,
        };
    }

    private Vector2 Shape(Vector2 input)
    {
        var length = input.Length();
        if (!(length > DeadZone))
        {
            return Vector2.Zero;
        }

        if (length > 1f)
        {
            input /= length;
            length = 1f;
        }

        input *= ResponseCurve(length);
        return new Vector2(SnapX ? SnapAxis(input.X, input.Y) : input.X, SnapY ? SnapAxis(input.Y, input.X) : input.Y);
    }

    private void ShowHandle()
    {
        if (Handle is null)
        {
            return;
        }

        var input = RawInput();
        var length = input.Length();
        if (length > 1f)
        {
            input /= length;
        }

        var size = Background.Frame.Rect;
        var reach = HandleRange * 0.5f * new Vector2(size.Width, size.Height);
        Handle.AnchoredPosition = new Vector2(input.X * reach.X, -input.Y * reach.Y);
    }

    private void LayOutCanvas() => GetComponentInParent<Canvas>()?.Layout(Runtime.Current.Screen);
}
