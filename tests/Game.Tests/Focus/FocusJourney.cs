using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Content.Races;
using Game.Core;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Persistence;
using Game.Player;
using Game.Tests.Journey;
using Game.Tests.Races;
using Game.Tests.Selection;
using Game.UI.Menu;

namespace Game.Tests.Focus;

/// <summary>
/// A player's way through the menus with no pointer at all, one step a method, on the keyboard
/// or on the gamepad: every press goes through the focus ring. Start with <see cref="StartUp"/>.
/// </summary>
internal sealed class FocusJourney : IDisposable
{
    /// <summary>Enough steps to cross any screen.</summary>
    private const int MaxSteps = 12;

    private readonly SelectionGame game;
    private readonly MenuKeys keys;

    public FocusJourney(bool gamepad)
    {
        game = new SelectionGame(SceneNames.Menu, []);
        keys = new MenuKeys(game.Host, gamepad);
    }

    private static FocusNavigator Focus => Runtime.Current.Focus;

    private static string? Focused => Focus.Focused?.GameObject.Name;

    private static PlayerData Profile => DataStorage.Instance.PlayerData;

    /// <summary>The menu opens with no ring; the first step brings it up on Play.</summary>
    public void StartUp()
    {
        Assert.False(Focus.IsRingShown);
        keys.Step(FocusMove.Down);
        Assert.True(Focus.IsRingShown);
        Assert.Equal("Play", Focused);
    }

    /// <summary>Up to the coin counter, into the coin shop, a video watched and closed with back, and back again out of the shop.</summary>
    public void EarnCoinsInTheCoinShop()
    {
        StepTo(FocusMove.Up, "Coins");
        keys.Press();
        Assert.True(game.Host.StepUntil(() => Focused == "Coins for a video", 60), "The coin shop should open on its offer, not on " + Focused + ".");
        game.WaitForAdsToLoad();

        var coins = Profile.money;
        keys.Press();
        Assert.True(game.Host.StepUntil(() => Focused == "Close" && Focus.Focused!.GameObject.GetComponentInParent<Game.Platform.RewardedAdScreen>() is not null, 30), "The video's close button should take focus.");
        game.Host.StepSeconds(Game.Platform.RewardedAdScreen.WatchSeconds + 0.1f);
        keys.Back();
        Assert.Equal(coins + Content.Shop.ShopScene.CoinsPerVideo, Profile.money);
        Assert.True(SceneManager.GetSceneByName(SceneNames.Shop) is not null, "Back on the video closes only the video.");
        Assert.True(game.Host.StepUntil(() => Focused == "Coins for a video", 10), "Focus should come back to the offer, not " + Focused + ".");

        keys.Back();
        Assert.True(game.Host.StepUntil(() => SceneManager.SceneCount == 1, 60), "Back should close the coin shop.");
        Assert.True(game.Host.StepUntil(() => Focused == "Coins", 10), "Focus should come back to the coin counter, not " + Focused + ".");
    }

    /// <summary>Into the character shop, down to its list and along it to a locked character (scrolled into view), tried on and bought.</summary>
    public void BuyASkinInTheCharacterShop()
    {
        StepTo(FocusMove.Down, "Play");
        StepTo(FocusMove.Left, "Characters");
        keys.Press();
        game.Host.StepSeconds(MenuController.SlideSeconds + 0.1f);
        Assert.Equal("Type 0", Focused);

        StepUntil(FocusMove.Down, () => Focus.Focused!.GetComponent<ButtonController>() is { type: ButtonController.Type.PersType });
        StepUntil(FocusMove.Right, () => Focus.Focused!.GetComponent<ButtonController>()?.Key == GameJourney.BoughtSkin);
        var tile = Focus.Focused!.GetComponent<ButtonController>()!;
        var view = tile.GetComponentInParent<HorizontalScrollList>()!.Rect.ScreenRect;
        var shown = tile.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(shown.X >= view.X && shown.Right <= view.Right, "The focused tile " + shown + " should be inside the list " + view + ".");
        keys.Press();
        Assert.Equal(GameJourney.BoughtSkin + Template.CloneSuffix, MenuContentSet.instance!.CurrentPlayer!.Name);

        StepTo(FocusMove.Down, "Back");
        StepTo(FocusMove.Right, "Buy");
        keys.Press();
        var saved = new ProfileStore(Path.Combine(game.Host.Runtime.DataPath, DataStorage.FileName)).Load();
        Assert.Contains(GameJourney.BoughtSkin, saved.purchasedSkins);
        Assert.False(tile.Locked);

        keys.Back();
        game.Host.StepSeconds(MenuController.SlideSeconds + 0.1f);
        Assert.Equal("Play", Focused);
    }

