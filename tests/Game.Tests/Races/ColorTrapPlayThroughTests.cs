/*
 * Plays the whole colour-trap race with the autoplay from two seeds, then judges the finished run
 * by what it left behind: outcome, events, log lines and saved stage. The LogCapture is opened
 * before the game starts so that no line about a stage's opening is missed.
 */
using Engine.Storage;
using Game.Bots;
using Game.Analytics;
using Game.Content.Races.ColorTrap;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Tests.Support;

namespace Game.Tests.Races;

/// <summary>"Race 4" played through headless by the autoplay, which reads the target colour off the HUD and works the joystick alone.</summary>
public sealed class ColorTrapPlayThroughTests
{
    /// <summary>
    /// Metres the body may move in one frame; at 60 frames a second this is 36 m/s.
    /// </summary>
    private const float LongestHonestFrameStep = 0.6f;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_autoplay_stands_on_the_target_colour_through_the_drops_crosses_each_bridge_and_wins(int seed)
    {
        using var log = new LogCapture("[Map] The way on from ");
        using var trap = new ColorTrapGame(seed, autoplay: true);

        trap.Game.PlayOut();

        Assert.Equal(AutoplayOutcome.Won, trap.Game.Autoplay.Outcome);
        Assert.True(RaceGame.Find<CollectionMainUI>()!.winCanvasGroup is { Alpha: 1f, Interactable: true });
        // Distinct keeps first-seen order, so a stage may be reported twice but none may be
        // skipped or come early.
        Assert.Equal(Enumerable.Range(1, RaceFourScene.Stages.Count), trap.Game.StagesStarted.Distinct());
        Assert.Equal("completed_" + MetricsHelper.GetGameModeFromScene(RaceFourScene.Name), trap.Game.Events[^1]);
        Assert.Equal("rainbow_cells", MetricsHelper.GetGameModeFromScene(RaceFourScene.Name));
        Assert.False(Preferences.HasKey(RaceFourScene.Name + RacePrefsSet.RaceLevelKeySuffix), "The win should forget the saved stage.");
        // The expected text carries each stage's own CyclesToOpen, so a way that opens a cycle
        // early or late fails here.
        Assert.Equal(RaceFourScene.Stages.Select((stage, i) => "[Map] The way on from Stage " + (i + 1) + " is open after " + stage.CyclesToOpen + " cycles."), log.Lines.Select(line => line.Message).Distinct());
        Assert.Equal(ColorTrapGame.Clock.botCount, RaceGame.FindAll<BotController>().Count);
        Assert.True(trap.Game.LongestFrameStep < LongestHonestFrameStep, "The player's body jumped " + trap.Game.LongestFrameStep + " m in one frame.");
    }
}
