/*
 * Plays each race from start to win under the autoplay and checks everything a win should leave
 * behind. PlayToTheWin holds the whole test, and the sealed classes only supply a race and its
 * seeds. It waits for the pilot, steps to an outcome while watching the jump button, then checks
 * the screen, fireworks, stages, events, saved data and the smoothness of movement. The win check
 * and the frame step limit come from RacePlayThroughTests.
 */
using Engine.Storage;
using Game.Analytics;
using Game.Content.Races;
using Game.Content.Races.Craft;
using Game.Effects;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Persistence;
using Game.Player;

namespace Game.Tests.Races;

/// <summary>
/// Each race won from its first plate by the autoplay, as the app's --autoplay plays it; one
/// class per race, so the long play-throughs run side by side.
/// </summary>
public abstract class RaceWinTests
{
    protected static void PlayToTheWin(string race, int seed)
    {
        using var game = new RaceGame(race, seed);
        var jumpButtonShown = false;

        Assert.True(game.StepUntil(() => game.Autoplay.Pilot is not null, 300));
        // Looked up once and then watched on each check, since the button may be visible for only
        // part of the race.
        var jumpButton = RaceGame.Find<DesktopControls>()!.JumpButton!.GameObject;
        // The returned value is not needed: if the frame budget runs out, the outcome is not Won
        // and the next assertion fails.
        game.StepUntil(
            () =>
            {
                jumpButtonShown |= jumpButton.ActiveInHierarchy;
                return game.Autoplay.Outcome != AutoplayOutcome.Playing;
            },
            RaceGame.FrameBudget);

        Assert.Equal(AutoplayOutcome.Won, game.Autoplay.Outcome);
        Assert.True(game.Host.Runtime.QuitRequested);
        Assert.True(RacePlayThroughTests.IsWinShown());
        Assert.True(Bursts.EmittedCount(EffectLooks.Firework) >= EffectLooks.Firework.Count, "The win goes up in fireworks.");
        // Works in both directions: a race registered with jumping must have shown the button at
        // some time, and one without it must not have shown it at all.
        Assert.Equal(RaceLevels.Registered().Single(level => level.SceneName == race).EnableJump, jumpButtonShown);
        var stageCount = RaceGame.StagesOf(race).Count;
        Assert.Equal(stageCount, RaceGame.Race.MapPieces.Count);
        // A stage may start again after a death, so repeats are dropped. Distinct yields first
        // occurrences in order, so starts of 1, 2, 2, 3 become 1, 2, 3, while a skipped stage
        // still fails.
        Assert.Equal(Enumerable.Range(1, stageCount), game.StagesStarted.Distinct());
        // The completion event must be the last one recorded.
        Assert.Equal("completed_" + MetricsHelper.GetGameModeFromScene(race), game.Events[^1]);
        Assert.False(Preferences.HasKey(race + RacePrefsSet.RaceLevelKeySuffix), "The win should forget the saved stage.");
        // The comparison is strict, so the win's reward alone is not enough and at least one coin
        // more is needed.
        Assert.True(DataStorage.Instance.PlayerData.money > CollectionMainUI.WinCoins, "The win's coins and some picked up on the way.");
        Assert.True(game.LongestFrameStep < RacePlayThroughTests.LongestHonestFrameStep, "The player's body jumped " + game.LongestFrameStep + " m in one frame.");
        Assert.Empty(game.CameraInside);
    }
}

public sealed class RaceOneWinTests : RaceWinTests
{
    /// <summary>
    /// Each seed is a full race of its own, and every one of them must be won.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void The_autoplay_wins_the_race_from_the_first_plate_to_the_win_screen_by_the_players_controls_alone(int seed) =>
        PlayToTheWin(RaceOneScene.Name, seed);
}

public sealed class RaceTwoWinTests : RaceWinTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_autoplay_wins_the_race_from_the_first_plate_to_the_win_screen_by_the_players_controls_alone(int seed) =>
        PlayToTheWin(RaceTwoScene.Name, seed);
}

public sealed class RaceThreeWinTests : RaceWinTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_autoplay_wins_the_race_from_the_first_plate_to_the_win_screen_by_the_players_controls_alone(int seed) =>
        PlayToTheWin(RaceThreeScene.Name, seed);
}

public sealed class RaceFiveWinTests : RaceWinTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2024)]
    public void The_autoplay_wins_the_race_from_the_first_plate_to_the_win_screen_by_the_players_controls_alone(int seed) =>
        PlayToTheWin(RaceFiveScene.Name, seed);
}

public sealed class RaceTwelveWinTests : RaceWinTests
{
    /// <summary>
    /// The horror namespace is not imported here, so the scene's name is written out in full below.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_autoplay_wins_the_race_from_the_first_plate_to_the_win_screen_by_the_players_controls_alone(int seed) =>
        PlayToTheWin(Game.Content.Races.Horror.RaceTwelveScene.Name, seed);
}
