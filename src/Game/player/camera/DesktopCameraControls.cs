using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.UI.Widgets;

namespace Game.Player;

/// <summary>
/// The desktop's ways to turn the camera, fed to the <see cref="Rotators"/> exactly as drags on
/// the camera area would be: a right-button drag anywhere on the screen (starting, as the UI's
/// drags do, once the pointer is more than <see cref="DragThreshold"/> pixels from the press);
/// where <see cref="IsFreeLookAllowed"/> and the player chose free mouse look, the mouse with no
/// button held while the race plays (the pointer hidden and held in the window meanwhile); and
/// the gamepad's right stick or the camera keys, which drag like a finger sliding at
/// <see cref="StickDragSpeed"/> in the direction pushed. One of them drags at a time. The
/// mouse's drags take the mouse sensitivity, the stick's and keys' the stick sensitivity, and
/// both the chosen inversions, read as they are used.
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
    private bool isFreeLooking;
    private Vector2 freeLookOffset;

    /// <summary>The camera area whose canvas sets the drag scale; without one a drag unit is 100 window pixels.</summary>
    public InputCamera? DragArea { get; set; }

    public float StickDragSpeed { get; set; } = DefaultStickDragSpeed;

    /// <summary>Whether this level lets the mouse look about freely when the player chose it (a race does).</summary>
    public bool IsFreeLookAllowed { get; set; }

    /// <summary>Tells while a screen covers the play; free look lets the pointer go meanwhile.</summary>
    public HiddenUnderScreens? PlayCover { get; set; }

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
        FollowFreeLook(input);
        if (!isStickDragging && !isFreeLooking)
        {
            FollowRightDrag(input);
        }

        if (!isRightPressed && !isFreeLooking)
        {
            FollowStick(input);
        }
    }

    protected override void OnDisable() => LetPointerGo();

    protected override void OnDestroy() => LetPointerGo();

    private void LetPointerGo()
    {
        if (isFreeLooking)
        {
            isFreeLooking = false;
            Runtime.Current.Input.IsPointerLockWanted = false;
        }
    }

    private void FollowFreeLook(InputState input)
    {
        var wanted = IsFreeLookAllowed && LiveControlSettings.Current.FreeMouseLook && Time.TimeScale > 0f && PlayCover is not { IsCovered: true };
        if (wanted != isFreeLooking)
        {
            isFreeLooking = wanted;
            input.IsPointerLockWanted = wanted;
            freeLookOffset = Vector2.Zero;
            EndDrag();
        }

        if (isFreeLooking && input.PointerDelta != Vector2.Zero)
        {
            freeLookOffset += input.PointerDelta * DragUnitsPerPixel;
            Drag(LookShaping.Pointer(freeLookOffset));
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
            Drag(LookShaping.Pointer((pointer - beginDragPoint) * DragUnitsPerPixel));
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
        stick = Vector2.Clamp(stick + new Vector2(KeyboardAxes.TurnHorizontal, KeyboardAxes.TurnVertical), -Vector2.One, Vector2.One);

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
        Drag(LookShaping.Stick(stickOffset));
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
