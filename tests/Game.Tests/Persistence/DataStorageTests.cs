/*
 * Exercises DataStorage through its start-up, its static Instance and the profile file that it
 * keeps on disk. The constructor takes a storage through module start-up and one host step, so
 * each test begins with a loaded default record and a file. Tests then change the record or the
 * file and compare memory, disk, preferences and log. The last test uses a second storage that is
 * left out of start-up.
 */
using Engine.Core;
using Engine.Storage;
using EventBusSystem;
using Game.Persistence;
using Game.Tests.Support;
using VentraCore;

namespace Game.Tests.Persistence;

public sealed class DataStorageTests : IDisposable
{
    private readonly GameTestHost game = new();

    public DataStorageTests()
    {
        var storage = new GameObject("DataStorage").AddComponent<DataStorage>();
        // The manager object is discarded, but it has to be built before the static
        // StartInitialize call, since it is what receives the storage.
        _ = new ModuleManager([storage]);
        ModuleManager.StartInitialize();
        game.Host.Step();
    }

    public void Dispose() => game.Dispose();

    private static string ProfilePath => Path.Combine(Application.PersistentDataPath, DataStorage.FileName);

    /// <summary>
    /// Reads the balance from disk at the moment it is told, so each entry shows what had been
    /// saved by then. If the event came before the save, the entry would be the old 50 and not 20.
    /// </summary>
    private sealed class CoinDisplay : ICurrencyHandler
    {
        public List<int> SavedWhenTold { get; } = new();

        public void OnUpdate() => SavedWhenTold.Add(ProfileJson.Read(File.ReadAllText(ProfilePath)).money);
    }

    [Fact]
    public void Spending_coins_saves_first_and_then_tells_every_coin_display_once()
    {
        var display = new CoinDisplay();
        EventBus.Subscribe(display);

        DataStorage.Instance.PlayerData.ChangeMoney(-30);

        Assert.Equal(20, DataStorage.Instance.PlayerData.money);
        Assert.Equal(new[] { 20 }, display.SavedWhenTold);
    }

    /// <summary>
    /// 2,147,483,600 + 100 is 53 above int.MaxValue and would turn negative in plain int
    /// arithmetic; 20 - 30 would go below zero. Both stop at the nearer end, in memory and in the
    /// file.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_600, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(20, -30, 0)]
    public void Coins_stop_at_the_ends_of_the_balance_instead_of_wrapping_round(int balance, int change, int expected)
    {
        DataStorage.Instance.PlayerData.money = balance;

        DataStorage.Instance.PlayerData.ChangeMoney(change);

        Assert.Equal(expected, DataStorage.Instance.PlayerData.money);
        Assert.Equal(expected, ProfileJson.Read(File.ReadAllText(ProfilePath)).money);
    }

    [Fact]
    public void A_bought_skin_is_owned_once_and_marked_in_the_preferences_without_a_save()
    {
        var data = DataStorage.Instance.PlayerData;
        var before = File.ReadAllText(ProfilePath);

        data.PurchaseSkin("Boy_01_Prefab");
        data.PurchaseSkin("Boy_01_Prefab");

        Assert.Equal(new[] { "Boy_01_Prefab" }, data.purchasedSkins);
        Assert.Equal(1, Preferences.GetInt("Boy_01_Prefab"));
        // Buying changes the record and the preferences but leaves the file alone, so the purchase
        // reaches the profile file only with a later save.
        Assert.Equal(before, File.ReadAllText(ProfilePath));
        Assert.True(DataStorage.Instance.IsDataFound());
    }

    /// <summary>
    /// The second text is cut off and the third is valid JSON with an unknown slot. Both contain
    /// 120, so a balance of 50 shows that nothing from a failed read reaches the record.
    /// </summary>
    [Theory]
    [InlineData("{\"money\": 120}", true)]
    [InlineData("{\"money\": 120, \"purchas", false)]
    [InlineData("{\"money\": 120, \"equippedItem\": {\"Tail\": \"4\"}}", false)]
    public void The_load_callback_runs_only_after_the_profile_was_read(string file, bool read)
    {
        File.WriteAllText(ProfilePath, file);
        var calls = 0;

        DataStorage.Instance.LoadData(() => calls++);

        Assert.Equal(read ? 1 : 0, calls);
        Assert.Equal(read ? 120 : 50, DataStorage.Instance.PlayerData.money);
    }

    [Fact]
    public void A_storage_that_has_not_started_saves_nothing_and_says_why()
    {
        // Start-up has already written a file, so it is removed first; a file found afterwards
        // could only come from the early storage.
        File.Delete(ProfilePath);
        var early = new GameObject("Early DataStorage").AddComponent<DataStorage>();
        using var log = new LogCapture(DataStorage.prefix);

        early.PlayerData.money = 1;
        early.SaveData();

        Assert.False(File.Exists(ProfilePath));
        Assert.False(early.IsDataFound());
        var line = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Error, DataStorage.prefix + " Error saving data: the profile is saved only after start-up has loaded it."), line);
    }
}
