/*
 * Plays the game selection through SelectionGame, which starts the game with the selection open
 * and takes the names of extra races that should have a scene. Tests tap cards or call their
 * methods, step the game until a scene is open, and then check the cards, the profile, the
 * preferences, the recorded events and the ad timers. Where a change has to last, SavedProfile
 * reads the file on disk instead of the profile in memory. The last tests check the way back to
 * the menu and the layout at several screen sizes.
 */
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Content.Selection;
using Game.Core;
using Game.Modes;
using Game.Modes.Selection;
using Game.Monetisation;
using Game.Persistence;
using Game.UI.Widgets;
using Game.Tests.Support;

namespace Game.Tests.Selection;

/// <summary>The game selection as a player meets it: which races are locked or coming soon, starting a race, unlocking one by a video, and the way out.</summary>
public sealed class SelectGameTests
{
    /// <summary>
    /// The expected locks are written out here instead of being read from the profile, so a change
    /// to what a new profile locks has to be repeated in this list.
    /// </summary>
    private static readonly string[] LockedOnANewProfile = ["Race 6", "Race 7", "Race 8", "Race 10", "Race 11", "Race 12", "Race 13"];

    private static PlayerData SavedProfile() =>
        ProfileJson.Read(File.ReadAllText(Path.Combine(Application.PersistentDataPath, DataStorage.FileName)));

    /// <summary>
    /// The parent is compared too, because the name Picture alone does not tell one card's image
    /// from another's.
    /// </summary>
    private static Image Picture(LevelSelection card) =>
        SelectionGame.Find<Image>(SceneNames.SelectGame, image => image.GameObject.Name == "Picture" && image.Transform.Parent == card.Transform);

    [Fact]
    public void A_new_profile_sees_each_race_with_its_picture_locked_as_the_profile_says_and_only_races_with_a_scene_playable()
    {
        // Starts listening before the game is built, so that messages about missing resources
        // during the build are caught.
        using var missing = new LogCapture("Resource ");
        using var game = new SelectionGame("Race 11");
        Assert.Empty(missing.Lines);
        Assert.True(SceneManager.IsRegistered("Race 1") && SceneManager.IsRegistered("Race 11"));

        foreach (var race in RaceCatalogue.Races)
        {
            var card = SelectionGame.Card(race.SceneName);
            // Locked and coming soon are separate matters: Race 11 is locked here although it has
            // a scene.
            var isLocked = LockedOnANewProfile.Contains(race.SceneName);
            // Race 1 is built into the game and Race 11 stands in here; a race whose scene this build lacks is coming soon.
            var hasScene = SceneManager.IsRegistered(race.SceneName);
            Assert.True(isLocked == card.isLocked, race.SceneName + " should be " + (isLocked ? "locked" : "open"));
            Assert.Equal(isLocked, card.lockedPanel!.ActiveSelf);
            Assert.Equal(!hasScene, card.comingSoonPanel!.ActiveSelf);
            // Locked and coming soon cards stay pressable too, since a tap on them has an answer
            // of its own.
            Assert.True(card.button!.IsInteractable);
            Assert.Same(Resources.Load<Texture2D>(race.PicturePath), Picture(card).Texture);
        }
    }

