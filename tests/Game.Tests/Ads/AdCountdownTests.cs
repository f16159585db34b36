/*
 * Exercises the countdown that precedes an interstitial: its label events, the moment the ad is
 * shown, and the ways it can be ordered, paused, restarted or dropped. Start builds a game whose
 * adapter is the FakeAds field, so what the policy shows ends up in ads.Shown. StageRecorder notes
 * label events with their time relative to its Origin, and game time moves only when a test steps
 * the host. A recorder is therefore created after Start and just before the request, which makes
 * the countdown begin at 0.0.
 */
using Engine.Core;
using Game.Core;
using Game.Monetisation;

namespace Game.Tests.Ads;

public sealed class AdCountdownTests
{
    private const float Cooldown = AdsController.DelayTime;

    /// <summary>
    /// Events common to countdowns that reach 2 seconds. Step 3 comes twice at the start, and step
    /// 0 comes at 1.5 and again at 2.0, when the ad may be shown; the closing finish is left out
    /// because its time depends on the case.
    /// </summary>
    private static readonly string[] CountdownTo2Seconds =
        ["start @0.0", "step 3 @0.0", "step 3 @0.0", "step 2 @0.5", "step 1 @1.0", "step 0 @1.5", "step 0 @2.0"];

    private readonly FakeAds ads = new();

    private static AdsController Policy => AdsTestGame.Policy;

    private AdsTestGame Start(BuildInfo.DeviceType device = BuildInfo.DeviceType.Android)
    {
        var game = new AdsTestGame(settings => settings.deviceType = device, () => ads);
        // Moves past the 45 second cool-down that runs from the start of the game, so a request is
        // not refused for coming too early.
        game.StepTo(50f);
        return game;
    }

    [Fact]
    public void An_unordered_countdown_counts_3_2_1_shows_the_ad_at_2_seconds_and_clears_the_label_at_8_off_the_checkpoint()
    {
        using var game = Start();
        using var recorder = new StageRecorder();

        Policy.ShowInterstitialWithEvents("ad_collect", isWaitingForOrderToShow: false, Cooldown);
        Assert.True(Policy.isNeedToShowAd);
        // Stops just short of the 2 second mark to prove that the ad is not shown early.
        game.Host.StepSeconds(1.9f);
        Assert.Empty(ads.Shown);

        // Brings the total to 8.4 seconds, past the second finish at 8.0. That one is raised
        // although the ad's own finish already came at 2.0.
        game.Host.StepSeconds(6.5f);
        Assert.Equal([.. CountdownTo2Seconds, "finish @2.0", "finish @8.0"], recorder.Events);
        Assert.Equal(["interstitial ad_collect"], ads.Shown);
        Assert.False(Policy.isNeedToShowAd);
    }

    [Fact]
    public void An_ordered_countdown_waits_for_the_order_and_the_order_shows_it_once_the_label_has_counted()
    {
        using var game = Start();
        using var recorder = new StageRecorder();
        // Standing on the checkpoint keeps the label up beyond 8 seconds; without this call a
        // finish would arrive at 8.0, as it does when the player walks off.
        Policy.PlayerCheckpointInit();

        Policy.ShowInterstitialWithEvents(AdsController.CheckpointPlacement, isWaitingForOrderToShow: true, Cooldown);
        game.Host.StepSeconds(8.5f);
        Assert.Equal(CountdownTo2Seconds, recorder.Events);
        Assert.Empty(ads.Shown);

        Policy.OrderToShow();
        // No step lies between the order and this check, so the order must end the label and show
        // the ad within the call itself.
        Assert.Equal("finish @8.5", recorder.Events[^1]);
        Assert.Equal(["interstitial ad_checkpoint"], ads.Shown);
        Assert.True(Policy.isOrdered);
    }

    [Fact]
    public void An_ordered_countdown_ends_its_label_at_8_seconds_when_the_player_has_walked_off()
    {
        using var game = Start();
        using var recorder = new StageRecorder();
        Policy.PlayerCheckpointInit();

        Policy.ShowInterstitialWithEvents(AdsController.CheckpointPlacement, isWaitingForOrderToShow: true, Cooldown);
        game.Host.StepSeconds(3f);
        // Leaving at 3 seconds does not end the label there and then; the finish still comes at
        // the 8 second mark.
        Policy.PlayerCheckpointExit();
        game.Host.StepSeconds(5.5f);

        Assert.Equal([.. CountdownTo2Seconds, "finish @8.0"], recorder.Events);
        Assert.Empty(ads.Shown);
    }

