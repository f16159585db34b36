/*
 * Checks that the player's choices survive a restart and that damaged stored ones are mended when
 * read. A restart is played by disposing one GameTestHost and starting another on the same data
 * folder. The damage cases write a raw value through Preferences, past the settings classes, then
 * read it through the matching property. Both steps are passed as delegates so that they run only
 * once a host is up.
 */
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Settings;

/// <summary>The player's stored choices: kept as set, and a damaged or out-of-range stored value logged and mended on reading.</summary>
public sealed class PlayerChoiceSettingsTests : IDisposable
{
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "parkour-races-choices-" + Guid.NewGuid().ToString("N"));

    public PlayerChoiceSettingsTests() => Directory.CreateDirectory(dataPath);

    public void Dispose() => Directory.Delete(dataPath, recursive: true);

    [Fact]
    public void Every_choice_is_kept_for_the_next_start()
    {
        using (new GameTestHost(dataPath))
        {
            ControlSettings.StickSensitivity = 1.5f;
            ControlSettings.InvertY = true;
            ControlSettings.RunMode = RunMode.Toggle;
            DisplaySettings.WindowMode = WindowMode.BorderlessFullScreen;
            DisplaySettings.FrameCap = 144;
            DisplaySettings.FieldOfView = 90f;
            GameplaySettings.PauseOnFocusLoss = false;
        }

        using var next = new GameTestHost(dataPath);
        Assert.Equal(1.5f, ControlSettings.StickSensitivity);
        Assert.True(ControlSettings.InvertY);
        // Not set above, so it shows that storing InvertY did not turn the other axis too.
        Assert.False(ControlSettings.InvertX);
        Assert.Equal(RunMode.Toggle, ControlSettings.RunMode);
        Assert.Equal(WindowMode.BorderlessFullScreen, DisplaySettings.WindowMode);
        Assert.Equal(144, DisplaySettings.FrameCap);
        Assert.Equal(90f, DisplaySettings.FieldOfView);
        Assert.False(GameplaySettings.PauseOnFocusLoss);
    }

    /// <summary>
    /// A number past its range goes to the nearer end (170 becomes 100), a frame cap between steps
    /// goes to an allowed one (100 becomes 120), and a switch or name that cannot be read gives the
    /// default. The text "1" must be refused as well, although .NET enum parsing would accept a
    /// number.
    /// </summary>
    public static TheoryData<string, Action, Func<object>, object> DamagedValues => new()
    {
        { "a field of view past its range", () => Preferences.SetFloat(DisplaySettings.FieldOfViewKey, 170f), () => DisplaySettings.FieldOfView, 100f },
        { "a sensitivity below its range", () => Preferences.SetFloat(ControlSettings.StickSensitivityKey, 0.01f), () => ControlSettings.StickSensitivity, ControlSettings.MinSensitivity },
        { "a switch that is neither on nor off", () => Preferences.SetInt(GameplaySettings.PauseOnFocusLossKey, 7), () => GameplaySettings.PauseOnFocusLoss, true },
        { "a choice the game does not know", () => Preferences.SetString(DisplaySettings.WindowModeKey, "Maximised"), () => DisplaySettings.WindowMode, WindowMode.Windowed },
        { "a choice given by number", () => Preferences.SetString(ControlSettings.RunModeKey, "1"), () => ControlSettings.RunMode, RunMode.Hold },
        { "a frame cap between the steps", () => Preferences.SetInt(DisplaySettings.FrameCapKey, 100), () => DisplaySettings.FrameCap, 120 },
        { "a negative frame cap", () => Preferences.SetInt(DisplaySettings.FrameCapKey, -5), () => DisplaySettings.FrameCap, DisplaySettings.Unlimited },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_damaged_stored_choice_is_logged_and_read_as_the_nearest_allowed(string damage, Action store, Func<object> read, object expected)
    {
        using var game = new GameTestHost(dataPath);
        store();
        // Capturing starts after the value is stored, so the error looked for below comes from
        // reading it.
        using var log = new LogCapture("The setting ");

        Assert.Equal(expected, read());
        Assert.True(log.Lines.Any(static line => line.Level == LogLevel.Error), damage + " was not logged");
    }
}
