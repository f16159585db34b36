/*
 * Turns the ad values of the game settings into an account, or into null when one of them has the
 * wrong shape. FromSettings puts each value through a format test and then through Check, which
 * logs a failure and hands the result back. AdsController builds its own adapter only from a
 * non-null account and otherwise turns ads off. The tests look at length and characters, not at
 * whether the network knows the value.
 */
using Engine.Core;
using Game.Core;

namespace Game.Monetisation;

/// <summary>The game's ad account: the SDK key and one ad unit per format, checked against the formats the ad network issues.</summary>
public sealed record AdAccount(string SdkKey, string InterstitialAdUnitId, string RewardedAdUnitId, string BannerAdUnitId)
{
    public const int AdUnitIdLength = 16;
    public const int SdkKeyLength = 86;

    /// <summary>The account of the settings; null, with every bad value logged masked, when any value is not in its format.</summary>
    public static AdAccount? FromSettings(GameSettings settings)
    {
        var valid = Check(IsSdkKey(settings.sdkKey), "SDK key", settings.sdkKey, SdkKeyLength + " letters, digits, '-' or '_'");
        // The right side of &= runs even when valid is already false, so one call reports each bad
        // value; && would stop at the first.
        valid &= Check(IsAdUnitId(settings.interstitialAdUnitId), "interstitial ad unit id", settings.interstitialAdUnitId, AdUnitIdLength + " lower-case hexadecimal digits");
        valid &= Check(IsAdUnitId(settings.rewardedAdUnitId), "rewarded ad unit id", settings.rewardedAdUnitId, AdUnitIdLength + " lower-case hexadecimal digits");
        valid &= Check(IsAdUnitId(settings.bannerAdUnitId), "banner ad unit id", settings.bannerAdUnitId, AdUnitIdLength + " lower-case hexadecimal digits");
        return valid ? new AdAccount(settings.sdkKey, settings.interstitialAdUnitId, settings.rewardedAdUnitId, settings.bannerAdUnitId) : null;
    }

    public static bool IsAdUnitId(string? id)
    {
        // Null and wrong lengths, empty included, leave here, so the loop sees exactly 16
        // characters.
        if (id is null || id.Length != AdUnitIdLength)
        {
            return false;
        }

        foreach (var c in id)
        {
            // Only 0-9 and a-f pass: an id containing 'A' is refused, not lowered.
            if (!char.IsAsciiHexDigitLower(c))
            {
                return false;
            }
        }

        return true;
    }

    public static bool IsSdkKey(string? key)
    {
        if (key is null || key.Length != SdkKeyLength)
        {
            return false;
        }

        foreach (var c in key)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_')
            {
                return false;
            }
        }

        return true;
    }

    private static bool Check(bool valid, string what, string? value, string format)
    {
        if (!valid)
        {
            Log.Error("[Ads] The " + what + " \"" + GameSettings.Mask(value ?? string.Empty) + "\" is not " + format + "; ads stay off.");
        }

        return valid;
    }
}
