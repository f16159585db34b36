namespace Game.Platform;

/// <summary>The secondary analytics service: usable once its dependency check succeeds; events by name, with typed parameters.</summary>
public interface ISecondaryAnalytics
{
    SecondaryAnalyticsApp DefaultInstance { get; }

    /// <summary>Checks, and where it can repairs, what the service needs; the caller handles the answer on the main thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
