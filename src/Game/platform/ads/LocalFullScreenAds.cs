/*
 * Keeps a small state machine per ad unit and drives it with timers and screen callbacks. Load
 * moves a unit to Loading, and a delayed AnswerLoad makes it Ready or Failed; Show moves a Ready
 * unit to Showing, and closing the screen returns it to NotLoaded. The network's full-screen flag
 * is shared with the other format, so an ad of either one blocks both. State is changed before the
 * matching event is raised, so a handler may call Load or Show straight away.
 */
using Engine.Core;

namespace Game.Platform;

/// <summary>
/// One full-screen format of the local ad network. A load answers after 0.5 to 2 seconds of real
/// time: it fails as often as the network's failure rate says, is filled as often as its fill rate
/// says, and otherwise finds no ad. A loaded ad is shown as an overlay over the whole game.
/// </summary>
internal sealed class LocalFullScreenAds : IFullScreenAds
{
    public const float MinLoadSeconds = 0.5f;
    public const float MaxLoadSeconds = 2f;

    /// <summary>What every rewarded video of the local network pays.</summary>
    public static readonly AdReward Reward = new("reward", 1);

    private readonly LocalAdNetwork network;
    private readonly LocalAdFormat format;
    private readonly Dictionary<string, Unit> units = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept beside the dictionary because a dictionary does not promise to enumerate in insertion
    /// order.
    /// </summary>
    private readonly List<string> unitIds = new();

    public LocalFullScreenAds(LocalAdNetwork network, LocalAdFormat format)
    {
        this.network = network;
        this.format = format;
    }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdReward, AdInfo>? RewardReceived;

    public string FormatName => format.Name;

    /// <summary>Every unit asked for so far, in the order of first use.</summary>
    public IReadOnlyList<string> AdUnitIds => unitIds;

    /// <summary>
    /// Only looks the unit up, so asking about an unknown one does not add it to AdUnitIds, whereas
    /// Load and Show do.
    /// </summary>
    public AdUnitState GetState(string adUnitId) => units.TryGetValue(adUnitId, out var unit) ? unit.State : AdUnitState.NotLoaded;

    public bool IsReady(string adUnitId) => GetState(adUnitId) == AdUnitState.Ready;

    public void Load(string adUnitId)
    {
        var unit = UnitOf(adUnitId);
        // NotLoaded and Failed pass, so a failed unit can be retried, even from inside a
        // LoadFailed handler.
        if (unit.State is AdUnitState.Loading or AdUnitState.Ready or AdUnitState.Showing)
        {
            return;
        }

        unit.State = AdUnitState.Loading;
        RealTimeDelay.After(GameRandom.Range(MinLoadSeconds, MaxLoadSeconds), () => AnswerLoad(adUnitId, unit));
    }

    public void Show(string adUnitId, string placement)
    {
        var unit = UnitOf(adUnitId);
        if (network.IsShowingFullScreenAd || unit.State != AdUnitState.Ready || unit.Ad is null)
        {
            // The flag is tested first, so a unit with no ad reports AlreadyShowing, not NotReady,
            // while another ad is up.
            var error = network.IsShowingFullScreenAd
                ? new AdError(AdErrorCode.AlreadyShowing, "Another full-screen ad is on screen.")
                : new AdError(AdErrorCode.NotReady, "No ad is loaded for this unit.");
            DisplayFailed?.Invoke(adUnitId, error, new AdInfo(LocalAdNetwork.NetworkName, adUnitId, placement, 0, format.Name));
            return;
        }

        // The loaded record has an empty placement; this copy carries the real one into the
        // display, reward and hidden events.
        var shown = unit.Ad with { Placement = placement };
        unit.State = AdUnitState.Showing;
        unit.Ad = null;
        network.IsShowingFullScreenAd = true;
        if (format.IsRewarded)
        {
            RewardedAdScreen.Show(() => RewardReceived?.Invoke(adUnitId, Reward, shown), () => Close(adUnitId, unit, shown));
        }
        else
        {
            InterstitialAdScreen.Show(() => Close(adUnitId, unit, shown));
        }

        Displayed?.Invoke(adUnitId, shown);
    }

    private Unit UnitOf(string adUnitId)
    {
        if (!units.TryGetValue(adUnitId, out var unit))
        {
            unit = new Unit();
            units.Add(adUnitId, unit);
            unitIds.Add(adUnitId);
        }

        return unit;
    }

    private void AnswerLoad(string adUnitId, Unit unit)
    {
        // Checked when the answer is due, not in Load: a load requested right after InitializeSdk
        // can succeed, as initialisation takes 0.3 s and the earliest answer 0.5 s.
        if (!network.IsInitialized)
        {
            Fail(adUnitId, unit, new AdError(AdErrorCode.NotInitialized, "The SDK has not been initialised."));
        }
        else if (GameRandom.Value < network.FailureRate)
        {
            Fail(adUnitId, unit, new AdError(AdErrorCode.NetworkError, "The ad request failed."));
        }
        else if (GameRandom.Value >= network.FillRate)
        {
            Fail(adUnitId, unit, new AdError(AdErrorCode.NoFill, "No ad is available for this unit."));
        }
        else
        {
            // A roll of 0.5 gives an interstitial 0.004 + 0.5 × 0.008 = 0.008.
            var revenue = format.MinRevenue + (GameRandom.Value * (format.MaxRevenue - format.MinRevenue));
            var ad = new AdInfo(LocalAdNetwork.NetworkName, adUnitId, string.Empty, revenue, format.Name);
            unit.Ad = ad;
            unit.State = AdUnitState.Ready;
            Loaded?.Invoke(adUnitId, ad);
        }
    }

    private void Fail(string adUnitId, Unit unit, AdError error)
    {
        unit.State = AdUnitState.Failed;
        LoadFailed?.Invoke(adUnitId, error);
    }

    private void Close(string adUnitId, Unit unit, AdInfo shown)
    {
        unit.State = AdUnitState.NotLoaded;
        // Cleared before Hidden is raised, since a handler showing another ready unit would
        // otherwise get AlreadyShowing.
        network.IsShowingFullScreenAd = false;
        Hidden?.Invoke(adUnitId, shown);
    }

    private sealed class Unit
    {
        /// <summary>
        /// Starts as NotLoaded because that is the enum's first member.
        /// </summary>
        public AdUnitState State;
        public AdInfo? Ad;
    }
}
