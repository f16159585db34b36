using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Player;

namespace Game.Modes.Autoplay;

/// <summary>
/// The player's on-screen controls as the pilot's fingers: the joystick is pushed through its
/// external input (the way keys and a gamepad push it), and a button is pressed only while a
/// finger could press it: shown, enabled and interactable.
/// </summary>
public sealed class PilotControls(Joystick joystick, Button? jumpButton, Button? crouchButton)
{
    public Joystick Joystick { get; } = joystick;

    public Button? JumpButton { get; } = jumpButton;

    public Button? CrouchButton { get; } = crouchButton;

    /// <summary>
    /// The controls that work <paramref name="player"/> in <paramref name="scene"/>: the desktop
    /// mapping there whose joystick is the player's; null when the scene has none.
    /// </summary>
    public static PilotControls? Find(Scene scene, PlayerStateMachine player)
    {
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        for (var i = 0; i < roots.Count; i++)
        {
            var mapping = roots[i].GetComponentInChildren<DesktopControls>();
            if (mapping?.Joystick is { } stick && ReferenceEquals(stick, player.Input.Joystick))
            {
                return new PilotControls(stick, mapping.JumpButton, mapping.CrouchButton);
            }
        }

        return null;
    }

    /// <summary>Pushes the stick so that the character heads along <paramref name="heading"/> (flat, at most 1 long), as the player's camera sees the ground.</summary>
    public void Steer(PlayerStateMachine player, Vector3 heading)
    {
        var (right, forward) = player.GroundAxes();
        Joystick.ExternalInput = new Vector2(Vector3.Dot(heading, right), Vector3.Dot(heading, forward));
    }

    public void Release() => Joystick.ExternalInput = Vector2.Zero;

    /// <summary>How far <paramref name="offset"/> reaches across the ground, its height left out.</summary>
    public static float Across(Vector3 offset) => (offset with { Y = 0f }).Length();

    /// <summary>Touches the jump button; false when no finger could.</summary>
    public bool PressJump()
    {
        if (!IsPressable(JumpButton))
        {
            return false;
        }

        JumpButton!.PointerDown.Invoke();
        return true;
    }

    /// <summary>Taps the crouch button; false when no finger could.</summary>
    public bool PressCrouch()
    {
        if (!IsPressable(CrouchButton))
        {
            return false;
        }

        CrouchButton!.OnClick.Invoke();
        return true;
    }

    private static bool IsPressable(Button? button) => button is { IsActiveAndEnabled: true, IsInteractable: true };
}
