using Engine.Core;
using EventBusSystem;
using Game.Player;
using Game.UI;

namespace Game.Modes.Horror;

/// <summary>
/// The chaser's call, on the player's body: once the horror race's spawn has switched it on,
/// every animal that sees the character makes it sound its call, but never again before the
/// last call has had time to finish. Silent everywhere else.
/// </summary>
public sealed class TungTungTungSahurController : Behaviour, ITungSahurHandler, IChaserCall
{
    /// <summary>The game time of the last call; far enough in the past that the first call always sounds.</summary>
    public const float NeverCalled = -50f;

    public SimpleSound? sound;

    public float timestamp = NeverCalled;

    public bool isActive;

    public void Init() => isActive = true;

    public void OnAppearToAnimal()
    {
        if (!isActive || sound is null || Time.CurrentTime - timestamp < sound.clip.Length)
        {
            return;
        }

        timestamp = Time.CurrentTime;
        SoundController.Instance.PlayCreateSound(sound);
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
