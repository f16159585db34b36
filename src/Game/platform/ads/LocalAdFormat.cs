namespace Game.Platform;

/// <summary>A full-screen format of the local ad network: its name in ad information and what one of its ads earns.</summary>
internal sealed record LocalAdFormat(string Name, bool IsRewarded, double MinRevenue, double MaxRevenue)
{
    public static readonly LocalAdFormat Interstitial = new(AdFormats.Interstitial, IsRewarded: false, MinRevenue: 0.004, MaxRevenue: 0.012);

    public static readonly LocalAdFormat Rewarded = new(AdFormats.Rewarded, IsRewarded: true, MinRevenue: 0.01, MaxRevenue: 0.03);
}
