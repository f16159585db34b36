/*
 * Puts the HUD of a running race into one situation after another and reads back canvas groups,
 * labels, preferences, the profile and the ads asked for. Losses start directly through OnLose and
 * wins are raised on the event bus, so no test has to play the track to its end. Timed behaviour
 * is checked by stepping to just before and just after the expected moment. Tests that need
 * another language, an extra scene or a clean start dispose the game and put a new one in the
 * shared field.
 */
using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using EventBusSystem;
using Game.Core;
using Game.Modes;
using Game.Monetisation;

namespace Game.Tests.Modes;

/// <summary>The race HUD on the test track: stage counter, the lose and skip screens, the win screen, pause, the drag tip and the ways out.</summary>
public sealed class GameHudTests : IDisposable
{
    /// <summary>
    /// Some tests dispose this and assign another, after which tracks and components taken from the
    /// earlier game must be fetched again. Dispose ends whichever game is held last.
    /// </summary>
    private RaceTestGame game = new();

    public void Dispose() => game.Dispose();

    private static string SavedStageKey(string race) => race + RacePrefsSet.RaceLevelKeySuffix;

    /// <summary>
    /// Alpha is matched exactly, so a group in the middle of a fade is neither shown nor hidden. A
    /// failed IsHidden therefore doesn't mean IsShown.
    /// </summary>
    private static bool IsShown(CanvasGroup group) => group is { Alpha: 1f, Interactable: true, BlocksRaycasts: true };

    private static bool IsHidden(CanvasGroup group) => group is { Alpha: 0f, Interactable: false, BlocksRaycasts: false };

    /// <summary>
    /// Looks under the screen's child named Card and throws with the button's name, so a renamed
    /// button fails here and not at a later click.
    /// </summary>
    private static Button ButtonOn(GameObject screen, string name) =>
        screen.Transform.Find("Card/" + name)?.GameObject.GetComponent<Button>() ?? throw new InvalidOperationException("no button " + name);

    /// <summary>Enters the race after <paramref name="deaths"/> losses since the last checkpoint and loses once more, as a player death does.</summary>
    private TestTrack LoseAfter(int deaths, string race = RaceTestGame.FirstRace, float delay = 3f)
    {
        // Stored before the race opens, so that the loss below finds it: a count of 2 makes that
        // loss the third.
        Preferences.SetInt(GameCanvas.DeathCountKey, deaths);
        var track = game.Open(race);
        track.Canvas.OnLose(delay);
        return track;
    }

    /// <summary>
    /// The count rises from 0 to 1 and from 1 to 2, then stays at 2. Race 4 shows that the third
    /// loss doesn't bring the offer in every race: there the lose screen still comes.
    /// </summary>
    [Theory]
    [InlineData(RaceTestGame.FirstRace, 0, false, 1)]
    [InlineData(RaceTestGame.FirstRace, 1, false, 2)]
    [InlineData(RaceTestGame.FirstRace, 2, true, 2)]
    [InlineData("Race 4", 2, false, 2)]
    public void From_the_third_loss_since_a_checkpoint_on_the_skip_offer_replaces_the_lose_screen(string race, int deaths, bool offersSkip, int deathsAfter)
    {
        var track = LoseAfter(deaths, race);
        Assert.Equal(deathsAfter, Preferences.GetInt(GameCanvas.DeathCountKey));

        // At 2.9 seconds of the three-second wait neither screen may show; at about 3.05 exactly
        // one must.
        game.StepSeconds(2.9f);
        Assert.False(track.Canvas.LoseScreen!.ActiveSelf || track.Canvas.SkipScreen!.ActiveSelf);
        game.StepSeconds(0.15f);
        Assert.Equal(offersSkip, track.Canvas.SkipScreen!.ActiveSelf);
        Assert.Equal(!offersSkip, track.Canvas.LoseScreen!.ActiveSelf);
        // The interstitial goes with the lose screen only; the skip offer comes without an ad.
        Assert.Equal(offersSkip ? [] : ["interstitial " + GameCanvas.LoseAdPlacement], game.Ads.Shown);

        // Half a second after the lose screen the race has been opened again as a new track, while
        // the skip offer keeps the old one waiting for a choice.
        game.StepSeconds(0.5f);
        Assert.Equal(offersSkip, game.Track == track);
    }

