using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using Engine.UI;
using Game.Player;
using Game.UI;

namespace Game.Obstacles;

/// <summary>
/// A quiz answer door. Once the quiz has made it a trap or an answer, the first time the player
/// runs in a trap kills the player, and an answer fades its sign away; after that it does nothing.
/// </summary>
public sealed class Door : Behaviour, ITriggerHandler
{
    private const float SignFadeDuration = 0.5f;

    public bool isTrap;

    /// <summary>The answer's sign, faded away when the player picks this door.</summary>
    public CanvasGroup? canvasGroup;

    public SimpleSound? rightAnswer;

    public SimpleSound? wrongAnswer;

    public bool isTriggered;

    public bool isInitialized;

    public void InitTrap()
    {
        isTrap = true;
        isInitialized = true;
    }

    public void InitAnswer(CanvasGroup canvasGroup)
    {
        this.canvasGroup = canvasGroup;
        isTrap = false;
        isInitialized = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!isInitialized || isTriggered || !other.CompareTag(PlayerBody.Tag))
        {
            return;
        }

        isTriggered = true;
        if (isTrap)
        {
            other.GetComponent<PlayerStateMachine>()?.OnDeath();
            Play(wrongAnswer);
            return;
        }

        if (canvasGroup is { } sign)
        {
            Tweens.To(() => sign.Alpha, alpha => sign.Alpha = alpha, 0f, SignFadeDuration).SetEase(Ease.InOutSine).SetTarget(sign).SetLink(sign);
        }

        Play(rightAnswer);
    }

    private static void Play(SimpleSound? sound)
    {
        if (sound is not null)
        {
            SoundController.InstanceOrNull?.PlayCreateSound(sound);
        }
    }
}
