/*
 * Checks the menu's settings through the preferences behind them: slider values carried over a
 * restart, a stored volume forced into range, and the progress reset. The restart test runs two
 * MenuGames one after the other over the same data folder, which Dispose then deletes. The other
 * tests give no folder of their own choosing.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Tests.Support;
using Game.UI.Menu;

namespace Game.Tests.Menu;

public sealed class MenuSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the name is new each time and no test reads
    /// another's files.
    /// </summary>
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "parkour-races-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the restart test creates the folder, and Directory.Delete throws when it is
        // missing.
        if (Directory.Exists(dataPath))
        {
            Directory.Delete(dataPath, recursive: true);
        }
    }

    private static Slider Slider(string name) => MenuGame.Find<Slider>(s => s.Name == name);

    [Fact]
    public void Volumes_and_camera_sensitivity_are_kept_for_the_next_run_and_reach_the_sound_and_the_cameras()
    {
        Directory.CreateDirectory(dataPath);
        // The first run is disposed at the end of this block, before the second starts over the
        // same files.
        using (var first = new MenuGame(dataPath: dataPath))
        {
            first.Press("Settings");
            first.Host.StepSeconds(MenuController.SlideSeconds + 0.1f);
            Slider("Music Volume").Value = 0.25f;
            Slider("Effects Volume").Value = 0.5f;
            Slider("Camera Sensitivity").Value = 2f;
            Assert.Equal(0.25f, Runtime.Current.Audio.MusicVolume, 0.001f);
        }

        using var second = new MenuGame(dataPath: dataPath);
        Assert.Equal(0.25f, Runtime.Current.Audio.MusicVolume, 0.001f);
        Assert.Equal(0.5f, Runtime.Current.Audio.EffectsVolume, 0.001f);
        Assert.Equal(2f, Slider("Camera Sensitivity").Value, 0.001f);

        // The cameras take it as each drag comes (CameraSettingsTests turns them by it).
        Assert.Equal(2f, ControlSettings.MouseSensitivity, 0.001f);
    }

    [Theory]
    [InlineData(7f, 1f)]
    [InlineData(-1f, 0f)]
    public void A_stored_volume_out_of_range_is_logged_and_read_as_the_nearest_allowed(float stored, float read)
    {
        // Written before start-up and straight to the preferences, so the range has to be enforced
        // on reading: 7 gives 1, and -1 gives 0.
        using var game = new MenuGame(preferences: () => Preferences.SetFloat(PlayerSettings.MusicVolumeKey, stored));
        // Opened after start-up, so the read below has to log the error itself.
        using var log = new LogCapture("The setting " + PlayerSettings.MusicVolumeKey);
        Assert.Equal(read, PlayerSettings.MusicVolume);
        Assert.Contains(log.Lines, static line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Resetting_race_progress_forgets_every_races_stage_and_nothing_else()
    {
        using var game = new MenuGame(preferences: static () =>
        {
            // The stage is stored under a bare key and under one that starts with the race's name;
            // the reset has to remove both.
            Preferences.SetInt("CurrentRaceLevel", 3);
            Preferences.SetInt("Race 1_CurrentRaceLevel", 3);
            Preferences.SetString("CurrentRace", "Race 1");
        });
        game.Press("Settings");
        game.Host.StepSeconds(MenuController.SlideSeconds + 0.1f);
        game.Press("Reset Progress");

        Assert.False(Preferences.HasKey("CurrentRaceLevel"));
        Assert.False(Preferences.HasKey("Race 1_CurrentRaceLevel"));
        Assert.Equal("Race 1", Preferences.GetString("CurrentRace"));
        Assert.Equal(SkinPreferences.DefaultPlayerName, Preferences.GetString(SkinPreferences.PlayerName));
    }
}
