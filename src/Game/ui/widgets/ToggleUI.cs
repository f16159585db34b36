using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Analytics;
using Game.Monetisation;

namespace Game.UI;

/// <summary>
/// Shows and hides one screen through its canvas group when told to, and opens the shop over
/// the game (pausing it, with every screen hidden) and closes it again.
/// </summary>
public sealed class ToggleUI : Behaviour, IToggleUIHandler
{
    private const float DimmedAlpha = 0.01f;

    public CanvasGroup? canvasGroup;

    public void OnSet(bool isActive)
    {
        if (canvasGroup is null)
        {
            return;
        }

        canvasGroup.Interactable = isActive;
        canvasGroup.BlocksRaycasts = isActive;
        canvasGroup.Alpha = isActive ? 1f : 0f;
    }

    public void OnSetInteractive(bool isActive)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = isActive ? 1f : DimmedAlpha;
        }
    }

    public void EnterShop() => CoinShop.Open();

    public void ExitShop()
    {
        Time.TimeScale = 1f;
        EventBus.RaiseEvent<IToggleUIHandler>(static handler => handler.OnSet(true));
        AdsController.InstanceOrNull?.SetPauseAllTimings(false);
    }

    /// <summary>Developer button: sends the four test events, one in each parameter form.</summary>
    public void SendTestStatistics()
    {
        var metrics = MetricsController.Instance;
        var parameters = new Dictionary<string, object>
        {
            ["test_param_1"] = "string_value",
            ["test_param_2"] = 10,
            ["test_param_3"] = 20.5,
            ["test_param_4"] = true,
        };
        metrics.TestSend("test_01_no_parameters", null, MetricsController.testType.none);
        metrics.TestSend("test_02_regular_parameters", parameters, MetricsController.testType.format);
        metrics.TestSend("test_03_slashes", parameters, MetricsController.testType.formatWithSlashes);
        metrics.TestSend("test_04_to_string", parameters, MetricsController.testType.dictionary);
    }

    /// <summary>Developer button: opens the ad network's test screen.</summary>
    public void MediationTest()
    {
        if (AdsController.Instance.currentAdsPlugin is MediationAds mediation)
        {
            mediation.ShowMediationDebugger();
        }
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
