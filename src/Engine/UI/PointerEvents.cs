using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns each frame's pointers into events on the UI. Pointer 0 is the mouse's left button,
/// which also stands in for the first touch; every further touch is a pointer of its own id.
/// A press goes to the top-most graphic under it: Down there, Up to the same handler on release,
/// and Click when released over the same click handler. Moving more than
/// <see cref="DragThreshold"/> pixels from the press, from something that handles drags, makes
/// it a drag instead of a click: BeginDrag, Drag on every move, EndDrag on release. An event goes
/// to the nearest object, from the hit one up to the canvas, with a live component implementing
/// its interface, and there to every such live component (a button and its press effect both
/// hear the press).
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
        Send<IPointerDownHandler>(FindHandler<IPointerDownHandler>(target), data, static (handler, d) => handler.OnPointerDown(d));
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
            Send<IBeginDragHandler>(pointer.BeginDrag, data, static (handler, d) => handler.OnBeginDrag(d));
        }

        if (data.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(pointer.Drag, data, static (handler, d) => handler.OnDrag(d));
        }
    }

    private void Release(TrackedPointer pointer, ScreenInfo screen)
    {
        var data = pointer.Data;
        Send<IPointerUpHandler>(pointer.Up, data, static (handler, d) => handler.OnPointerUp(d));
        if (data.IsDragging)
        {
            Send<IEndDragHandler>(pointer.EndDrag, data, static (handler, d) => handler.OnEndDrag(d));
        }
        else if (pointer.Click is not null)
        {
            var releasedOver = FindHandler<IPointerClickHandler>(ui.Raycast(data.Position, screen)?.GameObject);
            if (ReferenceEquals(releasedOver, pointer.Click))
            {
                Send<IPointerClickHandler>(pointer.Click, data, static (handler, d) => handler.OnPointerClick(d));
            }
        }

        pointer.IsDown = false;
        data.IsDragging = false;
        data.PressedObject = null;
        pointer.ForgetHandlers();
    }

    /// <summary>The nearest object, from <paramref name="target"/> up to its canvas, with a live <typeparamref name="THandler"/>.</summary>
    internal static GameObject? FindHandler<THandler>(GameObject? target)
        where THandler : class
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            var isCanvas = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is THandler && IsLive(components[i]))
                {
                    return t.GameObject;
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

    /// <summary>Tells every live <typeparamref name="THandler"/> on <paramref name="holder"/>; one that fails does not keep it from the others.</summary>
    internal static void Send<THandler>(GameObject? holder, PointerEventData data, Action<THandler, PointerEventData> deliver)
        where THandler : class
    {
        if (holder is null)
        {
            return;
        }

        // Components added by a handler hear from the next event on.
        var components = holder.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            // A handler destroyed or switched off since the press hears no more of it.
            if (components[i] is not THandler handler || !IsLive(components[i]))
            {
                continue;
            }

            try
            {
                deliver(handler, data);
            }
            catch (Exception e)
            {
                Log.Error("The pointer handler " + handler.GetType().Name + " on \"" + holder.Name + "\" failed: ", e);
            }
        }
    }

    private static bool IsLive(Component component) =>
        component is Behaviour behaviour ? behaviour.IsActiveAndEnabled : !component.IsDestroyed && component.GameObject.ActiveInHierarchy;
}
