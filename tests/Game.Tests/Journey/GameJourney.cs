using Engine.Core;
using Engine.UI;
using Game.Content.Races;
using Game.Core;
using Game.Items.Shop;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Persistence;
using Game.Player;
using Game.Tests.Races;
using Game.Tests.Selection;
using Game.UI;
using Game.UI.Menu;

namespace Game.Tests.Journey;

/// <summary>
/// A player's way through the game, one step a method, each starting where the one before
/// left off and checking what the player would see. Start with <see cref="StartUp"/>.
/// </summary>
internal sealed class GameJourney : IDisposable
{
    public const string LockedRace = "Race 12";

    /// <summary>A character of the first type sold for coins, at what a new profile and one coin-shop video hold together.</summary>
    public const string BoughtSkin = "Boy_02_Prefab";

    private SelectionGame? game;
    private PlayerStateMachine? player;
    private int coinsBeforeRace;

    private SelectionGame Game => game ?? throw new InvalidOperationException("The journey starts with StartUp.");

    private static PlayerStateMachine? PlacedPlayer => RaceGame.Find<PlayerInit>()?.playerStateMachine;

    private static PlayerData Profile => DataStorage.Instance.PlayerData;

    private static MenuContentSet MenuContent => MenuContentSet.instance ?? throw new InvalidOperationException("The menu is not open.");

    private static string ShownCharacter => MenuContent.CurrentPlayer!.Name;

    /// <summary>The game starts on a new profile and opens the menu, the default character on its turntable.</summary>
    public void StartUp()
    {
        game = new SelectionGame(SceneNames.Menu, []);
        Assert.Equal(50, Profile.money);
        Assert.Equal(SkinPreferences.DefaultPlayerName + Template.CloneSuffix, ShownCharacter);
    }

    /// <summary>The player presses the coin counter in the menu and watches a video in the coin shop.</summary>
    public void EarnCoinsInTheShopOverTheMenu()
    {
        OpenTheCoinShop("Coins");
        WatchForCoinsAndCloseTheShop(SceneNames.Menu);
    }

    /// <summary>The player opens the character shop, picks a locked character, buys it with every coin and sees it on the turntable.</summary>
    public void BuyASkinInTheCharacterShop()
    {
        Game.Tap(SelectionGame.ButtonNamed(SceneNames.Menu, "Characters"));
        Game.Host.StepSeconds(MenuController.SlideSeconds + 0.1f);
        var tile = SelectionGame.Find<ButtonController>(SceneNames.Menu, b => b.type == ButtonController.Type.PersType && b.Key == BoughtSkin && b.GameObject.ActiveInHierarchy);
        Assert.True(tile.Locked);
        Assert.Equal(Profile.money, tile.Cost);

        Game.Tap(tile);
        Assert.Equal(BoughtSkin + Template.CloneSuffix, ShownCharacter);
        Assert.Equal(tile.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture), ShopController.instance!.CostText!.Text);
        Game.Tap(SelectionGame.ButtonNamed(SceneNames.Menu, "Buy"));

