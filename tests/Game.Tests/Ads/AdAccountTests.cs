/*
 * Covers the format checks on ad account identifiers and what a good or bad account does to
 * start-up. The format tests call AdAccount directly, while the start-up tests build an
 * AdsTestGame, which brings up the ads policy they then read through AdsTestGame.Policy.
 */
using Engine.Core;
using Game.Core;
using Game.Monetisation;
using Game.Tests.Support;

namespace Game.Tests.Ads;

public sealed class AdAccountTests
{
    [Theory]
    [InlineData("3f9a1c7e5b2d4a60", true)]
    [InlineData("3F9A1C7E5B2D4A60", false)]
    [InlineData("3f9a1c7e5b2d4a6", false)]
    [InlineData("3f9a1c7e5b2d4a600", false)]
    [InlineData("3f9a1c7e5b2d4g60", false)]
    [InlineData("", false)]
    public void An_ad_unit_id_is_16_lower_case_hexadecimal_digits(string id, bool valid) =>
        Assert.Equal(valid, AdAccount.IsAdUnitId(id));

    [Theory]
    [InlineData(AdsTestGame.SdkKey, true)]
    [InlineData(AdsTestGame.SdkKey + "x", false)]
    [InlineData("", false)]
    public void An_sdk_key_is_86_letters_digits_dashes_or_underscores(string key, bool valid) =>
        Assert.Equal(valid, AdAccount.IsSdkKey(key));

    [Fact]
    public void An_sdk_key_with_any_other_character_is_refused()
    {
        // One character short of a full key, so each appended character makes the length right and
        // only the character itself decides the result.
        var key = AdsTestGame.SdkKey[..85];
        Assert.False(AdAccount.IsSdkKey(key + "+"));
        // An accented letter counts as a letter in Unicode, so this fails if the check accepts
        // more than ASCII.
        Assert.False(AdAccount.IsSdkKey(key + "é"));
        Assert.True(AdAccount.IsSdkKey(key + "_"));
    }

    [Fact]
    public void A_bad_account_is_logged_masked_and_the_game_starts_with_ads_off()
    {
        // Opened before the game, because the error is logged while the game is being constructed.
        using var log = new LogCapture("[Ads] ");
        const string badUnit = "NOT-A-UNIT-ID-42";
        using var game = new AdsTestGame(settings => settings.rewardedAdUnitId = badUnit);

        Assert.True(AdsController.Initialized());
        Assert.Null(AdsTestGame.Policy.currentAdsPlugin);
        Assert.False(AdsTestGame.Policy.IsCanWatchAds());
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(GameSettings.Mask(badUnit), line.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(badUnit, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_good_account_starts_the_local_ad_network_without_waiting_for_it()
    {
        using var game = new AdsTestGame();

        var adapter = Assert.IsType<MediationAds>(AdsTestGame.Policy.currentAdsPlugin);
        Assert.True(AdsTestGame.Policy.IsCanWatchAds());
        // The adapter exists at once, but its ad units appear only after the host has stepped, so
        // start-up does not block on the network.
        Assert.Null(adapter.interstitial);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(AdsTestGame.InterstitialUnit, adapter.interstitial?.adUnitId);
        Assert.Equal(AdsTestGame.RewardedUnit, adapter.rewarded?.adUnitId);
    }
}
