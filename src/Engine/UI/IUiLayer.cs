using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Something drawn over the 3D world in screen space, ordered by <see cref="SortOrder"/>.</summary>
internal interface IUiLayer
{
    int SortOrder { get; }

    void Draw(IUiPainter painter, ScreenInfo screen);

    /// <summary>The top-most graphic of this layer that catches a pointer at <paramref name="screenPoint"/> (window pixels), if any.</summary>
    UiGraphic? Raycast(Vector2 screenPoint, ScreenInfo screen);
}