        var saved = new ProfileStore(Path.Combine(Game.Host.Runtime.DataPath, DataStorage.FileName)).Load();
        Assert.Equal(0, saved.money);
        Assert.Contains(BoughtSkin, saved.purchasedSkins);
        Assert.Equal(BoughtSkin, saved.lastSelectedPlayer[0]);
        Assert.False(tile.Locked);
        Assert.Equal(BoughtSkin + Template.CloneSuffix, ShownCharacter);
    }

    /// <summary>The player closes the character shop, still sees the bought character, and presses Play into the game selection.</summary>
    public void PlayFromTheMenu()
    {
        Game.Tap(SelectionGame.ButtonNamed(SceneNames.Menu, "Back"));
        Game.Host.StepSeconds(MenuController.SlideSeconds + 0.1f);
        Assert.Equal(BoughtSkin + Template.CloneSuffix, ShownCharacter);

        Game.Tap(MenuContent.GetComponent<MenuController>()!.PlayBtn!);
        Assert.True(Game.StepUntilOpen(SceneNames.SelectGame), "Play should lead to the game selection.");
        Game.Host.Step();
    }

    /// <summary>The player taps "Race 1" in the selection and is placed on its first plate.</summary>
    public void PlayRaceOne()
    {
        coinsBeforeRace = Profile.money;
        Game.Tap(SelectionGame.Card(RaceOneScene.Name));
        Assert.True(Game.StepUntilOpen(RaceOneScene.Name), "Race 1 should open.");
        Assert.True(Game.Host.StepUntil(() => PlacedPlayer is not null, 120), "The player should be placed.");
        player = PlacedPlayer;
        Assert.Equal(1, RaceController.instance!.CurrentRaceLevel);
        Assert.Equal(BoughtSkin + Template.CloneSuffix, player!.CurrentSkin!.Name);
    }

    /// <summary>The player touches a hazard: the lose screen shows and the race starts again from the same plate.</summary>
    public void LoseAndRetry()
    {
        Game.Host.StepSeconds(1f);
        player!.OnDeath();
        var loseShown = false;
        Assert.True(
            Game.Host.StepUntil(() => (loseShown |= GameCanvas.instance?.LoseScreen?.ActiveInHierarchy == true) && PlacedPlayer is { } again && again != player, 600),
            "The race should start again after the loss.");
        Assert.True(loseShown);
        player = PlacedPlayer;
        Assert.Equal(1, RaceController.instance!.CurrentRaceLevel);
        Assert.Equal(1, Engine.Storage.Preferences.GetInt(GameCanvas.DeathCountKey));
    }

    /// <summary>The play-through driver steers the player to the win; the journey takes over once the win screen shows.</summary>
    public void WinRaceOne()
    {
        var driver = AutoplayRun.Begin(RaceOneScene.Name, RaceGame.FrameBudget);
        Assert.True(Game.Host.StepUntil(IsWinShown, RaceGame.FrameBudget), "The driver should win Race 1.");
        driver.Enabled = false;
        EngineObject.Destroy(driver.GameObject);
        Assert.True(Profile.money >= coinsBeforeRace + CollectionMainUI.WinCoins);
    }

    /// <summary>The win screen's continue button leads back to the game selection.</summary>
    public void ContinueToTheSelection()
    {
        var win = RaceGame.Find<CollectionMainUI>()!.winCanvasGroup!.Transform;
        Game.Tap(SelectionGame.Find<Button>(RaceOneScene.Name, button => button.GameObject.Name == "Continue" && IsUnder(button.Transform, win)));
        Assert.True(Game.StepUntilOpen(SceneNames.SelectGame), "Continue should lead to the game selection.");
        Game.Host.Step();
    }

    /// <summary>The player taps a locked race, watches the stand-in network's video to its end, and the race is unlocked.</summary>
    public void UnlockALockedRaceByVideo()
    {
        var card = SelectionGame.Card(LockedRace);
        Assert.True(card.isLocked);
        Game.Tap(card);
        Game.WatchVideoToEnd();
        Assert.False(card.isLocked);
        Assert.False(card.lockedPanel!.ActiveSelf);
        Assert.Contains(LockedRace, Profile.unlockedGames);
    }

    /// <summary>The player presses the coins in the selection's title bar, which waits paused under the coin shop, and watches a video there.</summary>
    public void EarnCoinsInTheShopOverTheSelection()
    {
        OpenTheCoinShop("More coins");
        Assert.Equal(0f, Time.TimeScale);
        WatchForCoinsAndCloseTheShop(SceneNames.SelectGame);
    }

    /// <summary>The selection's Back button leads to the menu, where the bought character waits on the turntable and the counter shows the coins.</summary>
    public void BackToTheMenu()
    {
        Game.Tap(SelectionGame.ButtonNamed(SceneNames.SelectGame, "Back"));
        Assert.True(Game.StepUntilOpen(SceneNames.Menu), "Back should lead to the menu.");
        Game.Host.Step(3);
        Assert.Equal(BoughtSkin + Template.CloneSuffix, ShownCharacter);
        Assert.Equal(Profile.money.ToString(System.Globalization.CultureInfo.InvariantCulture), SelectionGame.Find<MoneyPanel>(SceneNames.Menu).label!.Text);
    }

    public void Dispose() => game?.Dispose();

    private static bool IsUnder(Transform? transform, Transform ancestor)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Presses <paramref name="coinButton"/> in the scene on screen, which lays the coin shop over it.</summary>
    private void OpenTheCoinShop(string coinButton)
    {
        Game.Tap(SelectionGame.ButtonNamed(SceneManager.GetActiveScene().Name, coinButton));
        Assert.True(Game.Host.StepUntil(() => SceneManager.GetSceneByName(SceneNames.Shop) is not null, 5), "The coin shop should open.");
    }

    /// <summary>Earns coins for a video in the open coin shop and closes it, back to <paramref name="sceneBelow"/> running on.</summary>
    private void WatchForCoinsAndCloseTheShop(string sceneBelow)
    {
        var coins = Profile.money;
        Game.WaitForAdsToLoad();
        Game.Tap(SelectionGame.ButtonNamed(SceneNames.Shop, "Coins for a video"));
        Game.WatchVideoToEnd();
        Assert.Equal(coins + Content.Shop.ShopScene.CoinsPerVideo, Profile.money);

        Game.Tap(SelectionGame.ButtonNamed(SceneNames.Shop, "Close"));
        Assert.True(Game.Host.StepUntil(() => SceneManager.SceneCount == 1, 60));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(SelectionGame.IsOpen(sceneBelow));
    }

    private static bool IsWinShown() => RaceGame.Find<CollectionMainUI>()?.winCanvasGroup is { Alpha: 1f, Interactable: true };
}
