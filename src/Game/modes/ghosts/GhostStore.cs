using Engine.Core;
using Engine.Storage;

namespace Game.Modes.Ghosts;

/// <summary>
/// The ghost files in the data folder, one a race at <c>ghosts/&lt;race&gt;.ghost</c>, written
/// atomically. A ghost that cannot be read (damaged, cut short, foreign, of a newer version) is
/// logged, kept aside as a numbered damaged copy and moved out of the way, and the race goes on
/// without a ghost.
/// </summary>
public static class GhostStore
{
    public const string FolderName = "ghosts";
    public const string Extension = ".ghost";
    private const string LogPrefix = "[Ghost] ";

    public static string PathOf(string race) => Path.Combine(Application.PersistentDataPath, FolderName, race + Extension);

    /// <summary>The race's ghost; null when it has none or its file cannot be read.</summary>
    public static GhostRun? Load(string race)
    {
        if (!IsFileName(race))
        {
            return null;
        }

        var file = new GuardedFile(PathOf(race), LogPrefix);
        if (!file.Exists())
        {
            return null;
        }

        file.RemoveStaleTemporaries();
        if (!file.TryReadText(out var text))
        {
            MoveAsideIfKept(file);
            return null;
        }

        if (GhostFile.TryDecode(text, race, out var run, out var problem))
        {
            Log.Info(LogPrefix + "Loaded the ghost of " + race + ": " + run.Count + " poses");
            return run;
        }

        Log.Error(LogPrefix + "The ghost " + file.Path + " is ignored: " + problem + ".");
        file.KeepAside();
        MoveAsideIfKept(file);
        return null;
    }

    /// <summary>Writes <paramref name="run"/> as the race's ghost; a failure is logged and play goes on.</summary>
    public static bool Save(string race, GhostRun run)
    {
        if (!IsFileName(race))
        {
            return false;
        }

        var path = PathOf(race);
        try
        {
            AtomicFile.WriteAllText(path, GhostFile.Encode(race, run));
            Log.Info(LogPrefix + "Saved the ghost of " + race + " (" + run.Count + " poses) to " + path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(LogPrefix + "Cannot save the ghost " + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>A race's name makes the file's name: one that could reach out of the folder makes none.</summary>
    private static bool IsFileName(string race)
    {
        if (race.Length > 0 && race.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && race is not "." and not "..")
        {
            return true;
        }

        Log.Error(LogPrefix + "\"" + race + "\" cannot name a ghost file; the race has no ghost.");
        return false;
    }

    /// <summary>Once a copy is kept, the unreadable file goes, so the next race neither reads nor copies it again.</summary>
    private static void MoveAsideIfKept(GuardedFile file)
    {
        if (!file.CanWrite || AtomicFile.DamagedCopies(file.Path).Count == 0)
        {
            return;
        }

        try
        {
            File.Delete(file.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogPrefix + "Cannot move the unreadable ghost " + file.Path + " out of the way: " + e.Message);
        }
    }
}
