/*
 * Starts the built app in a child process and judges it from outside, by exit code, console output
 * and the analytics file it leaves behind. The tests cover a race won, a run that is out of frames
 * and a command line without a race, which end with the codes 0, 3 and 2. Each case writes into a
 * data folder of its own, which Dispose removes.
 */
using Engine.Tests.Support;

namespace Game.Tests.Races;

/// <summary>The app's --autoplay, run as a player would run it: the real executable in a child process.</summary>
public sealed class AutoplayAppTests : IDisposable
{
    /// <summary>
    /// The random part keeps cases apart, so the events read back can only come from this case's
    /// own run.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "autoplay-" + Guid.NewGuid().ToString("N"));

    private static string AppPath => Path.Combine(AppContext.BaseDirectory, "ParkourRaces.dll");

    public void Dispose()
    {
        // A run may end before it writes anything, and Directory.Delete throws if the folder does
        // not exist.
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    [Theory]
    [InlineData("Race 1", "parkour_lite")]
    [InlineData("Race 2", "parkour_no_jump")]
    [InlineData("Race 3", "parkour_hard")]
    [InlineData("Race 4", "rainbow_cells")]
    [InlineData("Race 10", "quiz")]
    [InlineData("Race 13", "quiz2_ai")]
    [InlineData("Race 12", "horror")]
    [InlineData("Race 7", "collect_desert")]
    [InlineData("Race 8", "collect_park")]
    [InlineData("Race 6", "maze")]
    public void Headless_it_plays_the_race_to_the_win_exits_0_and_the_analytics_record_the_stages_and_the_win(string race, string mode)
    {
        var (exitCode, output) = ChildProcess.RunDll(AppPath, display: null, "--headless", "--scene", race, "--autoplay", "--data-dir", dataFolder);

        // The child's output serves as the failure message, since a bare exit code would not tell
        // what went wrong.
        Assert.True(exitCode == 0, output);
        Assert.Contains("[Autoplay] Won \"" + race + "\"", output, StringComparison.Ordinal);
        var events = File.ReadAllText(Path.Combine(dataFolder, "analytics", "primary.jsonl"));
        // The parameters are JSON stored as a string within JSON, so their quotes are escaped in
        // the file: {\"stage_number\":1}. The match is on raw text and so depends on the order of
        // the fields and the lack of spaces.
        Assert.Contains("\"event\":\"stage_start_" + mode + "\",\"parameters\":\"{\\\"stage_number\\\":1}\"", events, StringComparison.Ordinal);
        Assert.Contains("completed_" + mode, events, StringComparison.Ordinal);
    }

    [Fact]
    public void Out_of_frames_before_the_win_it_exits_3()
    {
        // 240 frames are too few to finish the race, so the limit is reached first.
        var (exitCode, output) = ChildProcess.RunDll(AppPath, display: null, "--headless", "--scene", "Race 1", "--autoplay", "--frames", "240", "--data-dir", dataFolder);

        Assert.True(exitCode == 3, output);
        Assert.Contains("was not won in time", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_race_to_play_it_is_a_bad_command_line()
    {
        var (exitCode, output) = ChildProcess.RunDll(AppPath, display: null, "--headless", "--autoplay", "--data-dir", dataFolder);

        Assert.Equal(2, exitCode);
        Assert.Contains("--autoplay needs the race to play", output, StringComparison.Ordinal);
    }
}
