/*
 * Drives the race's pause menu in a headless game: a test opens a race, sends key, pad or pointer
 * input through Press and game.Click, then reads the HUD's pause state and Time.TimeScale. Input
 * takes effect only when the host steps, so each press is followed by frames before anything is
 * asserted. Cover puts something else over the race and reports the time scale to expect, while
 * PlaySounds and Sounding supply and read the audio that a pause should hold. A restart builds a
 * new track, so a TestTrack taken before it still describes the old race.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using EventBusSystem;
using Game.Core;
using Game.Modes;
using Game.Monetisation;
using Game.UI;
using Game.UI.Settings;
using Game.Tests.Support;

namespace Game.Tests.Modes;

/// <summary>The race's pause menu on the test track: opening and closing it, what it holds, its choices, when it stays shut, and the window's focus.</summary>
public sealed class PauseMenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own game.
    /// The shop is added as an extra empty scene.
    /// </summary>
    private readonly RaceTestGame game = new("en", SceneNames.Shop);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looks the button up by its path under the screen's "Card" object. A missing object or
    /// component throws with the button's name, so a renamed button fails here and not as a null
    /// reference later.
    /// </summary>
    private static Button ButtonOn(GameObject screen, string name) =>
        screen.Transform.Find("Card/" + name)?.GameObject.GetComponent<Button>() ?? throw new InvalidOperationException("no button " + name);

    /// <summary>
    /// Needs all three properties at once: a group that is only transparent, or only deaf to
    /// clicks, counts as not shown.
    /// </summary>
    private static bool IsShown(CanvasGroup group) => group is { Alpha: 1f, Interactable: true, BlocksRaycasts: true };

    /// <summary>
    /// Sends one press and runs two frames, one for the press and one for the release, so the next
    /// call is seen as a new press. Names other than the two cases must be GamepadButton members,
    /// such as "Start" or "East", or Enum.Parse throws.
    /// </summary>
    private void Press(string how, TestTrack track)
    {
        switch (how)
        {
            case "Escape":
                game.Host.Input.Tap(Key.Escape);
                game.Host.Step(2);
                break;
            case "HUD button":
                game.Click(track.Hud.Canvas.Transform.Find("Pause")!.GameObject.GetComponent<Button>()!);
                break;
            default:
                game.Host.Input.Tap(Enum.Parse<GamepadButton>(how));
                game.Host.Step(2);
                break;
        }
    }

    [Theory]
    [InlineData("Escape", "Escape")]
    [InlineData("Start", "East")]
    [InlineData("HUD button", "Start")]
    public void The_pause_opens_and_closes_by_key_pad_and_hud_button_and_holds_time_ads_and_sound_effects_but_not_the_music(string open, string close)
    {
        var track = game.Open();
        var hud = track.Hud.Canvas.GetComponent<CanvasGroup>()!;
        // Standing on the ad checkpoint starts the ad's countdown, so the sequence can only be
        // fetched after this teleport.
        game.Teleport(new Vector3(0f, 0f, TestTrack.AdCheckpointZ));
        var countdown = AdsController.Instance.sequence!;
        var (effect, loop, music) = PlaySounds();

        Press(open, track);
        // The tuple order is: menu open, screen active, time scale, HUD shown, countdown, one-shot
        // effect, looping effect, music. Only the music is still true in the last four while
        // paused.
        Assert.Equal(
            (true, true, 0f, false, false, false, false, true),
            (track.Hud.Pause.IsOpen, track.Hud.PauseScreen.ActiveSelf, Time.TimeScale, IsShown(hud), countdown.IsPlaying, Sounding(effect), loop.IsPlaying, music.IsPlaying));

        // The same eight values are read again on the same objects, which shows that the countdown
        // and the sounds resume and are not merely replaced.
        Press(close, track);
        Assert.Equal(
            (false, false, 1f, true, true, true, true, true),
            (track.Hud.Pause.IsOpen, track.Hud.PauseScreen.ActiveSelf, Time.TimeScale, IsShown(hud), countdown.IsPlaying, Sounding(effect), loop.IsPlaying, music.IsPlaying));
    }

    [Fact]
    public void A_pause_key_the_player_bound_opens_and_closes_the_pause_and_escape_still_closes_it()
    {
        var track = game.Open();
        ControlBindings.Current.BindKey(GameAction.Pause, Key.P);

        game.Host.Input.Tap(Key.P);
        game.Host.Step(2);
        Assert.True(track.Hud.Pause.IsOpen);
        game.Host.Input.Tap(Key.P);
        game.Host.Step(2);
        Assert.False(track.Hud.Pause.IsOpen);

        // The pad opens the menu here because the pause key is now P. Escape is then tested only
        // for closing.
        Press("Start", track);
        Press("Escape", track);
        Assert.False(track.Hud.Pause.IsOpen);
    }

    [Fact]
    public void Restart_stage_puts_the_player_back_on_the_last_plate_at_once_without_an_ad_or_a_counted_loss()
    {
        var track = game.Open(savedStage: 2);
        // Twelve units into the second piece is well off its plate, so the position check below
        // can only pass if the player was really moved back. PieceStart counts pieces from zero,
        // Plate from one.
        game.Teleport(new Vector3(0f, 0f, TestTrack.PieceStart(1) + 12f));
        // A starting count of 1 tells "not counted" apart from both a counted loss (2) and a
        // cleared count (0).
        Preferences.SetInt(GameCanvas.DeathCountKey, 1);
        Press("Escape", track);

        game.Click(ButtonOn(track.Hud.PauseScreen, "Restart"));
        // The new track is assigned before its player is placed, so both conditions are needed.
        // The limit of 5 is what makes this "at once": WaitForRace allows 120.
        Assert.True(game.Host.StepUntil(() => game.Track != track && game.Track.Rig is not null, 5), "The race should start over at once.");

        var plate = game.Track.Plate(2).Transform.Position;
        var feet = game.Track.Player.Rigidbody.Position;
        // Height is left out of the distance, since the body may still be settling onto the plate.
        Assert.InRange(Vector2.Distance(new Vector2(feet.X, feet.Z), new Vector2(plate.X, plate.Z)), 0f, 0.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.Track.Hud.Pause.IsOpen);
        Assert.Empty(game.Ads.Shown);
        Assert.Equal(1, Preferences.GetInt(GameCanvas.DeathCountKey));
    }

    [Fact]
    public void Leave_to_menu_reaches_the_menu_with_time_running_and_the_pause_key_cannot_stop_it_on_the_way()
    {
        var track = game.Open();
        Press("Escape", track);

        game.Click(ButtonOn(track.Hud.PauseScreen, "Menu"));
        // Time must run again from the click itself, before the menu scene has loaded.
        Assert.Equal(1f, Time.TimeScale);
        // The race scene is still active at this point, so the pause key could still reach it.
        // Opening now would set the time scale back to 0 on the way out.
        Press("Escape", track);
        Assert.False(track.Hud.Pause.IsOpen);

        Assert.True(game.Host.StepUntil(() => game.ActiveScene == SceneNames.Menu, 60), "The menu should open half a second later.");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Settings_opens_the_settings_screen_over_the_paused_race_which_stays_paused_under_it_and_without_a_screen_there_is_no_button()
    {
        var track = game.Open();
        var pause = track.Hud.Pause;
        var levels = ButtonOn(track.Hud.PauseScreen, "Levels").Rect;
        Press("Escape", track);
        game.Click(ButtonOn(track.Hud.PauseScreen, "Settings"));
        var settings = SceneObjects.In<SettingsUI>(SceneManager.GetActiveScene()).Single();

        // Start normally closes the pause, as the first test shows. With the settings on top it
        // must leave the pause alone, and the next Escape closes only the settings.
        Press("Start", track);
        Assert.True(pause.IsOpen, "The pause key belongs to the settings screen while it shows.");
        Press("Escape", track);
        Assert.True(settings.IsClosed);
        Assert.True(pause.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        // Read while the settings button is still in the list, as the position to compare with
        // after it is gone.
        var levelsTop = levels.AnchoredPosition.Y;
        Press("Escape", track);
        Assert.False(pause.IsOpen);

        // Without a handler the menu has nothing to open. The menu is opened again before
        // checking, and a smaller Y means higher on the card.
        pause.OpenSettings = null;
        Press("Escape", track);
        Assert.False(ButtonOn(track.Hud.PauseScreen, "Settings").GameObject.ActiveSelf);
        Assert.True(levels.AnchoredPosition.Y < levelsTop, "Levels should move up into the settings button's place.");
    }

    [Fact]
    public void At_every_window_shape_the_menu_fits_above_the_banners_band_with_no_two_buttons_overlapping()
    {
        var track = game.Open();
        Press("Escape", track);
        var card = track.Hud.PauseScreen.Transform.Find("Card")!;
        var buttons = new List<Button>();
        card.GameObject.GetComponentsInChildren(buttons);
        // Guards the loops below, which would pass without checking anything if no buttons were
        // found. Six buttons give 15 pairs per window shape.
        Assert.Equal(6, buttons.Count);
        foreach (var (width, height) in ScreenControls.Shapes)
        {
            game.Host.Runtime.Screen.Resize(width, height);
            game.Host.Step(2);
            // The areas read below are screen rectangles, so the layout has to be brought up to
            // date with the new window size first.
            ScreenControls.LayOut();

            var shape = width + "x" + height + ": ";
            // ReservedHeight is in canvas units, so the scale factor turns it into screen pixels.
            // Y grows downwards: at a scale of 0.5 the band takes half of ReservedHeight off the
            // window's bottom edge.
            var bandTop = height - (BannerCreator.ReservedHeight * track.Hud.PauseScreen.GetComponentInParent<Canvas>()!.ScaleFactor);
            var cardArea = card.GameObject.GetComponent<UiRect>()!.ScreenRect;
            Assert.True(cardArea.Y >= 0f && cardArea.Bottom <= bandTop + 0.5f, shape + "the card should sit between the top and the banner's band, not at " + cardArea);
            for (var i = 0; i < buttons.Count; i++)
            {
                var area = buttons[i].Rect.ScreenRect;
                Assert.True(area.Y >= cardArea.Y && area.Bottom <= cardArea.Bottom, shape + buttons[i].Name + " should lie on the card.");
                // Starting at i + 1 compares each pair once and never a button with itself.
                for (var j = i + 1; j < buttons.Count; j++)
                {
                    var shared = ScreenControls.Intersection(area, buttons[j].Rect.ScreenRect);
                    // An overlap needs both a width and a height, so buttons that only share an
                    // edge pass.
                    Assert.False(shared.Width > 0f && shared.Height > 0f, shape + buttons[i].Name + " overlaps " + buttons[j].Name);
                }
            }
        }
    }

    [Theory]
    [InlineData("lose screen")]
    [InlineData("skip offer")]
    [InlineData("win screen")]
    [InlineData("coin shop")]
    [InlineData("full-screen ad")]
    public void Nothing_pauses_a_race_that_something_else_already_covers(string cover)
    {
        var track = game.Open();
        // Cover returns the time scale its cover leaves behind. The test ends by comparing against
        // it, because a refused pause must not change time either way.
        var timeScale = Cover(cover, track);
        game.Host.Step(2);

        Press("Escape", track);
        Press("Start", track);
        // Calling Open directly shows that the refusal lies in the pause itself and not only in
        // the handling of keys.
        track.Hud.Pause.Open();
        game.Host.Input.HasFocus = false;
        game.Host.Step(2);

        Assert.False(track.Hud.Pause.IsOpen);
        Assert.False(track.Hud.PauseScreen.ActiveSelf);
        Assert.Equal(timeScale, Time.TimeScale);
    }

    /// <summary>
    /// Puts the named cover over the race and returns the time scale to expect under it: 0 for the
    /// coin shop, which stops time itself, and 1 for the others. An unknown name falls through to
    /// the ad case.
    /// </summary>
    private float Cover(string cover, TestTrack track)
    {
        switch (cover)
        {
            case "lose screen":
                track.Canvas.OnLose(0f);
                return 1f;
            case "skip offer":
                // The preset death count is the only difference from the plain lose screen: with
                // two deaths already stored, the same call leads to the skip offer.
                Preferences.SetInt(GameCanvas.DeathCountKey, 2);
                track.Canvas.OnLose(0f);
                return 1f;
            case "win screen":
                EventBus.RaiseEvent<IFindAllHandler>(static handler => handler.OnWinRegular());
                return 1f;
            case "coin shop":
                CoinShop.Open();
                return 0f;
            default:
                // What the ad network does while its ad is up.
                game.Host.Runtime.Input.HoldKeys();
                return 1f;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_the_window_focus_pauses_the_race_only_when_the_setting_is_on_and_regaining_it_leaves_the_choice_to_the_player(bool pauseOnFocusLoss)
    {
        var track = game.Open();
        GameplaySettings.PauseOnFocusLoss = pauseOnFocusLoss;

        game.Host.Input.HasFocus = false;
        game.Host.Step(2);
        Assert.Equal(pauseOnFocusLoss, track.Hud.Pause.IsOpen);
        Assert.Equal(pauseOnFocusLoss ? 0f : 1f, Time.TimeScale);

        // The state must be the same a second after the focus returns: a paused race stays paused
        // until the player closes the menu, and a running one keeps running.
        game.Host.Input.HasFocus = true;
        game.StepSeconds(1f);
        Assert.Equal(pauseOnFocusLoss, track.Hud.Pause.IsOpen);
    }

    [Fact]
    public void A_focus_lost_under_the_lose_screen_pauses_the_restarted_race()
    {
        var track = game.Open();
        track.Canvas.OnLose(0f);
        game.Host.Step();
        // The focus stays lost through the reload, so the new race starts without it and has to
        // pause by itself.
        game.Host.Input.HasFocus = false;

        var restarted = game.WaitForRace();
        game.Host.Step(2);
        Assert.NotSame(track, restarted);
        Assert.True(restarted.Hud.Pause.IsOpen);
    }

    /// <summary>
    /// Asks for the clips being played, which is how a one-shot effect on the shared source can be
    /// observed. The loop and the music have sources of their own and are read through IsPlaying.
    /// </summary>
    private static bool Sounding(AudioSource source)
    {
        var clips = new List<AudioClip>();
        source.GetPlayingClips(clips);
        return clips.Count > 0;
    }

    /// <summary>A one-shot effect on the scene's effects source, a looping effect of its own and a music track, all sounding.</summary>
    private static (AudioSource Effect, AudioSource Loop, AudioSource Music) PlaySounds()
    {
        // Five seconds' worth of samples, so that the clip does not run out by itself during the
        // few frames of the test and look like a paused sound.
        var clip = new AudioClip("hum", new float[AudioClip.DefaultSampleRate * 5]);
        var effect = AudioController.instance!.sfx;
        effect.PlayOneShot(clip);
        var loop = new GameObject("Engine hum").AddComponent<AudioSource>();
        loop.Clip = clip;
        loop.Loop = true;
        loop.Play();
        var music = new GameObject("Music").AddComponent<AudioSource>();
        // The group is what sets the music apart from the loop, and so what lets it play on
        // through the pause.
        music.Group = AudioGroup.Music;
        music.Clip = clip;
        music.Play();
        return (effect, loop, music);
    }
}
