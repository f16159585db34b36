using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.Modes;

/// <summary>
/// The two states of a screen's canvas group and the fade between them: shown is fully visible,
/// touchable and blocking the HUD beneath; hidden is invisible and lets every touch through.
/// </summary>
internal static class ScreenGroups
{
    public static void Show(CanvasGroup group) => Set(group, 1f, true);

    public static void Hide(CanvasGroup group) => Set(group, 0f, false);

    /// <summary>Fades the group's alpha to <paramref name="alpha"/>; the tween dies with <paramref name="owner"/>.</summary>
    public static ValueTween<float> Fade(CanvasGroup group, float alpha, float seconds, EngineObject owner) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).SetLink(owner);

    private static void Set(CanvasGroup group, float alpha, bool isOn)
    {
        group.Alpha = alpha;
        group.Interactable = isOn;
        group.BlocksRaycasts = isOn;
    }
}
