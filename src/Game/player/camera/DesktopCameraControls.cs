using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// The desktop's ways to turn the camera, fed to the <see cref="Rotators"/> exactly as drags on
/// the camera area would be: a right-button drag anywhere on the screen (starting, as the UI's
/// drags do, once the pointer is more than <see cref="DragThreshold"/> pixels from the press),
/// and the gamepad's right stick, which drags like a finger sliding at
/// <see cref="StickDragSpeed"/> in the direction it is pushed. One of the two drags at a time.
/// </summary>
public sealed class DesktopCameraControls : Behaviour
{
    /// <summary>In window pixels, as the UI's own drag threshold.</summary>
    public const float DragThreshold = 10f;

    /// <summary>Drag units (one is 100 pixels of the reference resolution) per second a full push slides.</summary>
    public const float DefaultStickDragSpeed = 8f;

    private float dragUnitsPerPixel = -1f;
    private bool isRightPressed;
    private bool isRightDragging;
    private Vector2 pressPoint;
    private Vector2 beginDragPoint;
    private Vector2 lastPointer;
    private bool isStickDragging;
    private Vector2 stickOffset;

    /// <summary>The camera area whose canvas sets the drag scale; without one a drag unit is 100 window pixels.</summary>
    public InputCamera? DragArea { get; set; }

    public float StickDragSpeed { get; set; } = DefaultStickDragSpeed;

    /// <summary>The rotators the camera area drives (each ignores drags while it is off).</summary>
    public List<DragRotator> Rotators { get; } = new();

    /// <summary>Drag units per window pixel, as the camera area scales them: found once and kept.</summary>
    private float DragUnitsPerPixel
    {
        get
        {
            if (dragUnitsPerPixel < 0f)
            {
                var screenWidth = Runtime.Current.Screen.Width;
                var referenceWidth = DragArea?.GetComponentInParent<Canvas>()?.ReferenceResolution.X ?? screenWidth;
                dragUnitsPerPixel = 0.01f * referenceWidth / screenWidth;
            }

            return dragUnitsPerPixel;
        }
    }

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (!isStickDragging)
        {
            FollowRightDrag(input);
        }

        if (!isRightPressed)
        {
            FollowStick(input);
        }
    }

    private void FollowRightDrag(InputState input)
    {
        var held = input.GetPointerButton(PointerButton.Right);
        var pointer = input.PointerPosition;
        if (!isRightPressed)
        {
            if (held)
            {
                isRightPressed = true;
                pressPoint = pointer;
                lastPointer = pointer;
            }

            return;
        }

        var moved = pointer != lastPointer;
        lastPointer = pointer;
        if (!isRightDragging && Vector2.Distance(pointer, pressPoint) > DragThreshold)
        {
            isRightDragging = true;
            beginDragPoint = pointer;
        }

        if (isRightDragging && moved)
        {
            Drag((pointer - beginDragPoint) * DragUnitsPerPixel);
        }

        if (!held)
        {
            if (isRightDragging)
            {
                EndDrag();
            }

            isRightPressed = false;
            isRightDragging = false;
        }
    }

    private void FollowStick(InputState input)
    {
        var stick = input.IsGamepadConnected ? input.GetStick(GamepadStick.Right) : Vector2.Zero;
        if (stick == Vector2.Zero)
        {
            if (isStickDragging)
            {
                isStickDragging = false;
                EndDrag();
            }

            return;
        }

        if (!isStickDragging)
        {
            isStickDragging = true;
            stickOffset = Vector2.Zero;
        }

        // The stick's up is +Y; a drag's y grows down the screen.
        stickOffset += new Vector2(stick.X, -stick.Y) * (StickDragSpeed * Time.UnscaledDeltaTime);
        Drag(stickOffset);
    }

    private void Drag(Vector2 offset)
    {
        for (var i = 0; i < Rotators.Count; i++)
        {
            Rotators[i].OnDrag(offset);
        }
    }

    private void EndDrag()
    {
        for (var i = 0; i < Rotators.Count; i++)
        {
            Rotators[i].OnEndDrag(Vector2.Zero);
        }
    }
}
