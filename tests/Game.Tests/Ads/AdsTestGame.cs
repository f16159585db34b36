using Engine.Core;
using Game.Analytics;
using Game.Core;
using Game.Monetisation;
using Game.Persistence;
using Game.Tests.Support;
using VentraCore;

namespace Game.Tests.Ads;

/// <summary>A headless game with the profile and the ads policy started, over an adapter the test chooses.</summary>
internal sealed class AdsTestGame : IDisposable
{
    public const string SdkKey = "Lw2s8kQp-Rt7mZ_c4Vb1NxYe9Ha3Jd6Gu0Kf5Wo2Ti8Pq4Lr7Ms1Xz3Cv6Bn9Ae0Yh5Dg2Fj8Ik4Ul1Ow7Qs3R";
    public const string InterstitialUnit = "3f9a1c7e5b2d4a60";
    public const string RewardedUnit = "8b4e2f1a6c9d3e57";
    public const string BannerUnit = "c2d7a9e4f1b6308d";
    public const string AnalyticsKey = "5f3c9a2e-7b1d-4e8a-9c6f-2d4b8e1a7c3f";

    private readonly GameTestHost game = new();

    /// <param name="configure">Changes the settings and build before the modules start.</param>
    /// <param name="adapter">The adapter the policy uses; the local ad network's when none is given.</param>
    /// <param name="withMetrics">Also starts the run state and analytics modules, so the adapter's reports can be read in the log.</param>
    public AdsTestGame(Action<GameSettings>? configure = null, Func<IAds>? adapter = null, bool withMetrics = false)
    {
        var settings = GameSettings.Current;
        settings.adPolicyHost = string.Empty;
        settings.sdkKey = SdkKey;
        settings.interstitialAdUnitId = InterstitialUnit;
        settings.rewardedAdUnitId = RewardedUnit;
        settings.bannerAdUnitId = BannerUnit;
        settings.analyticsApiKey = AnalyticsKey;
        configure?.Invoke(settings);
        BuildInfo.Configure(settings.deviceType);

        var modules = new List<Module> { Module<DataStorage>(0) };
        if (withMetrics)
        {
            modules.Add(Module<GameStateController>(10));
            modules.Add(Module<MetricsController>(60));
        }

        var policy = Module<AdsController>(80);
        policy.adsPluginFactory = adapter;
        modules.Add(policy);
        _ = new ModuleManager(modules);
        ModuleManager.StartInitialize();
        Assert.True(Host.StepUntil(AdsController.Initialized, 60), "The ads policy should start.");
        DataStorage.Instance.PlayerData.isFirstCheckpointCompleted = true;
    }

    public Engine.Hosting.HeadlessHost Host => game.Host;

    public static AdsController Policy => AdsController.Instance;

    /// <summary>Steps until the game clock reads at least <paramref name="seconds"/>.</summary>
    public void StepTo(float seconds)
    {
        while (Time.CurrentTime < seconds)
        {
            Host.Step();
        }
    }

    public void Dispose() => game.Dispose();

    private static T Module<T>(int priority)
        where T : Module, new()
    {
        var module = new GameObject(typeof(T).Name).AddComponent<T>();
        module.Priority = priority;
        return module;
    }
}
