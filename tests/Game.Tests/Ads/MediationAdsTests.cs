/*
 * Runs MediationAds between the real ads policy and a FakeAdNetwork whose events the tests raise
 * by hand. Requests go down through AdsController to the adapter and on to the fake, which records
 * loads, shows and banner calls; the raised events travel back up to the callbacks, the game's
 * time scale and the metrics log. Start must come first, because it creates the adapter and by
 * default finishes the SDK's initialisation, which sends the first load of each full-screen
 * format.
 */
using Engine.Core;
using Engine.Tweening;
using Game.Core;
using Game.Monetisation;
using Game.Tests.Support;

namespace Game.Tests.Ads;

/// <summary>The ad adapter between the ads policy and an ad network the test drives.</summary>
public sealed class MediationAdsTests
{
    /// <summary>
    /// The start of a log line: tests match it as a prefix or append the expected parameters to it.
    /// </summary>
    private const string SuccessLine = "[Metrics] Sending video_ads_success";

    private readonly FakeAdNetwork network = new();

    private static AdsController Policy => AdsTestGame.Policy;

    private FakeFullScreenAds Interstitial => network.Interstitial;

    private FakeFullScreenAds Rewarded => network.Rewarded;

    /// <summary>
    /// Finishing initialisation sends one load per format but does not answer it; tests raise the
    /// result themselves. The clock then moves to 50 seconds, by which time an interstitial asked
    /// for with DelayTime is let through to the network.
    /// </summary>
    private AdsTestGame Start(bool initialized = true)
    {
        var account = new AdAccount(AdsTestGame.SdkKey, AdsTestGame.InterstitialUnit, AdsTestGame.RewardedUnit, AdsTestGame.BannerUnit);
        var game = new AdsTestGame(adapter: () => new MediationAds(network, account), withMetrics: true);
        if (initialized)
        {
            network.FinishInitialization();
        }

        game.StepTo(50f);
        return game;
    }

    [Fact]
    public void Start_up_sets_the_key_starts_the_sdk_and_goes_on_without_waiting_for_it()
    {
        using var game = Start(initialized: false);

        Assert.Equal(AdsTestGame.SdkKey, network.SdkKey);
        Assert.Equal(1, network.InitializeRequests);
        Assert.Empty(Interstitial.LoadTimes);

        var calls = new List<string>();
        // Asking before the SDK is ready runs no callback and does not stop time. The requests add
        // no loads of their own either: one per format goes out when initialisation finishes.
        Policy.ShowInterstitial("ad_lose", AdsController.DelayTime, () => calls.Add("shown"), () => calls.Add("closed"));
        Policy.ShowRewarded("ad_bonus", () => calls.Add("closed"), () => calls.Add("reward"));
        Assert.Empty(calls);
        Assert.Equal(1f, Time.TimeScale);

        network.FinishInitialization();
        Assert.Single(Interstitial.LoadTimes);
        Assert.Single(Rewarded.LoadTimes);
    }

