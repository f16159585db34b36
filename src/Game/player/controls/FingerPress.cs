using Engine.UI;

namespace Game.Player;

/// <summary>What a finger could do to an on-screen button now: press only one that is shown, enabled, interactable and not under a screen that takes no touches.</summary>
public static class FingerPress
{
    public static Button? Pressable(Button? button) =>
        button is { IsActiveAndEnabled: true, IsInteractable: true } && CanvasGroup.AllowsInteraction(button.Transform) ? button : null;

    /// <summary>Clicks <paramref name="button"/> as a finger's tap would, if a finger could; tells whether it did.</summary>
    public static bool Click(Button? button)
    {
        if (Pressable(button) is not { } pressable)
        {
            return false;
        }

        pressable.OnClick.Invoke();
        return true;
    }
}
