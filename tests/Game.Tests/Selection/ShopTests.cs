/*
 * Drives the coin shop through a headless game, from the tap on the plus button to the stored
 * balance. Two tests open the shop over the selection with OpenShop, a third loads it as the only
 * scene, and the last calls CoinsForAd without any shop. The expected amounts rest on a new
 * profile that starts with 50 coins.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using EventBusSystem;
using Game.Core;
using Game.Items;
using Game.Persistence;
using Game.UI;

namespace Game.Tests.Selection;

/// <summary>The coin shop laid over the game: it pauses what is below, pays coins for a video watched to its end, and lets the game go on when closed.</summary>
public sealed class ShopTests
{
    private static bool IsShopLoaded() => SceneManager.GetSceneByName(SceneNames.Shop) is not null;

    /// <summary>
    /// Lists the selection's panels before the shop's, and needs both scenes loaded when it is
    /// called.
    /// </summary>
    private static List<string> CoinPanelTexts() =>
        [.. SelectionGame.FindAll<MoneyPanel>(SceneNames.SelectGame).Concat(SelectionGame.FindAll<MoneyPanel>(SceneNames.Shop)).Select(panel => panel.label!.Text)];

    private static void OpenShop(SelectionGame game)
    {
        game.Tap(SelectionGame.ButtonNamed(SceneNames.SelectGame, "More coins"));
        // The tap has already run two frames; the shop gets up to five more to load.
        Assert.True(game.Host.StepUntil(IsShopLoaded, 5));
    }

    [Fact]
    public void The_plus_opens_the_shop_over_the_paused_selection_and_a_video_watched_to_its_end_pays_100_coins_to_every_coin_panel()
    {
        using var game = new SelectionGame();
        var ads = SelectionGame.UseFakeAds();

        OpenShop(game);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(SceneNames.SelectGame, SceneManager.GetActiveScene().Name);
        var shop = SelectionGame.Find<CanvasGroup>(SceneNames.Shop);
        // The time scale is zero here, so the fade can finish during this wait only if it runs on
        // unscaled time.
        game.Host.StepSeconds(0.3f);
        Assert.Equal(1f, shop.Alpha);
        Assert.True(shop.Interactable, "The shop should finish fading in while the game below is paused.");

        game.Tap(SelectionGame.ButtonNamed(SceneNames.Shop, "Coins for a video"));
        Assert.Equal([Game.Items.CoinsForAd.Placement], ads.Shown.Select(shown => shown["rewarded ".Length..]));
        // Closing without the reward callback must pay nothing, so the balance stays at the
        // starting 50.
        ads.Close();
        Assert.Equal(50, DataStorage.Instance.PlayerData.money);

        game.Tap(SelectionGame.ButtonNamed(SceneNames.Shop, "Coins for a video"));
        ads.LastOnReward!();
        game.Host.Step();
        Assert.Equal(150, DataStorage.Instance.PlayerData.money);
        // Reading the file back shows that the payout was saved and not only changed in memory: 50
        // + 100 = 150.
        Assert.Equal(150, ProfileJson.Read(File.ReadAllText(Path.Combine(Application.PersistentDataPath, DataStorage.FileName))).money);
        Assert.Equal(["150", "150"], CoinPanelTexts());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_shop_by_its_button_or_the_back_key_unloads_only_the_shop_and_the_game_goes_on(bool byKey)
    {
        using var game = new SelectionGame();
        OpenShop(game);
        game.Host.StepSeconds(0.3f);

        if (byKey)
        {
            game.Host.Input.Tap(Key.Escape);
            game.Host.Step();
        }
        else
        {
            game.Tap(SelectionGame.ButtonNamed(SceneNames.Shop, "Close"));
        }

        Assert.True(game.Host.StepUntil(() => !IsShopLoaded(), 60));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(SelectionGame.IsOpen(SceneNames.SelectGame));
        Assert.Equal(1, SceneManager.SceneCount);
    }

    [Fact]
    public void The_shop_opened_on_its_own_leads_to_the_game_selection_when_closed()
    {
        using var game = new SelectionGame();
        // Single mode leaves no selection underneath, so closing has to load one rather than just
        // unload the shop.
        SceneLoader.Instance.OpenScene(SceneNames.Shop, LoadSceneMode.Single);
        Assert.True(game.StepUntilOpen(SceneNames.Shop));
        game.Host.Step();

        game.Tap(SelectionGame.ButtonNamed(SceneNames.Shop, "Close"));

        Assert.True(game.StepUntilOpen(SceneNames.SelectGame));
    }

    [Fact]
    public void Coins_for_a_video_add_exactly_their_amount_and_refresh_the_coin_displays_once()
    {
        using var game = new SelectionGame();
        var refreshes = new RefreshCounter();
        EventBus.Subscribe(refreshes);
        var coins = new GameObject("Coins for a video").AddComponent<CoinsForAd>();
        // An amount other than the shop's 100 shows that this field decides the payout: 50 + 250 =
        // 300.
        coins.amount = 250;

        coins.AddCoins();

        // Unsubscribing before the assertions keeps a failed one from leaving the counter on the
        // shared bus.
        EventBus.Unsubscribe(refreshes);
        Assert.Equal(300, DataStorage.Instance.PlayerData.money);
        Assert.Equal(1, refreshes.Count);
    }

    private sealed class RefreshCounter : ICurrencyHandler
    {
        public int Count { get; private set; }

        public void OnUpdate() => Count++;
    }
}
