using Game.Effects;
using Game.Player;
using Engine.Core;
using Engine.Physics;
using Game.Persistence;
using Game.UI;

namespace Game.Obstacles;

/// <summary>A coin the player picks up by running into it: it pays, sparkles and is gone.</summary>
public sealed class Coin : Behaviour, ITriggerHandler
{
    /// <summary>Coins paid for this one.</summary>
    public int AddCount = 1;

    public SimpleSound? coinPickup;

    public bool isSilent;

    /// <summary>Raised as the coin is picked up, before it pays.</summary>
    public event Action? OnCollect;

    public void OnTriggerEnter(Collider other)
    {
        // A coin taken this frame is only destroyed at its end.
        if (GameObject.IsDestroyRequested || !other.CompareTag(PlayerBody.Tag))
        {
            return;
        }

        OnCollect?.Invoke();
        if (!isSilent && coinPickup is not null)
        {
            SoundController.InstanceOrNull?.PlayCreateSound(coinPickup);
        }

        DataStorage.Instance.PlayerData.ChangeMoney(AddCount);
        Bursts.Play(EffectLooks.CoinSparkle, Transform.Position);
        Destroy(GameObject);
    }
}