    [Fact]
    public void A_player_who_has_just_spawned_gets_the_ordered_ad_at_2_seconds_without_an_order()
    {
        using var game = Start();
        Policy.isPlayerJustSpawned = true;

        // The request asks to wait for an order and none is given, so the ad can only come from
        // the just-spawned flag.
        Policy.ShowInterstitialWithEvents(AdsController.CheckpointPlacement, isWaitingForOrderToShow: true, Cooldown);
        game.Host.StepSeconds(2.1f);

        Assert.Equal(["interstitial ad_checkpoint"], ads.Shown);
    }

    [Fact]
    public void A_countdown_asked_for_while_one_runs_ends_the_old_one_with_one_finish_and_starts_over()
    {
        using var game = Start();
        using var recorder = new StageRecorder();

        Policy.ShowInterstitialWithEvents("ad_collect", false, Cooldown);
        game.Host.StepSeconds(1.1f);
        recorder.Events.Clear();
        // Moving the origin to now times the new countdown from zero; otherwise its events would
        // read 1.1. The first finish in the expected list belongs to the old countdown, which must
        // end before the new start.
        recorder.Origin = Time.CurrentTime;
        Policy.ShowInterstitialWithEvents("ad_collect", false, Cooldown);
        game.Host.StepSeconds(0.1f);

        Assert.Equal(["finish @0.0", "start @0.0", "step 3 @0.0", "step 3 @0.0"], recorder.Events);
    }

    [Fact]
    public void Pausing_the_game_freezes_the_countdown_and_the_idle_wait_and_resuming_goes_on_from_the_same_point()
    {
        using var game = Start();
        using var recorder = new StageRecorder();
        Policy.PlayerCheckpointInit();
        Policy.ShowInterstitialWithEvents("ad_collect", false, Cooldown);
        game.Host.StepSeconds(1.2f);

        Policy.SetPauseAllTimings(true);
        var seen = recorder.Events.Count;
        // A minute is longer than both the rest of the countdown and the 46 second idle wait, so
        // either one still running would show up here.
        game.Host.StepSeconds(60f);
        Assert.Equal(seen, recorder.Events.Count);
        Assert.Empty(ads.Shown);

        Policy.SetPauseAllTimings(false);
        // Shifts the origin so that the paused minute drops out: 1.2 seconds had run before the
        // pause and 0.9 follow, which reaches 2.1 and so just passes the 2 second mark.
        recorder.Origin = Time.CurrentTime - 1.2f;
        game.Host.StepSeconds(0.9f);
        Assert.Equal([.. CountdownTo2Seconds, "finish @2.0"], recorder.Events);
        Assert.Equal(["interstitial ad_collect"], ads.Shown);
    }

    [Fact]
    public void On_ios_the_interstitial_is_asked_for_at_once_without_a_countdown()
    {
        using var game = Start(BuildInfo.DeviceType.IOS);
        using var recorder = new StageRecorder();

        // Passing true for the order shows that this platform ignores the wait as well as the
        // countdown.
        Policy.ShowInterstitialWithEvents("ad_collect", true, Cooldown);
        game.Host.StepSeconds(3f);

        Assert.Equal(["interstitial ad_collect"], ads.Shown);
        Assert.Empty(recorder.Events);
        Assert.False(Policy.isNeedToShowAd);
    }

    [Fact]
    public void No_countdown_starts_while_the_cool_down_runs()
    {
        using var game = Start();
        using var recorder = new StageRecorder();
        // A rewarded video restarts the cool-down, so the request below comes too early. It is
        // dropped and not held for later, as isNeedToShowAd shows.
        Policy.ShowRewarded("ad_bonus", null, null);

        Policy.ShowInterstitialWithEvents("ad_collect", false, Cooldown);
        game.Host.StepSeconds(3f);

        Assert.Empty(recorder.Events);
        Assert.False(Policy.isNeedToShowAd);
    }

