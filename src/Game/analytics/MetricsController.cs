using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;
using Game.Core;
using Game.Persistence;
using Game.Platform;
using VentraCore;

namespace Game.Analytics;

/// <summary>
/// The one way the game reports analytics events: every event goes to the primary service with
/// its parameters as a JSON text and, once that service is ready, to the secondary service by
/// name; ad impressions go to the secondary service only.
/// </summary>
public sealed class MetricsController : ModuleInstance<MetricsController>
{
    /// <summary>The folder under the data folder that both services write to.</summary>
    public const string FolderName = "analytics";

    /// <summary>The mediation platform named in every ad impression.</summary>
    public const string AdPlatform = "local_mediation";

    public const string ImpressionEvent = "ad_impression";
    public const int SessionTimeoutSeconds = 300;

    private const string Prefix = "[Metrics] ";
    private const string NotActivated = Prefix + "The primary analytics service is not activated";

    // Texts as written (Cyrillic letters, \" inside strings): they go to analytics, never into a web page.
    private static readonly JsonSerializerOptions CompactJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The secondary service's handle, once its dependency check has succeeded.</summary>
    public SecondaryAnalyticsApp? app;

    public bool isSecondaryReady;

    private readonly IPrimaryAnalytics primary;
    private readonly ISecondaryAnalytics secondary;

    public MetricsController()
    {
        var folder = Path.Combine(Application.PersistentDataPath, FolderName);
        primary = new PrimaryAnalyticsService(folder);
        secondary = new SecondaryAnalyticsService(folder);
    }

    /// <summary>How the test events of the debug tools hand their parameters to the primary service.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The debug tools and the event catalogue know the enumeration by this name.")]
    public enum testType
    {
        none = 0,
        format = 1,
        formatWithSlashes = 2,
        dictionary = 3,
    }

    /// <summary>
    /// Whether this is the first start of the game with this profile; true once, after which the
    /// profile remembers it (it is saved at once).
    /// </summary>
    public static bool IsFirstLaunch()
    {
        var storage = DataStorage.Instance;
        if (!storage.PlayerData.isFirstLaunchMetrics)
        {
            return false;
        }

        storage.PlayerData.isFirstLaunchMetrics = false;
        storage.SaveData();
        return true;
    }

    /// <summary>The parameters as one compact JSON object, keys in insertion order; "{}" (logged) when they cannot be written.</summary>
    public static string FormatEvent(IReadOnlyDictionary<string, object>? parameters) =>
        TryFormat(parameters, out var text) ? text : "{}";

    /// <summary><see cref="FormatEvent"/> written as a JSON string literal; "{}" (logged) when the parameters cannot be written.</summary>
    public static string FormatEventWithSlashes(IReadOnlyDictionary<string, object>? parameters) =>
        TryFormat(parameters, out var text) ? JsonSerializer.Serialize(text, CompactJson) : "{}";

    /// <summary>Reports <paramref name="metricID"/> with <paramref name="eventParameters"/> (built fresh for this event, or none).</summary>
    public void Send(string metricID, IReadOnlyDictionary<string, object>? eventParameters = null)
    {
        if (!primary.IsActivated)
        {
            Log.Error(NotActivated + "; \"" + metricID + "\" is dropped.");
            return;
        }

        var parametersText = FormatEvent(eventParameters);
        Log.Info(eventParameters is null
            ? Prefix + "Sending " + metricID
            : Prefix + "Sending " + metricID + " with parameters: " + parametersText);
        primary.ReportEvent(metricID, parametersText);
        if (isSecondaryReady)
        {
            secondary.LogEvent(metricID);
        }
    }

    /// <summary>Reports a test event to the primary service only, its parameters handed over in the form <paramref name="testType"/> names.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="testType"/> is none of the forms.</exception>
    public void TestSend(string metricID, IReadOnlyDictionary<string, object>? eventParameters, testType testType)
    {
        if (!primary.IsActivated)
        {
            Log.Error(NotActivated + "; \"" + metricID + "\" is dropped.");
            return;
        }

        var parametersText = testType switch
        {
            testType.none => null,
            testType.format => FormatEvent(eventParameters),
            testType.formatWithSlashes => FormatEventWithSlashes(eventParameters),
            testType.dictionary => eventParameters?.ToString(),
            _ => throw new ArgumentOutOfRangeException(nameof(testType), testType, "Not a form of test parameters."),
        };
        primary.ReportEvent(metricID, parametersText);
    }

    /// <summary>Reports an ad's impression and revenue to the secondary service, ready or not.</summary>
    public void CollectImpression(string adUnitId, AdInfo adInfo)
    {
        Log.Info(Prefix + "Impression of the " + adInfo.AdFormat + " unit " + GameSettings.Mask(adUnitId));
        secondary.LogEvent(ImpressionEvent,
        [
            new AnalyticsParameter("ad_platform", AdPlatform),
            new AnalyticsParameter("ad_source", adInfo.NetworkName),
            new AnalyticsParameter("ad_unit_name", adInfo.AdUnitIdentifier),
            new AnalyticsParameter("ad_format", adInfo.AdFormat),
            new AnalyticsParameter("currency", "USD"),
            new AnalyticsParameter("value", adInfo.Revenue),
        ]);
    }

    protected override void Init()
    {
        try
        {
            var config = new PrimaryAnalyticsConfig(GameSettings.Current.analyticsApiKey)
            {
                HandleFirstActivationAsUpdate = !IsFirstLaunch(),
                SessionTimeout = SessionTimeoutSeconds,
                CrashReporting = true,
            };
            primary.Activate(config);
            StartCoroutine(UseSecondaryWhenResolved(secondary.CheckAndFixDependenciesAsync()));
        }
        catch (Exception e)
        {
            // Analytics must never keep the game from starting.
            Log.Error(Prefix + "The analytics services could not be started: " + e.Message);
        }

        MarkAsInitialized();
    }

    protected override void OnApplicationPause(bool paused) => FlushPrimary();

    protected override void OnApplicationQuit() => FlushPrimary();

    private static bool TryFormat(IReadOnlyDictionary<string, object>? parameters, out string text)
    {
        try
        {
            text = JsonSerializer.Serialize(parameters, CompactJson);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            Log.Error("JSON Formatting Error: " + e.Message);
            text = string.Empty;
            return false;
        }
    }

    private IEnumerator UseSecondaryWhenResolved(Task<DependencyStatus> check)
    {
        yield return new WaitUntil(() => check.IsCompleted);
        if (!check.IsCompletedSuccessfully || check.Result != DependencyStatus.Available)
        {
            var status = check.IsCompletedSuccessfully ? check.Result.ToString() : check.Exception?.GetBaseException().Message;
            Log.Error(Prefix + "Could not resolve all dependencies of the secondary analytics service: " + status);
            yield break;
        }

        app = secondary.DefaultInstance;
        isSecondaryReady = true;
    }

    private void FlushPrimary()
    {
        if (!primary.IsActivated)
        {
            Log.Error(NotActivated + "; there is nothing to flush.");
            return;
        }

        primary.SendEventsBuffer();
    }
}