    /// <summary>Up into the settings, down to the music volume, a step lower, and back out.</summary>
    public void TurnTheMusicDownInTheSettings()
    {
        StepTo(FocusMove.Up, "Coins");
        StepTo(FocusMove.Left, "Settings");
        keys.Press();
        game.Host.StepSeconds(MenuController.SlideSeconds + 0.1f);
        Assert.Equal("Music Track", Focused);

        var volume = PlayerSettings.MusicVolume;
        StepTo(FocusMove.Down, "Music Volume");
        keys.Step(FocusMove.Left);
        Assert.Equal("Music Volume", Focused);
        Assert.Equal(volume - 0.1f, PlayerSettings.MusicVolume, 3);

        keys.Back();
        game.Host.StepSeconds(MenuController.SlideSeconds + 0.1f);
        Assert.Equal("Settings", Focused);
        StepTo(FocusMove.Right, "Coins");
        StepTo(FocusMove.Down, "Play");
    }

    /// <summary>Play into the selection, where focus starts on the first race, and into that race, entered at its last stage.</summary>
    public void StartRaceOne()
    {
        keys.Press();
        Assert.True(game.StepUntilOpen(SceneNames.SelectGame), "Play should lead to the game selection.");
        game.Host.Step();
        Assert.Equal(RaceOneScene.Name, Focused);

        // A player back for the last stage, so the driver's win comes quickly.
        Preferences.SetInt(RaceOneScene.Name + RacePrefsSet.RaceLevelKeySuffix, RaceOneScene.Stages.Count);
        keys.Press();
        Assert.True(game.StepUntilOpen(RaceOneScene.Name), "Race 1 should open.");
        Assert.True(game.Host.StepUntil(() => RaceGame.Find<PlayerInit>()?.playerStateMachine is not null, 120), "The player should be placed.");
        Assert.Null(Focus.Focused);
    }

    /// <summary>The pause key opens the pause on Resume; Restart stage puts a new player on the stage at once.</summary>
    public void PauseAndRestartTheStage()
    {
        var player = RaceGame.Find<PlayerInit>();
        keys.Pause();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(game.Host.StepUntil(() => Focused == "Resume", 150), "The pause should come up on Resume, not " + Focused + ".");
        StepTo(FocusMove.Down, "Restart");
        keys.Press();
        Assert.True(game.Host.StepUntil(() => RaceGame.Find<PlayerInit>() is { playerStateMachine: not null } placed && placed != player, 120), "Restart stage should put a new player on the stage.");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(Focus.Focused);
    }

    /// <summary>The pause key again, down to Leave, and the menu comes up on Play.</summary>
    public void PauseAndLeaveToTheMenu()
    {
        keys.Pause();
        StepTo(FocusMove.Down, "Menu");
        keys.Press();
        Assert.True(game.StepUntilOpen(SceneNames.Menu), "Leave should lead to the menu.");
        Assert.True(game.Host.StepUntil(() => Focused == "Play", 10), "The menu should come up on Play, not " + Focused + ".");
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>The driver wins the last stage; the win screen's Continue has focus and leads to the selection, and back leads to the menu.</summary>
    public void WinAndGoBackToTheMenu()
    {
        var driver = AutoplayRun.Begin(RaceOneScene.Name, RaceGame.FrameBudget);
        Assert.True(game.Host.StepUntil(() => RaceGame.Find<CollectionMainUI>()?.winCanvasGroup is { Alpha: 1f, Interactable: true }, RaceGame.FrameBudget), "The driver should win Race 1.");
        driver.Enabled = false;
        EngineObject.Destroy(driver.GameObject);
        game.Host.Step();
        Assert.Equal("Continue", Focused);

        keys.Press();
        Assert.True(game.StepUntilOpen(SceneNames.SelectGame), "Continue should lead to the game selection.");
        game.Host.Step();
        keys.Back();
        Assert.True(game.StepUntilOpen(SceneNames.Menu), "Back should lead to the menu.");
        Assert.True(game.Host.StepUntil(() => Focused == "Play", 10), "The menu should come up on Play, not " + Focused + ".");
        Assert.True(Focus.IsRingShown);
    }

    public void Dispose() => game.Dispose();

    private void StepTo(FocusMove move, string name) => StepUntil(move, () => Focused == name, name);

    private void StepUntil(FocusMove move, Func<bool> reached, string? what = null)
    {
        for (var i = 0; i < MaxSteps && !reached(); i++)
        {
            keys.Step(move);
        }

        Assert.True(reached(), "Stepping " + move + " should reach " + (what ?? "the control") + "; the ring is on " + Focused + ".");
    }
}
