namespace Game.Platform;

/// <summary>How the primary analytics service is activated.</summary>
public sealed record PrimaryAnalyticsConfig(string ApiKey)
{
    /// <summary>Counts the first activation on this device as an update of an installed app, not a new install.</summary>
    public bool HandleFirstActivationAsUpdate { get; init; }

    /// <summary>Seconds in the background after which the next event starts a new session.</summary>
    public int SessionTimeout { get; init; }

    public bool CrashReporting { get; init; }
}
