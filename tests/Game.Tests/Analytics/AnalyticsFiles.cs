using System.Text.Json;
using Engine.Core;
using Game.Analytics;
using Game.Platform;

namespace Game.Tests.Analytics;

/// <summary>What the two local analytics services have written, one line a record.</summary>
internal static class AnalyticsFiles
{
    public static string Folder => Path.Combine(Application.PersistentDataPath, MetricsController.FolderName);

    /// <summary>The primary service's lines (in <paramref name="folder"/>, the running engine's by default): "activation", or the event name followed by its parameter text when it has one.</summary>
    public static List<string> Primary(string? folder = null) => Read(folder ?? Folder, PrimaryAnalyticsService.FileName, Describe);

    /// <summary>The secondary service's lines: the event name followed by its parameters object when it has one.</summary>
    public static List<string> Secondary() => Read(Folder, SecondaryAnalyticsService.FileName, Describe);

    public static List<JsonElement> PrimaryRecords() => Read(Folder, PrimaryAnalyticsService.FileName, static line => line);

    private static List<T> Read<T>(string folder, string fileName, Func<JsonElement, T> select)
    {
        var path = Path.Combine(folder, fileName);
        if (!File.Exists(path))
        {
            return [];
        }

        var records = new List<T>();
        foreach (var line in File.ReadAllLines(path))
        {
            using var document = JsonDocument.Parse(line);
            Assert.True(document.RootElement.TryGetProperty("time", out _), "every line carries its time: " + line);
            records.Add(select(document.RootElement.Clone()));
        }

        return records;
    }

    private static string Describe(JsonElement line)
    {
        if (line.TryGetProperty("activation", out _))
        {
            return "activation";
        }

        var name = line.GetProperty("event").GetString()!;
        if (!line.TryGetProperty("parameters", out var parameters))
        {
            return name;
        }

        return name + " " + (parameters.ValueKind == JsonValueKind.String ? parameters.GetString() : parameters.GetRawText());
    }
}
