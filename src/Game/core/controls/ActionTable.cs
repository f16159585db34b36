/*
 * Holds the fixed facts about each action, as lookups without changeable state. ControlBindings
 * starts from the defaults and compares against them, and uses the scopes to find clashes;
 * BindingText and ControlBindings ask for the stick to refuse a button.
 */
using Engine.Input;

namespace Game.Core;

/// <summary>The actions' shipped bindings, their scopes and which of them a stick works.</summary>
public static class ActionTable
{
    /// <summary>
    /// Enum.GetValues sorts by value. ControlBindings sizes its array by this list and indexes it
    /// by the action's number, so the values must run from 0 without gaps.
    /// </summary>
    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    /// <summary>Every action, in the order the controls screen lists them.</summary>
    public static ReadOnlySpan<GameAction> All => Actions;

    /// <summary>
    /// V and the North button serve both SwitchView and WatchVideo, which is allowed because their
    /// scopes differ. An action without a case here throws as soon as ControlBindings is built.
    /// </summary>
    public static Binding Default(GameAction action) => action switch
    {
        GameAction.MoveForward => new(Key.W, Key.Up, null),
        GameAction.MoveBack => new(Key.S, Key.Down, null),
        GameAction.MoveLeft => new(Key.A, Key.Left, null),
        GameAction.MoveRight => new(Key.D, Key.Right, null),
        GameAction.Jump => new(Key.Space, Key.None, GamepadButton.South),
        GameAction.Run => new(Key.LeftShift, Key.None, GamepadButton.West),
        GameAction.Crouch => new(Key.C, Key.LeftControl, GamepadButton.East),
        GameAction.TurnLeft => new(Key.J, Key.None, null),
        GameAction.TurnRight => new(Key.L, Key.None, null),
        GameAction.LookUp => new(Key.I, Key.None, null),
        GameAction.LookDown => new(Key.K, Key.None, null),
        GameAction.SwitchView => new(Key.V, Key.None, GamepadButton.North),
        GameAction.Skins => new(Key.O, Key.None, GamepadButton.Select),
        GameAction.Pause => new(Key.Escape, Key.None, GamepadButton.Start),
        GameAction.Continue => new(Key.R, Key.None, GamepadButton.West),
        GameAction.WatchVideo => new(Key.V, Key.None, GamepadButton.North),
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, "No such action."),
    };

    /// <summary>
    /// An action not named here counts as Play.
    /// </summary>
    public static ActionScope ScopeOf(GameAction action) =>
        action is GameAction.Continue or GameAction.WatchVideo ? ActionScope.Screens : ActionScope.Play;

    /// <summary>The stick that works an action with no gamepad button, or null for an action a button works.</summary>
    public static GamepadStick? StickOf(GameAction action) => action switch
    {
        GameAction.MoveForward or GameAction.MoveBack or GameAction.MoveLeft or GameAction.MoveRight => GamepadStick.Left,
        GameAction.TurnLeft or GameAction.TurnRight or GameAction.LookUp or GameAction.LookDown => GamepadStick.Right,
        _ => null,
    };
}
