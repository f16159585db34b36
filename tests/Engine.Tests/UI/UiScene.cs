using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless engine with one canvas, by default on a 1920x1080 window where canvas units are pixels.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost();
        Host.Runtime.Screen.Resize(width, height);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public RecordingPainter Painter { get; } = new();

    public Transform Root => Canvas.Transform;

    /// <summary>An image whose top-left corner sits (<paramref name="x"/>, <paramref name="y"/>) from its parent's top-left corner.</summary>
    public static Image Box(string name, Transform parent, float x, float y, float width, float height)
    {
        var rect = UiRect.Create(name, parent);
        rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect.GameObject.AddComponent<Image>();
    }

    public static Button ButtonOn(Image image) => image.GameObject.AddComponent<Button>();

    public void Draw()
    {
        Painter.Clear();
        Host.Loop.DrawUi(Painter);
    }

    public UiGraphic? HitAt(float x, float y) => Host.Runtime.Ui.Raycast(new Vector2(x, y), Host.Runtime.Screen);

    public void Dispose() => Host.Dispose();
}
