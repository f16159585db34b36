using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>The UI layers (canvases) of the loaded scenes, drawn in sort order, and the pointer events on them.</summary>
internal sealed class UiSystem
{
    private readonly List<IUiLayer> canvases = new();
    private readonly PointerEvents pointers;

    public UiSystem()
    {
        pointers = new PointerEvents(this);
        Focus = new FocusNavigator(this);
    }

    public FocusNavigator Focus { get; }

    public void Add(IUiLayer canvas)
    {
        canvases.Add(canvas);
        SortBySortOrder();
    }

    public void Remove(IUiLayer canvas) => canvases.Remove(canvas);

    public IReadOnlyList<IUiLayer> Canvases => canvases;

    public void SortBySortOrder()
    {
        // Stable: canvases of equal order keep the order they were enabled in.
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > canvas.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = canvas;
        }
    }

    public void Draw(IUiPainter painter, ScreenInfo screen)
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].Draw(painter, screen);
        }

        Focus.Draw(painter, screen);
    }

    /// <summary>Sends this frame's pointer presses, moves and releases to the UI; run once a frame, after input is polled.</summary>
    public void ProcessPointers(InputState input) => pointers.Process(input, Runtime.Current.Screen);

    /// <summary>Moves the focus ring and presses with this frame's keys and gamepad; run once a frame, after the pointers.</summary>
    public void ProcessFocus(InputState input) => Focus.Process(input, Runtime.Current.Screen, Runtime.Current.Clock.UnscaledDeltaTime);

    /// <summary>The top-most graphic that catches a pointer at <paramref name="screenPoint"/>: the last-drawn canvas is asked first.</summary>
    public UiGraphic? Raycast(Vector2 screenPoint, ScreenInfo screen)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].Raycast(screenPoint, screen) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }
}
