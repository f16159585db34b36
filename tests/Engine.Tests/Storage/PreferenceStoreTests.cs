/*
 * Exercises PreferenceStore through its file: most tests change one store, then open a second on
 * the same path, so a value only passes if it really reached the disk. The rest put damaged,
 * unreadable or unwritable things at that path and check what is salvaged, what is restored from
 * the backup, which notice is set and what is logged. ErrorsLoggedWhile collects the store's error
 * lines around a constructor or setter call.
 */
using Engine.Core;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every test case, theory rows included, so no preferences
    /// carry over between them.
    /// </summary>
    private readonly TemporaryFolder folder = new();

    private string FilePath => folder.File("preferences.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_SurviveANewStoreOnTheSameFile_AndKeepTheirKind()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("quality", 2);
        store.SetFloat("volume", 5f);
        store.SetFloat("sensitivity", 0.1f);
        store.SetString("name", "Игрок \"один\"");

        var reopened = new PreferenceStore(FilePath);

        Assert.Equal(2, reopened.GetInt("quality"));
        Assert.Equal(5f, reopened.GetFloat("volume"));
        Assert.Equal(0.1f, reopened.GetFloat("sensitivity"));
        Assert.Equal("Игрок \"один\"", reopened.GetString("name"));

        // A whole-valued float stays a float, so it is not readable as an int.
        Assert.Equal(-1, reopened.GetInt("volume", -1));
        // Conversion goes one way: an int can be read as a float, but a float or string read as an
        // int gives the caller's fallback.
        Assert.Equal(2f, reopened.GetFloat("quality"));
        Assert.Equal(-1, reopened.GetInt("name", -1));
        Assert.Equal("none", reopened.GetString("quality", "none"));
        Assert.Equal(7, reopened.GetInt("missing", 7));
    }

    /// <summary>
    /// The extremes catch lost digits or range. 16777216 is 2^24, a whole number that must still
    /// come back as a float.
    /// </summary>
    [Theory]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-1e-10f)]
    [InlineData(16777216f)]
    public void Floats_ReadBackExactly(float value)
    {
        new PreferenceStore(FilePath).SetFloat("value", value);

        // The NaN fallback equals none of the inputs, so a value that was lost or saved as another
        // kind cannot pass.
        Assert.Equal(value, new PreferenceStore(FilePath).GetFloat("value", float.NaN));
    }

    [Fact]
    public void SetFloat_RejectsValuesJsonCannotHold()
    {
        var store = new PreferenceStore(FilePath);

        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("value", float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("value", float.PositiveInfinity));
    }

    [Fact]
    public void DeleteKey_AndDeleteAll_AreWrittenThrough()
    {
        var store = new PreferenceStore(FilePath);
        // Keys differ by case: deleting "Level" must leave "level" with its 2.
        store.SetInt("Level", 1);
        store.SetInt("level", 2);
        store.SetString("skin", "red");

        store.DeleteKey("Level");

        var reopened = new PreferenceStore(FilePath);
        Assert.False(reopened.HasKey("Level"));
        Assert.Equal(2, reopened.GetInt("level"));
        Assert.True(reopened.HasKey("skin"));

        reopened.DeleteAll();

        Assert.False(new PreferenceStore(FilePath).HasKey("level"));
        Assert.False(new PreferenceStore(FilePath).HasKey("skin"));
    }

    [Fact]
    public void MissingFile_GivesAnEmptyStoreAndIsNotCreatedUntilAChange()
    {
        var store = new PreferenceStore(FilePath);

        Assert.False(store.HasKey("quality"));
        // Opening a store must not write; the first change creates the file.
        Assert.False(File.Exists(FilePath));

        store.SetInt("quality", 1);

        Assert.True(File.Exists(FilePath));
    }

    /// <summary>
    /// Each row pairs a file's text with the keys that must survive. Text that is no JSON object
    /// yields nothing, while a cut-off object keeps the values completed before the cut. Booleans,
    /// nulls, lists, 3000000000 (above int.MaxValue, 2147483647) and 1e999 (beyond float range) are
    /// dropped singly. For a repeated key the first value wins, and anything after the closing
    /// brace is ignored.
    /// </summary>
    [Theory]
    [InlineData("not json", "")]
    [InlineData("[1, 2]", "")]
    [InlineData("{\"volume\": 0.5, \"quality\": 2, \"name\": \"Bo", "volume quality")]
    [InlineData("{\"quality\": 2, \"fullscreen\": true}", "quality")]
    [InlineData("{\"quality\": null, \"volume\": 0.5}", "volume")]
    [InlineData("{\"quality\": 3000000000, \"list\": [1, {\"a\": 2}], \"volume\": 0.5}", "volume")]
    [InlineData("{\"volume\": 1e999, \"quality\": 2}", "quality")]
    [InlineData("{\"quality\": 2, \"quality\": 5}", "quality")]
    [InlineData("{\"quality\": 2} {\"volume\": 0.5}", "quality")]
    public void DamagedFile_IsKeptAside_DropsOnlyTheBadValues_AndTheNextSaveWritesTheRest(string damaged, string keptKeys)
    {
        File.WriteAllText(FilePath, damaged);
        PreferenceStore? store = null;

        var errors = ErrorsLoggedWhile(() => store = new PreferenceStore(FilePath));

        Assert.Contains(errors, error => error.Contains(FilePath, StringComparison.Ordinal));
        // The copy must match the damaged text exactly, so whatever the store dropped can still be
        // recovered by hand.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(AtomicFile.DamagedCopies(FilePath))));
        // Both sides are booleans, so this checks presence and absence alike: the value must be 2
        // exactly when the row lists "quality".
        Assert.Equal(keptKeys.Contains("quality", StringComparison.Ordinal), store!.GetInt("quality") == 2);
        Assert.Equal(keptKeys.Contains("volume", StringComparison.Ordinal), store.GetFloat("volume") == 0.5f);
        Assert.False(store.HasKey("fullscreen") || store.HasKey("list") || store.HasKey("name"));

        store.SetString("name", "Ann");
        // The save after damage must produce a file that loads again, holding the salvaged values
        // beside the new one.
        var reread = new PreferenceStore(FilePath);
        Assert.Equal("Ann", reread.GetString("name"));
        Assert.Equal(store.HasKey("quality"), reread.HasKey("quality"));
    }

    [Fact]
    public void AGoodRead_IsKeptAsTheBackup_WhichLoadsWhenTheFileIsLaterDamaged()
    {
        new PreferenceStore(FilePath).SetInt("Race 1_CurrentRaceLevel", 7);
        var good = File.ReadAllText(FilePath);
        // Opening a store on the sound file must leave a backup identical to it. This has to
        // happen before the file is damaged below, as the restored 7 comes from that backup.
        Assert.Equal(FileNotice.None, new PreferenceStore(FilePath).Notice);
        Assert.Equal(good, File.ReadAllText(AtomicFile.BackupPath(FilePath)));

        // The cut falls inside the only key, so nothing can be salvaged from the file itself and a
        // 7 can only come from the backup.
        File.WriteAllText(FilePath, "{\"Race 1_CurrentRaceLe");
        var store = new PreferenceStore(FilePath);

        Assert.Equal(7, store.GetInt("Race 1_CurrentRaceLevel"));
        Assert.Equal(FileNotice.RestoredFromBackup, store.Notice);
        Assert.Single(AtomicFile.DamagedCopies(FilePath));
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles.Kinds), MemberType = typeof(UnreadableFiles))]
    public void AFileThatCannotBeRead_IsNeverWrittenInThatRun_AndItsBackupIsUsed(string kind)
    {
        // The backup is written directly, so "Language" can reach the store by no other route than
        // the fallback.
        File.WriteAllText(AtomicFile.BackupPath(FilePath), "{\"Language\": \"ru\"}");
        UnreadableFiles.Make(FilePath, kind);
        PreferenceStore? store = null;

        var errors = ErrorsLoggedWhile(() => store = new PreferenceStore(FilePath));
        store!.SetInt("quality", 2);
        // Captured separately to show that later changes stay quiet: the problem is reported once,
        // on opening, and not again for each change.
        var afterChange = ErrorsLoggedWhile(() => store.SetInt("quality", 3));

        Assert.Equal(FileNotice.PlayingFromMemory, store.Notice);
        Assert.Equal("ru", store.GetString("Language"));
        Assert.Equal(3, store.GetInt("quality"));
        Assert.Single(errors, error => error.Contains("left as it is", StringComparison.Ordinal));
        Assert.Empty(afterChange);
        // Still being refused shows that the two changes did not replace the pipe, link or folder
        // with an ordinary file. No damaged copy is expected either, since there was no content to
        // copy.
        Assert.Throws<UnreadableFileException>(() => RegularFile.ReadAllText(FilePath));
        Assert.Empty(AtomicFile.DamagedCopies(FilePath));
    }

    [Fact]
    public void TemporaryFilesOfAKilledSave_AreRemovedAtTheNextStart()
    {
        new PreferenceStore(FilePath).SetInt("quality", 2);
        // One leftover belongs to the file and one to its backup, and opening a store must clear
        // both. Their 9 must never be read as the saved quality, which stays 2.
        string[] stale = [FilePath + "." + Guid.NewGuid().ToString("N") + ".tmp", AtomicFile.BackupPath(FilePath) + "." + Guid.NewGuid().ToString("N") + ".tmp"];
        Array.ForEach(stale, path => File.WriteAllText(path, "{\"quality\": 9"));

        Assert.Equal(2, new PreferenceStore(FilePath).GetInt("quality"));
        Assert.All(stale, path => Assert.False(File.Exists(path)));
    }

    [Fact]
    public void FailedWrite_IsLoggedAndKeepsTheValueInMemory()
    {
        // A file where the store's folder should be makes every write fail, even for root.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "preferences.json");
        // Opening the store here must not throw, even though its parent path is a plain file.
        var store = new PreferenceStore(path);

        var errors = ErrorsLoggedWhile(() => store.SetInt("quality", 2));

        Assert.Contains(path, Assert.Single(errors), StringComparison.Ordinal);
        Assert.Equal(2, store.GetInt("quality"));
    }

    /// <summary>
    /// Runs the action and returns the error lines the store logged meanwhile. It sees only lines
    /// logged synchronously on the calling thread, so work handed to another thread would go
    /// unnoticed. That filter also means a single thread adds to the list, which therefore needs no
    /// lock.
    /// </summary>
    private static List<string> ErrorsLoggedWhile(Action action)
    {
        var errors = new List<string>();
        var thread = Environment.CurrentManagedThreadId;
        void Capture(LogLevel level, string message)
        {
            // Tests in other classes log at the same time, from their own threads.
            if (level == LogLevel.Error && Environment.CurrentManagedThreadId == thread && message.StartsWith("[Preferences] ", StringComparison.Ordinal))
            {
                errors.Add(message);
            }
        }

        Log.LineWritten += Capture;
        try
        {
            action();
        }
        finally
        {
            // Log outlives the test, so the handler must come off even when the action throws, or
            // it would go on receiving the lines of later tests.
            Log.LineWritten -= Capture;
        }

        return errors;
    }
}
