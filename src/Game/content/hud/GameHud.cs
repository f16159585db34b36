using Engine.Core;
using Engine.UI;
using Game.Modes;
using Game.Modes.Timing;
using Game.UI;
using Game.UI.Settings;
using Game.UI.Widgets;

namespace Game.Content.Hud;

/// <summary>
/// The HUD of a race scene, built at the 1920 x 1080 reference: the play HUD on one canvas
/// (hidden while the game is paused) and the lose, skip, win, tutorial, level and pause screens
/// on a canvas above it.
/// </summary>
public sealed class GameHud
{
    public const int HudSortOrder = 10;
    public const int ScreensSortOrder = 20;

    private GameHud(Canvas canvas, GameCanvas gameCanvas, CollectionMainUI winScreen, GameTimeController time)
    {
        Canvas = canvas;
        GameCanvas = gameCanvas;
        WinScreen = winScreen;
        Time = time;
    }

    public Canvas Canvas { get; }

    public GameCanvas GameCanvas { get; }

    public CollectionMainUI WinScreen { get; }

    public GameTimeController Time { get; }

    public GameObject StagePanel { get; private set; } = null!;

    public GameObject SkipLevelButton { get; private set; } = null!;

    public GameObject CollectablesPanel { get; private set; } = null!;

    public GameObject PauseScreen => Pause.screen!;

    /// <summary>The pause menu, whose settings button opens the settings screen over the paused race.</summary>
    public RacePause Pause { get; private set; } = null!;

    /// <summary>Fast respawn: jump cuts a lost attempt's wait short when the player's setting has it on.</summary>
    public LossSkip LossSkip { get; private set; } = null!;

    public RaceClock RaceClock { get; private set; } = null!;

    /// <summary>Builds the HUD; its level screen lists <paramref name="levels"/> (the race settings' records).</summary>
    public static GameHud Build(IReadOnlyList<RacePrefsSet.RaceLevel> levels)
    {
        var canvas = UiFactory.Canvas("Game Canvas", HudSortOrder);

        // The keys that would move the focus ring steer the player here; only the screens over the HUD take focus.
        FocusScope.On(canvas.GameObject).Navigable = false;
        canvas.GameObject.AddComponent<ToggleUI>().canvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();
        var gameCanvas = canvas.GameObject.AddComponent<GameCanvas>();
        var time = canvas.GameObject.AddComponent<GameTimeController>();

        var screens = UiFactory.Canvas("Game Screens", ScreensSortOrder);
        LoseScreens.Build(screens.Transform, gameCanvas);
        var hud = new GameHud(canvas, gameCanvas, WinScreens.Build(screens.Transform), time);
        gameCanvas.ChooseLevelScreen = ChooseLevelScreen.Build(screens.Transform, gameCanvas, levels);
        hud.Pause = PauseCard.Build(screens.Transform, time, gameCanvas);
        var pause = hud.Pause;
        pause.OpenSettings = () => SettingsScreen.Open(screens.Transform, pause.OnSettingsClosed);
        (hud.StagePanel, hud.SkipLevelButton, hud.CollectablesPanel) = HudBar.Build(canvas.Transform, gameCanvas, hud.Pause.Open);
        hud.RaceClock = RaceTimerPanel.Build(canvas.Transform);
        List<GameObject> covering = [gameCanvas.LoseScreen!, gameCanvas.SkipScreen!, gameCanvas.ChooseLevelScreen, hud.WinScreen.winCanvasGroup!.GameObject, hud.WinScreen.tutorialCanvasGroup!.GameObject];
        hud.Pause.coveringScreens = covering;
        List<GameObject> modal = [.. covering, hud.PauseScreen];
        HideUnder(modal, gameCanvas.TipDrag!);
        HideUnder(modal, hud.SkipLevelButton);
        hud.LossSkip = canvas.GameObject.AddComponent<LossSkip>();
        hud.LossSkip.canvas = gameCanvas;
        return hud;
    }

    private static void HideUnder(List<GameObject> screens, GameObject shown)
    {
        var hidden = shown.AddComponent<HiddenUnderScreens>();
        hidden.screens = screens;
        hidden.group = shown.GetComponent<CanvasGroup>() ?? shown.AddComponent<CanvasGroup>();
    }

    /// <summary>Lets the race settings switch the HUD's stage panel, skip button and collectables panel.</summary>
    public void ConnectTo(RacePrefsSet settings)
    {
        settings.stagePanel = StagePanel;
        settings.skipLevelButton = SkipLevelButton;
        settings.collectablesPanel = CollectablesPanel;
    }
}
