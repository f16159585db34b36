/*
 * Builds a small world for the player tests and offers helpers to drive it. The constructor sets
 * the screen size, registers content and sounds, creates audio and camera, builds the obstacles
 * and the controls, and finally spawns the player, whose input object needs the buttons to exist.
 * Tests then place the character with Settle, send keys with Hold, Release and Tap, and step time
 * with the StepUntil helpers or StepPhysics, reading the outcome from State, Feet, Switches and
 * PlayingSounds. Nothing moves unless frames are stepped, and disposing the course disposes the
 * game beneath it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Engine.Audio;
using Game.Content.Player;
using Game.Obstacles;
using Game.Player;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Player;

/// <summary>
/// A headless game with a small test course, the player character on it and its on-screen
/// controls (driven by keys through the desktop mapping, or by the pointer), on a 1920 x 1080
/// screen where canvas units are pixels. The camera looks along +Z, so W runs towards +Z.
/// Every feature has a lane of its own along X; the floor's top is at y = 0.
/// </summary>
internal sealed class PlayerCourse : IDisposable
{
    /// <summary>
    /// Lane values are X positions, at least 10 units apart, while the obstacles on them are at
    /// most 4 wide, so the lanes do not touch each other. The Start, End, Face and Centre values
    /// are Z positions and the heights are Y; tests compute starting points from them, so moving an
    /// obstacle moves the tests with it.
    /// </summary>
    public const float LedgeLane = 20f;
    public const float LedgeTop = 3f;
    public const float LedgeEnd = 6f;
    public const float StepLane = 10f;
    public const float StepHeight = 0.3f;
    public const float TunnelLane = -10f;
    public const float TunnelStart = 4f;
    public const float TunnelEnd = 10f;
    public const float TunnelCeiling = 1.5f;
    public const float GentleSlopeLane = -20f;
    public const float SteepSlopeLane = -30f;
    public const float SlopeStart = 3f;
    public const float LadderLane = 30f;
    public const float LadderWallFace = 5f;
    public const float LadderWallTop = 4f;
    public const float RoofedLadderLane = 40f;
    public const float LadderRoof = 4.5f;
    public const float PadLane = -40f;
    public const float PadCentre = 5f;

    /// <summary>
    /// Pixel positions from the top left corner. The buttons are 160 pixels wide and high, so each
    /// reaches 80 pixels from its centre; Run (1420 to 1580) and Jump (1620 to 1780) leave 40
    /// pixels between them, and a click on one cannot hit another.
    /// </summary>
    public static readonly Vector2 JoystickCentre = new(300f, 800f);
    public static readonly Vector2 JumpButtonCentre = new(1700f, 850f);
    public static readonly Vector2 RunButtonCentre = new(1500f, 850f);
    public static readonly Vector2 CrouchButtonCentre = new(1700f, 650f);
    public static readonly Vector2 SkinButtonCentre = new(1800f, 100f);

    private readonly GameTestHost game = new();

    /// <summary>
    /// Without a player, Player and Input stay null until the test calls Spawn, and Feet, State,
    /// HorizontalVelocity and Settle cannot be used before then.
    /// </summary>
    public PlayerCourse(bool withPlayer = true)
    {
        Host.Runtime.Screen.Resize(1920, 1080);
        PlayerContent.Register();
        foreach (var sound in new[] { "prigok", "death", "batoot" })
        {
            // As many samples as the default rate, that is one second of silence, registered under
            // the clip's own name so that PlayingSounds can report it.
            Engine.Core.Resources.Register("Audios/" + sound, new AudioClip(sound, new float[AudioClip.DefaultSampleRate]));
        }

        Sounds = new GameObject("Audio").AddComponent<AudioController>();
        Camera = new GameObject("Main Camera").AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(0f, 5f, -10f);
        BuildCourse();
        BuildControls();
        if (withPlayer)
        {
            Player = Spawn(Vector3.Zero);
        }
    }

    public HeadlessHost Host => game.Host;

    public Camera Camera { get; }

    public AudioController Sounds { get; }

    public PlayerStateMachine Player { get; private set; } = null!;

    public InputPlayer Input { get; private set; } = null!;

    public Joystick Joystick { get; private set; } = null!;

    public Button JumpButton { get; private set; } = null!;

    public Button RunButton { get; private set; } = null!;

    public Button CrouchButton { get; private set; } = null!;

    public Button SkinButton { get; private set; } = null!;

    public GameObject RunHighlight { get; private set; } = null!;

    public GameObject CrouchHighlight { get; private set; } = null!;

    public Batoot Pad { get; private set; } = null!;

    /// <summary>Every state the player switched to, in order.</summary>
    public List<PlayerState> Switches { get; } = new();

    /// <summary>
    /// The character's origin is at its feet, so a Y of 0 means standing on the floor.
    /// </summary>
    public Vector3 Feet => Player.Transform.Position;

    public Vector3 HorizontalVelocity => Player.Rigidbody.Velocity with { Y = 0f };

    public PlayerState? State => Player.CurrentState;

    /// <summary>The names of the sound effects playing now: "prigok" (jump), "death", "batoot" (jump pad), each a second long.</summary>
    public List<string> PlayingSounds()
    {
        var clips = new List<AudioClip>();
        Sounds.sfx.GetPlayingClips(clips);
        return clips.ConvertAll(clip => clip.Name);
    }

    /// <summary>
    /// Adds an animator with the parameters the player's states write and the states the tests look
    /// for. No transitions are defined, so the parameters can be checked without a real character
    /// model. The caller still has to assign the result to the player's Animator.
    /// </summary>
    public static Animator CharacterAnimator(GameObject holder)
    {
        var controller = new AnimatorControllerBuilder("Character")
            .AddFloat(AnimatorFields.Velocity)
            .AddBool(AnimatorFields.IsGrounded)
            .AddBool(AnimatorFields.IsCrouching)
            .AddTrigger(AnimatorFields.Jumped)
            .AddBool(AnimatorFields.IsClimbing)
            .AddState("Idle", new ClipBuilder("Idle", 1f).Build())
            .AddState("Death1", new ClipBuilder("Death1", 2f, isLooping: false).Build())
            .AddState("Death2", new ClipBuilder("Death2", 1.4f, isLooping: false).Build())
            .Build();
        var animator = holder.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>The player character standing at <paramref name="feet"/>, facing +Z, with the course's controls.</summary>
    public PlayerStateMachine Spawn(Vector3 feet)
    {
        // Each spawn gets a new input object on the same buttons and replaces Input and Player, so
        // a test has to subscribe to Input again after spawning.
        Input = new InputPlayer(Joystick, JumpButton, RunButton, CrouchButton, SkinButton);
        var machine = TestPlayerBody.Create("Player", null, feet, Input);
        // Subscribed before another frame is stepped, so Switches also records the first switches
        // that stepping brings about. A further spawn adds to the same list.
        machine.StateChanged += Switches.Add;
        Player = machine;
        return machine;
    }

    /// <summary>Puts the standing character at <paramref name="feet"/> and lets it settle into walking.</summary>
    public void Settle(Vector3 feet)
    {
        Player.Transform.Position = feet;
        // Clears the speed from whatever went before, or the character would drift away from the
        // chosen spot. The half second lets it land and come to rest, and the assertion stops the
        // test early if it is not walking by then; keys still held keep steering it meanwhile.
        Player.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        Host.StepSeconds(0.5f);
        Assert.IsType<WalkState>(State);
    }

    public void Hold(params Engine.Input.Key[] keys)
    {
        foreach (var key in keys)
        {
            Host.Input.Hold(key);
        }
    }

    public void Release(params Engine.Input.Key[] keys)
    {
        foreach (var key in keys)
        {
            Host.Input.Release(key);
        }
    }

    /// <summary>Taps a key and runs the frame that reads it.</summary>
    public void Tap(Engine.Input.Key key)
    {
        Host.Input.Tap(key);
        Host.Step();
    }

    /// <summary>
    /// Turns seconds into whole frames, rounded up, using the present frame time: 0.05 s at 1/30 s
    /// per frame is 1.5 and becomes 2 frames. The time a test allows thus stays the same when it
    /// changes FrameDelta. Returns false if the condition was not met in that time.
    /// </summary>
    public bool StepUntil(Func<bool> condition, float seconds) => Host.StepUntil(condition, (int)MathF.Ceiling(seconds / Host.FrameDelta));

    /// <summary>Steps until the player is in <typeparamref name="TState"/>; fails the test if that takes longer than <paramref name="seconds"/>.</summary>
    public void StepUntilIn<TState>(float seconds = 3f)
        where TState : PlayerState =>
        Assert.True(StepUntil(() => State is TState, seconds), "never got to " + typeof(TState).Name + "; now " + State?.GetType().Name + " at " + Feet);

    /// <summary>Runs frames until one with a physics step has run, so a deferred switch has happened.</summary>
    public void StepPhysics()
    {
        // A frame shorter than the physics step may run no physics at all, so frames are counted
        // by the fixed clock moving on. Ten frames without a step fail the test.
        var before = Host.Runtime.Clock.FixedTime;
        Assert.True(Host.StepUntil(() => Host.Runtime.Clock.FixedTime > before, 10));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Position is the middle of the box, so callers add or subtract half the size to put a face
    /// where they want it.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = centre;
        box.Transform.Rotation = rotation ?? Quaternion.Identity;
        box.Size = size;
        return box;
    }

    /// <summary>A ramp rising towards +Z from the floor at z = <see cref="SlopeStart"/>.</summary>
    private static void Slope(string name, float lane, float degrees)
    {
        const float length = 12f;
        const float thickness = 1f;
        var angle = degrees * MathF.PI / 180f;
        var along = new Vector3(0f, MathF.Sin(angle), MathF.Cos(angle));
        var normal = new Vector3(0f, MathF.Cos(angle), -MathF.Sin(angle));
        // Starts at the ramp's lower edge on the floor, goes half the length up the slope to the
        // middle of the top face, then half the thickness down into the ramp, so the top face and
        // not the box's centre line meets the floor at SlopeStart. At 30 degrees the centre is at
        // y = 6 x 0.5 - 0.5 x 0.866 = 2.57.
        var centre = new Vector3(lane, 0f, SlopeStart) + along * (length / 2f) - normal * (thickness / 2f);
        // A positive turn about X tips +Z downwards, so the angle is negated to make the ramp rise
        // towards +Z.
        Box(name, centre, new Vector3(4f, thickness, length), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle));
    }

    private static void LadderAgainstWall(string name, float lane, float triggerTop)
    {
        // The wall is 6 deep and centred 3 behind its face, so it spans z = 5 to 11 and leaves a
        // platform on top to climb onto.
        Box(name + " wall", new Vector3(lane, LadderWallTop / 2f, LadderWallFace + 3f), new Vector3(4f, LadderWallTop, 6f));
        var ladder = new GameObject(name);
        ladder.Transform.Position = new Vector3(lane, triggerTop / 2f, LadderWallFace - 0.5f);
        var volume = ladder.AddComponent<BoxCollider>();
        // The trigger spans z = 3.9 to 5.1: it stands out in front of the wall and reaches
        // slightly into it, so there is no gap between ladder and wall.
        volume.Size = new Vector3(1.5f, triggerTop, 1.2f);
        volume.IsTrigger = true;
        ladder.AddComponent<Ladder>();
    }

    private void BuildCourse()
    {
        // The floor is 1 thick and centred at -0.5, which puts its top at y = 0. It covers x from
        // -60 to 60 and z from -30 to 50, enough for the lanes and the free space behind them.
        Box("Floor", new Vector3(0f, -0.5f, 10f), new Vector3(120f, 1f, 80f));
        Box("Ledge", new Vector3(LedgeLane, LedgeTop / 2f, LedgeEnd - 5f), new Vector3(4f, LedgeTop, 10f));
        Box("Step", new Vector3(StepLane, StepHeight / 2f, 6f), new Vector3(4f, StepHeight, 4f));
        // The roof is 1 thick and centred half a unit above TunnelCeiling, so its underside is
        // exactly at 1.5.
        Box("Tunnel roof", new Vector3(TunnelLane, TunnelCeiling + 0.5f, (TunnelStart + TunnelEnd) / 2f), new Vector3(4f, 1f, TunnelEnd - TunnelStart));
        Slope("Gentle slope", GentleSlopeLane, 30f);
        Slope("Steep slope", SteepSlopeLane, 50f);
        // The trigger ends at 5.5, 1.5 above the wall's top at 4, so the character is still on the
        // ladder when its feet reach the platform.
        LadderAgainstWall("Ladder", LadderLane, LadderWallTop + 1.5f);
        LadderAgainstWall("Roofed ladder", RoofedLadderLane, LadderWallTop + 1.5f);
        // The underside is at 4.5, inside the trigger's height, and the roof covers z = 3 to 5,
        // just in front of the wall, so it blocks the climb before the trigger ends.
        Box("Ladder roof", new Vector3(RoofedLadderLane, LadderRoof + 0.25f, LadderWallFace - 1f), new Vector3(4f, 0.5f, 2f));

        var pad = new GameObject("Jump pad");
        // The trigger lies on the floor, from y = 0 to 0.5 and z = 4 to 6. Being a trigger it
        // stops nobody, so a character can run into it from the side or fall into it.
        pad.Transform.Position = new Vector3(PadLane, 0.25f, PadCentre);
        var volume = pad.AddComponent<BoxCollider>();
        volume.Size = new Vector3(2f, 0.5f, 2f);
        volume.IsTrigger = true;
        Pad = pad.AddComponent<Batoot>();
    }

    private void BuildControls()
    {
        var canvas = new GameObject("HUD").AddComponent<Canvas>();

        // As on a race's HUD, the keys steer the player here and move no focus ring.
        FocusScope.On(canvas.GameObject).Navigable = false;
        var stick = Graphic("Joystick", canvas.Transform, JoystickCentre, new Vector2(300f, 300f));
        Joystick = stick.GameObject.AddComponent<Joystick>();
        JumpButton = ButtonAt("Jump", canvas.Transform, JumpButtonCentre);
        RunButton = ButtonAt("Run", canvas.Transform, RunButtonCentre);
        CrouchButton = ButtonAt("Crouch", canvas.Transform, CrouchButtonCentre);
        SkinButton = ButtonAt("Skin", canvas.Transform, SkinButtonCentre);
        RunHighlight = Highlight(RunButton);
        CrouchHighlight = Highlight(CrouchButton);
        // The character starts out running and not crouching, so the run highlight stays lit and
        // this one is switched off.
        CrouchHighlight.SetActive(false);

        // Maps keys and pad to the same joystick and buttons a finger uses. The skin button is not
        // handed over here; the tests click it with the pointer.
        var desktop = canvas.GameObject.AddComponent<DesktopControls>();
        desktop.Joystick = Joystick;
        desktop.JumpButton = JumpButton;
        desktop.RunButton = RunButton;
        desktop.CrouchButton = CrouchButton;
    }

    private static Image Graphic(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var rect = UiRect.Create(name, parent);
        // Place takes the top left corner, so half the size is subtracted to centre the graphic on
        // the given point.
        rect.Place(Vector2.Zero, centre - size / 2f, size);
        var image = rect.GameObject.AddComponent<Image>();
        // Without this the pointer would pass through the graphic, and neither the joystick nor a
        // button would notice a press.
        image.RaycastTarget = true;
        return image;
    }

    private static Button ButtonAt(string name, Transform parent, Vector2 centre) =>
        Graphic(name, parent, centre, new Vector2(160f, 160f)).GameObject.AddComponent<Button>();

    /// <summary>
    /// The returned object is the one the highlighter switches on and off, so tests read the
    /// highlight from its ActiveSelf.
    /// </summary>
    private static GameObject Highlight(Button button)
    {
        var ring = UiRect.Create("Highlight", button.Transform);
        ring.Stretch(-8f);
        ring.GameObject.AddComponent<Image>();
        button.GameObject.AddComponent<ButtonHighlighter>().Highlighter = ring.GameObject;
        return ring.GameObject;
    }
}
