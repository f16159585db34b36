using Game.Effects;
using System.Numerics;
using Engine.Core;
using EventBusSystem;
using Game.Core;
using Game.Persistence;
using Game.Player;
using Game.UI;

namespace Game.Items.Galleries;

/// <summary>
/// The skin on show on a stand, and its sale: the model stands on the stand's mount point, and a
/// full badge ring buys the skin for coins or a rewarded video and puts it on the player.
/// </summary>
public sealed class BotSkinPreview : Behaviour
{
    public const string VideoPlacement = "ad_skin_game";
    public const string IdleState = "Idle";
    public const string AppearState = "Appear 4";
    public const float ModelScale = 1.1f;

    public SkinPreviewUI? previewUI;

    /// <summary>A video only lends the skin for this visit, and the stand stays.</summary>
    public bool isShowAnywaysAfterAction;

    public bool isShowSkin = true;

    /// <summary>The stand, under which the model stands.</summary>
    public Transform? defaultParent;

    public PlayerObject? currentSkin;

    public GameObject? skinInstance;

    private readonly Action buy;
    private readonly Action buyItem;
    private readonly Action watchAd;

    public BotSkinPreview()
    {
        buy = Buy;
        buyItem = BuyItem;
        watchAd = WatchAd;
    }

    /// <summary>
    /// Puts <paramref name="playerObject"/> on show; without a skin, or with one that names no way
    /// to pay, the stand is taken away.
    /// </summary>
    public void Init(PlayerObject? playerObject)
    {
        currentSkin = playerObject;
        defaultParent = Transform.Parent;
        if (playerObject is null)
        {
            DeactivateStand();
            return;
        }

        var price = PreviewBadge.PriceText(playerObject.buyType, playerObject.MoneyCost);
        if (price is null)
        {
            Log.Error("[Skin] \"" + playerObject.Key + "\" cannot be sold on a stand: it has no buy type.");
            currentSkin = null;
            DeactivateStand();
            return;
        }

        var state = isShowAnywaysAfterAction ? IdleState : AppearState;
        skinInstance = PreviewModel.Create(playerObject.Prefab, Transform.Position, Transform.Rotation, defaultParent ?? Transform, state);
        skinInstance.Transform.LocalScale = new Vector3(ModelScale);
        if (previewUI is not null)
        {
            previewUI.onComplete = buy;
            previewUI.SetSkin(playerObject, price);
        }

        if (!isShowSkin)
        {
            skinInstance.SetActive(false);
        }
    }

    /// <summary>Takes the skin's price: a video, or coins (the coin shop when they are too few). A skin already owned is only put on.</summary>
    public void Buy()
    {
        if (currentSkin is null)
        {
            return;
        }

        if (DataStorage.Instance.PlayerData.purchasedSkins.Contains(currentSkin.Key))
        {
            var owned = currentSkin;
            EventBus.RaiseEvent<IPlayerSkinHandler>(handler => handler.OnChangeSkin(owned));
            DeactivateStand();
            return;
        }

        StandPayment.Pay(currentSkin.buyType, currentSkin.MoneyCost, VideoPlacement, buyItem, watchAd);
    }

    /// <summary>Buys the skin for coins, puts it on, saves, and the stand goes up in smoke.</summary>
    public void BuyItem()
    {
        var skin = currentSkin!;
        var profile = DataStorage.Instance.PlayerData;
        StandAnalytics.SkinUnlocked(SkinType(), skin.Key, StandAnalytics.ForCoins);
        profile.ChangeMoney(-skin.MoneyCost);
        profile.PurchaseSkin(skin.Key);
        AudioController.instance?.OnBuy();
        EventBus.RaiseEvent<IPlayerSkinHandler>(handler => handler.OnChangeSkin(skin));
        DataStorage.Instance.SaveData();
        DeactivateStand();
        Smoke();
    }

    /// <summary>The video's reward: the skin is lent for this visit, or bought as for coins.</summary>
    public void WatchAd()
    {
        var skin = currentSkin!;
        StandAnalytics.SkinUnlocked(SkinType(), skin.Key, StandAnalytics.ForVideo);
        AudioController.instance?.OnBuy();
        if (isShowAnywaysAfterAction)
        {
            EventBus.RaiseEvent<IPlayerSkinHandler>(handler => handler.OnChangeSkinSpecial(skin));
        }
        else
        {
            EventBus.RaiseEvent<IPlayerSkinHandler>(handler => handler.OnChangeSkin(skin));
            DataStorage.Instance.PlayerData.PurchaseSkin(skin.Key);
            DataStorage.Instance.SaveData();
            DeactivateStand();
        }

        Smoke();
    }

    /// <summary>The skin's type for analytics: the family of the races with skins of their own, else its body style.</summary>
    public string SkinType() => SceneManager.GetActiveScene().Name switch
    {
        SceneNames.Race6 => "sprunki_maze",
        SceneNames.Race7 => "animal",
        SceneNames.Race8 => "sprunki",
        SceneNames.Race12 => "weapon",
        _ => currentSkin?.SkinType.ToString() ?? string.Empty,
    };

    private void DeactivateStand() => (defaultParent ?? Transform).GameObject.SetActive(false);

    private void Smoke() => Bursts.Play(EffectLooks.StandSmoke, Transform.Position);
}
