/*
 * Checks the menu's timed gift: its countdown label, the clock behind it and the two ways of
 * taking it. The elapsed time is kept in GameStateController's lastBonusTimeStamp, outside the
 * menu scene, so tests set it directly to start or finish a countdown. UpdateTimer then moves the
 * time on and refreshes the label and the ready flag.
 */
using Game.Core;
using Game.Items;
using Game.Tests.Support;

namespace Game.Tests.Menu;

public sealed class BonusGiftTests
{
    /// <summary>
    /// Searched again on each read, so it still finds the gift after the menu has been reloaded.
    /// </summary>
    private static BonusController Gift => MenuGame.Find<BonusController>(static _ => true);

    [Fact]
    public void The_countdown_reads_minutes_and_seconds_and_the_gift_is_ready_at_the_182nd_tick()
    {
        using var game = new MenuGame();
        var gift = Gift;
        GameStateController.Instance.lastBonusTimeStamp = 0f;
        var labels = new List<string>();
        // Each call counts one second, so the label at index i reads 180 - i seconds: index 105
        // leaves 75, shown as 1:15. Index 180 reads 0:00, and only the call after it, the 182nd,
        // turns the label to Claim.
        for (var tick = 1; tick <= 182; tick++)
        {
            gift.UpdateTimer();
            labels.Add(gift.labelTimer!.Text);
        }

        Assert.Equal("3:00", labels[0]);
        Assert.Equal("1:15", labels[105]);
        Assert.Equal("0:05", labels[175]);
        Assert.Equal("0:00", labels[180]);
        Assert.DoesNotContain("Claim", labels.Take(181));
        Assert.Equal("Claim", labels[181]);
        Assert.True(gift.isCanGetReward);
    }

    [Fact]
    public void The_countdown_runs_on_game_time_and_goes_on_from_where_the_run_left_it()
    {
        using var game = new MenuGame();
        var before = GameStateController.Instance.lastBonusTimeStamp;
        game.Host.StepSeconds(3f);
        var after = GameStateController.Instance.lastBonusTimeStamp;
        Assert.InRange(after - before, 2f, 4f);
        // The prefix accepts 2:50 to 2:59, so the check does not hang on the exact tick.
        Assert.StartsWith("2:5", Gift.labelTimer!.Text, StringComparison.Ordinal);

        Engine.Core.SceneManager.LoadScene(SceneNames.Menu);
        game.Host.Step(3);
        Assert.InRange(GameStateController.Instance.lastBonusTimeStamp, after, after + 2f);
    }

    [Fact]
    public void Taking_the_gift_pays_50_and_the_video_pays_100_each_counted_in_the_run()
    {
        using var game = new MenuGame(MenuGame.WithMoney(0));
        using var events = new LogCapture("[Metrics] Sending bonus");
        game.Press("Gift");
        Assert.False(Gift.isBonusGiven);

        Ready(game);
        game.Press("Take");
        // The second press comes before the window has faded out, and the balance of 50 shows that
        // it pays nothing more.
        game.Press("Take");
        game.Host.StepSeconds(BonusController.FadeSeconds + 0.05f);
        Assert.Equal(50, game.SavedProfile.money);
        Assert.False(Gift.isCanGetReward);
        Assert.Equal(0f, GameStateController.Instance.lastBonusTimeStamp, 1f);

        Ready(game);
        game.Press("Double");
        // Still 50: the double gift is paid by the video's reward, not by the press, and then
        // makes 50 + 100 = 150.
        Assert.Equal(50, game.SavedProfile.money);
        game.Ads.LastOnReward!();
        game.Host.StepSeconds(BonusController.FadeSeconds + 0.05f);
        Assert.Equal(150, game.SavedProfile.money);

        Assert.Equal(2, events.Lines.Count);
        Assert.EndsWith("{\"session_count\":1}", events.Lines[0].Message, StringComparison.Ordinal);
        Assert.EndsWith("{\"session_count\":2}", events.Lines[1].Message, StringComparison.Ordinal);
    }

    /// <summary>Runs the countdown out and opens the window.</summary>
    private static void Ready(MenuGame game)
    {
        // One second past the full time, so the next UpdateTimer finds the gift due.
        GameStateController.Instance.lastBonusTimeStamp = Gift.bonusInSeconds + 1f;
        Gift.UpdateTimer();
        game.Press("Gift");
        // The window takes presses only once its fade is over, so Ready steps just beyond it.
        game.Host.StepSeconds(BonusController.FadeSeconds + 0.05f);
        Assert.True(Gift.canvasGroup!.Interactable);
    }
}
