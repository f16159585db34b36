using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;

namespace Game.UI.Controls;

/// <summary>
/// The screen where the player binds each action's key and pad button: a key or pad cell
/// pressed waits for the next key or pad button, which becomes the binding (Escape cancels); one
/// another action of the same scope already has asks first whether to swap the two; "Reset"
/// brings back every shipped binding. Every change is kept and heard at once. Back (the button
/// or the back key) closes it.
/// </summary>
public sealed class ControlsScreen : Behaviour
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly List<ControlsRow> rows = [];
    private Action? onClose;
    private GameAction capturing;
    private CaptureKind capture;
    private long captureFrame;
    private Key pendingKey;
    private GamepadButton pendingButton;
    private int shownVersion = -1;

    private enum CaptureKind
    {
        None,
        Key,
        Button,
        ConfirmKey,
        ConfirmButton,
    }

    /// <summary>The question that asks to swap a binding with the action that has it, with its "Swap" and "Cancel".</summary>
    public GameObject? confirm;

    public Label? confirmText;

    /// <summary>Whether a cell waits for a key or a pad button.</summary>
    public bool IsCapturing => capture is CaptureKind.Key or CaptureKind.Button;

    public bool IsAskingToSwap => capture is CaptureKind.ConfirmKey or CaptureKind.ConfirmButton;

    /// <summary>
    /// Opens the screen over everything in <paramref name="parent"/> (a transform on a canvas),
    /// or on a canvas of its own above every screen when there is none; <paramref name="onClose"/>
    /// runs once it has closed.
    /// </summary>
    public static ControlsScreen Open(Transform? parent, Action onClose)
    {
        var screen = ControlsScreenLayout.Build(parent);
        screen.onClose = onClose;
        return screen;
    }

    internal void AddRow(ControlsRow row) => rows.Add(row);

    /// <summary>The key cell of <paramref name="action"/> was pressed: the next key pressed becomes its key.</summary>
    public void CaptureKey(GameAction action) => BeginCapture(action, CaptureKind.Key);

    /// <summary>The pad cell of <paramref name="action"/> was pressed: the next pad button pressed becomes its button.</summary>
    public void CaptureButton(GameAction action)
    {
        if (ActionTable.StickOf(action) is null)
        {
            BeginCapture(action, CaptureKind.Button);
        }
    }

    /// <summary>The player agreed to the swap asked about (or there was nothing to swap).</summary>
    public void Swap()
    {
        if (capture == CaptureKind.ConfirmKey)
        {
            ControlBindings.Current.BindKey(capturing, pendingKey);
        }
        else if (capture == CaptureKind.ConfirmButton)
        {
            ControlBindings.Current.BindButton(capturing, pendingButton);
        }

        EndCapture();
    }

    /// <summary>Leaves the binding as it was.</summary>
    public void Cancel() => EndCapture();

    public void ResetToDefaults()
    {
        EndCapture();
        ControlBindings.Current.ResetToDefaults();
    }

    public void Close()
    {
        if (IsDestroyed)
        {
            return;
        }

        Destroy(ControlsScreenLayout.RootOf(this));
        onClose?.Invoke();
    }

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (capture != CaptureKind.None && Time.FrameCount > captureFrame && input.GetKeyDown(Key.Escape))
        {
            EndCapture();
        }
        else if (IsCapturing && Time.FrameCount > captureFrame)
        {
            Listen(input);
        }
        else if (capture == CaptureKind.None && GameInput.BackPressed)
        {
            Close();
            return;
        }

        ShowBindings();
    }

    private void BeginCapture(GameAction action, CaptureKind kind)
    {
        capturing = action;
        capture = kind;
        captureFrame = Time.FrameCount;
        shownVersion = -1;
    }

    private void EndCapture()
    {
        capture = CaptureKind.None;
        confirm?.SetActive(false);
        shownVersion = -1;
    }

    private void Listen(InputState input)
    {
        if (capture == CaptureKind.Key)
        {
            // Key.None is no key.
            for (var i = 1; i < KeyCount; i++)
            {
                if (input.GetKeyDown((Key)i))
                {
                    OfferKey((Key)i);
                    return;
                }
            }
        }
        else
        {
            for (var i = 0; i < ButtonCount; i++)
            {
                if (input.GetGamepadButtonDown((GamepadButton)i))
                {
                    OfferButton((GamepadButton)i);
                    return;
                }
            }
        }
    }

    private void OfferKey(Key key)
    {
        pendingKey = key;
        Offer(CaptureKind.ConfirmKey, ControlBindings.Current.KeyClash(capturing, key), InputNames.Of(key));
    }

    private void OfferButton(GamepadButton button)
    {
        pendingButton = button;
        Offer(CaptureKind.ConfirmButton, ControlBindings.Current.ButtonClash(capturing, button), InputNames.Of(button));
    }

    /// <summary>Binds what was pressed at once, or asks first when <paramref name="clash"/> already has it.</summary>
    private void Offer(CaptureKind confirming, GameAction? clash, string pressed)
    {
        capture = confirming;
        if (clash is { } other)
        {
            AskToSwap(pressed, other);
        }
        else
        {
            Swap();
        }
    }

    private void AskToSwap(string taken, GameAction other)
    {
        if (confirmText is not null)
        {
            confirmText.Text = string.Format(Localization.Instance.GetText("ControlsClash"), taken, ControlsScreenLayout.NameOf(other), ControlsScreenLayout.NameOf(capturing));
        }

        confirm?.SetActive(true);
        shownVersion = -1;
    }

    /// <summary>Writes the cells again after a change: the bindings, and the cell that waits.</summary>
    private void ShowBindings()
    {
        var bindings = ControlBindings.Current;
        if (bindings.Version == shownVersion)
        {
            return;
        }

        shownVersion = bindings.Version;
        var waiting = Localization.Instance.GetText("ControlsPress");
        foreach (var row in rows)
        {
            var binding = bindings[row.Action];
            row.Keys.Text = capture == CaptureKind.Key && capturing == row.Action ? waiting : InputNames.KeysOf(binding);
            row.Pad.Text = capture == CaptureKind.Button && capturing == row.Action ? waiting : InputNames.PadOf(row.Action, binding);
        }
    }
}

/// <summary>One action's line on the controls screen: the captions of its key cell and its pad cell.</summary>
internal sealed record ControlsRow(GameAction Action, Label Keys, Label Pad);
