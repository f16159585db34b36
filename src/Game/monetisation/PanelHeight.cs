using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Game.Monetisation;

/// <summary>The local height of a HUD panel: how far above its anchored place it sits, in canvas units (the canvas's y grows downwards).</summary>
internal static class PanelHeight
{
    public static float Get(UiRect panel) => -panel.AnchoredPosition.Y;

    public static void Set(UiRect panel, float height) => panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, -height);

    /// <summary>Moves the panel to <paramref name="height"/> in game time; the move dies with the panel.</summary>
    public static ValueTween<float> MoveTo(UiRect panel, float height, float duration, Ease ease) =>
        Tweens.To(() => Get(panel), value => Set(panel, value), height, duration).SetEase(ease).SetLink(panel.GameObject);
}
