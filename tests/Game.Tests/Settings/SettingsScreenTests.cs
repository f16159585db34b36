/*
 * Plays the settings screen in a headless game and checks what its controls drive: the window,
 * mixer, cameras, language and stored preferences. Tests that start from the menu use MenuGame,
 * press buttons by name and read the result from the running engine or the settings classes, while
 * the race test opens the screen directly over a SelectionGame. Where a choice must outlast the
 * session, the first game is disposed and a second one starts on the same data folder. Other tests
 * seed stored values through the preferences callback, to see progress cleared or bad values
 * mended.
 */
using Engine.Audio;
using Engine.CameraRig;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Engine.Tests.Support;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Tests.Menu;
using Game.Tests.Selection;
using Game.Tests.Support;
using Game.UI;
using Game.UI.Controls;
using Game.UI.Menu;
using Game.UI.Settings;

namespace Game.Tests.Settings;

/// <summary>The settings screen played as a player would: opened from the menu or over a race, each row pressed, and what it drives read back.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "parkour-races-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsScreenTests() => Directory.CreateDirectory(dataPath);

    public void Dispose() => Directory.Delete(dataPath, recursive: true);

    private static Slider Slider(string name) => MenuGame.Find<Slider>(s => s.Name == name);

    /// <summary>
    /// A row shows its current choice in the label under its button, so this reads the choice as
    /// the player sees it.
    /// </summary>
    private static Label Caption(string buttonName) => MenuGame.Find<Button>(b => b.Name == buttonName).GetComponentInChildren<Label>()!;

    private static void OpenPage(MenuGame game, string page)
    {
        // The tab's button has the name of its page behind a prefix, as in "Tab Camera" and
        // "Camera". Checking the whole hierarchy also catches a page whose parent is hidden.
        game.Press("Tab " + page);
        Assert.True(MenuGame.Find<UiRect>(r => r.Name == page).GameObject.ActiveInHierarchy, page + " should show.");
    }

    /// <summary>A row pressed on its page, and what it changed, read where it takes effect.</summary>
    public static TheoryData<string, string, int, Func<object>, object> Rows => new()
    {
        { "Display", "Window Mode", 1, static () => Runtime.Current.Window.Mode, WindowMode.BorderlessFullScreen },
        { "Display", "Window Mode", 2, static () => Runtime.Current.Window.Mode, WindowMode.FullScreen },
        { "Display", "VSync", 1, static () => Runtime.Current.Window.VSync, false },
        { "Display", "Frame Cap", 1, static () => Runtime.Current.TargetFrameRate, 120 },
        { "Display", "Frame Cap", 3, static () => Runtime.Current.TargetFrameRate, DisplaySettings.Unlimited },
        { "Display", "Frame Cap", 4, static () => Runtime.Current.TargetFrameRate, 30 },
        { "Display", "Quality", 1, static () => Runtime.Current.Rendering.Quality, RenderQuality.Medium },
        { "Display", "Quality", 2, static () => Runtime.Current.Rendering.Quality, RenderQuality.High },
        { "Display", "Show Frame Rate", 1, static () => FrameRateReadout.Current!.IsShown, true },
        { "Camera", "Invert X", 1, static () => ControlSettings.InvertX, true },
        { "Camera", "Invert Y", 1, static () => ControlSettings.InvertY, true },
        { "Camera", "Camera Motion", 1, static () => CameraTouches.IsMotionReduced, true },
        { "Gameplay", "Run Mode", 1, static () => ControlSettings.RunMode, RunMode.Toggle },
        { "Gameplay", "Fast Respawn", 1, static () => GameplaySettings.FastRespawn, true },
        { "Gameplay", "Pause On Focus Loss", 1, static () => GameplaySettings.PauseOnFocusLoss, false },
        { "Language", "Language", 2, static () => Localization.Instance.GetText("MenuSettings"), "Настройки" },
    };

    /// <summary>
    /// Presses count from the default choice. Frame Cap gives 120 after one press, Unlimited after
    /// three and 30 after four, so the row goes round to its low end after Unlimited.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_pressed_row_takes_effect_at_once_and_again_after_a_restart(string page, string row, int presses, Func<object> effect, object expected)
    {
        using (var game = new MenuGame(dataPath: dataPath))
        {
            game.Press("Settings");
            OpenPage(game, page);
            for (var i = 0; i < presses; i++)
            {
                game.Press(row);
            }

            Assert.Equal(expected, effect());
        }

        using var next = new MenuGame(dataPath: dataPath);
        // The delegate runs again here and reads the second game's state, which has to come from
        // what the first one stored.
        Assert.Equal(expected, effect());
    }

    [Fact]
    public void The_sliders_reach_the_mixer_and_the_camera_settings_at_once_and_after_a_restart()
    {
        // Four different levels make two swapped channels show up.
        static void AssertMixer()
        {
            var mixer = Runtime.Current.Audio;
            Assert.Equal((0.5f, 0.25f, 0.75f, 0.1f), (mixer.MasterVolume, mixer.MusicVolume, mixer.EffectsVolume, mixer.InterfaceVolume));
        }

        using (var game = new MenuGame(dataPath: dataPath))
        {
            game.Press("Settings");
            Slider("Master Volume").Value = 0.5f;
            Slider("Music Volume").Value = 0.25f;
            Slider("Effects Volume").Value = 0.75f;
            Slider("Interface Volume").Value = 0.1f;
            AssertMixer();
            Assert.Equal("50%", MenuGame.Find<Label>(l => l.Name == "Master Volume Value").Text);
            game.Press("Tab Camera");
            Slider("Mouse Sensitivity").Value = 1.5f;
            Slider("Stick Sensitivity").Value = 0.5f;
            // The field of view is kept in whole degrees: 84.6 is shown as 85° and is still 85
            // after the restart.
            Slider("Field Of View").Value = 84.6f;
            Assert.Equal("85°", MenuGame.Find<Label>(l => l.Name == "Field Of View Value").Text);
        }

        using var next = new MenuGame(dataPath: dataPath);
        AssertMixer();
        Assert.Equal((1.5f, 0.5f, 85f), (ControlSettings.MouseSensitivity, ControlSettings.StickSensitivity, DisplaySettings.FieldOfView));
        next.Press("Settings");
        // Opening the screen must place the slider from the stored value, not from a default.
        Assert.Equal(0.1f, Slider("Interface Volume").Value, 0.001f);
    }

    [Fact]
    public void Switching_the_language_relabels_what_is_shown_and_the_rows_own_captions_at_once()
    {
        using var game = new MenuGame(dataPath: dataPath);
        // This label belongs to the menu under the screen, so it shows whether a language change
        // reaches text outside the settings.
        var menuSettings = MenuGame.Find<Button>(b => b.Name == "Settings").GetComponentInChildren<Label>()!;
        game.Press("Settings");
        OpenPage(game, "Language");
        Assert.Equal("As the device: English", Caption("Language").Text);

        // Two presses lead from the device's language to Russian, and a third one further down
        // returns to it.
        game.Press("Language");
        game.Press("Language");

        Assert.Equal("Русский", Caption("Language").Text);
        Assert.Equal("Язык", Caption("Tab Language").Text);
        Assert.Equal("Настройки", menuSettings.Text);
        OpenPage(game, "Display");
        Assert.Equal("В окне", Caption("Window Mode").Text);
        Assert.Equal(Localization.Russian, Preferences.GetString(Localization.LanguageKey));

        // The Display page is showing now, so the language row has to be brought back before it is
        // pressed again.
        game.Press("Tab Language");
        game.Press("Language");
        Assert.Equal("As the device: English", Caption("Language").Text);
        Assert.Equal("Settings", menuSettings.Text);
    }

    [Fact]
    public void Over_a_race_the_field_of_view_reaches_the_race_cameras_live_and_closing_hands_back()
    {
        using var race = new SelectionGame("Race 1", []);
        var hud = SelectionGame.Find<Canvas>("Race 1", c => c.GameObject.Name == "Game Canvas");
        // Counting the callbacks makes a close that reports twice fail, as well as one that
        // reports nothing.
        var closed = 0;
        var screen = SettingsScreen.Open(hud.Transform, () => closed++);
        race.Host.Step();
        var orbit = SelectionGame.Find<OrbitCamera>("Race 1");
        var firstPerson = SelectionGame.Find<FirstPersonCamera>("Race 1");

        SelectionGame.Find<Slider>("Race 1", s => s.Name == "Field Of View").Value = 90f;
        race.Host.Step();

        Assert.Equal((90f, 90f), (orbit.FieldOfView, firstPerson.FieldOfView));
        Assert.Equal(90f, Camera.Main!.FieldOfView, 0.01f);
        // Find throws when nothing matches, so this asserts that there is no Quit button over a
        // race.
        Assert.Throws<InvalidOperationException>(static () => SelectionGame.Find<Button>("Race 1", b => b.Name == "Quit"));

        race.Tap(SelectionGame.ButtonNamed("Race 1", "Close"));
        Assert.True(screen.IsClosed);
        Assert.Equal(1, closed);
        // The tap has already run two frames, by which time the closed screen must be gone from
        // the scene.
        Assert.Throws<InvalidOperationException>(static () => SelectionGame.Find<SettingsUI>("Race 1"));
    }

    [Fact]
    public void From_the_menu_the_screen_covers_the_main_screen_and_closing_gives_it_back()
    {
        using var game = new MenuGame(dataPath: dataPath);
        game.Press("Settings");
        Assert.NotNull(MenuGame.Panels.Settings);
        Assert.False(MenuGame.Panels.MainScreen!.Interactable);
        game.Press("Tab Camera");
        Slider("Field Of View").Value = 95f;
        game.Host.Step();
        // The menu's camera keeps its own 40 degrees, whatever the player picks on the slider.
        Assert.Equal(40f, Camera.Main!.FieldOfView);

        game.Press("Close");
        // Waits out the slide before the main screen's state is read.
        game.Host.StepSeconds(MenuController.SlideSeconds);

        Assert.Null(MenuGame.Panels.Settings);
        Assert.True(MenuGame.Panels.MainScreen.Interactable);
        Assert.Equal(1f, MenuGame.Panels.MainScreen.Alpha, 0.01f);
        // Opening once more shows that closing left nothing behind that blocks the button.
        game.Press("Settings");
        Assert.NotNull(MenuGame.Panels.Settings);
    }

    [Fact]
    public void The_controls_page_opens_the_key_bindings_over_the_settings_and_the_back_key_closes_only_them()
    {
        using var game = new MenuGame(dataPath: dataPath);
        game.Press("Settings");
        OpenPage(game, "Controls");
        game.Press("Free Mouse Look");
        Assert.True(ControlSettings.FreeMouseLook);

        game.Press("Key Bindings");
        Assert.Single(SceneObjects.InLoadedScenes<ControlsScreen>());

        // The key bindings lie over the settings now, and one press of the back key may close only
        // the upper screen.
        game.Host.Input.Tap(Key.Escape);
        game.Host.StepSeconds(0.2f);

        Assert.Empty(SceneObjects.InLoadedScenes<ControlsScreen>());
        Assert.NotNull(MenuGame.Panels.Settings);
        Assert.False(MenuGame.Panels.Settings!.IsClosed);
    }

    [Fact]
    public void Resetting_race_progress_forgets_every_races_stage_and_nothing_else()
    {
        using var game = new MenuGame(preferences: static () =>
        {
            // The key "CurrentRace" is also the beginning of "CurrentRaceLevel", so clearing by
            // that prefix would take the chosen race too. Both the plain stage key and the one
            // that starts with a race's name must go.
            Preferences.SetInt("CurrentRaceLevel", 3);
            Preferences.SetInt("Race 1_CurrentRaceLevel", 3);
            Preferences.SetString("CurrentRace", "Race 1");
        });
        game.Press("Settings");
        OpenPage(game, "Gameplay");
        game.Press("Reset Progress");

        Assert.False(Preferences.HasKey("CurrentRaceLevel"));
        Assert.False(Preferences.HasKey("Race 1_CurrentRaceLevel"));
        Assert.Equal("Race 1", Preferences.GetString("CurrentRace"));
        Assert.Equal(Localization.Instance.GetText("SettingsResetDone"), Caption("Reset Progress").Text);
    }

    /// <summary>
    /// Each row gives the key, the stored value, the expected value and where to read it. A volume
    /// of 7 becomes 1 and one of -1 becomes 0. The delegates run only after the game has started,
    /// when the mixer and the sliders exist.
    /// </summary>
    public static TheoryData<string, float, float, Func<float>> StoredOutOfRange => new()
    {
        { PlayerSettings.MasterVolumeKey, 7f, 1f, static () => Runtime.Current.Audio.MasterVolume },
        { PlayerSettings.InterfaceVolumeKey, -1f, 0f, static () => Runtime.Current.Audio.InterfaceVolume },
        { PlayerSettings.MusicVolumeKey, 7f, 1f, static () => Runtime.Current.Audio.MusicVolume },
        { DisplaySettings.FieldOfViewKey, 20f, DisplaySettings.MinFieldOfView, static () => Slider("Field Of View").Value },
        { ControlSettings.MouseSensitivityKey, 9f, ControlSettings.MaxSensitivity, static () => Slider("Mouse Sensitivity").Value },
    };

    [Theory]
    [MemberData(nameof(StoredOutOfRange))]
    public void A_stored_value_out_of_range_is_logged_and_shown_and_applied_as_the_nearest_allowed(string key, float stored, float read, Func<float> applied)
    {
        // The capture is opened before the game, so that an error logged while start-up reads the
        // stored value is not missed.
        using var log = new LogCapture("The setting " + key);
        using var game = new MenuGame(preferences: () => Preferences.SetFloat(key, stored));
        game.Press("Settings");
        // The field of view and mouse sensitivity cases read sliders that belong to this page; the
        // volume cases read the mixer directly.
        OpenPage(game, "Camera");

        Assert.Equal(read, applied(), 0.001f);
        Assert.Contains(log.Lines, static line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void A_stored_language_choice_the_game_does_not_know_is_logged_and_read_as_the_devices()
    {
        using var log = new LogCapture("The setting " + Localization.ChoiceKey);
        using var game = new MenuGame(preferences: static () => Preferences.SetString(Localization.ChoiceKey, "Klingon"));

        // An unknown name falls back to the device's language, which is English here, hence the
        // English text below.
        Assert.Equal(LanguageChoice.Device, Localization.Choice);
        Assert.Equal("Settings", Localization.Instance.GetText("MenuSettings"));
        Assert.Contains(log.Lines, static line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void The_frame_rate_readout_counts_the_frames_of_each_half_second_while_it_is_asked_for()
    {
        using var game = new MenuGame(dataPath: dataPath);
        var readout = FrameRateReadout.Current!;
        Assert.False(readout.IsShown);
        DisplaySettings.ShowFrameRate = true;
        // Setting the property directly bypasses the screen's row, so the change is announced by
        // hand to reach the readout.
        SettingsScreen.Announce();
        // Covers two half-second counts with a little to spare; 30 frames in half a second read as
        // 60 FPS.
        game.Host.StepSeconds(1.1f);

        Assert.True(readout.IsShown);
        Assert.Equal(60, readout.Shown);
        Assert.Equal("60 FPS", readout.label!.Text);
    }

    [Fact]
    public void The_readout_allocates_nothing_a_frame_once_it_has_shown_its_number()
    {
        using var game = new GameTestHost(dataPath);
        DisplaySettings.ShowFrameRate = true;
        var readout = FrameRateReadout.Create();
        game.Host.StepSeconds(1.1f);
        Assert.Equal("60 FPS", readout.label!.Text);

        // At 60 frames a second, 40 frames outlast a half-second count, so the measured stretch
        // includes a refresh. With the number unchanged, that refresh must not build a new string.
        Assert.Equal(0, SteadyAllocation.BytesOf(() => game.Host.Step(40)));
        Assert.Equal(60, readout.Shown);
    }
}
