using Game.Core;

namespace Game.Platform;

/// <summary>
/// The local primary analytics service: its activation and every event go to
/// <see cref="FileName"/> in the analytics folder, buffered until a flush or until
/// <see cref="FlushThreshold"/> events have gathered.
/// </summary>
public sealed class PrimaryAnalyticsService : IPrimaryAnalytics
{
    public const string FileName = "primary.jsonl";
    public const int FlushThreshold = 50;

    private readonly JsonLinesFile file;

    public PrimaryAnalyticsService(string folder)
    {
        file = new JsonLinesFile(Path.Combine(folder, FileName), FlushThreshold);
    }

    public bool IsActivated { get; private set; }

    public void Activate(PrimaryAnalyticsConfig config)
    {
        if (!Guid.TryParseExact(config.ApiKey, "D", out _))
        {
            throw new ArgumentException("The API key " + GameSettings.Mask(config.ApiKey) + " is not a UUID of the form 8-4-4-4-12.", nameof(config));
        }

        IsActivated = true;
        var line = file.BeginLine();
        line.WriteStartObject("activation");
        line.WriteString("apiKey", GameSettings.Mask(config.ApiKey));
        line.WriteBoolean("firstActivationAsUpdate", config.HandleFirstActivationAsUpdate);
        line.WriteNumber("sessionTimeout", config.SessionTimeout);
        line.WriteBoolean("crashReporting", config.CrashReporting);
        line.WriteEndObject();
        file.EndLine();

        // An activation is sent at once, as the service would, so that the install counts even if the game dies now.
        file.Flush();
    }

    public void ReportEvent(string name, string? parametersText = null)
    {
        var line = file.BeginLine();
        line.WriteString("event", name);
        if (parametersText is not null)
        {
            line.WriteString("parameters", parametersText);
        }

        file.EndLine();
    }

    public void SendEventsBuffer() => file.Flush();
}