    [Theory]
    [InlineData(false, "interstitial ad_checkpoint")]
    [InlineData(true, null)]
    public void A_countdown_cut_short_by_a_loss_keeps_its_request_for_the_next_start_of_the_race_unless_a_skip_dropped_it(bool skipped, string? shownOnNextStart)
    {
        using var game = Start();
        Policy.ShowInterstitialWithEvents(AdsController.CheckpointPlacement, false, Cooldown);
        game.Host.StepSeconds(1f);

        // Cuts the countdown at 1 second, before the ad is due. The 5 seconds that follow would
        // carry it past 2 if it were still running.
        Policy.ResetInterstitial();
        game.Host.StepSeconds(5f);
        Assert.Empty(ads.Shown);
        Assert.True(Policy.isNeedToShowAd);
        if (skipped)
        {
            Policy.CancelCachedAd();
        }

        // The held request is shown from here without a new countdown; after CancelCachedAd there
        // is nothing left to show.
        Policy.CheckIfNeedToShowAd();
        Assert.Equal(shownOnNextStart is null ? [] : [shownOnNextStart], ads.Shown);
    }

    [Fact]
    public void A_forced_request_is_held_without_a_countdown_and_shown_when_the_race_starts()
    {
        using var game = Start();
        using var recorder = new StageRecorder();

        Policy.ForceToShowAd("ad_lose", Cooldown);
        game.Host.StepSeconds(3f);
        Assert.Empty(ads.Shown);
        Policy.CheckIfNeedToShowAd();

        Assert.Equal(["interstitial ad_lose"], ads.Shown);
        Assert.Empty(recorder.Events);
    }

    [Fact]
    public void A_player_idle_on_a_checkpoint_for_46_seconds_gets_an_unordered_checkpoint_countdown_and_leaving_cancels_it()
    {
        using var game = Start();
        using var recorder = new StageRecorder();

        Policy.PlayerCheckpointInit();
        game.Host.StepSeconds(30f);
        // Entering again restarts the wait, so the countdown is due at 30 + 46 = 76 seconds. Had
        // the first wait gone on, it would have begun at 46, within the 45 seconds stepped next.
        Policy.PlayerCheckpointInit();
        game.Host.StepSeconds(45f);
        Assert.Empty(recorder.Events);

        game.Host.StepSeconds(1.2f);
        Assert.Equal("start @76.0", recorder.Events[0]);
        Assert.Equal(AdsController.CheckpointPlacement, Policy.settings.placement);
        Assert.False(Policy.isOrdered);

        // Long enough for the ad to be shown, so that Close has one to close. Closing while on the
        // checkpoint starts another idle wait, and that is the wait the exit must cancel; 50
        // seconds would otherwise let it fire.
        game.Host.StepSeconds(3f);
        ads.Close();
        recorder.Events.Clear();
        Policy.PlayerCheckpointExit();
        game.Host.StepSeconds(50f);
        Assert.DoesNotContain(recorder.Events, e => e.StartsWith("start", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_a_countdown_interstitial_while_still_on_the_checkpoint_starts_the_idle_wait_again()
    {
        using var game = Start();
        Policy.PlayerCheckpointInit();
        Policy.ShowInterstitialWithEvents("ad_collect", false, Cooldown);
        game.Host.StepSeconds(2.1f);
        // Kills the wait begun on entry, so an active one afterwards can only have been started by
        // the close.
        Policy.waitingOnCheckpoint!.Kill();

        ads.Close();

        Assert.True(Policy.waitingOnCheckpoint is { IsActive: true });
    }

    [Fact]
    public void Closing_all_ads_drops_the_held_and_ordered_request_the_countdown_and_the_idle_wait()
    {
        using var game = Start();
        using var recorder = new StageRecorder();
        Policy.PlayerCheckpointInit();
        Policy.ShowInterstitialWithEvents(AdsController.CheckpointPlacement, true, Cooldown);
        game.Host.StepSeconds(0.6f);

        Policy.CloseAllAds();
        // Counted after the close, so events raised by the close itself are allowed and only later
        // ones fail the test.
        var seen = recorder.Events.Count;
        game.Host.StepSeconds(60f);
        // Tries both ways of releasing a request, the order and the start of a race, to show that
        // neither finds anything left.
        Policy.OrderToShow();
        Policy.CheckIfNeedToShowAd();

        Assert.Equal(seen, recorder.Events.Count);
        Assert.False(Policy.isNeedToShowAd || Policy.isOrdered || Policy.isPlayerOnCheckpoint);
        Assert.Empty(ads.Shown);
    }
}
