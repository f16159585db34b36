/*
 * Runs the whole start-up, from GameStartup.Begin to the first open scene, with the log captured.
 * Start-up is spread over steps, so each test begins it and then steps the host until the expected
 * scene is active, within a limit of 120. What happened is then read from the log, the profile
 * file and the menu's own labels and buttons.
 */
using Engine.Core;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Persistence;
using Game.Tests.Support;

namespace Game.Tests.Core;

public sealed class StartupTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly LogCapture log = new(string.Empty);

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields are created, so the capture
        // ends before the host does.
        log.Dispose();
        game.Dispose();
    }

    private bool MenuIsOpen() => SceneManager.GetActiveScene().Name == SceneNames.Menu;

    [Fact]
    public void Start_up_starts_every_module_in_order_reports_progress_and_opens_the_menu()
    {
        GameStartup.Begin();

        Assert.True(game.Host.StepUntil(MenuIsOpen, 120));
        var started = log.Lines.Where(l => l.Message.EndsWith(" start initialize...", StringComparison.Ordinal)).Select(l => l.Message).ToList();
        // Cutting off the common ending leaves the bare module names, in the order their lines
        // were logged.
        Assert.Equal(
            new[] { "DataStorage", "GameStateController", "SceneLoader", "HelperUtility", "ServerTime", "Localization", "SoundController", "MetricsController", "AppRating", "AdsController" },
            started.Select(s => s.Replace(" start initialize...", string.Empty, StringComparison.Ordinal)));
        var percents = log.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.StartsWith("[Percent] ", StringComparison.Ordinal)).Select(l => l.Message);
        // Ten modules give ten equal shares: i = 1 expects "[Percent] 10" and i = 10 expects
        // "[Percent] 100".
        Assert.Equal(Enumerable.Range(1, 10).Select(i => "[Percent] " + (i * 10)), percents);

        Assert.True(DataStorage.Initialized() && ServerTime.Initialized());
        Assert.Same(SceneManager.PersistentScene, DataStorage.Instance.GameObject.Scene);
        Assert.Contains(log.Lines, l => l.Message == "[Refresh Rate] 0");
        Assert.Equal(60, Application.TargetFrameRate);
    }

    [Fact]
    public void Each_start_counts_a_launch_in_the_saved_profile()
    {
        GameStartup.Begin();
        Assert.True(game.Host.StepUntil(MenuIsOpen, 120));

        var file = Path.Combine(Application.PersistentDataPath, DataStorage.FileName);
        // Reads the count back from disk, so it shows that the launch was not only counted but
        // also saved by the time the menu is open.
        Assert.Equal(1, ProfileJson.Read(File.ReadAllText(file)).launchCount);
        Assert.Contains(log.Lines, l => l.Message == "[Data Storage] Path: " + Application.PersistentDataPath + "/PlayerData.json");
    }

    [Fact]
    public void The_menu_shows_the_saved_coins_follows_changes_and_its_button_quits()
    {
        // Has to be written before Begin, because storage loads the profile during start-up.
        File.WriteAllText(Path.Combine(game.Host.Runtime.DataPath, DataStorage.FileName), "{\"money\": 120}");
        GameStartup.Begin();
        Assert.True(game.Host.StepUntil(MenuIsOpen, 120));
        game.Host.Step();

        var labels = new List<Label>();
        FindAll(labels);
        Assert.Contains(labels, l => l.Name == "Amount" && l.Text == "120");

        DataStorage.Instance.PlayerData.ChangeMoney(-30);
        // The labels found earlier are checked again with no step and no new search, so the change
        // must reach them directly: 120 - 30 = 90.
        Assert.Contains(labels, l => l.Name == "Amount" && l.Text == "90");

        // The caption is a child of its button, so the button is found by searching upwards from
        // the text.
        var settings = labels.Single(l => l.Text == "Settings" && l.Name == "Caption").GameObject.GetComponentInParent<Button>()!;
        // Must come before the click, which aims at the centre of the button's screen rectangle.
        LayOut(settings);
        game.Host.Input.Click(settings.Rect.ScreenRect.Center);
        game.Host.Step(2);
        // The click changed what the menu shows, so the labels are collected again.
        labels.Clear();
        FindAll(labels);
        var quit = labels.Single(l => l.Text == "Quit").GameObject.GetComponentInParent<Button>()!;
        LayOut(quit);
        game.Host.Input.Click(quit.Rect.ScreenRect.Center);
        game.Host.Step(2);
        Assert.True(game.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void A_scene_named_for_after_start_up_opens_instead_of_the_menu()
    {
        SceneManager.Register("Playground", _ => new GameObject("ground"));
        GameStartup.Begin("Playground");

        Assert.True(game.Host.StepUntil(() => SceneManager.GetActiveScene().Name == "Playground", 120));
    }

    /// <summary>Headless hosts never draw, so the screen rectangles are laid out by a hit test.</summary>
    private void LayOut(Component ui) => ui.GameObject.GetComponentInParent<Canvas>()!.Raycast(System.Numerics.Vector2.Zero, game.Host.Runtime.Screen);

    /// <summary>
    /// Adds the labels below each root object to results without clearing it, so a caller that
    /// searches twice has to clear its list first.
    /// </summary>
    private static void FindAll(List<Label> results)
    {
        var roots = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        var found = new List<Label>();
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(found);
            results.AddRange(found);
        }
    }
}
