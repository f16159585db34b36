using System.Numerics;
using Engine.CameraRig;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Persistence;
using Game.Player;
using Game.Tests.Support;
using VentraCore;
using EngineCamera = Engine.Rendering.Camera;

namespace Game.Tests.Cameras;

/// <summary>
/// The player's camera rig on a 960 x 540 screen (half the canvas's 1920 reference width, so a
/// pixel dragged is two reference pixels): a character with its model, the orbit and the
/// first-person camera with their rotators, the view switcher, the switch button (with the keys and pad on it), the desktop
/// camera controls and a camera drag area over the right half of the screen. The orbit camera
/// starts at yaw 135.
/// </summary>
internal sealed class CameraStage : IDisposable
{
    public const int ScreenWidth = 960;
    public const float StartYaw = 135f;

    /// <summary>Points on the drag area and beside it.</summary>
    public static readonly Vector2 OnArea = new(700f, 300f);
    public static readonly Vector2 OffArea = new(200f, 300f);
    public static readonly Vector2 SwitchButtonCentre = new(940f, 20f);

    private readonly GameTestHost game = new();

    /// <summary>A stage whose profile holds <paramref name="stored"/> as the saved view.</summary>
    public CameraStage(CameraType stored = CameraType.ThirdPerson)
    {
        Host.Runtime.Screen.Resize(ScreenWidth, ScreenWidth * 9 / 16);
        File.WriteAllText(ProfilePath, ProfileJson.Write(new PlayerData { preferredCameraType = stored }));
        var storage = new GameObject("DataStorage").AddComponent<DataStorage>();
        _ = new ModuleManager([storage]);
        ModuleManager.StartInitialize();
        Step();

        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        var area = UiRect.Create("Camera area", canvas.Transform);
        area.SetAnchors(new Vector2(0.5f, 0f), Vector2.One);
        area.SizeDelta = Vector2.Zero;
        area.GameObject.AddComponent<Image>().RaycastTarget = true;
        DragArea = area.GameObject.AddComponent<InputCamera>();

        var switchRect = UiRect.Create("Camera switch", canvas.Transform);
        switchRect.Place(new Vector2(1f, 0f), Vector2.Zero, new Vector2(80f, 80f));
        switchRect.GameObject.AddComponent<Image>().RaycastTarget = true;
        var switchButton = switchRect.GameObject.AddComponent<Button>();
        switchRect.GameObject.AddComponent<CameraChanger>();
        canvas.GameObject.AddComponent<DesktopControls>().ViewButton = switchButton;

        var body = new GameObject("Player") { Tag = PlayerBody.Tag };
        Skin = new GameObject("Skin");
        Skin.Transform.SetParent(body.Transform, worldPositionStays: false);

        Orbit = new GameObject("Orbit camera").AddComponent<OrbitCamera>();
        Orbit.Follow = body.Transform;
        Orbit.XAxis.Value = StartYaw;
        OrbitRotation = Orbit.GameObject.AddComponent<CameraRotation>();
        OrbitRotation.freeLookCamera = Orbit;
        OrbitRotation.InputCamera = DragArea;

        Eyes = new GameObject("First-person camera").AddComponent<FirstPersonCamera>();
        Eyes.Follow = body.Transform;
        EyesRotation = Eyes.GameObject.AddComponent<CameraRotationFirstPerson>();
        EyesRotation.virtualCamera = Eyes;
        EyesRotation.InputCamera = DragArea;

        var view = new GameObject("Main Camera");
        view.AddComponent<EngineCamera>();
        view.AddComponent<CameraBrain>();

        Switcher = new GameObject("Camera switcher").AddComponent<CameraPlayerController>();
        Switcher.thirdPersonCamera = Orbit;
        Switcher.firstPersonCamera = Eyes;
        Switcher.skin = Skin;

        Desktop = new GameObject("Desktop camera controls").AddComponent<DesktopCameraControls>();
        Desktop.DragArea = DragArea;
        Desktop.Rotators.Add(OrbitRotation);
        Desktop.Rotators.Add(EyesRotation);
    }

    public DeskInput Input { get; } = new();

    public InputCamera DragArea { get; }

    public GameObject Skin { get; }

    public OrbitCamera Orbit { get; }

    public CameraRotation OrbitRotation { get; }

    public FirstPersonCamera Eyes { get; }

    public CameraRotationFirstPerson EyesRotation { get; }

    public CameraPlayerController Switcher { get; }

    public DesktopCameraControls Desktop { get; }

    public string ProfilePath => Path.Combine(Host.Runtime.DataPath, DataStorage.FileName);

    public CameraType SavedCameraType => ProfileJson.Read(File.ReadAllText(ProfilePath)).preferredCameraType;

    private Engine.Hosting.HeadlessHost Host => game.Host;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Loop.RunFrame(Host.FrameDelta, Input, drawer: null);
        }
    }

    /// <summary>Presses <paramref name="button"/> at <paramref name="from"/>, moves through each point a frame apart and lets go.</summary>
    public void Drag(PointerButton button, Vector2 from, params Vector2[] through)
    {
        Input.Pointer = from;
        Hold(button, true);
        Step();
        foreach (var point in through)
        {
            Input.Pointer = point;
            Step();
        }

        Hold(button, false);
        Step();
    }

    /// <summary>Holds <paramref name="key"/> down for one frame, then lets go.</summary>
    public void Tap(Key key)
    {
        Input.Keys.Add(key);
        Step();
        Input.Keys.Remove(key);
        Step();
    }

    public void Tap(GamepadButton button)
    {
        Input.Buttons.Add(button);
        Step();
        Input.Buttons.Remove(button);
        Step();
    }

    public void Click(Vector2 point)
    {
        Input.Pointer = point;
        Input.Left = true;
        Step();
        Input.Left = false;
        Step();
    }

    public void Dispose() => game.Dispose();

    private void Hold(PointerButton button, bool held)
    {
        if (button == PointerButton.Left)
        {
            Input.Left = held;
        }
        else
        {
            Input.Right = held;
        }
    }
}
