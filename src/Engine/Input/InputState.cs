using System.Numerics;

namespace Engine.Input;

/// <summary>
/// This frame's input: held keys and buttons, what went down or up since the last frame, the
/// pointer, wheel, touches and gamepad. A source writes the held state each frame after
/// <see cref="BeginFrame"/>; the edges come from comparing with the previous frame.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PointerButtonCount = Enum.GetValues<PointerButton>().Length;
    private static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] previousKeys = new bool[KeyCount];
    private readonly bool[] pointerButtons = new bool[PointerButtonCount];
    private readonly bool[] previousPointerButtons = new bool[PointerButtonCount];
    private readonly bool[] gamepadButtons = new bool[GamepadButtonCount];
    private readonly bool[] previousGamepadButtons = new bool[GamepadButtonCount];
    private readonly Vector2[] sticks = new Vector2[2];
    private readonly List<Touch> touches = new(10);
    private const float StickUseSquared = 0.25f;
    private int keyHolds;
    private bool backTaken;
    private int touchesBefore;

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public float WheelDelta { get; private set; }

    public bool IsGamepadConnected { get; set; }

    /// <summary>Whether the window has the focus (always, headless, unless a script takes it away); the source sets it each frame.</summary>
    public bool HasFocus { get; set; } = true;

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>The device whose key, button, press or touch came last; the pointer until anything is used.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>
    /// Asked by the game while the mouse turns the camera with no button held: the host then hides
    /// the pointer and keeps it in the window, and the mouse's motion still arrives as
    /// <see cref="PointerDelta"/>.
    /// </summary>
    public bool IsPointerLockWanted { get; set; }

    /// <summary>Keeps last frame's state for the edges and clears this frame's one-shot values.</summary>
    public void BeginFrame()
    {
        Array.Copy(keys, previousKeys, keys.Length);
        Array.Copy(pointerButtons, previousPointerButtons, pointerButtons.Length);
        Array.Copy(gamepadButtons, previousGamepadButtons, gamepadButtons.Length);
        WheelDelta = 0f;
        PointerDelta = Vector2.Zero;
        backTaken = false;
    }

    /// <summary>
    /// Called once the source has written the frame: a key or gamepad button going down, a stick
    /// pushed past half way, a primary press or a new touch makes its device the last one used.
    /// The secondary mouse buttons and plain pointer motion count as nothing, so turning the
    /// camera with the mouse beside the keys keeps the keys' prompts.
    /// </summary>
    public void NoteLastDevice()
    {
        if (GetPointerButtonDown(PointerButton.Left) || touches.Count > touchesBefore)
        {
            LastDevice = InputDevice.Pointer;
        }
        else if (!AreKeysHeld && AnyDown(keys, previousKeys))
        {
            LastDevice = InputDevice.Keyboard;
        }
        else if (!AreKeysHeld && (AnyDown(gamepadButtons, previousGamepadButtons)
            || sticks[0].LengthSquared() > StickUseSquared || sticks[1].LengthSquared() > StickUseSquared))
        {
            LastDevice = InputDevice.Gamepad;
        }

        touchesBefore = touches.Count;
    }

    public void SetKey(Key key, bool held) => keys[(int)key] = held;

    public void SetPointerButton(PointerButton button, bool held) => pointerButtons[(int)button] = held;

    public void SetGamepadButton(GamepadButton button, bool held) => gamepadButtons[(int)button] = held;

    public void SetStick(GamepadStick stick, Vector2 value) => sticks[(int)stick] = value;

    public void SetPointerPosition(Vector2 position)
    {
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
    }

    public void AddWheel(float delta) => WheelDelta += delta;

    public void SetTouches(ReadOnlySpan<Touch> current)
    {
        touches.Clear();
        for (var i = 0; i < current.Length; i++)
        {
            touches.Add(current[i]);
        }
    }

    /// <summary>Releases everything: used when the window loses focus or a test starts over.</summary>
    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(pointerButtons);
        Array.Clear(gamepadButtons);
        Array.Clear(sticks);
        touches.Clear();
    }

    /// <summary>
    /// True while something that covers the whole game, such as a full-screen ad, holds the keys:
    /// keys and the gamepad then read as untouched to everyone, while pointers still reach the UI on top.
    /// </summary>
    public bool AreKeysHeld => keyHolds > 0;

    /// <summary>Holds the keys and the gamepad until the matching <see cref="ReleaseKeys"/>; holds nest.</summary>
    public void HoldKeys() => keyHolds++;

    public void ReleaseKeys() => keyHolds = Math.Max(0, keyHolds - 1);

    public bool GetKey(Key key) => !AreKeysHeld && keys[(int)key];

    public bool GetKeyDown(Key key) => !AreKeysHeld && keys[(int)key] && !previousKeys[(int)key];

    public bool GetKeyUp(Key key) => !AreKeysHeld && !keys[(int)key] && previousKeys[(int)key];

    public bool GetPointerButton(PointerButton button) => pointerButtons[(int)button];

    public bool GetPointerButtonDown(PointerButton button) => pointerButtons[(int)button] && !previousPointerButtons[(int)button];

    public bool GetPointerButtonUp(PointerButton button) => !pointerButtons[(int)button] && previousPointerButtons[(int)button];

    public bool GetGamepadButton(GamepadButton button) => !AreKeysHeld && gamepadButtons[(int)button];

    public bool GetGamepadButtonDown(GamepadButton button) => !AreKeysHeld && gamepadButtons[(int)button] && !previousGamepadButtons[(int)button];

    public bool GetGamepadButtonUp(GamepadButton button) => !AreKeysHeld && !gamepadButtons[(int)button] && previousGamepadButtons[(int)button];

    public Vector2 GetStick(GamepadStick stick) => AreKeysHeld ? Vector2.Zero : sticks[(int)stick];

    /// <summary>The back key went down this frame (Escape, or the gamepad's east button) and nothing took it yet.</summary>
    public bool BackPressed => !backTaken && (GetKeyDown(Key.Escape) || GetGamepadButtonDown(GamepadButton.East));

    /// <summary>Keeps this frame's back press from everyone else: the one who acted on it says so.</summary>
    public void TakeBack() => backTaken = true;

    // What the device really did, holds or not: the UI on top of a hold (the full-screen ad itself) still hears the keys.
    internal bool RawKey(Key key) => keys[(int)key];

    internal bool RawKeyDown(Key key) => keys[(int)key] && !previousKeys[(int)key];

    internal bool RawKeyUp(Key key) => !keys[(int)key] && previousKeys[(int)key];

    internal bool RawButton(GamepadButton button) => gamepadButtons[(int)button];

    internal bool RawButtonDown(GamepadButton button) => gamepadButtons[(int)button] && !previousGamepadButtons[(int)button];

    internal bool RawButtonUp(GamepadButton button) => !gamepadButtons[(int)button] && previousGamepadButtons[(int)button];

    internal Vector2 RawStick(GamepadStick stick) => sticks[(int)stick];

    /// <summary>Whether any key or gamepad button went down this frame, holds or not.</summary>
    internal bool AnyKeyOrButtonWentDown() => AnyDown(keys, previousKeys) || AnyDown(gamepadButtons, previousGamepadButtons);

    private static bool AnyDown(bool[] now, bool[] before)
    {
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] && !before[i])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a mouse button went down, the wheel turned, a finger touched or the pointer moved this frame.</summary>
    internal bool PointerWasUsed(float moveThreshold)
    {
        for (var i = 0; i < pointerButtons.Length; i++)
        {
            if (pointerButtons[i] && !previousPointerButtons[i])
            {
                return true;
            }
        }

        return WheelDelta != 0f || touches.Count > 0 || PointerDelta.LengthSquared() > moveThreshold * moveThreshold;
    }
}
