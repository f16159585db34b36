using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Input;

/// <summary>
/// Input a test (or a play-through driver) decides frame by frame: keys and buttons held or
/// tapped (down for exactly one frame), the pointer moved and pressed, sticks pushed, fingers put
/// on a touch screen and lifted.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> heldKeys = new();
    private readonly HashSet<Key> tappedKeys = new();
    private readonly HashSet<GamepadButton> heldButtons = new();
    private readonly HashSet<GamepadButton> tappedButtons = new();
    private readonly Vector2[] sticks = new Vector2[2];
    private readonly List<Touch> fingers = new();
    private bool pointerHeld;
    private bool pointerTapped;
    private Vector2 pointer;

    /// <summary>Whether the window has the focus; without it everything reads as released, as in a real window.</summary>
    public bool HasFocus { get; set; } = true;

    public void Hold(Key key) => heldKeys.Add(key);

    public void Release(Key key) => heldKeys.Remove(key);

    /// <summary>Down on the next frame, up on the one after.</summary>
    public void Tap(Key key) => tappedKeys.Add(key);

    public void Hold(GamepadButton button) => heldButtons.Add(button);

    public void Release(GamepadButton button) => heldButtons.Remove(button);

    public void Tap(GamepadButton button) => tappedButtons.Add(button);

    public void PushStick(GamepadStick stick, Vector2 value) => sticks[(int)stick] = value;

    public void MovePointer(Vector2 position) => pointer = position;

    public void PressPointer(Vector2 position)
    {
        pointer = position;
        pointerHeld = true;
    }

    public void ReleasePointer() => pointerHeld = false;

    /// <summary>Presses at <paramref name="position"/> on the next frame and lets go on the one after.</summary>
    public void Click(Vector2 position)
    {
        pointer = position;
        pointerTapped = true;
    }

    /// <summary>
    /// Puts finger <paramref name="id"/> down at <paramref name="position"/>, or moves it there. As on
    /// a touch screen, the first finger down also drives the mouse pointer.
    /// </summary>
    public void PutFinger(int id, Vector2 position)
    {
        var index = fingers.FindIndex(finger => finger.Id == id);
        if (index < 0)
        {
            fingers.Add(new Touch(id, position));
        }
        else
        {
            fingers[index] = new Touch(id, position);
        }
    }

    /// <summary>Lifts finger <paramref name="id"/>; the pointer stays where the first finger left it.</summary>
    public void LiftFinger(int id) => fingers.RemoveAll(finger => finger.Id == id);

    public void ReleaseAll()
    {
        heldKeys.Clear();
        tappedKeys.Clear();
        heldButtons.Clear();
        tappedButtons.Clear();
        Array.Clear(sticks);
        pointerHeld = false;
        pointerTapped = false;
        fingers.Clear();
    }

    public void Poll(InputState state)
    {
        state.ReleaseAll();
        state.HasFocus = HasFocus;
        if (!HasFocus)
        {
            tappedKeys.Clear();
            tappedButtons.Clear();
            pointerTapped = false;
            return;
        }

        foreach (var key in heldKeys)
        {
            state.SetKey(key, true);
        }

        foreach (var key in tappedKeys)
        {
            state.SetKey(key, true);
        }

        tappedKeys.Clear();
        foreach (var button in heldButtons)
        {
            state.SetGamepadButton(button, true);
        }

        foreach (var button in tappedButtons)
        {
            state.SetGamepadButton(button, true);
        }

        tappedButtons.Clear();
        state.IsGamepadConnected = true;
        state.SetStick(GamepadStick.Left, sticks[0]);
        state.SetStick(GamepadStick.Right, sticks[1]);
        if (fingers.Count > 0)
        {
            pointer = fingers[0].Position;
        }

        state.SetPointerPosition(pointer);
        state.SetPointerButton(PointerButton.Left, pointerHeld || pointerTapped || fingers.Count > 0);
        state.SetTouches(CollectionsMarshal.AsSpan(fingers));
        pointerTapped = false;
    }
}
