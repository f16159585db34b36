using Engine.Core;
using Game.Monetisation;
using Game.Persistence;

namespace Game.Items;

/// <summary>A button's action that pays <see cref="amount"/> coins for watching a rewarded video to its end.</summary>
public sealed class CoinsForAd : Behaviour
{
    public const string Placement = "ad_100coin";

    /// <summary>Coins paid per video.</summary>
    public int amount = 100;

    private Action? addCoins;

    public void WatchAd()
    {
        Log.Info("Watch Ad!");
        AdsController.Instance.ShowRewarded(Placement, null, addCoins);
    }

    public void AddCoins() => DataStorage.Instance.PlayerData.ChangeMoney(amount);

    protected override void Awake() => addCoins = AddCoins;
}
