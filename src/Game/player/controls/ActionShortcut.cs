using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;

namespace Game.Player;

/// <summary>
/// A direct key and pad button for a button of a screen over play: while a finger could press
/// the button, the action's keys and button click it, and a sign beside it names them for the
/// player on a keyboard or a gamepad.
/// </summary>
public sealed class ActionShortcut : Behaviour
{
    public GameAction action;

    private Button? button;
    private ActionPrompt? prompt;

    /// <summary>Gives <paramref name="target"/> the keys and button of <paramref name="shortcut"/>, with their sign at its top-left corner.</summary>
    public static ActionShortcut Add(Button target, GameAction shortcut)
    {
        var added = target.GameObject.AddComponent<ActionShortcut>();
        added.action = shortcut;
        added.button = target;
        added.prompt = ActionPrompt.Create(shortcut, target.Transform, Vector2.Zero, new Vector2(-24f, -24f));
        return added;
    }

    protected override void Update()
    {
        if (GameActions.WasPressed(action))
        {
            FingerPress.Click(button);
        }

        if (prompt is null)
        {
            return;
        }

        var device = Runtime.Current.Input.LastDevice;
        prompt.Follow(device, ControlBindings.Current);
        prompt.Alpha = device == InputDevice.Pointer ? 0f : 1f;
    }
}
