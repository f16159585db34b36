using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Core;
using Game.Core;

namespace Game.Monetisation;

/// <summary>
/// The remote switch of the ads policy: the document at "/settings" on the configured ad-policy
/// host, whose "can_view" false, or missing, turns ads off for the run.
/// </summary>
internal static class RemoteAdPolicy
{
    public const string SettingsPath = "/settings";

    /// <summary>Seconds the request may take when the settings give no usable timeout.</summary>
    public const float DefaultTimeoutSeconds = 5f;

    private const string Prefix = "[Ads] ";
    private const string FetchFailed = "Failed to fetch remote settings: ";

    /// <summary>The address of the document on the configured ad-policy host.</summary>
    public static string SettingsUrl => GameSettings.Current.adPolicyHost.TrimEnd('/') + SettingsPath;

    /// <summary>
    /// Fetches the document from the configured host, off the main thread, and calls
    /// <paramref name="switchAdsOff"/> when it turns ads off; any failure is logged and changes nothing.
    /// </summary>
    public static IEnumerator Fetch(Action switchAdsOff)
    {
        var configuration = GameSettings.Current;
        if (string.IsNullOrWhiteSpace(configuration.adPolicyHost))
        {
            Log.Info(Prefix + "No ad-policy host is configured; ads stay as configured.");
            yield break;
        }

        if (!Uri.TryCreate(SettingsUrl, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error(FetchFailed + "\"" + SettingsUrl + "\" is not an http or https address");
            yield break;
        }

        var timeout = float.IsFinite(configuration.adPolicyTimeoutSeconds) && configuration.adPolicyTimeoutSeconds > 0f
            ? configuration.adPolicyTimeoutSeconds
            : DefaultTimeoutSeconds;
        var request = RemoteSettingsRequest.GetAsync(address, TimeSpan.FromSeconds(timeout));
        yield return new WaitUntil(() => request.IsCompleted);
        if (!request.IsCompletedSuccessfully)
        {
            Log.Error(FetchFailed + request.Exception?.GetBaseException().Message);
            yield break;
        }

        Apply(request.Result, switchAdsOff);
    }

    private static void Apply(string body, Action switchAdsOff)
    {
        Document? remote;
        try
        {
            remote = JsonSerializer.Deserialize<Document>(body);
        }
        catch (JsonException e)
        {
            Log.Error(Prefix + "The remote settings cannot be read and change nothing: " + e.Message);
            return;
        }

        if (remote is null)
        {
            Log.Error(Prefix + "The remote settings are empty and change nothing.");
            return;
        }

        if (remote.CanView)
        {
            Log.Info(Prefix + "The remote settings allow ads.");
            return;
        }

        switchAdsOff();
        Log.Info(Prefix + "The remote settings switch ads off for this run.");
    }

    private sealed class Document
    {
        [JsonPropertyName("can_view")]
        public bool CanView { get; set; }
    }
}
