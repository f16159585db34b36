/*
 * Runs the built game as a child process and judges it from outside, by its exit code, its output
 * and the files it leaves in the data folder. The tests expect code 0 for a good run, 2 for
 * options that are refused before play, and 1 for a screenshot that fails at the end. Window tests
 * borrow a virtual display, save a screenshot and probe its pixels with the helpers at the bottom.
 */
using System.Text.RegularExpressions;
using Engine.Tests.Support;
using Game.Persistence;
using Game.UI;

namespace Game.Tests.App;

/// <summary>The game as a player starts it: the real executable, headless or in a window under Xvfb.</summary>
public sealed class AppRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets a folder of its own. It is
    /// not created here, as some tests need to see whether the game makes it.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "app-run-" + Guid.NewGuid().ToString("N"));

    private static string AppPath => Path.Combine(AppContext.BaseDirectory, "ParkourRaces.dll");

    public void Dispose()
    {
        // A refused command line can end before the folder exists, and deleting a missing folder
        // would throw.
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    [Fact]
    public void A_headless_run_starts_up_saves_the_profile_and_reports_its_frames()
    {
        var (exitCode, output) = ChildProcess.RunDll(AppPath, display: null, "--headless", "--frames", "120", "--stats", "--data-dir", dataFolder);

        // The output is passed as the failure message, so a failed run shows what the child
        // process printed.
        Assert.True(exitCode == 0, output);
        Assert.Contains("frames: 120, update+physics mean: ", output, StringComparison.Ordinal);
        // The folder was new, so this run has to be counted as launch 1.
        Assert.Equal(1, ProfileJson.Read(File.ReadAllText(Path.Combine(dataFolder, DataStorage.FileName))).launchCount);
        Assert.Contains("[Data Storage] Saved", File.ReadAllText(Path.Combine(dataFolder, "log.txt")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames", "none")]
    [InlineData("--frames")]
    [InlineData("--speed", "9")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--headless", "--uncapped")]
    [InlineData("--headless", "--data-dir", "")]
    [InlineData("--headless", "--data-dir", "  ")]
    [InlineData("--window", "wide")]
    [InlineData("--window", "1280x")]
    [InlineData("--window", "100x100")]
    [InlineData("--headless", "--window", "960x720")]
    [InlineData("--quality", "ultra")]
    [InlineData("--quality", "1")]
    [InlineData("--headless", "--quality", "high")]
    [InlineData("--settings", "graphics")]
    [InlineData("--settings")]
    public void A_bad_command_line_is_explained_and_nothing_starts(params string[] arguments)
    {
        // The data folder comes last, so in rows such as a lone "--frames" the next word is
        // "--data-dir" and not a value. Rows that carry their own "--data-dir" name it twice, and
        // the blank one must still be refused.
        var (exitCode, output) = ChildProcess.RunDll(AppPath, display: null, [.. arguments, "--data-dir", dataFolder]);

        Assert.Equal(2, exitCode);
        Assert.Contains("Usage: ParkourRaces", output, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(dataFolder, DataStorage.FileName)));
    }

    /// <summary>
    /// "a file" is a marker that the test swaps for the path of a real file. The others are a
    /// device, a path below that device, a name of 300 characters where Linux file systems commonly
    /// allow 255 bytes, and a path of over 4500 characters where Linux allows 4096 bytes.
    /// </summary>
    public static TheoryData<string> UnusableDataFolders =>
    [
        "a file",
        "/dev/null",
        "/dev/null/inside",
        "/tmp/" + new string('x', 300),
        "/tmp/" + string.Concat(Enumerable.Repeat("deep/", 900)),
    ];

    [Theory]
    [MemberData(nameof(UnusableDataFolders))]
    public void A_data_folder_that_cannot_be_used_is_a_bad_option_explained_without_a_trace(string folder)
    {
        Directory.CreateDirectory(dataFolder);
        // For the marker row the game is given the profile file itself as its data folder, so the
        // last check also proves that the file was not overwritten.
        var path = folder == "a file" ? Path.Combine(dataFolder, "PlayerData.json") : folder;
        File.WriteAllText(Path.Combine(dataFolder, "PlayerData.json"), "{\"money\": 999}");

        var (exitCode, output) = ChildProcess.RunDll(AppPath, display: null, "--headless", "--frames", "5", "--data-dir", path);

        Assert.Equal(2, exitCode);
        Assert.Contains("data folder", output, StringComparison.Ordinal);
        // .NET starts each line of a stack trace this way, so its absence means the user saw a
        // message and no trace.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        Assert.Equal("{\"money\": 999}", File.ReadAllText(Path.Combine(dataFolder, "PlayerData.json")));
    }

    [Fact]
    public void Each_start_keeps_the_logs_of_the_last_few_runs()
    {
        Directory.CreateDirectory(dataFolder);
        var log = Path.Combine(dataFolder, "log.txt");
        // Fills each place, from the latest log at 0 to the oldest one kept. If 3 were kept, "run
        // 0" to "run 3" would exist, and the next start would have to move 0 to 2 up one place and
        // drop "run 3".
        for (var runsAgo = 0; runsAgo <= Engine.Core.Log.EarlierFilesKept; runsAgo++)
        {
            File.WriteAllText(Engine.Core.Log.EarlierFilePath(log, runsAgo), "run " + runsAgo);
        }

        var (exitCode, output) = ChildProcess.RunDll(AppPath, display: null, "--headless", "--frames", "5", "--data-dir", dataFolder);

        Assert.True(exitCode == 0, output);
        Assert.Contains("[Data Storage] Saved", File.ReadAllText(log), StringComparison.Ordinal);
        for (var runsAgo = 1; runsAgo <= Engine.Core.Log.EarlierFilesKept; runsAgo++)
        {
            Assert.Equal("run " + (runsAgo - 1), File.ReadAllText(Engine.Core.Log.EarlierFilePath(log, runsAgo)));
        }

        // The kept logs plus the new one; a higher count would mean that the oldest was not
        // dropped.
        Assert.Equal(Engine.Core.Log.EarlierFilesKept + 1, Directory.GetFiles(dataFolder, "log*.txt").Length);
    }

    [Fact]
    public void A_profile_that_cannot_be_read_is_left_alone_and_the_player_is_told()
    {
        // A folder where the profile should be: it cannot be read, copied aside or replaced, even by root.
        var profile = Path.Combine(dataFolder, DataStorage.FileName);
        Directory.CreateDirectory(profile);
        File.WriteAllText(Path.Combine(profile, "inside.txt"), "kept");

        var (exitCode, output) = ChildProcess.RunDll(AppPath, display: null, "--headless", "--frames", "120", "--data-dir", dataFolder);

        Assert.True(exitCode == 0, output);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(profile, "inside.txt")));
        // Exactly one match: the player is warned once, however often saving is tried during the
        // run.
        Assert.Single(Regex.Matches(output, "this run keeps its changes in memory only"));
        Assert.Contains("this game's progress is not saved", File.ReadAllText(Path.Combine(dataFolder, "log.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_saved_ends_the_run_with_the_reason()
    {
        // A display is needed because a screenshot is refused in a headless run.
        using var display = VirtualDisplay.Acquire();
        var (exitCode, output) = ChildProcess.RunDll(AppPath, display.Display, "--frames", "60", "--screenshot", "/dev/null/menu.png", "--data-dir", dataFolder);

        // The options are valid and the failure comes only when the picture is written, hence 1
        // and not the 2 of a bad option.
        Assert.Equal(1, exitCode);
        Assert.Contains("The screenshot could not be saved to /dev/null/menu.png: ", output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_scene_the_game_does_not_have_is_a_bad_option_answered_with_the_scenes_it_has()
    {
        var (exitCode, output) = ChildProcess.RunDll(AppPath, display: null, "--headless", "--scene", "Race 99", "--frames", "600", "--data-dir", dataFolder);

        Assert.Equal(2, exitCode);
        Assert.Contains("there is no scene \"Race 99\"", output, StringComparison.Ordinal);
        Assert.Contains("Menu, ", output, StringComparison.Ordinal);
        Assert.Contains("Race 1, ", output, StringComparison.Ordinal);
        // No profile file may exist, so the scene name has to be checked before the game starts
        // saving.
        Assert.False(File.Exists(Path.Combine(dataFolder, DataStorage.FileName)));
    }

    [Fact]
    public void In_a_window_the_loading_screen_gives_way_to_the_menu_with_its_coins()
    {
        using var display = VirtualDisplay.Acquire();
        var screenshot = Path.Combine(dataFolder, "menu.png");
        var (exitCode, output) = ChildProcess.RunDll(AppPath, display.Display, "--frames", "120", "--screenshot", screenshot, "--data-dir", dataFolder);

        Assert.True(exitCode == 0, output);
        var image = PngImage.Load(screenshot);
        // The probes below are fixed pixels of a 1280 by 720 picture, so moving the menu's layout
        // means moving them too.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        AssertNear(Engine.Rendering.SkyGradient.FromSky(Game.Content.Menu.MenuStage.Sky).Horizon, image[20, 274], tolerance: 10);
        AssertNear(Palette.PanelDark, image[1150, 64], tolerance: 40);
        AssertNear(Palette.Coin, image[1064, 64], tolerance: 12);
        // The area is 680 by 90, or 61,200 pixels, of which more than 2,000 must be near white.
        Assert.True(CountBright(image, 300, 20, 980, 110) > 2000, "The title should be drawn in white letters.");
    }

    [Fact]
    public void The_playground_draws_its_lit_course_and_its_title()
    {
        using var display = VirtualDisplay.Acquire();
        var screenshot = Path.Combine(dataFolder, "playground.png");
        var (exitCode, output) = ChildProcess.RunDll(AppPath, display.Display, "--scene", "Playground", "--frames", "90", "--screenshot", screenshot, "--data-dir", dataFolder);

        Assert.True(exitCode == 0, output);
        var image = PngImage.Load(screenshot);
        var (skyR, skyG, skyB, _) = image[1000, 150];
        // Compares channels with each other instead of with one exact colour, which leaves room
        // for lighting and shading.
        Assert.True(skyB > 200 && skyB > skyR, $"The sky should be blue, found ({skyR}, {skyG}, {skyB}).");
        var (floorR, floorG, floorB, _) = image[900, 650];
        Assert.True(floorG > floorR + 40 && floorG > floorB + 40, $"The floor near the camera should be green, found ({floorR}, {floorG}, {floorB}).");
        Assert.True(CountBright(image, 20, 25, 280, 75) > 400, "The title should be drawn in white letters.");
    }

    /// <summary>
    /// The right and bottom edges are left out, so 20 to 280 covers 260 columns. The area must lie
    /// inside the image.
    /// </summary>
    private static int CountMatching(PngImage image, int left, int top, int right, int bottom, Func<byte, byte, byte, bool> match)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (match(r, g, b))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// All three channels must be above 230, so a strong single colour such as a bright blue sky
    /// does not count as white.
    /// </summary>
    private static int CountBright(PngImage image, int left, int top, int right, int bottom) =>
        CountMatching(image, left, top, right, bottom, static (r, g, b) => r > 230 && g > 230 && b > 230);

    private static void AssertNear(Engine.Core.Color expected, (byte R, byte G, byte B, byte A) actual, int tolerance = 4)
    {
        // Scales channels from the 0 to 1 range up to 0 to 255 and cuts off the fraction, so 0.5
        // gives 127. The tolerance applies to each channel on its own and absorbs such rounding;
        // alpha is not compared.
        var (r, g, b) = ((int)(expected.R * 255f), (int)(expected.G * 255f), (int)(expected.B * 255f));
        Assert.True(
            Math.Abs(r - actual.R) <= tolerance && Math.Abs(g - actual.G) <= tolerance && Math.Abs(b - actual.B) <= tolerance,
            $"Expected about ({r}, {g}, {b}), found {actual}.");
    }
}
