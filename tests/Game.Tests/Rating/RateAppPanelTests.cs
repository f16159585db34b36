/*
 * Plays the rating panel through a start of the game whose saved profile asks for a rating.
 * StartWithPendingRequest writes that profile, begins start-up and steps until the menu made by
 * BuildMenu is open; ShowPanel goes on until the panel has faded in. The tests then press buttons
 * by name and look at the panel's canvas group, the saved flag, the review dialog and the
 * addresses opened. Delays and fades run on game time, so the waits are built from the constants
 * of the code under test.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Persistence;
using Game.Platform;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Rating;

public sealed class RateAppPanelTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<string> opened = [];
    /// <summary>
    /// Replaced each time BuildMenu runs, so after the menu is opened again Panel and Group refer
    /// to the new panel.
    /// </summary>
    private RateAppUI? panel;
    /// <summary>
    /// Shows whether a click got through to the menu underneath.
    /// </summary>
    private int menuButtonPresses;

    public RateAppPanelTests()
    {
        game.Host.Runtime.OpenUrl = address => opened.Add(address.AbsoluteUri);
    }

    public void Dispose() => game.Dispose();

    private RateAppUI Panel => panel!;

    private CanvasGroup Group => Panel.canvasGroup!;

    private static bool MenuIsOpen() => SceneManager.GetActiveScene().Name == SceneNames.Menu;

    /// <summary>A menu with the rating panel, its start-up request and a button of its own in a corner, outside every card.</summary>
    private void BuildMenu()
    {
        panel = RateAppPanel.Build();
        var canvas = UiFactory.Canvas("Menu Canvas");
        UiFactory.Button("Play", canvas.Transform, "Play", Vector2.Zero, new Vector2(40f, 40f), new Vector2(300f, 120f), Palette.Go, () => menuButtonPresses++);
        var initialization = new GameObject("Scene").AddComponent<SceneInitialization>();
        initialization.modules = [new GameObject("RateAppOnStart").AddComponent<RateAppOnStart>()];
    }

    private void StartWithPendingRequest()
    {
        // Must be on disk before start-up, since the stored profile is where the pending request
        // comes from.
        File.WriteAllText(Path.Combine(game.Host.Runtime.DataPath, DataStorage.FileName), "{\"isNeedToRateApp\": true}");
        GameStartup.Begin();
        SceneManager.Register(SceneNames.Menu, _ => BuildMenu());
        Assert.True(game.Host.StepUntil(MenuIsOpen, 180));
    }

    private void ShowPanel()
    {
        StartWithPendingRequest();
        // The extra 0.05 seconds carry the wait past the last step of the fade.
        game.Host.StepSeconds(RateAppOnStart.Delay + RateAppUI.FadeSeconds + 0.05f);
        Assert.Equal(1f, Group.Alpha, 0.001f);
    }

    private static Button ButtonNamed(Component root, string buttonName)
    {
        var buttons = new List<Button>();
        root.GameObject.GetComponentsInChildren(buttons);
        // Single fails on a missing name as well as on a doubled one, so names must be unique
        // below the given root.
        return buttons.Single(b => b.Name == buttonName);
    }

    private void Press(Component root, string buttonName)
    {
        var button = ButtonNamed(root, buttonName);
        // Lays the canvas out for the current screen, so that the centre clicked next is where the
        // button really is.
        button.GameObject.GetComponentInParent<Canvas>()!.Raycast(Vector2.Zero, game.Host.Runtime.Screen);
        game.Host.Input.Click(button.Rect.ScreenRect.Center);
        game.Host.Step(2);
    }

    /// <summary>
    /// Looks in the persistent scene, not the menu, and skips a dialog already destroyed. The
    /// result is null when none is open, and two open at once throw.
    /// </summary>
    private static ReviewDialog? OpenDialog()
    {
        var roots = new List<GameObject>();
        SceneManager.PersistentScene.GetRootGameObjects(roots);
        return roots.Select(r => r.GetComponent<ReviewDialog>()).SingleOrDefault(d => d is not null && !d.IsDestroyed);
    }

    [Fact]
    public void A_pending_request_fades_the_panel_in_shortly_after_the_menu_starts_and_only_once_a_run()
    {
        StartWithPendingRequest();
        // The request is already cleared in the saved file when the menu opens, before the panel
        // can be seen.
        Assert.False(ProfileJson.Read(File.ReadAllText(Path.Combine(Application.PersistentDataPath, DataStorage.FileName))).isNeedToRateApp);
        Assert.True(GameStateController.Instance.isAlreadyRatedThisSession);

        game.Host.StepSeconds(RateAppOnStart.Delay - 0.05f);
        Assert.Equal(0f, Group.Alpha);
        // A panel that cannot be seen must not swallow clicks meant for the menu.
        Assert.False(Group.Interactable || Group.BlocksRaycasts);

        // The first 0.05 seconds use up the rest of the delay, then comes the fade, and the last
        // 0.05 are a margin.
        game.Host.StepSeconds(0.05f + RateAppUI.FadeSeconds + 0.05f);
        Assert.Equal(1f, Group.Alpha, 0.001f);
        Assert.True(Group.Interactable && Group.BlocksRaycasts);
        Assert.Equal("Rate", ButtonNamed(Panel, "Rate").GetComponentInChildren<Label>()!.Text);

        // Asks again within the same run and reopens the menu. The new panel has to stay hidden,
        // and the flag stays set because the request was not used.
        DataStorage.Instance.PlayerData.isNeedToRateApp = true;
        SceneLoader.Instance.OpenScene(SceneNames.Menu, LoadSceneMode.Single);
        game.Host.Step();
        game.Host.StepSeconds(1f);
        Assert.Equal(0f, Group.Alpha);
        Assert.True(DataStorage.Instance.PlayerData.isNeedToRateApp);
    }

    [Fact]
    public void Later_fades_the_panel_out_and_leaves_the_store_alone()
    {
        ShowPanel();

        Press(Panel, "Later");
        game.Host.StepSeconds(RateAppUI.FadeSeconds + 0.05f);

        Assert.Equal(0f, Group.Alpha);
        Assert.False(Group.Interactable || Group.BlocksRaycasts);
        Assert.False(DataStorage.Instance.PlayerData.isNeedToRateApp);
        Assert.Null(OpenDialog());
        Assert.Empty(opened);
    }

    [Fact]
    public void Rate_shows_the_stores_review_dialog_over_everything_until_the_player_picks_a_star()
    {
        ShowPanel();
        using var log = new LogCapture("[Store Review] ");

        Press(Panel, "Rate");
        game.Host.Step(3);
        var dialog = OpenDialog();
        Assert.NotNull(dialog);
        Assert.Equal(ReviewDialog.SortOrder, dialog.GetComponent<Canvas>()!.SortOrder);

        // Once the panel has faded out, only the dialog can keep the click from the Play button.
        game.Host.StepSeconds(RateAppUI.FadeSeconds + 0.05f);
        var menu = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(menu);
        Press(menu.Single(r => r.Name == "Menu Canvas").Transform, "Play");
        Assert.Equal(0, menuButtonPresses);

        Press(dialog, "Star 4");
        game.Host.Step(2);
        Assert.Null(OpenDialog());
        // Comparing the whole list also shows that the star was reported only once.
        Assert.Equal(new[] { "[Store Review] The player gave 4 of 5 stars" }, log.Lines.Select(l => l.Message));
        Assert.Empty(opened);

        // The same press now works, which proves that the dialog blocked the earlier one.
        Press(menu.Single(r => r.Name == "Menu Canvas").Transform, "Play");
        Assert.Equal(1, menuButtonPresses);
    }
}
