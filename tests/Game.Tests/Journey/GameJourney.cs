using Engine.Core;
using Engine.UI;
using Game.Content.Races;
using Game.Core;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Persistence;
using Game.Player;
using Game.Tests.Races;
using Game.Tests.Selection;

namespace Game.Tests.Journey;

/// <summary>
/// A player's way through the game, one step a method, each starting where the one before
/// left off and checking what the player would see. Start with <see cref="StartUp"/>.
/// </summary>
internal sealed class GameJourney : IDisposable
{
    public const string LockedRace = "Race 12";

    private SelectionGame? game;
    private PlayerStateMachine? player;
    private int coinsBeforeRace;

    private SelectionGame Game => game ?? throw new InvalidOperationException("The journey starts with StartUp.");

    private static PlayerStateMachine? PlacedPlayer => RaceGame.Find<PlayerInit>()?.playerStateMachine;

    private static PlayerData Profile => DataStorage.Instance.PlayerData;

    /// <summary>The game starts, as `--scene SelectGame` starts it, on a new profile.</summary>
    public void StartUp()
    {
        game = new SelectionGame();
        Assert.Equal(50, Profile.money);
        Assert.True(SelectionGame.Card(LockedRace).isLocked);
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
        Game.Tap(card);
        Game.WatchVideoToEnd();
        Assert.False(card.isLocked);
        Assert.False(card.lockedPanel!.ActiveSelf);
        Assert.Contains(LockedRace, Profile.unlockedGames);
    }

    /// <summary>The player opens the coin shop over the selection, earns coins for a video, closes the shop and goes on.</summary>
    public void EarnCoinsInTheShop()
    {
        var coins = Profile.money;
        Game.Tap(SelectionGame.ButtonNamed(SceneNames.SelectGame, "More coins"));
        Assert.True(Game.Host.StepUntil(() => SceneManager.GetSceneByName(SceneNames.Shop) is not null, 5));
        Assert.Equal(0f, Time.TimeScale);
        Game.WaitForAdsToLoad();

        Game.Tap(SelectionGame.ButtonNamed(SceneNames.Shop, "Coins for a video"));
        Game.WatchVideoToEnd();
        Assert.Equal(coins + Content.Shop.ShopScene.CoinsPerVideo, Profile.money);

        Game.Tap(SelectionGame.ButtonNamed(SceneNames.Shop, "Close"));
        Assert.True(Game.Host.StepUntil(() => SceneManager.SceneCount == 1, 60));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(SelectionGame.IsOpen(SceneNames.SelectGame));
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

    private static bool IsWinShown() => RaceGame.Find<CollectionMainUI>()?.winCanvasGroup is { Alpha: 1f, Interactable: true };
}
