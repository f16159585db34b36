using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;

namespace Game.Platform;

/// <summary>
/// An append-only file of JSON objects, one a line, each stamped with the time it was written.
/// Lines wait in memory until <see cref="Flush"/>, or until as many as the file's threshold have
/// gathered. A failed write is logged and its lines are kept for the next flush.
/// </summary>
internal sealed class JsonLinesFile
{
    /// <summary>Lines kept while the file cannot be written; past this the oldest are dropped.</summary>
    public const int MaxPendingLines = 1000;

    // Readable texts (Cyrillic, quotes as \") in a file no browser ever renders.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly List<string> pending = [];
    private readonly ArrayBufferWriter<byte> buffer = new();
    private readonly Utf8JsonWriter writer;
    private readonly string path;
    private readonly int flushThreshold;

    public JsonLinesFile(string path, int flushThreshold)
    {
        this.path = path;
        this.flushThreshold = flushThreshold;
        writer = new Utf8JsonWriter(buffer, WriterOptions);
    }

    /// <summary>Starts a line: write its members into the writer returned, then call <see cref="EndLine"/>.</summary>
    public Utf8JsonWriter BeginLine()
    {
        buffer.Clear();
        writer.Reset();
        writer.WriteStartObject();
        return writer;
    }

    public void EndLine()
    {
        writer.WriteString("time", DateTimeOffset.UtcNow);
        writer.WriteEndObject();
        writer.Flush();
        pending.Add(Encoding.UTF8.GetString(buffer.WrittenSpan));
        if (pending.Count > MaxPendingLines)
        {
            pending.RemoveAt(0);
            Log.Error("[Analytics] " + path + " cannot be written; its oldest waiting line was dropped.");
        }

        if (pending.Count >= flushThreshold)
        {
            Flush();
        }
    }

    /// <summary>Appends the waiting lines to the file; when it cannot be written the reason is logged and the lines wait on.</summary>
    public void Flush()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var text = new StringBuilder();
        foreach (var line in pending)
        {
            text.Append(line).Append('\n');
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, text.ToString());
            pending.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Analytics] Could not write " + pending.Count + " lines to " + path + ": " + e.Message);
        }
    }
}
