using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns each frame's pointers into events on the UI. Pointer 0 is the mouse's left button,
/// which also stands in for the first touch; every further touch is a pointer of its own id.
/// A press goes to the top-most graphic under it: Down there, Up to the same handler on release,
/// and Click when released over the same click handler. Moving more than
/// <see cref="DragThreshold"/> pixels from the press, from something that handles drags, makes
/// it a drag instead of a click: BeginDrag, Drag on every move, EndDrag on release. A handler is
/// the first live component implementing the event's interface on the hit object or above it,
/// up to the canvas.
/// </summary>
internal sealed class PointerEvents
{
    /// <summary>In window pixels.</summary>
    public const float DragThreshold = 10f;

    private readonly UiSystem ui;
    private readonly TrackedPointer mouse = new(0);
    private readonly List<TrackedPointer> touches = new();

    public PointerEvents(UiSystem ui)
    {
        this.ui = ui;
    }

    public void Process(InputState input, ScreenInfo screen)
    {
        Step(mouse, input.GetPointerButton(PointerButton.Left), input.PointerPosition, screen);

        for (var i = 0; i < touches.Count; i++)
        {
            touches[i].IsSeen = false;
        }

        // The first touch already came in as the mouse.
        var current = input.Touches;
        for (var i = 1; i < current.Count; i++)
        {
            var pointer = TouchPointer(current[i].Id);
            pointer.IsSeen = true;
            Step(pointer, held: true, current[i].Position, screen);
        }

        for (var i = 0; i < touches.Count; i++)
        {
            var lifted = touches[i];
            if (lifted.IsDown && !lifted.IsSeen)
            {
                Step(lifted, held: false, lifted.Data.Position, screen);
            }
        }
    }

    private TrackedPointer TouchPointer(int id)
    {
        TrackedPointer? free = null;
        for (var i = 0; i < touches.Count; i++)
        {
            var pointer = touches[i];
            if (pointer.IsDown && pointer.Data.PointerId == id)
            {
                return pointer;
            }

            if (!pointer.IsDown && !pointer.IsSeen)
            {
                free ??= pointer;
            }
        }

        if (free is null)
        {
            free = new TrackedPointer(id);
            touches.Add(free);
        }

        free.Data.PointerId = id;
        return free;
    }

    private void Step(TrackedPointer pointer, bool held, Vector2 position, ScreenInfo screen)
    {
        if (!pointer.IsDown)
        {
            if (held)
            {
                Press(pointer, position, screen);
            }

            return;
        }

        var data = pointer.Data;
        data.Delta = position - data.Position;
        data.Position = position;
        Move(pointer);
        if (!held)
        {
            Release(pointer, screen);
        }
    }

    private void Press(TrackedPointer pointer, Vector2 position, ScreenInfo screen)
    {
        var data = pointer.Data;
        data.Position = position;
        data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.IsDragging = false;
        var target = ui.Raycast(position, screen)?.GameObject;
        data.PressedObject = target;
        pointer.IsDown = true;
        pointer.Up = FindHandler<IPointerUpHandler>(target);
        pointer.Click = FindHandler<IPointerClickHandler>(target);
        pointer.BeginDrag = FindHandler<IBeginDragHandler>(target);
        pointer.Drag = FindHandler<IDragHandler>(target);
        pointer.EndDrag = FindHandler<IEndDragHandler>(target);
        Send(FindHandler<IPointerDownHandler>(target), data, static (handler, d) => handler.OnPointerDown(d));
    }

    private static void Move(TrackedPointer pointer)
    {
        var data = pointer.Data;
        if (!data.IsDragging)
        {
            if (!pointer.CanDrag || Vector2.Distance(data.Position, data.PressPosition) <= DragThreshold)
            {
                return;
            }

            data.IsDragging = true;
            Send(pointer.BeginDrag, data, static (handler, d) => handler.OnBeginDrag(d));
        }

        if (data.Delta != Vector2.Zero)
        {
            Send(pointer.Drag, data, static (handler, d) => handler.OnDrag(d));
        }
    }

    private void Release(TrackedPointer pointer, ScreenInfo screen)
    {
        var data = pointer.Data;
        Send(pointer.Up, data, static (handler, d) => handler.OnPointerUp(d));
        if (data.IsDragging)
        {
            Send(pointer.EndDrag, data, static (handler, d) => handler.OnEndDrag(d));
        }
        else if (pointer.Click is not null)
        {
            var releasedOver = FindHandler<IPointerClickHandler>(ui.Raycast(data.Position, screen)?.GameObject);
            if (ReferenceEquals(releasedOver, pointer.Click))
            {
                Send(pointer.Click, data, static (handler, d) => handler.OnPointerClick(d));
            }
        }

        pointer.IsDown = false;
        data.IsDragging = false;
        data.PressedObject = null;
        pointer.ForgetHandlers();
    }

    private static THandler? FindHandler<THandler>(GameObject? target)
        where THandler : class
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            var isCanvas = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is THandler handler && IsLive(components[i]))
                {
                    return handler;
                }

                isCanvas |= components[i] is Canvas;
            }

            if (isCanvas)
            {
                return null;
            }
        }

        return null;
    }

    private static void Send<THandler>(THandler? handler, PointerEventData data, Action<THandler, PointerEventData> deliver)
        where THandler : class
    {
        // A handler destroyed or switched off since the press hears no more of it.
        if (handler is not Component component || !IsLive(component))
        {
            return;
        }

        try
        {
            deliver(handler, data);
        }
        catch (Exception e)
        {
            Log.Error("The pointer handler " + handler.GetType().Name + " on \"" + component.Name + "\" failed: ", e);
        }
    }

    private static bool IsLive(Component component) =>
        component is Behaviour behaviour ? behaviour.IsActiveAndEnabled : !component.IsDestroyed && component.GameObject.ActiveInHierarchy;
}
