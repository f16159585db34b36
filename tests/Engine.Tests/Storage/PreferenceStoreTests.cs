/*
 * Checks that PreferenceStore keeps typed values in a JSON file, writes each change at once and
 * copes with damaged files and failed writes. Most tests change one store and then open another on
 * the same path, so what they read back must have come from disk. Each test has its own temporary
 * folder. Logged errors are collected by ErrorsLoggedWhile, which listens to the shared log only
 * while the given action runs.
 */
using Engine.Core;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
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
        // Conversion works in one direction only: a stored int can be read as a float.
        Assert.Equal(2f, reopened.GetFloat("quality"));
        // Reading a value as the wrong kind gives the caller's fallback and does not throw.
        Assert.Equal(-1, reopened.GetInt("name", -1));
        Assert.Equal("none", reopened.GetString("quality", "none"));
        Assert.Equal(7, reopened.GetInt("missing", 7));
    }

    /// <summary>
    /// Covers the largest float, the smallest positive one, a small negative one and 2 to the power
    /// of 24, a whole number that must still come back as a float.
    /// </summary>
    [Theory]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-1e-10f)]
    [InlineData(16777216f)]
    public void Floats_ReadBackExactly(float value)
    {
        new PreferenceStore(FilePath).SetFloat("value", value);

        // NaN as the fallback equals none of the cases, so a value that was lost cannot pass.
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
        // The two keys differ only in case, so deleting one and keeping the other shows that keys
        // are case-sensitive.
        store.SetInt("Level", 1);
        store.SetInt("level", 2);
        store.SetString("skin", "red");

        store.DeleteKey("Level");

        var reopened = new PreferenceStore(FilePath);
        Assert.False(reopened.HasKey("Level"));
        Assert.Equal(2, reopened.GetInt("level"));
        Assert.True(reopened.HasKey("skin"));

        // Called on the reopened store, so deletion must also work on entries loaded from the
        // file.
        reopened.DeleteAll();

        Assert.False(new PreferenceStore(FilePath).HasKey("level"));
        Assert.False(new PreferenceStore(FilePath).HasKey("skin"));
    }

    [Fact]
    public void MissingFile_GivesAnEmptyStoreAndIsNotCreatedUntilAChange()
    {
        var store = new PreferenceStore(FilePath);

        Assert.False(store.HasKey("quality"));
        // Neither opening the store nor asking for a key may write the file.
        Assert.False(File.Exists(FilePath));

        store.SetInt("quality", 1);

        Assert.True(File.Exists(FilePath));
    }

    /// <summary>
    /// The cases are plain text, a cut-off object, an array as root, a boolean, a null, an integer
    /// above 2147483647, a number too large for a float and a repeated key. One bad entry discards
    /// the whole file: the valid quality of 2 beside the boolean is dropped too.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"volume\": 0.5")]
    [InlineData("[1, 2]")]
    [InlineData("{\"quality\": 2, \"fullscreen\": true}")]
    [InlineData("{\"quality\": null}")]
    [InlineData("{\"quality\": 3000000000}")]
    [InlineData("{\"volume\": 1e999}")]
    [InlineData("{\"quality\": 1, \"quality\": 2}")]
    public void DamagedFile_IsKeptAside_LoggedAsError_AndTheStoreStartsEmpty(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        PreferenceStore? store = null;

        var errors = ErrorsLoggedWhile(() => store = new PreferenceStore(FilePath));

        Assert.Contains(FilePath, Assert.Single(errors), StringComparison.Ordinal);
        // The copy must hold the damaged text unchanged, so nothing the player had is lost when
        // the next change overwrites the file.
        Assert.Equal(damaged, File.ReadAllText(AtomicFile.DamagedCopyPath(FilePath)));
        Assert.False(store!.HasKey("quality"));
        Assert.False(store.HasKey("volume"));

        store.SetInt("quality", 3);
        Assert.Equal(3, new PreferenceStore(FilePath).GetInt("quality"));
    }

    [Fact]
    public void FailedWrite_IsLoggedAndKeepsTheValueInMemory()
    {
        // A file where the store's folder should be makes every write fail, even for root.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "preferences.json");
        var store = new PreferenceStore(path);

        // Only the write is captured; the store was opened before, so the single error belongs to
        // SetInt.
        var errors = ErrorsLoggedWhile(() => store.SetInt("quality", 2));

        Assert.Contains(path, Assert.Single(errors), StringComparison.Ordinal);
        Assert.Equal(2, store.GetInt("quality"));
    }

    /// <summary>
    /// Returns the preference errors logged while the action runs. The store must log on the
    /// calling thread for them to be seen, as other threads are filtered out.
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
            // The log outlives the test, so the handler is removed even when the action throws.
            Log.LineWritten -= Capture;
        }

        return errors;
    }
}
