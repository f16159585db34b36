/*
 * Checks when the policy lets an ad through: the 45 second cool-down and what restarts it, the
 * first-time player's grace period, builds without ads, the special interstitial and the banner.
 * Tests move game time with StepTo, which takes an absolute time, and place requests on either
 * side of a limit. Requests that get through are listed in ads.Shown, and the FakeAds field lets a
 * test close an ad or grant its reward by hand.
 */
using Engine.Core;
using Game.Core;
using Game.Monetisation;
using Game.Persistence;
using Game.Tests.Support;

namespace Game.Tests.Ads;

public sealed class AdsPacingTests
{
    private readonly FakeAds ads = new();

    private AdsTestGame Start(BuildInfo.DeviceType device = BuildInfo.DeviceType.Android) =>
        new(settings => settings.deviceType = device, () => ads);

    [Fact]
    public void An_interstitial_waits_45_seconds_after_the_last_request_and_after_the_last_close()
    {
        using var game = Start();
        var closes = 0;

        game.StepTo(44f);
        // Refused at 44 seconds, and its close callback is not run: closes reaches only 1 after
        // the single ad that was shown is closed.
        AdsTestGame.Policy.ShowInterstitial("ad_lose", AdsController.DelayTime, onClosed: () => closes++);
        Assert.Empty(ads.Shown);

        game.StepTo(46f);
        AdsTestGame.Policy.ShowInterstitial("ad_lose", AdsController.DelayTime, onClosed: () => closes++);
        Assert.Equal(["interstitial ad_lose"], ads.Shown);

        // Only 30 seconds after the ad shown at 46, so the request itself has restarted the
        // cool-down even though the ad is still open.
        game.StepTo(76f);
        AdsTestGame.Policy.ShowInterstitial("ad_lose", AdsController.DelayTime, onClosed: () => closes++);
        Assert.Single(ads.Shown);

        game.StepTo(80f);
        ads.Close();
        Assert.Equal(1, closes);
        Assert.Equal(Time.CurrentTime, AdsTestGame.Policy.GetInterstitialDelay());

        // The limit now counts from the close at 80: 124 is 44 seconds later and refused, 126 is
        // 46 seconds later and allowed. Counted from the show at 46, both would pass.
        game.StepTo(124f);
        AdsTestGame.Policy.ShowInterstitial("ad_on_start_game", AdsController.DelayTime);
        Assert.Single(ads.Shown);
        game.StepTo(126f);
        AdsTestGame.Policy.ShowInterstitial("ad_on_start_game", AdsController.DelayTime);
        Assert.Equal(["interstitial ad_lose", "interstitial ad_on_start_game"], ads.Shown);
    }

