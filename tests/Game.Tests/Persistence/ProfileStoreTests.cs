/*
 * Tests ProfileStore against real files: creating, loading and saving a profile, and what happens
 * to a file that is empty, damaged or unreadable. Each test case works in its own temporary
 * folder, made in the constructor and deleted in Dispose. Tests often open a second store on the
 * same path, so that what it returns must come from disk and not from the first store's memory.
 * Captured log lines are compared in order, which also shows whether a save took place.
 */
using Game.Tests.Support;
using Engine.Core;
using Engine.Storage;
using Engine.Tests.Support;
using Game.Persistence;

namespace Game.Tests.Persistence;

public sealed class ProfileStoreTests : IDisposable
{
    private const string Prefix = "[Data Storage] ";

    /// <summary>
    /// The random part keeps test cases that run at the same time out of each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "parkour-profile-" + Guid.NewGuid().ToString("N"));

    public ProfileStoreTests()
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, "profile.json");
    }

    private string FilePath { get; }

    /// <summary>
    /// Looks in the folder at each use and fails unless exactly one damaged copy is there, so
    /// reading it is a check in itself.
    /// </summary>
    private string DamagedCopy => Assert.Single(AtomicFile.DamagedCopies(FilePath));

    /// <summary>
    /// Recursive, because loads and saves leave backups and damaged copies beside the profile.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Load_WithoutAFile_CreatesTheDefaultFile()
    {
        var store = new ProfileStore(FilePath);
        using var log = new LogCapture(Prefix);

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
    /// Nothing is lost with an empty or blank file, so this is a warning and not an error, and the
    /// exact log shows no mention of a copy kept aside.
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
        Assert.Equal(damaged, File.ReadAllText(DamagedCopy));
        // The order is parse error, reset, copy kept, saved. The first message ends in the
        // parser's own words, so just its start is compared.
        Assert.Equal(4, log.Lines.Count);
        Assert.Equal(LogLevel.Error, log.Lines[0].Level);
        Assert.StartsWith(Prefix + "Error parsing JSON: ", log.Lines[0].Message, StringComparison.Ordinal);
        Assert.Equal(
            [(LogLevel.Info, Prefix + "Resetting data..."), (LogLevel.Error, Prefix + "The damaged file is kept as " + DamagedCopy), (LogLevel.Info, Prefix + "Saved")],
            log.Lines.Skip(1));
    }

    /// <summary>
    /// Here the JSON parses but Tail is no known slot. Unlike unreadable JSON, which is replaced by
    /// the defaults, this file also stays in place, and the second of the two log lines is not a
    /// save.
    /// </summary>
    [Fact]
    public void Load_OfJsonThatIsNoProfile_KeepsItAsideAndReturnsDefaultsWithoutSaving()
    {
        const string damaged = "{\"money\": 900, \"equippedItem\": {\"Tail\": \"4\"}}";
        File.WriteAllText(FilePath, damaged);
        using var log = new LogCapture(Prefix);

        var data = new ProfileStore(FilePath).Load();

        Assert.Equal(50, data.money);
        Assert.Equal(damaged, File.ReadAllText(FilePath));
        Assert.Equal(damaged, File.ReadAllText(DamagedCopy));
        var line = log.Lines[0];
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith(Prefix + "Unexpected error while loading data: ", line.Message, StringComparison.Ordinal);
        // The message has to name the offending key, so that the log tells which entry was
        // refused.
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
        var loaded = new ProfileStore(FilePath).Load();

        Assert.Equal(777, loaded.money);
        Assert.True(loaded.IsTutorialCompleted("Race 2"));
        Assert.Empty(AtomicFile.DamagedCopies(FilePath));
        Assert.Equal([(LogLevel.Info, Prefix + "Saved"), (LogLevel.Info, Prefix + "Loaded successfully")], log.Lines);
    }

    [Fact]
    public void Save_IntoAnUnwritableFolder_LogsAndReturnsFalse()
    {
        // A file where the profile's folder should be makes the write fail, even for root.
        var blocker = Path.Combine(folder, "blocker");
        // A folder cannot be created beneath a regular file, so the save fails on its path
        // whatever the permissions are.
        File.WriteAllText(blocker, "");
        var store = new ProfileStore(Path.Combine(blocker, "profile.json"));
        using var log = new LogCapture(Prefix);

        Assert.False(store.Save(new PlayerData()));

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith(Prefix + "Error saving data: ", line.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The failed load leaves its mark on the store: the later Save on the same instance is
    /// refused, and the changed balance lives in memory alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableFiles.Kinds), MemberType = typeof(UnreadableFiles))]
    public void AFileThatCannotBeRead_IsNeverWrittenInThatRun(string kind)
    {
        UnreadableFiles.Make(FilePath, kind);
        var store = new ProfileStore(FilePath);
        using var log = new LogCapture(Prefix);

        var data = store.Load(out var loaded);
        data.money = 999;

        Assert.False(loaded);
        Assert.False(store.Save(data));
        Assert.Equal(FileNotice.PlayingFromMemory, store.Notice);
        // Still unreadable after the refused save, so the file was not replaced by a fresh one.
        Assert.Throws<UnreadableFileException>(() => RegularFile.ReadAllText(FilePath));
        Assert.Single(log.Lines, line => line.Message.EndsWith("this run keeps its changes in memory only.", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => line.Message == Prefix + "Saved");
    }

    [Theory]
    [InlineData("{\"money\": 999, \"purchas")]
    [InlineData("{\"money\": 999, \"equippedItem\": {\"Tail\": \"4\"}}")]
    public void ADamagedFileThatCannotBeCopiedAside_IsLeftAsItIs(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        // The second argument stands in for the step that copies a damaged file aside, and here it
        // fails as on a full disk. Overwriting the profile now would destroy its one remaining
        // text, so even the cut-off JSON, normally reset, must stay.
        var store = new ProfileStore(FilePath, static _ => throw new IOException("No space left on device"));

        var data = store.Load();

        Assert.Equal(50, data.money);
        Assert.False(store.Save(data));
        Assert.Equal(damaged, File.ReadAllText(FilePath));
        Assert.Equal(FileNotice.PlayingFromMemory, store.Notice);
    }

    [Fact]
    public void AGoodLoad_IsKeptAsTheBackup_WhichLoadsWhenTheFileIsLaterDamaged()
    {
        new ProfileStore(FilePath).Save(new PlayerData { money = 999, unlockedGames = ["Race 1", "Race 2", "Race 3", "Race 4", "Race 5", "Race 9", "Race 7"] });
        // More than a check: the backup used below is expected to come from this successful load.
        Assert.Equal(999, new ProfileStore(FilePath).Load().money);
        var good = File.ReadAllText(FilePath);
        // Half of the text has no closing brace, so it cannot parse.
        File.WriteAllText(FilePath, good[..(good.Length / 2)]);
        var store = new ProfileStore(FilePath);

        var data = store.Load(out var loaded);

        // Loaded is true although the profile itself was damaged, because a real record came back
        // from the backup. The file is whole again and the broken half is kept aside.
        Assert.True(loaded);
        Assert.Equal(999, data.money);
        Assert.Contains("Race 7", data.unlockedGames);
        Assert.Equal(FileNotice.RestoredFromBackup, store.Notice);
        Assert.Equal(good, File.ReadAllText(FilePath));
        Assert.Equal(good[..(good.Length / 2)], File.ReadAllText(DamagedCopy));
    }

    [Fact]
    public void Damage_AfterDamage_KeepsEveryDamagedCopy()
    {
        File.WriteAllText(FilePath, "{ first");
        new ProfileStore(FilePath).Load();
        // The first load has put the default text here, so this is a second, separate damage. The
        // copies are expected in the order in which they were made.
        File.WriteAllText(FilePath, "{ second");
        new ProfileStore(FilePath).Load();

        Assert.Equal(["{ first", "{ second"], AtomicFile.DamagedCopies(FilePath).Select(File.ReadAllText));
    }

    [Fact]
    public void TemporaryFilesOfAKilledSave_AreRemovedAtTheNextLoad()
    {
        new ProfileStore(FilePath).Save(new PlayerData { money = 120 });
        // Has the form of a save's temporary file, the profile path plus a random part and .tmp.
        // Its cut-off content differs from the saved 120, so the load must take the profile and
        // remove this one.
        var stale = FilePath + "." + Guid.NewGuid().ToString("N") + ".tmp";
        File.WriteAllText(stale, "{\"money\": 1");

        Assert.Equal(120, new ProfileStore(FilePath).Load().money);
        Assert.False(File.Exists(stale));
    }
}