    [Fact]
    public void The_skip_screens_continue_button_becomes_usable_a_second_and_a_half_after_the_screen_shows()
    {
        // With no delay the screen is up before OnLose returns, so no frame is stepped before the
        // checks.
        var track = LoseAfter(2, delay: 0f);
        var skip = track.Canvas.SkipScreen!;
        var continueButton = track.Canvas.continueButtonCanvasGroup!;
        Assert.True(skip.ActiveSelf);
        Assert.Equal((0f, false), (continueButton.Alpha, continueButton.Interactable));

        // At 1.25 seconds the button is partly visible but still takes no clicks. At 1.55 it is
        // fully shown and usable.
        game.StepSeconds(1.25f);
        Assert.InRange(continueButton.Alpha, 0.3f, 0.8f);
        Assert.False(continueButton.Interactable);
        game.StepSeconds(0.3f);
        Assert.Equal((1f, true), (continueButton.Alpha, continueButton.Interactable));

        game.Click(ButtonOn(skip, "Continue"));
        Assert.Equal(["interstitial " + GameCanvas.LoseAdPlacement], game.Ads.Shown);
        Assert.NotSame(track, game.WaitForRace());
    }

    [Fact]
    public void A_second_loss_in_the_same_attempt_counts_for_nothing()
    {
        var track = LoseAfter(0, delay: 3f);
        game.StepSeconds(1f);
        // Were this second loss accepted, its zero delay would show the screen at once. The first
        // wait runs on instead and ends within the 2.1 seconds stepped below, at 3.1 in all.
        track.Canvas.OnLose(0f);

        Assert.True(track.Canvas.LoseScreen!.ActiveSelf is false);
        Assert.Equal(1, Preferences.GetInt(GameCanvas.DeathCountKey));
        game.StepSeconds(2.1f);
        Assert.True(track.Canvas.LoseScreen.ActiveSelf);
    }

    [Fact]
    public void Watching_the_skip_video_moves_the_saved_stage_on_and_restarts_there()
    {
        var track = LoseAfter(2, delay: 0f);

        game.Click(ButtonOn(track.Canvas.SkipScreen!, "Skip stage"));
        Assert.Equal(["rewarded " + GameCanvas.SkipStagePlacement], game.Ads.Shown);
        // Calling the reward callback stands for a video watched to its end; the request alone is
        // checked just above.
        game.Ads.LastOnReward!();

        Assert.Equal(2, Preferences.GetInt(SavedStageKey(RaceTestGame.FirstRace)));
        Assert.Equal(0, Preferences.GetInt(GameCanvas.DeathCountKey));
        // The reward starts the retry by itself, with no further click. The new track reads the
        // saved stage, so its counter begins at 2 of 2.
        var restarted = game.WaitForRace();
        Assert.Equal("Stage 2/2", restarted.Canvas.StageText!.Text);
    }

    [Fact]
    public void Skipping_in_the_maze_race_moves_on_to_the_next_maze_and_keeps_the_saved_stage()
    {
        // Read before the race opens and the skip raises it, to compare with afterwards.
        var maze = RaceTestGame.Profile.lastPlayedMazeID;
        var track = LoseAfter(2, GameCanvas.MazeRace, delay: 0f);

        // Makes the choice directly, without the button: 0 asks for the skip video, whose reward
        // is then given by hand.
        track.Canvas.AfterLoseScreenChoose(0);
        game.Ads.LastOnReward!();

        // Progress in this race is kept as a maze number in the profile, so that rises by one
        // while the stage stays at 1. The file is read as well, to show that the change was saved
        // and not just held in memory.
        Assert.Equal(1, Preferences.GetInt(SavedStageKey(GameCanvas.MazeRace)));
        Assert.Equal(maze + 1, RaceTestGame.Profile.lastPlayedMazeID);
        Assert.False(RaceTestGame.Profile.isFirstMaze);
        Assert.Contains("\"lastPlayedMazeID\": " + (maze + 1), File.ReadAllText(Path.Combine(Application.PersistentDataPath, "PlayerData.json")));
    }

