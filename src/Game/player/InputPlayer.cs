using Engine.UI;

namespace Game.Player;

/// <summary>
/// The player's on-screen controls as plain events and values: a joystick and the jump, run,
/// crouch and skin buttons. It holds no game rules; the current player state decides what a
/// press means. Jump fires when the finger touches the button, not when it lifts. Run is a
/// toggle that starts on; crouch is a press (each click raises <see cref="CrouchPerformed"/>).
/// </summary>
public sealed class InputPlayer : IDisposable
{
    private readonly Joystick _joystick;
    private readonly Button _jumpButton;
    private readonly Button _runButton;
    private readonly Button _crouchButton;
    private readonly Button _skinButton;
    private readonly Action raiseJump;
    private readonly Action toggleRun;
    private readonly Action raiseCrouch;
    private readonly Action raiseSkinButtonClicked;
    private bool _isRunning = true;
    private bool _isCrouching;
    private ButtonHighlighter? _runButtonHighlighter;

    public InputPlayer(Joystick joystick, Button jumpButton, Button runButton, Button crouchButton, Button skinButton)
    {
        _joystick = joystick;
        _jumpButton = jumpButton;
        _runButton = runButton;
        _crouchButton = crouchButton;
        _skinButton = skinButton;
        raiseJump = RaiseJumpPerformed;
        toggleRun = () => IsRunning = !IsRunning;
        raiseCrouch = () => CrouchPerformed?.Invoke();
        raiseSkinButtonClicked = () => SkinButtonClicked?.Invoke();
    }

    public event Action? JumpPerformed;

    public event Action? RunPerformed;

    public event Action? RunCancelled;

    public event Action? CrouchPerformed;

    public event Action? CrouchCancelled;

    public event Action? SkinButtonClicked;

    public Joystick Joystick => _joystick;

    public Button JumpButton => _jumpButton;

    public Button RunButton => _runButton;

    public Button CrouchButton => _crouchButton;

    /// <summary>The run toggle: a change raises <see cref="RunPerformed"/> and shows the run highlight, or <see cref="RunCancelled"/> and hides it.</summary>
    public bool IsRunning
    {
        get => _isRunning;
        set
        {
            if (_isRunning == value)
            {
                return;
            }

            _isRunning = value;
            if (value)
            {
                RunPerformed?.Invoke();
                _runButtonHighlighter?.ShowHighlighter();
            }
            else
            {
                RunCancelled?.Invoke();
                _runButtonHighlighter?.HideHighlighter();
            }
        }
    }

    /// <summary>A change raises <see cref="CrouchPerformed"/> or <see cref="CrouchCancelled"/>. The crouch button does not go through here.</summary>
    public bool IsCrouching
    {
        get => _isCrouching;
        set
        {
            if (_isCrouching == value)
            {
                return;
            }

            _isCrouching = value;
            if (value)
            {
                CrouchPerformed?.Invoke();
            }
            else
            {
                CrouchCancelled?.Invoke();
            }
        }
    }

    /// <summary>Connects the buttons; called once, by the player's state machine.</summary>
    public void Start()
    {
        _runButtonHighlighter = _runButton.GetComponent<ButtonHighlighter>();
        _jumpButton.PointerDown.AddListener(raiseJump);
        _runButton.OnClick.AddListener(toggleRun);
        _crouchButton.OnClick.AddListener(raiseCrouch);
        _skinButton.OnClick.AddListener(raiseSkinButtonClicked);
        _isRunning = true;
    }

    /// <summary>Shows or hides the jump and crouch buttons, for levels without those moves.</summary>
    public void SetHandling(bool enableJump, bool enableCrouch)
    {
        _jumpButton.GameObject.SetActive(enableJump);
        _crouchButton.GameObject.SetActive(enableCrouch);
    }

    /// <summary>Disconnects the buttons, the jump button's press included, so a gone character hears no more of them.</summary>
    public void Dispose()
    {
        _jumpButton.PointerDown.RemoveListener(raiseJump);
        _runButton.OnClick.RemoveListener(toggleRun);
        _crouchButton.OnClick.RemoveListener(raiseCrouch);
        _skinButton.OnClick.RemoveListener(raiseSkinButtonClicked);
    }

    /// <summary>A jump press exactly as the jump button makes it; jump pads press it for the player.</summary>
    internal void RaiseJumpPerformed() => JumpPerformed?.Invoke();
}
