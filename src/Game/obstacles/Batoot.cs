using Engine.Core;
using Engine.Physics;
using Game.Player;
using Game.UI;

namespace Game.Obstacles;

/// <summary>
/// A jump pad: the player touching its trigger is launched with the jump height multiplied by
/// <see cref="Power"/>. Anything else touching it is only logged.
/// </summary>
public sealed class Batoot : Behaviour, ITriggerHandler
{
    /// <summary>The multiplier of the player's jump height.</summary>
    public float Power { get; set; } = 5f;

    /// <summary>What the level wires to a launch (a squash of the pad, a sound).</summary>
    public Action? onJumpPerformed;

    public void OnTriggerEnter(Collider other)
    {
        Log.Info(other.Name + " " + other.Tag);
        if (!other.CompareTag(PlayerBody.Tag) || other.GetComponent<PlayerStateMachine>() is not { } player)
        {
            return;
        }

        player.BatootJump(Power);
        CameraTouches.JumpPadLaunch();
        onJumpPerformed?.Invoke();
        AudioController.instance?.OnBatoot();
    }
}
