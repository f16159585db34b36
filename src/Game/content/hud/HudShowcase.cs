using Engine.Core;
using Game.Modes;

namespace Game.Content.Hud;

/// <summary>Shows one of the HUD's screens once the HUD has started, for looking at it (and screenshots) without playing.</summary>
public sealed class HudShowcase : Behaviour
{
    public GameHud? hud;

    public Screen screen;

    /// <summary>What the showcase opens on.</summary>
    public enum Screen
    {
        Play,
        Lose,
        Skip,
        Win,
        Pause,
        Levels,
    }

    protected override void Start()
    {
        if (hud is null)
        {
            return;
        }

        var canvas = hud.GameCanvas;
        canvas.PreSetStage(2, 5);
        switch (screen)
        {
            case Screen.Lose:
                canvas.LoseScreen?.SetActive(true);
                break;
            case Screen.Skip:
                canvas.SkipScreen?.SetActive(true);
                break;
            case Screen.Win:
                ScreenGroups.Show(hud.WinScreen.winCanvasGroup!);
                break;
            case Screen.Pause:
                hud.Pause.Open();
                break;
            case Screen.Levels:
                canvas.ChooseLevelScreen?.SetActive(true);
                break;
        }
    }
}
