using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Items.Shop;
using Game.Player;
using Game.Monetisation;
using Game.UI;

namespace Game.Content.Hud;

/// <summary>
/// The on-screen controls a level gives the player: the camera drag area behind everything, the
/// joystick at the bottom left, jump, run and crouch at the bottom right and the skin button at
/// the top right, with keyboard and gamepad mapped onto the same controls.
/// </summary>
public static class PlayerControls
{
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>
    /// Builds the controls; hand <see cref="Built.Input"/> and <see cref="Built.DragArea"/> to the
    /// player rig, then call <see cref="Built.TurnCamerasOf"/>. Without <paramref name="showSkinButton"/>
    /// the skin button is hidden, for a level whose HUD has its own.
    /// </summary>
    public static Built Build(bool showSkinButton = true)
    {
        var canvas = UiFactory.Canvas("Player Controls", sortOrder: 5);
        FocusScope.On(canvas.GameObject).Navigable = false;
        var dragArea = UiFactory.Backdrop(canvas.Transform, Color.Clear);
        dragArea.RaycastTarget = true;
        var drag = dragArea.GameObject.AddComponent<InputCamera>();

        var joystick = BuildJoystick(canvas.Transform);
        var jump = RoundButton("Jump", canvas.Transform, "ControlJump", BottomRight, new Vector2(-70f, -70f), 230f, Palette.Go);
        var run = RoundButton("Run", canvas.Transform, "ControlRun", BottomRight, new Vector2(-330f, -60f), 170f, Palette.Dusk);
        var crouch = RoundButton("Crouch", canvas.Transform, "ControlCrouch", BottomRight, new Vector2(-90f, -330f), 170f, Palette.Dusk);
        var skin = RoundButton("Skin", canvas.Transform, "ControlSkin", TopRight, new Vector2(-40f, 180f), 150f, Palette.PanelDark);
        skin.OnClick.AddListener(skin.GameObject.AddComponent<SkinShopHelper>().OpenShopFromGame);
        skin.GameObject.SetActive(showSkinButton);
        Highlight(run, visible: true);
        Highlight(crouch, visible: false);

        var desktop = canvas.GameObject.AddComponent<DesktopControls>();
        desktop.Joystick = joystick;
        desktop.JumpButton = jump;
        desktop.RunButton = run;
        desktop.CrouchButton = crouch;
        var cameraKeys = canvas.GameObject.AddComponent<DesktopCameraControls>();
        cameraKeys.DragArea = drag;

        return new Built(new InputPlayer(joystick, jump, run, crouch, skin), drag, cameraKeys, [joystick.Rect, jump.Rect, run.Rect, crouch.Rect]);
    }

    private static Joystick BuildJoystick(Transform parent)
    {
        var area = UiFactory.Panel("Joystick", parent, BottomLeft, new Vector2(80f, -80f), new Vector2(300f, 300f), Palette.PanelDark, cornerRadius: 150f);
        area.RaycastTarget = true;
        var handle = UiFactory.Panel("Handle", area.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 130f), Palette.Text.WithAlpha(0.9f), cornerRadius: 65f);
        var joystick = area.GameObject.AddComponent<Joystick>();
        joystick.Handle = handle.Rect;
        joystick.DeadZone = 0.1f;
        return joystick;
    }

    private static Button RoundButton(string name, Transform parent, string textKey, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var button = UiFactory.Button(name, parent, string.Empty, anchor, position, new Vector2(size, size), color, static () => { });
        var caption = button.GetComponentInChildren<Label>()!;
        caption.FontSize = size * 0.2f;
        UiFactory.Localized(caption, textKey);
        return button;
    }

    /// <summary>A ring around the button, shown while its mode is on.</summary>
    private static void Highlight(Button button, bool visible)
    {
        var ring = UiRect.Create("Highlight", button.Transform);
        ring.Stretch(-10f);
        var image = ring.GameObject.AddComponent<Image>();
        image.Color = Color.Clear;
        image.OutlineColor = Palette.Sun;
        image.OutlineWidth = 8f;
        image.CornerRadius = button.Rect.SizeDelta.Y;
        ring.GameObject.SetActive(visible);
        button.GameObject.AddComponent<ButtonHighlighter>().Highlighter = ring.GameObject;
    }

    /// <summary>The built controls: the player's input, the camera drag area, and the keys and stick that turn the cameras.</summary>
    public sealed record Built(InputPlayer Input, InputCamera DragArea, DesktopCameraControls CameraKeys, List<UiRect> BottomControls)
    {
        /// <summary>Keeps the controls at the bottom of the screen above the banner <paramref name="banner"/> shows, with <paramref name="above"/> moving up out of their way.</summary>
        public void KeepClearOf(BannerCreator banner, params UiRect[] above)
        {
            var clearance = DragArea.GameObject.AddComponent<BannerClearance>();
            clearance.banner = banner;
            clearance.lifted = BottomControls;
            clearance.makingRoom = [.. above];
        }

        /// <summary>Lets the right stick and right-drag turn the cameras of <paramref name="rig"/> as a drag on the area does.</summary>
        public void TurnCamerasOf(GameObject rig)
        {
            var rotators = new List<DragRotator>();
            rig.GetComponentsInChildren(rotators, includeInactive: true);
            CameraKeys.Rotators.AddRange(rotators);
        }
    }
}
