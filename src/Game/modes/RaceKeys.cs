using Engine.Core;
using Engine.Input;

namespace Game.Modes;

/// <summary>The keys and gamepad buttons the race's pause menu and lose sequence answer to.</summary>
public static class RaceKeys
{
    /// <summary>
    /// The pause key: Escape (unless a screen's back button already took this press), or the
    /// gamepad's Start button. It opens the pause menu and closes it again.
    /// </summary>
    public static bool IsPausePressed() => (GameInput.GetKeyDown(Key.Escape) && GameInput.BackPressed) || IsPadPressed(GamepadButton.Start);

    /// <summary>Jump as the lose sequence hears it: Space or the gamepad's South button.</summary>
    public static bool IsJumpPressed() => GameInput.GetKeyDown(Key.Space) || IsPadPressed(GamepadButton.South);

    private static bool IsPadPressed(GamepadButton button)
    {
        var input = Runtime.Current.Input;
        return input.IsGamepadConnected && input.GetGamepadButtonDown(button);
    }
}
