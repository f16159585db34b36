using Engine.Core;
using Engine.Input;

namespace Game.Core;

/// <summary>
/// This frame's actions through the player's bindings, for game code: an action is held while
/// any of its keys or its button is, and pressed in the frame the first of them goes down.
/// </summary>
public static class GameActions
{
    public static bool IsHeld(GameAction action)
    {
        var input = Runtime.Current.Input;
        var binding = ControlBindings.Current[action];
        return input.GetKey(binding.Key) || input.GetKey(binding.AltKey) || (binding.Button is { } button && input.IsGamepadConnected && input.GetGamepadButton(button));
    }

    /// <summary>Whether the action went down this frame (and was not held a frame before through another of its keys).</summary>
    public static bool WasPressed(GameAction action)
    {
        var input = Runtime.Current.Input;
        var binding = ControlBindings.Current[action];
        var down = input.GetKeyDown(binding.Key) || input.GetKeyDown(binding.AltKey) || (binding.Button is { } button && input.IsGamepadConnected && input.GetGamepadButtonDown(button));
        return down && !WasHeldBefore(input, binding);
    }

    /// <summary>Whether the last of the action's keys and button came up this frame.</summary>
    public static bool WasReleased(GameAction action)
    {
        var input = Runtime.Current.Input;
        var binding = ControlBindings.Current[action];
        var up = input.GetKeyUp(binding.Key) || input.GetKeyUp(binding.AltKey) || (binding.Button is { } button && input.GetGamepadButtonUp(button));
        return up && !IsHeld(action);
    }

    /// <summary>-1, 0 or 1: <paramref name="positive"/> held counts 1, <paramref name="negative"/> held counts -1.</summary>
    public static float Axis(GameAction positive, GameAction negative) => (IsHeld(positive) ? 1f : 0f) - (IsHeld(negative) ? 1f : 0f);

    private static bool WasHeldBefore(InputState input, Binding binding) =>
        (input.GetKey(binding.Key) && !input.GetKeyDown(binding.Key))
        || (input.GetKey(binding.AltKey) && !input.GetKeyDown(binding.AltKey))
        || (binding.Button is { } button && input.GetGamepadButton(button) && !input.GetGamepadButtonDown(button));
}
