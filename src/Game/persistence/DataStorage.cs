using Engine.Core;
using Engine.Storage;
using VentraCore;

namespace Game.Persistence;

/// <summary>Keeps the player's profile in memory and in its file in the data folder.</summary>
public sealed class DataStorage : ModuleInstance<DataStorage>
{
    public const string prefix = "[Data Storage]";
    public const string FileName = "PlayerData.json";

    private string dataPath = string.Empty;
    private ProfileStore? store;

    /// <summary>The current profile; a default one until start-up has loaded the file.</summary>
    public PlayerData PlayerData = new();

    /// <summary>What the player should be told about the profile file after start-up loaded it.</summary>
    public FileNotice Notice => store?.Notice ?? FileNotice.None;

    public void SaveData()
    {
        if (store is null)
        {
            Log.Error(prefix + " Error saving data: the profile is saved only after start-up has loaded it.");
            return;
        }

        store.Save(PlayerData);
    }

    public bool IsDataFound() => store?.Exists() ?? false;

    protected override void Init()
    {
        dataPath = Application.PersistentDataPath + "/" + FileName;
        Log.Info(prefix + " Path: " + dataPath);
        store = new ProfileStore(dataPath);
        LoadData(null);
        SaveProblemNotice.ShowFor(Notice, Runtime.Current.Preferences.Notice);
        MarkAsInitialized();
    }

    /// <summary>Loads the file; <paramref name="actionAfterLoad"/> runs only when the profile was read from it.</summary>
    internal void LoadData(Action? actionAfterLoad)
    {
        PlayerData = store!.Load(out var loaded);
        if (loaded)
        {
            actionAfterLoad?.Invoke();
        }
    }
}
