using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Player;

/// <summary>
/// The small sign beside an on-screen control that names its key (a light rounded cap) or its
/// pad button (a circle in the button's colour with its letter), for the player on a keyboard
/// or a gamepad. It keeps its own opacity, whatever the control under it shows.
/// </summary>
public sealed class ActionPrompt : Behaviour
{
    private const float Height = 64f;
    private const float WidthPerLetter = 30f;
    private static readonly Color KeyCap = Color.FromBytes(240, 242, 250);

    public GameAction action;

    public Image? background;

    public Label? label;

    public CanvasGroup? group;

    private InputDevice shownFor = InputDevice.Pointer;
    private int shownVersion = -1;

    /// <summary>The sign's opacity, 0 to 1.</summary>
    public float Alpha
    {
        set
        {
            if (group is not null)
            {
                group.Alpha = value;
            }
        }
    }

    /// <summary>A sign for <paramref name="shown"/> at <paramref name="position"/> in <paramref name="parent"/>, placed by <paramref name="anchor"/>.</summary>
    public static ActionPrompt Create(GameAction shown, Transform parent, Vector2 anchor, Vector2 position)
    {
        var image = UiFactory.Panel("Prompt " + shown, parent, anchor, position, new Vector2(Height, Height), KeyCap, cornerRadius: 16f);
        image.OutlineColor = Palette.Night;
        image.OutlineWidth = 3f;
        var caption = UiFactory.Label("Caption", image.Transform, string.Empty, 38f, bold: true);
        caption.Rect.Stretch(6f);
        var prompt = image.GameObject.AddComponent<ActionPrompt>();
        prompt.action = shown;
        prompt.background = image;
        prompt.label = caption;
        prompt.group = image.GameObject.AddComponent<CanvasGroup>();
        prompt.group.IgnoreParentGroups = true;
        prompt.group.Interactable = false;
        prompt.group.BlocksRaycasts = false;
        prompt.group.Alpha = 0f;
        return prompt;
    }

    /// <summary>
    /// Names the action's key for the keyboard, or its pad button (or stick) for the gamepad; the
    /// sign is written again only when the device or a binding changed since it last was.
    /// </summary>
    public void Follow(InputDevice device, ControlBindings bindings)
    {
        if (device == InputDevice.Pointer || (device == shownFor && bindings.Version == shownVersion))
        {
            return;
        }

        shownFor = device;
        shownVersion = bindings.Version;
        Show(device, bindings);
    }

    private void Show(InputDevice device, ControlBindings bindings)
    {
        if (background is null || label is null)
        {
            return;
        }

        var binding = bindings[action];
        string text;
        if (device == InputDevice.Gamepad)
        {
            text = InputNames.PadOf(action, binding);
            var isButton = ActionTable.StickOf(action) is null && binding.Button is not null;
            background.Color = isButton ? InputNames.ColourOf(binding.Button!.Value) : Palette.Dusk;
            background.CornerRadius = isButton && text.Length == 1 ? Height / 2f : 16f;
            label.Color = Palette.Text;
        }
        else
        {
            text = action == GameAction.MoveForward ? MovementKeys(bindings) : InputNames.Of(binding.Key);
            background.Color = KeyCap;
            background.CornerRadius = 16f;
            label.Color = Palette.Night;
        }

        label.Text = text;
        var size = background.Rect.SizeDelta;
        background.Rect.SizeDelta = new Vector2(MathF.Max(Height, 24f + WidthPerLetter * text.Length), size.Y);
    }

    /// <summary>The four movement keys, as the joystick's sign shows them: "W A S D".</summary>
    private static string MovementKeys(ControlBindings bindings) =>
        InputNames.Of(bindings[GameAction.MoveForward].Key) + " " + InputNames.Of(bindings[GameAction.MoveLeft].Key) + " "
        + InputNames.Of(bindings[GameAction.MoveBack].Key) + " " + InputNames.Of(bindings[GameAction.MoveRight].Key);
}
