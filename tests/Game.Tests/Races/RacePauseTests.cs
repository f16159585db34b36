/*
 * Enters real races without the autoplay and checks the pause menu, restarting a stage, and the
 * shortened wait after a death. Each test goes through Enter, which returns only once a player is
 * placed and an open tutorial has been closed. From there the test drives the game by key taps, a
 * click or a direct call, and steps frames before it looks at the result. Pausing is read from
 * Time.TimeScale, which is static and so shared with the running game.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Modes;
using Game.Persistence;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Races;

/// <summary>The pause menu and fast respawn in the real races, entered as the level selection enters them.</summary>
public sealed class RacePauseTests
{
    public static TheoryData<string> Races => [.. SceneNames.Races];

    /// <summary>Enters <paramref name="race"/> without the autoplay and waits for the player, past a collect race's first-visit tutorial.</summary>
    private static RaceGame Enter(string race)
    {
        var game = new RaceGame(race, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 600), race + " should place the player.");
        // Matches only while the tutorial can be seen: a race without this UI, or with the
        // tutorial at alpha 0, goes straight on. The second stepped afterwards keeps the closing
        // out of the test's own frames.
        if (RaceGame.Find<CollectionMainUI>() is { tutorialCanvasGroup.Alpha: > 0f } tutorial)
        {
            tutorial.CloseTutorial();
            game.Host.StepSeconds(1f);
        }

        return game;
    }

    /// <summary>
    /// The tap only queues input, so two frames are stepped for the game to act on it before the
    /// caller asserts.
    /// </summary>
    private static void Tap(RaceGame game, Key key)
    {
        game.Host.Input.Tap(key);
        game.Host.Step(2);
    }

    [Theory]
    [MemberData(nameof(Races))]
    public void Every_race_pauses_on_escape_with_its_menu_and_resumes_on_escape(string race)
    {
        using var game = Enter(race);
        var pause = RaceGame.Find<RacePause>();
        Assert.NotNull(pause);

        Tap(game, Key.Escape);
        Assert.True(pause.IsOpen, race + " should pause.");
        Assert.Equal(0f, Time.TimeScale);
        var card = pause.screen!.Transform.Find("Card")!;
        Assert.True(card.Find("Resume")!.GameObject.ActiveInHierarchy);
        Assert.True(card.Find("Settings")!.GameObject.ActiveInHierarchy);

        Tap(game, Key.Escape);
        Assert.False(pause.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Restart_stage_in_the_maze_starts_the_same_maze_again_with_a_fresh_player()
    {
        // Capturing has to begin before the race is entered, because the first seed is logged on
        // entry and the test compares it with the second.
        using var seeds = new LogCapture("[Maze] Seed is: ");
        using var game = Enter(SceneNames.Race6);
        var maze = DataStorage.Instance.PlayerData.lastPlayedMazeID;
        var player = game.Player;
        Tap(game, Key.Escape);

        var pause = RaceGame.Find<RacePause>()!;
        pause.RestartStage();
        // Waiting for any player could succeed at once with the old one, so the reference taken
        // before the restart is excluded.
        Assert.True(game.StepUntil(() => game.Player is { } placed && placed != player, 600), "The maze should place a new player.");

        Assert.Equal(maze, DataStorage.Instance.PlayerData.lastPlayedMazeID);
        Assert.Equal(2, seeds.Lines.Count);
        Assert.Equal(seeds.Lines[0].Message, seeds.Lines[1].Message);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void With_fast_respawn_on_the_on_screen_jump_button_cuts_a_deaths_wait_short()
    {
        using var game = Enter(SceneNames.Race1);
        GameplaySettings.FastRespawn = true;
        var canvas = GameCanvas.instance!;
        game.Player!.OnDeath();
        // The wait must still be running at this point; otherwise the click below could not be
        // shown to have ended it.
        game.Host.StepSeconds(0.6f);
        Assert.True(canvas.IsWaitingAfterLoss);

        var jump = RaceGame.Find<DesktopControls>()!.JumpButton!;
        jump.GetComponentInParent<Canvas>()!.Raycast(System.Numerics.Vector2.Zero, game.Host.Runtime.Screen);
        game.Host.Input.Click(jump.Rect.ScreenRect.Center);
        game.Host.Step(2);

        Assert.False(canvas.IsWaitingAfterLoss);
        Assert.True(canvas.LoseScreen!.ActiveSelf);
    }
}
