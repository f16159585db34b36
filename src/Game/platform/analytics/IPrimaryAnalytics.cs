namespace Game.Platform;

/// <summary>The primary analytics service: activated once with an API key, then fed events with a JSON parameter text.</summary>
public interface IPrimaryAnalytics
{
    bool IsActivated { get; }

    /// <exception cref="ArgumentException">The API key is not a UUID.</exception>
    void Activate(PrimaryAnalyticsConfig config);

    /// <summary>Records an event; <paramref name="parametersText"/> null reports it without parameters.</summary>
    void ReportEvent(string name, string? parametersText = null);

    /// <summary>Sends the events waiting in the buffer now.</summary>
    void SendEventsBuffer();
}
