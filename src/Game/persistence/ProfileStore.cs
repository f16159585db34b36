using System.Text.Json;
using Engine.Core;
using Engine.Storage;

namespace Game.Persistence;

/// <summary>
/// Loads and saves the player's profile file. Loading never fails: a missing, empty or damaged
/// file gives the default record, and a damaged file is first copied aside so nothing the player
/// earned is thrown away.
/// </summary>
public sealed class ProfileStore(string filePath)
{
    private const string Prefix = "[Data Storage] ";

    public string FilePath { get; } = filePath;

    public bool Exists() => File.Exists(FilePath);

    public PlayerData Load()
    {
        try
        {
            if (!Exists())
            {
                Log.Info(Prefix + "Creating new data at path: " + FilePath);
                return SaveDefault();
            }

            var text = File.ReadAllText(FilePath);
            if (string.IsNullOrWhiteSpace(text))
            {
                Log.Warning(Prefix + "JSON file is empty. Creating new default data.");
                return SaveDefault();
            }

            var data = ProfileJson.Read(text);
            Log.Info(Prefix + "Loaded successfully");
            return data;
        }
        catch (JsonException e)
        {
            Log.Error(Prefix + "Error parsing JSON: " + e.Message);
            Log.Info(Prefix + "Resetting data...");
            // Without the copy, writing the default record now would destroy the only trace of the old profile.
            return KeepDamagedCopy() ? SaveDefault() : new PlayerData();
        }
        catch (Exception e)
        {
            // Not saved here; the copy keeps the file's contents safe from the next save.
            Log.Error(Prefix + "Unexpected error while loading data: " + e.Message);
            KeepDamagedCopy();
            return new PlayerData();
        }
    }

    /// <summary>Writes <paramref name="data"/> to the file; on failure logs and returns false, and the caller keeps its record.</summary>
    public bool Save(PlayerData data)
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, ProfileJson.Write(data));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Prefix + "Error saving data: " + e.Message);
            return false;
        }

        Log.Info(Prefix + "Saved");
        return true;
    }

    private PlayerData SaveDefault()
    {
        var data = new PlayerData();
        Save(data);
        return data;
    }

    private bool KeepDamagedCopy()
    {
        try
        {
            AtomicFile.KeepDamagedCopy(FilePath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Prefix + "Could not keep a copy of the damaged file: " + e.Message);
            return false;
        }
    }
}
