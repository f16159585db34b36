using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Analytics;
using Game.Core;
using Game.Monetisation;
using Game.Persistence;
using Game.UI;
using Game.UI.Menu;

namespace Game.Items.Shop;

/// <summary>
/// The price board and buy button of the character shop: the selected entry's price (coins, or
/// a video and the word for "Open") and, while it is locked, a buy button that unlocks it for
/// coins or a rewarded video, records it in the profile and puts it on the character.
/// </summary>
public sealed class ShopController : Behaviour
{
    public const string SkinVideoPlacement = "ad_skin";
    public const string ItemVideoPlacement = "ad_item";
    public const string ForVideo = nameof(PlayerObject.BuyType.ForVideo);
    public const string ForMoney = nameof(PlayerObject.BuyType.ForMoney);
    public const string OpenTextKey = "Open";

    private const int CoinIcon = 0;
    private const int VideoIcon = 1;

    /// <summary>The first shop created; a new one takes the slot when it is empty or its holder was destroyed.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = SceneInstance.SlotName)]
    public static ShopController? instance => SceneInstance<ShopController>.Current;

    /// <summary>Index 0 the coin icon, index 1 the video icon.</summary>
    public GameObject[] Icons = [];

    public Label? CostText;

    public Button? buyButton;

    /// <summary>Shown instead of the price while the selected entry is unlocked.</summary>
    public GameObject? CostBoardPlayButton;

    public ButtonController? ButtonToBuy;

    public ExtraItemDatabase itemDatabase = new();

    /// <summary>The extra item being bought.</summary>
    public ExtraItemData? itemData;

    /// <summary>Shows the price of <paramref name="buttonToBuy"/>'s entry and lets it be bought while it is locked.</summary>
    public void SetItemToBuy(ButtonController buttonToBuy)
    {
        Log.Info("[Shop] Item to buy: " + buttonToBuy.Name + " " + buttonToBuy.Key + " " + buttonToBuy.BuyType);
        ButtonToBuy = buttonToBuy;
        if (CostText is not null)
        {
            CostText.Text = buttonToBuy.Cost.ToString(CultureInfo.InvariantCulture);
        }

        switch (buttonToBuy.BuyType)
        {
            case ForVideo:
                ShowIcon(VideoIcon);
                if (CostText is not null)
                {
                    CostText.Text = Localization.InstanceOrNull?.GetText(OpenTextKey) ?? OpenTextKey;
                }

                break;
            case ForMoney:
                CostText?.GameObject.SetActive(true);
                ShowIcon(CoinIcon);
                break;
        }

        if (buyButton is not null)
        {
            buyButton.Interactable = buttonToBuy.Locked;
        }

        CostBoardPlayButton?.SetActive(!buttonToBuy.Locked);
    }

    /// <summary>The buy button: a video entry asks for a rewarded video, a coin entry is paid when the coins suffice and opens the coin shop when they do not.</summary>
    public void Buy()
    {
        if (ButtonToBuy is not { Locked: true } button)
        {
            return;
        }

        Purchase purchase;
        if (button.type == ButtonController.Type.CustomizationItems)
        {
            itemData = itemDatabase.FindByKey(button.Key);
            if (itemData is null)
            {
                Log.Error("[Shop] No extra item has the key " + button.Key + "; nothing is bought.");
                return;
            }

            purchase = Purchase.Item(button, itemData);
        }
        else
        {
            purchase = Purchase.Skin(button);
        }

        switch (button.BuyType)
        {
            case ForVideo:
                AdsController.Instance.ShowRewarded(purchase.VideoPlacement, null, () => Unlock(purchase, Purchase.ForVideo));
                break;
            case ForMoney when DataStorage.Instance.PlayerData.money < button.Cost:
                SceneLoader.Instance.OpenScene(SceneNames.Shop, LoadSceneMode.Additive);
                break;
            case ForMoney:
                Unlock(purchase, Purchase.ForCoins);
                break;
        }
    }

    protected override void Awake()
    {
        SceneInstance<ShopController>.Claim(this);
    }

    /// <summary>
    /// Reports the unlock, then records ownership and takes the coins in one save, so the profile
    /// never holds a payment without the thing paid for; then the screen shows it owned and worn.
    /// </summary>
    private void Unlock(Purchase purchase, string unlockType)
    {
        var menu = MenuContentSet.instance;
        if (menu is null)
        {
            Log.Error("[Shop] The menu is gone; nothing is bought.");
            return;
        }

        MetricsController.InstanceOrNull?.Send(purchase.EventName, purchase.EventParameters(unlockType));
        purchase.Record(DataStorage.Instance.PlayerData);
        menu.AddMoney(unlockType == Purchase.ForCoins ? -purchase.Cost : 0);
        var button = purchase.Button;
        if (!IsMissing(button))
        {
            button.ChekBuy();
            button.OnPress();
            SetItemToBuy(button);
        }

        AudioController.instance?.OnBuy();
    }

    private void ShowIcon(int index)
    {
        for (var i = 0; i < Icons.Length; i++)
        {
            Icons[i].SetActive(i == index);
        }
    }
}
