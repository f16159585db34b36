using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;

namespace Game.Player;

/// <summary>
/// Lets the prompts follow the device used last: after a key or a pad button the on-screen
/// joystick fades out and the buttons fade to a shadow of themselves while each action's sign
/// shows its key or pad button; a touch or a click brings the on-screen controls back and
/// hides the signs. The fade takes <see cref="FadeSeconds"/> of real time, so a paused game
/// fades too. The signs' texts are rebuilt only when the device or a binding changes.
/// </summary>
public sealed class ControlPrompts : Behaviour
{
    public const float FadeSeconds = 0.25f;

    /// <summary>How much of a button still shows while the signs name its keys: enough to see where to tap.</summary>
    public const float FadedButtonAlpha = 0.35f;

    private float shown = 1f;

    /// <summary>The joystick's group, faded out completely.</summary>
    public CanvasGroup? joystick;

    /// <summary>The action buttons' groups, faded to <see cref="FadedButtonAlpha"/>.</summary>
    public List<CanvasGroup> buttons = [];

    public List<ActionPrompt> prompts = [];

    /// <summary>1 while the on-screen controls show in full, 0 once the signs have taken over.</summary>
    public float OnScreenShown => shown;

    protected override void Update()
    {
        var device = Runtime.Current.Input.LastDevice;
        var bindings = ControlBindings.Current;
        for (var i = 0; i < prompts.Count; i++)
        {
            prompts[i].Follow(device, bindings);
        }

        var target = device == InputDevice.Pointer ? 1f : 0f;
        var step = Time.UnscaledDeltaTime / FadeSeconds;
        shown = shown < target ? MathF.Min(target, shown + step) : MathF.Max(target, shown - step);
        if (joystick is not null)
        {
            joystick.Alpha = shown;
        }

        var buttonAlpha = FadedButtonAlpha + ((1f - FadedButtonAlpha) * shown);
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].Alpha = buttonAlpha;
        }

        for (var i = 0; i < prompts.Count; i++)
        {
            prompts[i].Alpha = 1f - shown;
        }
    }
}
