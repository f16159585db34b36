using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// One saved file of the player's (the profile, the preferences) with the rules that keep what
/// is in it: stale temporary files of a killed save are removed, a good read is kept as the one
/// backup, a damaged file is copied aside before anything replaces it, and a file that could not
/// be read or copied aside is never written in this run.
/// </summary>
public sealed class GuardedFile
{
    private readonly string logPrefix;
    private readonly Func<string, string> copyAside;

    /// <param name="logPrefix">Begins every log line, for example "[Data Storage] ".</param>
    /// <param name="copyAside">
    /// Makes the damaged copy and returns its path; <see cref="AtomicFile.KeepDamagedCopy"/>
    /// unless a test needs the copy to fail.
    /// </param>
    public GuardedFile(string path, string logPrefix, Func<string, string>? copyAside = null)
    {
        Path = path;
        this.logPrefix = logPrefix;
        this.copyAside = copyAside ?? AtomicFile.KeepDamagedCopy;
    }

    public string Path { get; }

    /// <summary>False once the file could not be read or kept aside: this run must not replace it.</summary>
    public bool CanWrite { get; private set; } = true;

    public FileNotice Notice { get; private set; }

    public bool Exists() => RegularFile.Exists(Path);

    /// <summary>Removes what a save killed midway left behind; run once, before the first read.</summary>
    public void RemoveStaleTemporaries()
    {
        try
        {
            var removed = AtomicFile.RemoveStaleTemporaries(Path) + AtomicFile.RemoveStaleTemporaries(AtomicFile.BackupPath(Path));
            if (removed > 0)
            {
                Log.Info(logPrefix + "Removed " + removed + " temporary file(s) left by an interrupted save of " + Path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(logPrefix + "Cannot remove the temporary files of " + Path + ": " + e.Message);
        }
    }

    /// <summary>
    /// The file's text; false (logged) when it cannot be read, and then the file is left alone for
    /// the run, or, when it holds no text at all, kept aside like any damaged file.
    /// </summary>
    public bool TryReadText(out string text)
    {
        try
        {
            text = RegularFile.ReadAllText(Path);
            return true;
        }
        catch (InvalidDataException e)
        {
            Log.Error(logPrefix + "Cannot read " + Path + ": " + e.Message);
            KeepAside();
            text = string.Empty;
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(logPrefix + "Cannot read " + Path + ": " + e.Message);
            LeaveAlone();
            text = string.Empty;
            return false;
        }
    }

    /// <summary>Copies the damaged file aside before it is replaced; when that fails the file is left alone for the run.</summary>
    public void KeepAside()
    {
        try
        {
            Log.Error(logPrefix + "The damaged file is kept as " + copyAside(Path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(logPrefix + "Could not keep a copy of the damaged file " + Path + ": " + e.Message);
            LeaveAlone();
        }
    }

    /// <summary>Keeps the text of a good read as the backup; a failure only costs the backup.</summary>
    public void KeepAsBackup(string text)
    {
        try
        {
            AtomicFile.WriteAllText(AtomicFile.BackupPath(Path), text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(logPrefix + "Cannot write the backup of " + Path + ": " + e.Message);
        }
    }

    /// <summary>Reads the backup with <paramref name="parse"/>; false (logged) when there is none or it fails too.</summary>
    public bool TryRestoreBackup<T>(Func<string, T> parse, out T value)
    {
        var backupPath = AtomicFile.BackupPath(Path);
        value = default!;
        if (!RegularFile.Exists(backupPath))
        {
            return false;
        }

        try
        {
            value = parse(RegularFile.ReadAllText(backupPath));
        }
        catch (Exception e)
        {
            Log.Error(logPrefix + "The backup " + backupPath + " cannot be loaded either: " + e.Message);
            return false;
        }

        Log.Warning(logPrefix + "Loaded the backup " + backupPath + " in place of " + Path);
        if (Notice == FileNotice.None)
        {
            Notice = FileNotice.RestoredFromBackup;
        }

        return true;
    }

    /// <summary>Replaces the file atomically; false without writing when the file is left alone for this run.</summary>
    /// <exception cref="IOException">The write failed.</exception>
    public bool Write(string text)
    {
        if (!CanWrite)
        {
            return false;
        }

        AtomicFile.WriteAllText(Path, text);
        return true;
    }

    private void LeaveAlone()
    {
        if (!CanWrite)
        {
            return;
        }

        CanWrite = false;
        Notice = FileNotice.PlayingFromMemory;
        Log.Error(logPrefix + Path + " is left as it is: this run keeps its changes in memory only.");
    }
}