    [Fact]
    public void A_rewarded_video_restarts_the_interstitial_cool_down()
    {
        using var game = Start();
        game.StepTo(10f);
        var rewards = 0;
        AdsTestGame.Policy.ShowRewarded("ad_bonus", null, () => rewards++);
        ads.LastOnReward!();

        // The video was asked for at 10, so 54 is 44 seconds later and too early, while 55.1 is
        // just past the limit.
        game.StepTo(54f);
        AdsTestGame.Policy.ShowInterstitial("ad_lose", AdsController.DelayTime);
        game.StepTo(55.1f);
        AdsTestGame.Policy.ShowInterstitial("ad_lose", AdsController.DelayTime);

        Assert.Equal(["rewarded ad_bonus", "interstitial ad_lose"], ads.Shown);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_first_time_player_sees_no_interstitial_until_the_first_checkpoint_and_45_seconds_of_the_first_game()
    {
        using var game = Start();
        using var recorder = new StageRecorder();
        // With this flag off, even 100 seconds of play do not allow an interstitial, so the
        // refusal is not due to the cool-down.
        DataStorage.Instance.PlayerData.isFirstCheckpointCompleted = false;
        game.StepTo(100f);
        AdsTestGame.Policy.ShowInterstitial("ad_lose", AdsController.DelayTime);
        Assert.Empty(ads.Shown);

        // Restarts the cool-down from now, so the 100 seconds already played do not count towards
        // the 45.
        AdsTestGame.Policy.SetDelay(Time.CurrentTime);
        recorder.Origin = Time.CurrentTime;
        DataStorage.Instance.PlayerData.isFirstCheckpointCompleted = true;
        game.StepTo(recorder.Origin + 44.9f);
        AdsTestGame.Policy.ShowInterstitial("ad_lose", AdsController.DelayTime);
        Assert.Empty(ads.Shown);
        Assert.Empty(recorder.Events);

        game.StepTo(recorder.Origin + 45.1f);
        AdsTestGame.Policy.ShowInterstitial("ad_lose", AdsController.DelayTime);
        Assert.Single(ads.Shown);

        game.StepTo(recorder.Origin + 46.1f);
        // The banner follows at 46.0 seconds, which is why no event was recorded at the 44.9
        // second check.
        Assert.Equal(["banner True @46.0"], recorder.Events);
    }

    [Fact]
    public void A_pc_build_has_no_adapter_and_every_request_runs_nothing_but_the_special_interstitial_close()
    {
        using var game = Start(BuildInfo.DeviceType.PC);
        using var log = new LogCapture("There are no active banners");
        var calls = new List<string>();
        // Well past the cool-down, so time cannot be the reason that the requests do nothing.
        game.StepTo(100f);

        var policy = AdsTestGame.Policy;
        policy.ShowInterstitial("ad_lose", AdsController.DelayTime, () => calls.Add("shown"), () => calls.Add("closed"));
        policy.ShowRewarded("ad_bonus", () => calls.Add("rewarded closed"), () => calls.Add("reward"));
        policy.ShowInterstitialWithEvents("ad_collect", false, AdsController.DelayTime, null, () => calls.Add("countdown closed"));
        policy.ShowBanner();
        policy.HideBanner();
        // Unlike the other requests, this one runs its close callback when no ad can be shown, so
        // a caller waiting for the close can go on.
        policy.ShowInterstitialSpecial("ad_lose", AdsController.DelayTime, null, () => calls.Add("special closed"), null);

        Assert.False(policy.isCanShowAds);
        Assert.Null(policy.currentAdsPlugin);
        Assert.False(policy.IsCanWatchAds());
        Assert.Equal(["special closed"], calls);
        Assert.Null(policy.sequence);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_special_interstitial_closes_at_once_when_it_may_not_show_and_keeps_its_fallback_timer_when_it_shows()
    {
        using var game = Start();
        var closes = 0;
        var fallback = Engine.Tweening.Tweens.DelayedCall(10f, () => { });

        // Asked for at the very start, within the cool-down, so the close callback runs at once in
        // place of an ad.
        AdsTestGame.Policy.ShowInterstitialSpecial("ad_lose", AdsController.DelayTime, null, () => closes++, fallback);
        Assert.Equal(1, closes);
        Assert.Empty(ads.Shown);

        game.StepTo(46f);
        AdsTestGame.Policy.ShowInterstitialSpecial("ad_lose", AdsController.DelayTime, null, () => closes++, fallback);
        Assert.Equal(["interstitial ad_lose"], ads.Shown);
        // Still 1, because the ad now showing has not been closed.
        Assert.Equal(1, closes);
        Assert.Same(fallback, AdsTestGame.Policy.onNotLoaded);
    }

    [Fact]
    public void Hiding_a_banner_that_does_not_exist_is_a_warning_and_nothing_more()
    {
        using var game = Start();
        using var log = new LogCapture("There are no active banners");

        AdsTestGame.Policy.HideBanner();
        AdsTestGame.Policy.ShowBanner();
        // The banner exists this time, so hiding it adds no second warning.
        AdsTestGame.Policy.HideBanner();

        Assert.Equal([(LogLevel.Warning, "There are no active banners")], log.Lines);
        Assert.Equal(1, ads.BannerShows);
    }
}
