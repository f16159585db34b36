using System.Text.Json;
using Engine.Core;
using Engine.Storage;

namespace Game.Persistence;

/// <summary>
/// Loads and saves the player's profile file. Loading never fails and never costs the player
/// anything: a missing or empty file gives the default record, a damaged one is first copied
/// aside and its backup loaded when there is one, and a file that can be neither read nor
/// copied aside is left as it is for the whole run.
/// </summary>
public sealed class ProfileStore
{
    private const string Prefix = "[Data Storage] ";

    private readonly GuardedFile file;

    public ProfileStore(string filePath)
        : this(filePath, null)
    {
    }

    /// <param name="copyAside">How a damaged file is copied aside; tests pass one that fails.</param>
    internal ProfileStore(string filePath, Func<string, string>? copyAside) => file = new GuardedFile(filePath, Prefix, copyAside);

    public string FilePath => file.Path;

    /// <summary>What the player should be told about the file after loading.</summary>
    public FileNotice Notice => file.Notice;

    public bool Exists() => file.Exists();

    /// <summary>The profile, from the file when it can be read.</summary>
    public PlayerData Load() => Load(out _);

    /// <summary>The profile; <paramref name="loaded"/> tells whether it was read from the file (or its backup).</summary>
    public PlayerData Load(out bool loaded)
    {
        file.RemoveStaleTemporaries();
        loaded = false;
        if (!Exists())
        {
            if (TryRestoreBackup(out var restored))
            {
                loaded = true;
                return restored;
            }

            Log.Info(Prefix + "Creating new data at path: " + FilePath);
            return SaveDefault();
        }

        if (!file.TryReadText(out var text))
        {
            loaded = TryRestoreBackup(out var restored);
            return loaded ? restored : new PlayerData();
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning(Prefix + "JSON file is empty. Creating new default data.");
            loaded = TryRestoreBackup(out var restored);
            return loaded ? restored : SaveDefault();
        }

        bool resetting;
        try
        {
            var data = ProfileJson.Read(text);
            Log.Info(Prefix + "Loaded successfully");
            file.KeepAsBackup(text);
            loaded = true;
            return data;
        }
        catch (JsonException e)
        {
            Log.Error(Prefix + "Error parsing JSON: " + e.Message);
            Log.Info(Prefix + "Resetting data...");
            resetting = true;
        }
        catch (Exception e)
        {
            Log.Error(Prefix + "Unexpected error while loading data: " + e.Message);
            resetting = false;
        }

        // The copy aside comes first: nothing may replace the only trace of the old profile before it exists.
        file.KeepAside();
        loaded = TryRestoreBackup(out var backup);
        return loaded ? backup : resetting ? SaveDefault() : new PlayerData();
    }

    /// <summary>
    /// Writes <paramref name="data"/> to the file; false when it could not be written or the file
    /// is left alone for this run, and the caller keeps its record in memory.
    /// </summary>
    public bool Save(PlayerData data)
    {
        try
        {
            if (!file.Write(ProfileJson.Write(data)))
            {
                return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Prefix + "Error saving data: " + e.Message);
            return false;
        }

        Log.Info(Prefix + "Saved");
        return true;
    }

    private bool TryRestoreBackup(out PlayerData data)
    {
        if (!file.TryRestoreBackup(ProfileJson.Read, out data))
        {
            return false;
        }

        Save(data);
        return true;
    }

    private PlayerData SaveDefault()
    {
        var data = new PlayerData();
        Save(data);
        return data;
    }
}