    [Fact]
    public void Failed_loads_are_retried_after_2_4_8_16_32_64_and_64_seconds_and_a_load_resets_the_wait()
    {
        using var game = Start();

        // The wait doubles with each failure in a row and stops at 64 seconds: seven failures give
        // 2, 4, 8, 16, 32, 64, 64. The load raised after the loop resets it, so the eighth wait is
        // 2 again.
        var waits = new List<float>();
        for (var failure = 0; failure < 7; failure++)
        {
            waits.Add(WaitForReload(game));
        }

        Rewarded.RaiseLoaded();
        waits.Add(WaitForReload(game));

        // Retries happen on a frame step, slightly after they are due, so the waits are rounded to
        // a tenth: 2.02 becomes 2.
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f, 2f], waits.Select(seconds => MathF.Round(seconds * 10f) / 10f));
    }

    [Fact]
    public void With_nothing_loaded_an_interstitial_request_leaves_the_game_running_and_runs_no_action()
    {
        using var game = Start();
        using var recorder = new StageRecorder();
        var calls = new List<string>();

        Policy.ShowInterstitial("ad_lose", AdsController.DelayTime, () => calls.Add("shown"), () => calls.Add("closed"));
        // These events arrive after a request that found no ad. They must find no stored
        // callbacks, or a refused request would run its actions on some later ad.
        Interstitial.RaiseDisplayed();
        Interstitial.RaiseHidden();

        Assert.Empty(Interstitial.Shows);
        Assert.Empty(calls);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(["full-screen ad requested @0.0"], recorder.Events);
    }

    [Fact]
    public void A_shown_interstitial_stops_the_game_runs_each_action_once_reports_itself_and_loads_the_next()
    {
        using var game = Start();
        using var metrics = new LogCapture("[Metrics] ");
        GameStateController.Instance.currentRace = "Race 4";
        var calls = new List<string>();
        // The fallback stands for what the game does if no ad comes. A successful show has to
        // cancel it, or its action would run after 30 seconds as well.
        var fallback = Tweens.DelayedCall(30f, () => calls.Add("fallback"));
        Interstitial.RaiseLoaded();

        Policy.ShowInterstitialSpecial("ad_lose", AdsController.DelayTime, () => calls.Add("shown"), () => calls.Add("closed"), fallback);
        Assert.Equal(["ad_lose"], Interstitial.Shows);
        // Time stops as soon as the show is requested, before the network reports the ad as
        // displayed.
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(fallback.IsActive);
        Assert.Null(Policy.onNotLoaded);

        // Each event is raised twice, as a network might repeat it; the callbacks, the success
        // report and the impression must still occur once.
        Interstitial.RaiseDisplayed();
        Interstitial.RaiseDisplayed();
        Interstitial.RaiseHidden();
        Interstitial.RaiseHidden();

        Assert.Equal(["shown", "closed"], calls);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(Time.CurrentTime, Policy.GetInterstitialDelay());
        // Three loads: one from start-up and one for each of the two hidden events, so a repeated
        // event does request another load.
        Assert.Equal(3, Interstitial.LoadTimes.Count);
        var sent = Assert.Single(metrics.Lines, line => line.Message.StartsWith(SuccessLine, StringComparison.Ordinal));
        // The level comes from the current race set above: "Race 4" is reported as
        // "rainbow_cells".
        Assert.Equal(SuccessLine + " with parameters: {\"ad_type\":\"interstitial\",\"placement\":\"ad_lose\",\"level\":\"rainbow_cells\"}", sent.Message);
        Assert.Single(metrics.Lines, line => line.Message.StartsWith("[Metrics] Impression of the INTER unit", StringComparison.Ordinal));
    }

    [Fact]
    public void An_interstitial_that_fails_to_display_reloads_runs_no_action_and_lets_the_game_run_on()
    {
        using var game = Start();
        var calls = new List<string>();
        Interstitial.RaiseLoaded();

        Policy.ShowInterstitial("ad_lose", AdsController.DelayTime, () => calls.Add("shown"), () => calls.Add("closed"));
        // A display failure has to undo the stopped time, since no hidden event will follow to do
        // it. The second load replaces the ad that failed.
        Interstitial.RaiseDisplayFailed();

        Assert.Empty(calls);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(2, Interstitial.LoadTimes.Count);
    }

    [Fact]
    public void A_rewarded_video_closed_before_its_reward_runs_the_close_action_only_and_reports_nothing()
    {
        using var game = Start();
        using var log = new LogCapture(string.Empty);
        var calls = new List<string>();
        Rewarded.RaiseLoaded();

        Policy.ShowRewarded("ad_bonus", () => calls.Add("closed"), () => calls.Add("reward"));
        // Unlike an interstitial, a rewarded request leaves the time scale at 1.
        Assert.Equal(1f, Time.TimeScale);
        Rewarded.RaiseDisplayed();
        Rewarded.RaiseHidden();

        Assert.Equal(["closed"], calls);
        Assert.DoesNotContain(log.Lines, line => line.Message.StartsWith(SuccessLine, StringComparison.Ordinal));
        Assert.Equal(2, Rewarded.LoadTimes.Count);
    }

    [Fact]
    public void A_reward_the_network_repeats_is_paid_reported_and_logged_once()
    {
        using var game = Start();
        using var log = new LogCapture(string.Empty);
        var rewards = 0;
        Rewarded.RaiseLoaded();

        // The close action is null here, so the hidden event below must cope without one.
        Policy.ShowRewarded("win_extra_coins", null, () => rewards++);
        Rewarded.RaiseReward();
        Rewarded.RaiseReward();
        Rewarded.RaiseHidden();
        // The last repeat comes after the ad has closed and must not pay either: three reward
        // events, one payment.
        Rewarded.RaiseReward();

        Assert.Equal(1, rewards);
        Assert.Single(log.Lines, line => line.Message.StartsWith(SuccessLine + " with parameters: {\"ad_type\":\"rewarded\",\"placement\":\"win_extra_coins\"", StringComparison.Ordinal));
        Assert.Single(log.Lines, line => line.Message == "Rewarded user: 100 coins");
    }

    [Fact]
    public void A_video_that_was_not_ready_when_asked_for_never_pays_when_another_one_shows_later()
    {
        using var game = Start();
        var rewards = 0;
        // Nothing is loaded yet, so the reward action must be dropped, not kept for the video that
        // loads next.
        Policy.ShowRewarded("ad_100coin", null, () => rewards++);

        Rewarded.RaiseLoaded();
        Rewarded.RaiseReward();

        Assert.Equal(0, rewards);
    }

    [Fact]
    public void The_banner_is_an_adaptive_one_at_the_bottom_centre_on_a_transparent_band()
    {
        using var game = Start();

        // No banner exists yet, so this call reaches the network as nothing; the expected list
        // starts with the create call.
        Policy.HideBanner();
        Policy.ShowBanner();
        Policy.HideBanner();
        Policy.DestroyBanner();
        // After a destroy the banner is built again from scratch, with its background and adaptive
        // setting applied before it shows. After a mere hide it still exists.
        Policy.ShowBanner();

        Assert.Equal(
            [
                "create " + AdsTestGame.BannerUnit + " BottomCenter", "background " + Color.Clear, "adaptive_banner=true", "show", "hide", "destroy",
                "create " + AdsTestGame.BannerUnit + " BottomCenter", "background " + Color.Clear, "adaptive_banner=true", "show",
            ],
            network.BannerCalls);
    }

    /// <summary>Fails the rewarded video's load now and returns the real seconds until the adapter asks for the next one.</summary>
    private float WaitForReload(AdsTestGame game)
    {
        // Counted before the failure is raised, so even an immediate retry would be seen as a new
        // load.
        var loads = Rewarded.LoadTimes.Count;
        var failedAt = Time.RealtimeSinceStartup;
        Rewarded.RaiseLoadFailed();
        // The limit is 4200 steps, or 70 seconds at 60 steps a second, which leaves room for the
        // longest wait of 64.
        Assert.True(game.Host.StepUntil(() => Rewarded.LoadTimes.Count > loads, 70 * 60), "The load should be retried.");
        return Rewarded.LoadTimes[^1] - failedAt;
    }
}
