using Engine.Core;

namespace Game.Tests.Support;

/// <summary>
/// Records the log lines with a given prefix that the creating thread writes until disposed.
/// Tests in other classes run on other threads and may log at the same time; their lines are ignored.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly string prefix;
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public LogCapture(string prefix)
    {
        this.prefix = prefix;
        Log.LineWritten += Record;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public void Dispose() => Log.LineWritten -= Record;

    private void Record(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId == thread && message.StartsWith(prefix, StringComparison.Ordinal))
        {
            lines.Add((level, message));
        }
    }
}
