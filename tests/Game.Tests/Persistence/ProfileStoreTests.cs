/*
 * Runs ProfileStore against real files and checks three things after each call: the returned
 * record, the files left on disk and the exact order of log lines. xUnit creates a new instance
 * for each test, so the constructor makes a fresh folder and Dispose removes it with its contents.
 * Tests that need an existing profile write it before loading, and each opens its LogCapture
 * before the call whose lines it checks.
 */
using Game.Tests.Support;
using Engine.Core;
using Game.Persistence;

namespace Game.Tests.Persistence;

public sealed class ProfileStoreTests : IDisposable
{
    private const string Prefix = "[Data Storage] ";

    /// <summary>
    /// The GUID gives every instance its own folder, so tests running at the same time cannot see
    /// each other's profile.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "parkour-profile-" + Guid.NewGuid().ToString("N"));

    public ProfileStoreTests()
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, "profile.json");
    }

    /// <summary>
    /// Only the path is set up; the file itself is not created, so each test decides what Load
    /// finds there.
    /// </summary>
    private string FilePath { get; }

    private string DamagedPath => FilePath + ".damaged";

    /// <summary>
    /// The delete must be recursive because tests leave profile files behind, and a plain delete
    /// throws on a folder that is not empty.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Load_WithoutAFile_CreatesTheDefaultFile()
    {
        var store = new ProfileStore(FilePath);
        using var log = new LogCapture(Prefix);

        // Constructing the store must not create the file; that happens in Load.
        Assert.False(store.Exists());
        var data = store.Load();

        Assert.True(store.Exists());
        Assert.Equal(50, data.money);
        Assert.Equal(ProfileText.Default, File.ReadAllText(FilePath));
        Assert.Equal(
            [(LogLevel.Info, Prefix + "Creating new data at path: " + FilePath), (LogLevel.Info, Prefix + "Saved")],
            log.Lines);
    }

    /// <summary>
    /// Whitespace counts as empty too. This case logs a warning rather than an error and goes
    /// straight to writing the defaults.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" \n\t")]
    public void Load_OfAnEmptyFile_WarnsAndWritesTheDefaultFile(string empty)
    {
        File.WriteAllText(FilePath, empty);
        using var log = new LogCapture(Prefix);

        new ProfileStore(FilePath).Load();

        Assert.Equal(ProfileText.Default, File.ReadAllText(FilePath));
        Assert.Equal(
            [(LogLevel.Warning, Prefix + "JSON file is empty. Creating new default data."), (LogLevel.Info, Prefix + "Saved")],
            log.Lines);
    }

    /// <summary>
    /// The first row is cut off in the middle of a name, as an interrupted write would leave it;
    /// the second is valid JSON with a money value of the wrong type. Both take the same path: copy
    /// aside, reset, save.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"money\": 900,\n  \"purchas")]
    [InlineData("{\"money\": \"lots\"}")]
    public void Load_OfUnreadableJson_KeepsItAsideAndResets(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        using var log = new LogCapture(Prefix);

        var data = new ProfileStore(FilePath).Load();

        Assert.Equal(50, data.money);
        Assert.Equal(ProfileText.Default, File.ReadAllText(FilePath));
        Assert.Equal(damaged, File.ReadAllText(DamagedPath));
        Assert.Equal(3, log.Lines.Count);
        Assert.Equal(LogLevel.Error, log.Lines[0].Level);
        // Just the start of the message is compared, since the rest describes the particular
        // parsing error.
        Assert.StartsWith(Prefix + "Error parsing JSON: ", log.Lines[0].Message, StringComparison.Ordinal);
        Assert.Equal([(LogLevel.Info, Prefix + "Resetting data..."), (LogLevel.Info, Prefix + "Saved")], log.Lines.Skip(1));
    }

    [Fact]
    public void Load_OfJsonThatIsNoProfile_KeepsItAsideAndReturnsDefaultsWithoutSaving()
    {
        const string damaged = "{\"money\": 900, \"equippedItem\": {\"Tail\": \"4\"}}";
        File.WriteAllText(FilePath, damaged);
        using var log = new LogCapture(Prefix);

        var data = new ProfileStore(FilePath).Load();

        Assert.Equal(50, data.money);
        // Unlike unreadable JSON, this profile stays in place untouched as well as being copied
        // aside. The defaults are returned in memory and no "Saved" line is logged.
        Assert.Equal(damaged, File.ReadAllText(FilePath));
        Assert.Equal(damaged, File.ReadAllText(DamagedPath));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith(Prefix + "Unexpected error while loading data: ", line.Message, StringComparison.Ordinal);
        // The message has to name the offending key, so the log tells which entry was refused.
        Assert.Contains("Tail", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Save_ThenLoad_GivesTheSavedRecord()
    {
        var store = new ProfileStore(FilePath);
        var data = new PlayerData { money = 777 };
        data.SetTutorialCompleted("Race 2");
        using var log = new LogCapture(Prefix);

        Assert.True(store.Save(data));
        // A second store does the loading, so the values must have come from disk and not from the
        // first store's memory.
        var loaded = new ProfileStore(FilePath).Load();

        Assert.Equal(777, loaded.money);
        Assert.True(loaded.IsTutorialCompleted("Race 2"));
        Assert.False(File.Exists(DamagedPath));
        Assert.Equal([(LogLevel.Info, Prefix + "Saved"), (LogLevel.Info, Prefix + "Loaded successfully")], log.Lines);
    }

    [Fact]
    public void Save_IntoAnUnwritableFolder_LogsAndReturnsFalse()
    {
        // A file where the profile's folder should be makes the write fail, even for root.
        var blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "");
        var store = new ProfileStore(Path.Combine(blocker, "profile.json"));
        using var log = new LogCapture(Prefix);

        // A failed write is reported through the return value and one error line, not by an
        // exception.
        Assert.False(store.Save(new PlayerData()));

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith(Prefix + "Error saving data: ", line.Message, StringComparison.Ordinal);
    }
}
