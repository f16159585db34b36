using Engine.Core;
using Game.Monetisation;
using Game.Persistence;
using Game.UI;

namespace Game.Items.Galleries;

/// <summary>How a stand takes its price: a rewarded video, or coins when the player has enough and the coin shop when not.</summary>
internal static class StandPayment
{
    public static void Pay(PlayerObject.BuyType buyType, int cost, string videoPlacement, Action buyForCoins, Action videoReward)
    {
        switch (buyType)
        {
            case PlayerObject.BuyType.ForVideo:
                AdsController.Instance.ShowRewarded(videoPlacement, null, videoReward);
                break;
            case PlayerObject.BuyType.ForMoney when DataStorage.Instance.PlayerData.money >= cost:
                buyForCoins();
                break;
            case PlayerObject.BuyType.ForMoney:
                CoinShop.Open();
                break;
            default:
                Log.Error("[Shop] A stand has no way to be paid for (buy type " + (int)buyType + ").");
                break;
        }
    }
}
