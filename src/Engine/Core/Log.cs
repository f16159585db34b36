using System.Globalization;

namespace Engine.Core;

/// <summary>
/// The one logger: levelled lines to the console, to a log file in the data folder once one is
/// opened, and to any listeners (tests read lines from there).
/// </summary>
public static class Log
{
    /// <summary>Logs of earlier runs kept beside the current one (log.1.txt the last run, then older).</summary>
    public const int EarlierFilesKept = 4;

    /// <summary>Characters one run writes to its log file; past that, lines go to the console and listeners only.</summary>
    public const long FileCharacterLimit = 16L * 1024 * 1024;

    // "HH:mm:ss.fff", the time each line of the file starts with.
    private const int StampLength = 12;

    private static readonly object Gate = new();
    private static char[] lineBuffer = new char[256];
    private static StreamWriter? file;
    private static long fileCharacters;
    private static long fileCharacterLimit;

    public static event Action<LogLevel, string>? LineWritten;

    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(string message, Exception exception) => Write(LogLevel.Error, message + exception);

    /// <summary>
    /// Starts writing every line to a fresh <paramref name="path"/>, after moving the logs of earlier
    /// runs one name along (log.txt to log.1.txt ...), so the log of a run that crashed survives
    /// the next start. A failure to open it is reported on the console only.
    /// </summary>
    /// <param name="characterLimit">How much the run may write to the file (<see cref="FileCharacterLimit"/>).</param>
    public static void OpenFile(string path, long characterLimit = FileCharacterLimit)
    {
        lock (Gate)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                MoveEarlierFilesAlong(path);
                file = new StreamWriter(path, append: false) { AutoFlush = true };
                fileCharacters = 0;
                fileCharacterLimit = characterLimit;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("Cannot open the log file " + path + ": " + e.Message);
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseFileLocked();
        }
    }

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (level >= ConsoleLevel)
            {
                var console = level == LogLevel.Error ? Console.Error : Console.Out;
                console.WriteLine(message);
            }

            WriteToFileLocked(level, message);
        }

        LineWritten?.Invoke(level, message);
    }

    /// <summary>The name the log of the run <paramref name="runsAgo"/> runs back has: log.txt, then log.1.txt, log.2.txt ...</summary>
    public static string EarlierFilePath(string path, int runsAgo) => runsAgo == 0
        ? path
        : Path.ChangeExtension(path, null) + "." + runsAgo.ToString(CultureInfo.InvariantCulture) + Path.GetExtension(path);

    private static void MoveEarlierFilesAlong(string path)
    {
        File.Delete(EarlierFilePath(path, EarlierFilesKept));
        for (var runsAgo = EarlierFilesKept - 1; runsAgo >= 0; runsAgo--)
        {
            var from = EarlierFilePath(path, runsAgo);
            if (File.Exists(from))
            {
                File.Move(from, EarlierFilePath(path, runsAgo + 1), overwrite: true);
            }
        }
    }

    /// <summary>Writes "time level message" as one line, built in a buffer kept for the purpose: a line logged every few seconds all game long allocates nothing.</summary>
    private static void WriteToFileLocked(LogLevel level, string message)
    {
        if (file is null)
        {
            return;
        }

        var label = Label(level);
        var length = StampLength + 1 + label.Length + 1 + message.Length;
        if (lineBuffer.Length < length)
        {
            lineBuffer = new char[Math.Max(length, 2 * lineBuffer.Length)];
        }

        var line = lineBuffer.AsSpan(0, length);
        DateTime.Now.TryFormat(line, out _, "HH:mm:ss.fff", CultureInfo.InvariantCulture);
        line[StampLength] = ' ';
        label.CopyTo(line[(StampLength + 1)..]);
        line[StampLength + 1 + label.Length] = ' ';
        message.CopyTo(line[(StampLength + 2 + label.Length)..]);

        fileCharacters += length + 1;
        if (fileCharacters <= fileCharacterLimit)
        {
            file.WriteLine(line);
            return;
        }

        file.WriteLine("The log file is full; later lines go to the console only.");
        CloseFileLocked();
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };

    private static void CloseFileLocked()
    {
        file?.Dispose();
        file = null;
    }
}