    [Fact]
    public void A_skip_video_closed_early_leaves_the_player_free_to_choose_again()
    {
        var track = LoseAfter(2, delay: 0f);
        var skip = track.Canvas.SkipScreen!;

        game.Click(ButtonOn(skip, "Skip stage"));
        game.Ads.Close();
        // Passes the second and a half that the Continue button needs before it can be clicked.
        game.StepSeconds(1.6f);

        Assert.Same(track, game.Track);
        Assert.Equal(1, Preferences.GetInt(SavedStageKey(RaceTestGame.FirstRace)));
        game.Click(ButtonOn(skip, "Continue"));
        Assert.NotSame(track, game.WaitForRace());
    }

    [Fact]
    public void The_hud_skip_button_offers_the_video_from_its_own_placement()
    {
        var track = game.Open();
        Assert.True(track.Hud.SkipLevelButton.ActiveSelf);

        game.Click(track.Hud.SkipLevelButton.GetComponent<Button>()!);

        Assert.Equal(["rewarded " + GameCanvas.SkipButtonPlacement], game.Ads.Shown);
    }

    [Fact]
    public void The_stage_bar_slides_to_a_new_stage_over_a_second_and_is_set_at_once_on_entry()
    {
        var canvas = game.Open().Canvas;
        var bar = canvas.StageBarSlider!;

        // Stage 1 of 4 puts the bar at 1 / 4 = 0.25 with no frame stepped.
        canvas.PreSetStage(1, 4);
        Assert.Equal(0.25f, bar.Value);

        // The text changes at once, but the bar sets out from 0.25 towards 3 / 5 = 0.6. Halfway
        // through the second it must lie between the two, and after 1.05 seconds exactly on 0.6.
        canvas.SetStage(3, 5);
        Assert.Equal("Stage 3/5", canvas.StageText!.Text);
        Assert.Equal(0.25f, bar.Value);
        game.StepSeconds(0.5f);
        Assert.InRange(bar.Value, 0.4f, 0.59f);
        game.StepSeconds(0.55f);
        Assert.Equal(0.6f, bar.Value);
    }

