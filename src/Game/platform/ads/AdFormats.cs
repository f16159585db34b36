namespace Game.Platform;

/// <summary>The ad format names the ad network writes into its ad information.</summary>
public static class AdFormats
{
    public const string Interstitial = "INTER";
    public const string Rewarded = "REWARDED";
    public const string Banner = "BANNER";
}
