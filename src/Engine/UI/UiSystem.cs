using Engine.Hosting;

namespace Engine.UI;

/// <summary>The UI layers (canvases) of the loaded scenes, drawn in sort order.</summary>
internal sealed class UiSystem
{
    private readonly List<IUiLayer> canvases = new();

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
    }
}
