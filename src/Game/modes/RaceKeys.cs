using Engine.Input;
using Game.Core;

namespace Game.Modes;

/// <summary>The player's bindings as the race's pause menu and lose sequence hear them.</summary>
public static class RaceKeys
{
    /// <summary>
    /// The pause binding (Escape or the gamepad's Start button unless rebound). It opens the pause
    /// menu and closes it again; an Escape that a screen's back button already took does not count.
    /// </summary>
    public static bool IsPausePressed() => GameActions.WasPressed(GameAction.Pause) && !(GameInput.GetKeyDown(Key.Escape) && !GameInput.BackPressed);

    /// <summary>The jump binding, which skips the rest of the lose sequence when fast respawn is on.</summary>
    public static bool IsJumpPressed() => GameActions.WasPressed(GameAction.Jump);
}
