using Game.Effects;
using Engine.Core;
using EventBusSystem;
using Game.Persistence;
using Game.Player;
using Game.UI;

namespace Game.Items.Galleries;

/// <summary>
/// One item stand: the item's model over a pedestal and its price badge. A full ring buys the
/// item for coins or a rewarded video and puts it on the player; then every stand showing the
/// same item goes up in smoke.
/// </summary>
public sealed class ItemPreview : Behaviour, IItemPurchaseHandler
{
    public const string VideoPlacement = "ad_item_game";

    public ItemPreviewUI? itemPreviewUI;

    public SparkleEffect? particleSystem;

    /// <summary>Where the item's model goes.</summary>
    public Transform? itemPreviewTransform;

    /// <summary>A video only lends the item for this visit.</summary>
    public bool isShowAnywaysAfterAction = true;

    public ExtraItemData? itemData;

    public GameObject? prefabInstance;

    /// <summary>Show the stand as soon as it has a model.</summary>
    public bool isCanShow;

    private readonly Action buy;
    private readonly Action buyItem;
    private readonly Action watchAd;

    public ItemPreview()
    {
        buy = Buy;
        buyItem = BuyItem;
        watchAd = WatchAd;
    }

    /// <summary>Puts <paramref name="newItem"/> on show; an item that names no way to pay takes the stand away.</summary>
    public void Init(ExtraItemData newItem)
    {
        Log.Info(string.Format(null, "[Item] {0} {1}", newItem.prefab.Name, newItem.id));
        var price = PreviewBadge.PriceText(newItem.buyType, newItem.cost);
        if (price is null)
        {
            Log.Error("[Item] \"" + newItem.prefab.Name + "\" cannot be sold on a stand: it has no buy type.");
            GameObject.SetActive(false);
            return;
        }

        itemData = newItem;
        var mount = itemPreviewTransform ?? Transform;
        prefabInstance = newItem.prefab.Instantiate(mount);
        prefabInstance.Transform.LocalPosition = newItem.offsetPosition;
        prefabInstance.SetActive(false);
        itemPreviewUI?.SetItem(newItem, price);
        if (isCanShow)
        {
            SetPreviewShow(true);
        }
    }

    /// <summary>Shows or hides the model, its badge and glitter; before the stand has a model, only remembers to show it.</summary>
    public void SetPreviewShow(bool isActive)
    {
        if (prefabInstance is null)
        {
            isCanShow = isActive;
            return;
        }

        prefabInstance.SetActive(isActive);
        if (itemPreviewUI is not null)
        {
            itemPreviewUI.onComplete = buy;
            itemPreviewUI.OnPlayerNearbySet(isActive);
        }

        if (isActive)
        {
            particleSystem?.Play();
        }
        else
        {
            particleSystem?.Stop();
        }
    }

    /// <summary>Takes the item's price: a video, or coins (the coin shop when they are too few).</summary>
    public void Buy()
    {
        if (itemData is not null)
        {
            StandPayment.Pay(itemData.buyType, itemData.cost, VideoPlacement, buyItem, watchAd);
        }
    }

    /// <summary>Buys the item for coins, puts it on, saves; this stand and its twins go up in smoke.</summary>
    public void BuyItem()
    {
        var item = itemData!;
        var profile = DataStorage.Instance.PlayerData;
        StandAnalytics.ItemUnlocked(item, StandAnalytics.ForCoins);
        profile.ChangeMoney(-item.cost);
        profile.PurchaseItem(item);
        AudioController.instance?.OnBuy();
        EventBus.RaiseEvent<IPlayerExtraClothes>(handler => handler.OnEquip(item));
        DataStorage.Instance.SaveData();
        GameObject.SetActive(false);
        Smoke();
        EventBus.RaiseEvent<IItemPurchaseHandler>(handler => handler.OnItemBuy(item));
    }

    /// <summary>The video's reward: the item is lent for this visit, or bought as for coins; the stand and its twins go either way.</summary>
    public void WatchAd()
    {
        var item = itemData!;
        StandAnalytics.ItemUnlocked(item, StandAnalytics.ForVideo);
        AudioController.instance?.OnBuy();
        EventBus.RaiseEvent<IPlayerExtraClothes>(handler => handler.OnEquip(item));
        if (!isShowAnywaysAfterAction)
        {
            DataStorage.Instance.PlayerData.PurchaseItem(item);
            DataStorage.Instance.SaveData();
            GameObject.SetActive(false);
        }

        Smoke();
        EventBus.RaiseEvent<IItemPurchaseHandler>(handler => handler.OnItemBuy(item));
    }

    public void OnItemBuy(ExtraItemData purchasedItem)
    {
        if (itemData is not null && itemData.id == purchasedItem.id)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private void Smoke() => Bursts.Play(EffectLooks.StandSmoke, Transform.Position);
}