    [Fact]
    public void The_stage_counter_and_the_screens_speak_russian_on_a_russian_device()
    {
        // The language is given when the game is created, so the one made for this test by the
        // field has to be replaced.
        game.Dispose();
        game = new RaceTestGame("ru");
        var track = game.Open();
        game.Host.Step();

        Assert.Equal("Этап 1/2", track.Canvas.StageText!.Text);
        Assert.Equal("Меню", track.Canvas.MenuBtn!.GetComponentInChildren<Label>()!.Text);
        track.Canvas.OnLose(0f);
        game.Host.Step();
        Assert.Equal("Ой!", track.Canvas.LoseScreen!.Transform.Find("Card/Title")!.GameObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Pausing_stops_game_time_hides_the_hud_and_holds_the_lose_wait_until_resumed()
    {
        var track = game.Open();
        var hud = track.Hud.Canvas.GetComponent<CanvasGroup>()!;
        track.Canvas.OnLose(3f);
        game.StepSeconds(1f);

        game.Click(track.Hud.Canvas.Transform.Find("Pause")!.GameObject.GetComponent<Button>()!);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(IsHidden(hud));
        Assert.True(track.Hud.PauseScreen.ActiveSelf);
        // Five seconds of frames at time scale 0 must not use up the wait, which stands at one
        // second. After resuming, 2.1 more take it past three.
        game.StepSeconds(5f);
        Assert.False(track.Canvas.LoseScreen!.ActiveSelf);

        game.Click(ButtonOn(track.Hud.PauseScreen, "Resume"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(IsShown(hud));
        Assert.False(track.Hud.PauseScreen.ActiveSelf);
        game.StepSeconds(2.1f);
        Assert.True(track.Canvas.LoseScreen.ActiveSelf);
    }

    [Fact]
    public void Pausing_holds_the_ads_countdown_too()
    {
        var track = game.Open();
        // Reaching the ad checkpoint starts the countdown, which the next line needs to find
        // playing.
        game.Teleport(new System.Numerics.Vector3(0f, 0f, TestTrack.AdCheckpointZ));
        Assert.True(AdsController.Instance.sequence is { IsPlaying: true });

        // Pauses through Time alone, without the pause screen, so the countdown has to follow the
        // clock and not the menu.
        track.Hud.Time.Pause();
        Assert.False(AdsController.Instance.sequence!.IsPlaying);
        track.Hud.Time.Unpause();
        Assert.True(AdsController.Instance.sequence!.IsPlaying);
    }

    [Fact]
    public void The_drag_tip_and_the_skip_button_hide_under_the_lose_screen_and_the_skip_button_under_the_win_screen()
    {
        var track = game.Open();
        var tip = track.Canvas.TipDrag!.GetComponent<CanvasGroup>()!;
        var skip = track.Hud.SkipLevelButton.GetComponent<CanvasGroup>()!;
        game.Host.Step();
        Assert.Equal((1f, 1f), (tip.Alpha, skip.Alpha));

        track.Canvas.OnLose(0f);
        game.Host.Step(2);
        Assert.True(track.Canvas.LoseScreen!.ActiveSelf);
        Assert.True(IsHidden(tip) && IsHidden(skip), "The lose screen should read on its own.");

        // The win is tried in a new game because this attempt is already lost. The track and the
        // skip button's group are fetched again, as the old ones belong to the disposed game.
        game.Dispose();
        game = new RaceTestGame();
        track = game.Open();
        skip = track.Hud.SkipLevelButton.GetComponent<CanvasGroup>()!;
        EventBus.RaiseEvent<IFindAllHandler>(static handler => handler.OnWinRegular());
        game.StepSeconds(0.1f);
        Assert.True(IsHidden(skip), "The skip button should not show through the win screen.");
    }

    [Fact]
    public void The_win_screen_tells_the_place_the_time_and_a_new_best_counts_the_coins_up_and_throws_confetti_and_the_next_slower_win_shows_the_best()
    {
        var track = game.Open();
        var summary = track.Hud.WinScreen.GetComponentInChildren<WinSummary>()!;
        var confetti = track.Hud.WinScreen.GetComponentInChildren<Game.UI.Widgets.Confetti>()!;
        // This is the race time that the summary must report, give or take a few frames.
        game.StepSeconds(2f);

        EventBus.RaiseEvent<IFindAllHandler>(static handler => handler.OnWinRegular());
        game.StepSeconds(0.5f);
        Assert.Equal((1, true), (summary.Place, summary.IsNewBest));
        Assert.InRange(summary.RaceTime, 1.9f, 2.2f);
        Assert.Equal(("Place 1", "Time " + WinSummary.FormatTime(summary.RaceTime), "New best!"), (summary.placeLabel!.Text, summary.timeLabel!.Text, summary.bestLabel!.Text));
        // Half a second in, the coins are still being counted up, so only a range can be checked.
        // The plus sign is cut off before parsing, and 0.6 seconds later the full amount must
        // stand there.
        Assert.InRange(int.Parse(summary.amountLabel!.Text.TrimStart('+'), CultureInfo.InvariantCulture), 10, 40);
        Assert.True(confetti.IsFalling);
        game.StepSeconds(0.6f);
        Assert.Equal("+" + CollectionMainUI.WinCoins, summary.amountLabel.Text);
        var best = summary.RaceTime;

        // Opened in the same game, so the best time of the first win is still stored. Three
        // seconds against about two makes this win the slower one.
        track = game.Open();
        summary = track.Hud.WinScreen.GetComponentInChildren<WinSummary>()!;
        game.StepSeconds(3f);
        EventBus.RaiseEvent<IFindAllHandler>(static handler => handler.OnWinRegular());
        game.Host.Step();
        Assert.False(summary.IsNewBest);
        Assert.Equal("Best " + WinSummary.FormatTime(best), summary.bestLabel!.Text);
    }

    /// <summary>
    /// For 65.43 seconds: one whole minute, 5 seconds padded to "05", and 4 tenths. Minutes aren't
    /// padded, and they go past 9 as in "10:00.0".
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00.0")]
    [InlineData(65.43f, "1:05.4")]
    [InlineData(600f, "10:00.0")]
    public void A_race_time_reads_as_minutes_seconds_and_tenths(float seconds, string shown) => Assert.Equal(shown, WinSummary.FormatTime(seconds));

    [Fact]
    public void The_drag_tip_shows_for_five_seconds_on_the_first_visit_only()
    {
        var tip = game.Open().Canvas.TipDrag!;
        Assert.True(tip.ActiveSelf);
        // The tip must still show at 4.9 seconds and be gone at 5.1.
        game.StepSeconds(4.9f);
        Assert.True(tip.ActiveSelf);
        game.StepSeconds(0.2f);
        Assert.False(tip.ActiveSelf);
        // The visit is recorded under the race's name plus TipDragSuffix, which the file shows as
        // "Race 1 drag". It therefore counts for each race separately, and opening the race again
        // below finds it.
        Assert.True(RaceTestGame.Profile.IsTutorialCompleted(RaceTestGame.FirstRace + GameCanvas.TipDragSuffix));
        Assert.Contains("\"Race 1 drag\": true", File.ReadAllText(Path.Combine(Application.PersistentDataPath, "PlayerData.json")));

        Assert.False(game.Open().Canvas.TipDrag!.ActiveSelf);
    }

    [Fact]
    public void The_menu_button_opens_the_menu_once_however_often_it_is_pressed()
    {
        var track = game.Open();
        var loads = 0;
        // Attached after the race has opened, so only loads that follow the clicks are counted.
        SceneManager.SceneLoaded += (scene, _) => loads += scene.Name == SceneNames.Menu ? 1 : 0;

        game.Click(track.Canvas.MenuBtn!);
        // The second click comes before the scene has changed, when a second load could still be
        // asked for.
        game.Click(track.Canvas.MenuBtn!);
        Assert.False(track.Canvas.MenuBtn!.Interactable);
        game.StepSeconds(0.6f);

        Assert.Equal(SceneNames.Menu, game.ActiveScene);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void The_character_button_asks_the_menu_for_its_shop_and_a_way_back()
    {
        var track = game.Open();

        game.Click(track.Canvas.SkinBtn!);
        Assert.False(track.Canvas.SkinBtn!.Interactable);
        game.StepSeconds(0.6f);

        Assert.Equal(SceneNames.Menu, game.ActiveScene);
        // The request reaches the menu in two ways: a stored preference set to 1 for the shop, and
        // a flag on GameStateController for the way back.
        Assert.Equal(1, Preferences.GetInt(GameCanvas.OpenPersShopKey));
        Assert.True(GameStateController.Instance.isNeedToGoBackToGame);
    }

    [Fact]
    public void The_game_selection_button_leads_to_the_menu_while_there_is_no_game_selection()
    {
        // This game was created without a SelectGame scene, so the request falls back to the menu.
        // The change comes after about half a second: at 0.4 the race is still active, at 0.6 the
        // menu is.
        game.Open().Canvas.OpenScene(SceneNames.SelectGame);
        game.StepSeconds(0.4f);
        Assert.Equal(RaceTestGame.FirstRace, game.ActiveScene);
        game.StepSeconds(0.2f);

        Assert.Equal(SceneNames.Menu, game.ActiveScene);
    }

    [Fact]
    public void Choosing_a_level_opens_that_race_from_its_first_try()
    {
        var track = game.Open();
        Preferences.SetInt(GameCanvas.DeathCountKey, 2);

        // The argument is a position in the list of races and not a race's number: 1 opens "Race
        // 4". The death count and the current race are written during the call, before the scene
        // changes.
        track.Canvas.OpenGameScene(1);
        Assert.Equal(0, Preferences.GetInt(GameCanvas.DeathCountKey));
        Assert.Equal("Race 4", Preferences.GetString(RacePrefsSet.CurrentRaceKey));
        game.StepSeconds(0.6f);

        Assert.Equal("Race 4", game.ActiveScene);
    }

    [Fact]
    public void A_regular_win_pays_fifty_coins_and_fifty_more_for_the_video_then_opens_the_game_selection()
    {
        game.Dispose();
        // Adds the game selection scene, without which the win would lead to the menu.
        game = new RaceTestGame(extraScenes: SceneNames.SelectGame);
        var track = game.Open();
        var win = track.Hud.WinScreen;
        var coins = RaceTestGame.Profile.money;

        EventBus.RaiseEvent<IFindAllHandler>(static handler => handler.OnWinRegular());
        // The first fifty coins are paid as the win is raised, before any frame or click.
        Assert.Equal(coins + 50, RaceTestGame.Profile.money);
        game.StepSeconds(0.3f);
        // The win screen is partly faded in at 0.3 seconds and complete at 0.65, when its buttons
        // can be used.
        Assert.InRange(win.winCanvasGroup!.Alpha, 0.3f, 0.9f);
        game.StepSeconds(0.35f);
        Assert.True(IsShown(win.winCanvasGroup));

        game.Click(ButtonOn(win.winCanvasGroup.GameObject, "Extra coins"));
        Assert.Equal(["rewarded " + CollectionMainUI.ExtraCoinsPlacement], game.Ads.Shown);
        // The reward pays the second fifty and also leaves the race; Continue is never pressed.
        game.Ads.LastOnReward!();
        game.Host.Step(2);

        Assert.Equal(coins + 100, RaceTestGame.Profile.money);
        Assert.Equal(SceneNames.SelectGame, game.ActiveScene);
    }

    [Fact]
    public void Without_a_game_selection_a_regular_win_continues_to_the_menu()
    {
        var track = game.Open();
        EventBus.RaiseEvent<IFindAllHandler>(static handler => handler.OnWinRegular());
        // Lets the win screen finish fading in, so that the click on Continue is taken.
        game.StepSeconds(0.7f);

        game.Click(ButtonOn(track.Hud.WinScreen.winCanvasGroup!.GameObject, "Continue"));
        game.Host.Step();

        Assert.Equal(SceneNames.Menu, game.ActiveScene);
    }

    [Fact]
    public void A_collect_win_continues_into_the_same_race_again()
    {
        var track = game.Open();
        // OnWin is the collect win, and OnWinRegular the regular one. It leaves isRegular false,
        // and RestartGame then opens the same race again.
        EventBus.RaiseEvent<IFindAllHandler>(static handler => handler.OnWin());
        game.StepSeconds(0.7f);
        Assert.False(track.Hud.WinScreen.isRegular);
        Assert.Equal("completed_parkour_lite", game.Events[^1]);

        track.Hud.WinScreen.RestartGame();

        Assert.NotSame(track, game.WaitForRace());
        Assert.Equal(RaceTestGame.FirstRace, game.ActiveScene);
    }

    [Fact]
    public void A_win_banner_fades_in_and_a_two_world_level_swaps_its_worlds()
    {
        var banner = new GameObject("Win banner");
        var win = banner.AddComponent<WinUI>();
        win.canvasGroup = banner.AddComponent<CanvasGroup>();
        var first = new GameObject("First world");
        var second = new GameObject("Second world");
        var worlds = new GameObject("Worlds").AddComponent<WorldController>();
        worlds.firstWorld = first;
        worlds.secondWorld = second;
        // The fields are filled in before this first frame, after which the banner must be
        // invisible and the first world the active one.
        game.Host.Step();
        Assert.Equal(0f, win.canvasGroup.Alpha);
        Assert.True(worlds.isFirstActive);

        win.OnWin();
        game.StepSeconds(0.65f);
        Assert.Equal(1f, win.canvasGroup.Alpha);

        worlds.OnChange();
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));
        worlds.OnChange();
        Assert.Equal((true, false), (first.ActiveSelf, second.ActiveSelf));
    }

    [Fact]
    public void The_collect_tutorial_shows_its_sets_pictures_until_closed_and_then_never_again()
    {
        var track = game.Open();
        var screens = track.Hud.WinScreen;
        var picture = new Template("Arrow", root => root.AddComponent<UiRect>());
        // The sets differ in size so that the child count tells which was shown: set 1 gives two
        // pictures, set 0 would give one.
        screens.spritesData = [new() { index = 0, sprites = [picture] }, new() { index = 1, sprites = [picture, picture] }];
        var tutorial = screens.tutorialCanvasGroup!;

        EventBus.RaiseEvent<IFindAllHandler>(static handler => handler.OnInitializeTutorial(1));
        game.StepSeconds(0.65f);
        Assert.True(IsShown(tutorial));
        Assert.Equal(2, screens.parent!.ChildCount);
        // Each child is a frame with the template's copy under its Picture node; the copy's name
        // ends in "(Clone)".
        Assert.NotNull(screens.parent.GetChild(1).Find("Picture/Arrow(Clone)"));

        screens.CloseTutorial();
        game.StepSeconds(0.65f);
        Assert.True(IsHidden(tutorial));
        Assert.True(RaceTestGame.Profile.IsTutorialCompleted(RaceTestGame.FirstRace));

        // Asks for the other set after the tutorial was closed. The group must stay hidden, and
        // the count of two shows that no pictures were built for set 0.
        EventBus.RaiseEvent<IFindAllHandler>(static handler => handler.OnInitializeTutorial(0));
        game.StepSeconds(0.65f);
        Assert.True(IsHidden(tutorial));
        Assert.Equal(2, screens.parent.ChildCount);
    }
}
