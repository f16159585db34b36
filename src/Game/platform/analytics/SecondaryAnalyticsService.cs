/*
 * Writes each event as one JSON line to a file in the analytics folder, through a JsonLinesFile
 * that is told to flush after every line. The dependency check creates that folder and turns a
 * failure into a status; logging does not consult the result.
 */
namespace Game.Platform;

/// <summary>
/// The local secondary analytics service: its one dependency is the analytics folder, which the
/// check creates; every event is appended to <see cref="FileName"/> there at once.
/// </summary>
public sealed class SecondaryAnalyticsService : ISecondaryAnalytics
{
    public const string FileName = "secondary.jsonl";

    private readonly string folder;
    private readonly JsonLinesFile file;

    public SecondaryAnalyticsService(string folder)
    {
        this.folder = folder;
        file = new JsonLinesFile(Path.Combine(folder, FileName), flushThreshold: 1);
    }

    public SecondaryAnalyticsApp DefaultInstance { get; } = new("[DEFAULT]");

    /// <summary>
    /// Does its work synchronously and returns a completed task. An existing folder also counts as
    /// available, so the check can be repeated.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        try
        {
            Directory.CreateDirectory(folder);
            return Task.FromResult(DependencyStatus.Available);
        }
        catch (UnauthorizedAccessException)
        {
            return Task.FromResult(DependencyStatus.UnavailablePermission);
        }
        catch (IOException)
        {
            return Task.FromResult(DependencyStatus.UnavailableMissing);
        }
    }

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var line = file.BeginLine();
        line.WriteString("event", name);
        // An event without parameters gets no "parameters" member at all, rather than an empty
        // object.
        if (parameters.Count > 0)
        {
            line.WriteStartObject("parameters");
            for (var i = 0; i < parameters.Count; i++)
            {
                parameters[i].WriteTo(line);
            }

            line.WriteEndObject();
        }

        // Stamps the time, closes the object and, with a threshold of 1, writes at once, along
        // with any lines kept from an earlier failed write.
        file.EndLine();
    }
}