    [Fact]
    public void Tapping_a_race_that_is_coming_soon_says_so_for_a_moment_and_opens_nothing()
    {
        using var game = new SelectionGame();
        var card = SelectionGame.Card(RaceCatalogue.Races[0].SceneName);

        // Whatever races this build has, one it has no scene for is coming soon.
        card.gameName = "Race 99";
        using var log = new LogCapture(string.Empty);
        game.Tap(card);

        Assert.True(card.comingSoonToast!.IsShown);
        // Gives a scene change that was wrongly started time to show.
        game.Host.Step(30);
        Assert.True(SelectionGame.IsOpen(SceneNames.SelectGame));
        Assert.DoesNotContain(game.Events, line => line.StartsWith(SelectGameController.GameModeEvent, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
        // The toast stays up for its full time and then fades; the 0.1 seconds are a margin.
        game.Host.StepSeconds(Toast.ShowSeconds + Toast.FadeSeconds + 0.1f);
        Assert.False(card.comingSoonToast.IsShown);
    }

    [Fact]
    public void Every_race_has_a_picture_of_its_own_in_its_sky_colour()
    {
        using var game = new SelectionGame();
        var pictures = RaceCatalogue.Races.Select(race => Resources.Load<Texture2D>(race.PicturePath)!).ToList();

        for (var i = 0; i < pictures.Count; i++)
        {
            // A race with a picture of its own (the maze, seen from above) shows no sky.
            if (RaceCatalogue.Races[i].Painter is not null)
            {
                continue;
            }

            var sky = RaceCatalogue.Races[i].Look.Sky;
            // A pixel near the corner has to show 80 to 90 percent of the sky's brightness, give
            // or take 0.02: a red of 0.5 may come out between 0.38 and 0.47.
            var top = pictures[i].GetPixel(2, 2);
            Assert.InRange(top.R, (sky.R * 0.8f) - 0.02f, (sky.R * 0.9f) + 0.02f);
            Assert.InRange(top.B, (sky.B * 0.8f) - 0.02f, (sky.B * 0.9f) + 0.02f);
        }

        // One pixel, halfway across and a third of the height, must differ between all pictures,
        // including those the loop skipped. A new race that happens to share that colour fails
        // here.
        Assert.Equal(pictures.Count, pictures.Select(picture => picture.GetPixel(RacePictures.Width / 2, RacePictures.Height / 3)).Distinct().Count());
    }

    [Fact]
    public void Race_1_tapped_twice_starts_once_from_the_first_try_in_third_person_with_the_first_play_ad_grace_begun()
    {
        using var game = new SelectionGame();
        var profile = DataStorage.Instance.PlayerData;
        // The camera and the death count start with values other than those expected later, so the
        // test shows that starting the race resets them.
        profile.preferredCameraType = CameraType.FirstPerson;
        Preferences.SetInt(GameCanvas.DeathCountKey, 2);
        // Moves the clock on, so that a time noted at start-up could not pass for the time of the
        // press.
        game.Host.StepSeconds(1f);
        var pressedAt = Time.CurrentTime;

        var card = SelectionGame.Card("Race 1");
        card.Play();
        // The second call comes before any step, while the first start is still under way.
        card.Play();
        Assert.True(game.StepUntilOpen("Race 1"));

        Assert.Equal("Race 1", GameStateController.Instance.currentRace);
        // Demands this event exactly once, whatever other events were recorded, so the second tap
        // must not be counted as another start.
        Assert.Single(game.Events, "game_mode with parameters: {\"mode_name\":\"parkour_lite\"}");
        Assert.Equal(CameraType.ThirdPerson, profile.preferredCameraType);
        Assert.Equal(0, Preferences.GetInt(GameCanvas.DeathCountKey));
        Assert.Equal("Race 1", Preferences.GetString(RacePrefsSet.CurrentRaceKey));
        Assert.True(SavedProfile().isFirstCheckpointCompleted);
        var ads = AdsController.Instance;
        // The narrow window ties both times to the press itself, not to the moment the race opens.
        Assert.InRange(ads.enableTimestamp, pressedAt, pressedAt + 0.1f);
        Assert.InRange(ads.interstitialTimeStamp, pressedAt, pressedAt + 0.1f);
        Assert.False(GameStateController.Instance.isNeedToShowAd);
    }

    [Fact]
    public void The_colour_trap_race_first_never_begins_the_ad_grace_and_the_next_race_opens_with_an_interstitial_due()
    {
        using var game = new SelectionGame("Race 4");

        game.Tap(SelectionGame.Card("Race 4"));
        Assert.True(game.StepUntilOpen("Race 4"));
        // The flag is set by this race as well, so the race after it no longer counts as the first
        // one played.
        Assert.True(DataStorage.Instance.PlayerData.isFirstCheckpointCompleted);
        // For Race 1 this would be the time of the press. Counted from -DelayTime, a full delay
        // has already passed at time zero.
        Assert.Equal(-AdsController.DelayTime, AdsController.Instance.enableTimestamp);
        Assert.False(GameStateController.Instance.isNeedToShowAd);

        SceneLoader.Instance.OpenScene(SceneNames.SelectGame, LoadSceneMode.Single);
        Assert.True(game.StepUntilOpen(SceneNames.SelectGame));
        game.Host.Step();
        // The controller is looked up again because the selection was loaded anew. Calling it
        // directly lets the next lines check its decision before any step runs.
        SelectionGame.Find<SelectGameController>(SceneNames.SelectGame).OnSelectGame("Race 1");

        Assert.True(GameStateController.Instance.isNeedToShowAd);
        Assert.Equal("Race 1", SelectionGame.Find<SelectGameController>(SceneNames.SelectGame).sceneName);
    }

    [Fact]
    public void A_locked_race_is_unlocked_for_good_only_when_its_video_pays_however_often_the_video_is_closed()
    {
        using var game = new SelectionGame("Race 12");
        // Has to come before the tap, so that the video is asked of the fake, which records it and
        // lets the test decide whether it pays.
        var ads = SelectionGame.UseFakeAds();
        var card = SelectionGame.Card("Race 12");

        game.Tap(card);
        Assert.Equal(["rewarded unlock_game_race_12"], ads.Shown);
        // The race is noted at the tap, before it is known whether the video pays.
        Assert.Equal("Race 12", GameStateController.Instance.currentRace);
        // Closing without a reward must leave both the card and the saved profile as they were.
        ads.Close();
        Assert.True(card.isLocked);
        Assert.True(card.lockedPanel!.ActiveSelf);
        Assert.DoesNotContain("Race 12", SavedProfile().unlockedGames);

        game.Tap(card);
        ads.LastOnReward!();
        ads.Close();
        Assert.False(card.isLocked);
        Assert.False(card.lockedPanel.ActiveSelf);
        // Two videos were shown but only one paid, so the race is listed once.
        Assert.Single(SavedProfile().unlockedGames, "Race 12");
        Assert.True(SelectionGame.IsOpen(SceneNames.SelectGame), "Unlocking should not start the race.");

        // Only this third tap, on the now open card, starts the race.
        game.Tap(card);
        Assert.True(game.StepUntilOpen("Race 12"));
    }

    [Fact]
    public void A_video_that_pays_after_the_player_has_left_the_selection_still_unlocks_its_race()
    {
        using var game = new SelectionGame();
        using var log = new LogCapture(string.Empty);
        var ads = SelectionGame.UseFakeAds();
        game.Tap(SelectionGame.Card("Race 13"));
        game.Host.Input.Tap(Key.Escape);
        Assert.True(game.StepUntilOpen(SceneNames.Menu));

        // The reward arrives when the menu is already open and the tapped card's scene has been
        // left. The unlock must reach the profile anyway, without a warning or an error in the
        // log.
        ads.LastOnReward!();
        ads.Close();

        Assert.Contains("Race 13", SavedProfile().unlockedGames);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_button_and_the_back_key_lead_to_the_menu(bool byKey)
    {
        using var game = new SelectionGame();

        if (byKey)
        {
            game.Host.Input.Tap(Key.Escape);
            game.Host.Step();
        }
        else
        {
            game.Tap(SelectionGame.ButtonNamed(SceneNames.SelectGame, "Back"));
        }

        Assert.True(game.StepUntilOpen(SceneNames.Menu));
    }

    /// <summary>
    /// The sizes cover 16:9 twice, the wide 19.5:9 and the narrow 4:3, so the layout is tried with
    /// much and with little width for its height.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2340, 1080)]
    [InlineData(1440, 1080)]
    public void Every_card_and_button_fits_the_screen_without_overlapping_another(int width, int height)
    {
        using var game = new SelectionGame();
        game.Host.Runtime.Screen.Resize(width, height);
        var canvas = SelectionGame.Find<Canvas>(SceneNames.SelectGame);
        // Lays the canvas out for the new size; without it the rectangles read below could still
        // belong to the old one.
        canvas.Raycast(System.Numerics.Vector2.Zero, game.Host.Runtime.Screen);
        var screen = new Rect(0f, 0f, width, height);

        var cards = RaceCatalogue.Races.Select(race => SelectionGame.Card(race.SceneName).GameObject.GetComponent<UiRect>()!.ScreenRect).ToList();
        // Cards are buttons too, so they are left out here; otherwise each would be compared with
        // itself and reported as an overlap.
        var buttons = SelectionGame.FindAll<Button>(SceneNames.SelectGame)
            .Where(button => button.GameObject.GetComponent<LevelSelection>() is null)
            .Select(button => button.GameObject.GetComponent<UiRect>()!.ScreenRect)
            .ToList();
        var all = cards.Concat(buttons).ToList();
        for (var i = 0; i < all.Count; i++)
        {
            Assert.True(Inside(all[i], screen), all[i] + " should be on the " + width + " x " + height + " screen.");
            // Starting after i checks each pair once and never an element against itself.
            for (var j = i + 1; j < all.Count; j++)
            {
                Assert.False(Overlap(all[i], all[j]), all[i] + " overlaps " + all[j]);
            }
        }

        // On a 1280 x 720 screen a card must be more than 192 wide and 144 high, so shrinking the
        // cards is no way to pass the checks above.
        Assert.All(cards, card => Assert.True(card.Width > 0.15f * width && card.Height > 0.2f * height, card + " is too small to read."));
    }

    /// <summary>
    /// The far edges may stick out by half a pixel, which allows for rounding when the layout is
    /// scaled.
    /// </summary>
    private static bool Inside(Rect rect, Rect screen) =>
        rect.X >= screen.X && rect.Y >= screen.Y && rect.X + rect.Width <= screen.X + screen.Width + 0.5f && rect.Y + rect.Height <= screen.Y + screen.Height + 0.5f;

    /// <summary>
    /// Strict comparisons let neighbours touch: spans from 0 to 100 and from 100 to 200 do not
    /// overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
