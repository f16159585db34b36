using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.Modes;

/// <summary>
/// Fast respawn, when the player's setting has it on: jump (the jump button, Space or the
/// gamepad's South button) pressed at least <see cref="GameplaySettings.FastRespawnAfterSeconds"/>
/// into a lost attempt's wait ends the wait, so the retry (or the skip offer, which still waits
/// for the player's choice) comes at once.
/// </summary>
public sealed class LossSkip : Behaviour
{
    public GameCanvas? canvas;

    private readonly Action onJumpButton;
    private Button? jumpButton;
    private bool isJumpButtonPressed;

    public LossSkip()
    {
        onJumpButton = () => isJumpButtonPressed = true;
    }

    /// <summary>Lets a press of the on-screen <paramref name="jump"/> button count as jump too.</summary>
    public void ListenTo(Button jump)
    {
        jumpButton?.PointerDown.RemoveListener(onJumpButton);
        jumpButton = jump;
        jump.PointerDown.AddListener(onJumpButton);
    }

    protected override void Update()
    {
        var jumped = isJumpButtonPressed || RaceKeys.IsJumpPressed();
        isJumpButtonPressed = false;
        if (jumped
            && canvas is { IsWaitingAfterLoss: true } lost
            && lost.SecondsSinceLoss >= GameplaySettings.FastRespawnAfterSeconds
            && Time.TimeScale > 0f
            && GameplaySettings.FastRespawn)
        {
            lost.SkipLossWait();
        }
    }

    protected override void OnDestroy() => jumpButton?.PointerDown.RemoveListener(onJumpButton);
}
