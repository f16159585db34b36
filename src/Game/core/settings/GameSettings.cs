using Engine.Core;

namespace Game.Core;

/// <summary>
/// The game's configuration: shipped defaults in assets/settings.json, overridden member by
/// member by settings.json in the data folder. Keys and ids are secrets of the game's accounts:
/// log them only through <see cref="Mask"/>.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>Which build the game behaves as; the desktop build is the phone build.</summary>
    public BuildInfo.DeviceType deviceType = BuildInfo.DeviceType.Android;

    /// <summary>Whether ads may show at start-up, before the remote policy has answered.</summary>
    public bool isCanShowAds = true;

    /// <summary>The ad-policy host; "/settings" is requested from it.</summary>
    public string adPolicyHost = "http://127.0.0.1:8787";

    /// <summary>Seconds the ad-policy request may take before it counts as failed.</summary>
    public float adPolicyTimeoutSeconds = 5f;

    public string sdkKey = string.Empty;

    public string interstitialAdUnitId = string.Empty;

    public string rewardedAdUnitId = string.Empty;

    public string bannerAdUnitId = string.Empty;

    /// <summary>Share of ad loads the stand-in ad network fills, 0 to 1.</summary>
    public float adFillRate = 0.9f;

    /// <summary>Share of ad loads the stand-in ad network fails outright, 0 to 1.</summary>
    public float adFailureRate = 0.1f;

    public string analyticsApiKey = string.Empty;

    /// <summary>The store page address; "{0}" stands for the application id.</summary>
    public string storeAddress = "https://play.google.com/store/apps/details?id={0}";

    public string applicationId = string.Empty;

    /// <summary>The settings of the running engine's game; the shipped defaults until start-up has read the files.</summary>
    public static GameSettings Current
    {
        get => Runtime.Current.Services.Get<Chosen>().Settings;
        internal set => Runtime.Current.Services.Get<Chosen>().Settings = value;
    }

    /// <summary>"abcd…wxyz" style: enough to tell two keys apart in a log, never the key itself.</summary>
    public static string Mask(string secret) => secret.Length <= 8
        ? new string('*', secret.Length)
        : secret[..2] + new string('*', secret.Length - 4) + secret[^2..];

    private sealed class Chosen
    {
        public GameSettings Settings { get; set; } = new();
    }
}
