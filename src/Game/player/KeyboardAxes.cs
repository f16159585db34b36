using Game.Core;

namespace Game.Player;

/// <summary>The keyboard's movement axes through the player's bindings (W A S D and the arrow keys at first), each axis -1, 0 or 1.</summary>
internal static class KeyboardAxes
{
    /// <summary>Right is positive.</summary>
    public static float Horizontal => GameActions.Axis(GameAction.MoveRight, GameAction.MoveLeft);

    /// <summary>Forward (up on the screen) is positive.</summary>
    public static float Vertical => GameActions.Axis(GameAction.MoveForward, GameAction.MoveBack);

    /// <summary>The camera keys: turning right and looking up are positive.</summary>
    public static float TurnHorizontal => GameActions.Axis(GameAction.TurnRight, GameAction.TurnLeft);

    public static float TurnVertical => GameActions.Axis(GameAction.LookUp, GameAction.LookDown);
}
