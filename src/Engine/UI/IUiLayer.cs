using Engine.Hosting;

namespace Engine.UI;

/// <summary>Something drawn over the 3D world in screen space, ordered by <see cref="SortOrder"/>.</summary>
internal interface IUiLayer
{
    int SortOrder { get; }

    void Draw(IUiPainter painter, ScreenInfo screen);
}
