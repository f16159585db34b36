/*
 * Checks on real files that AtomicFile replaces a file whole, keeps numbered copies of damaged
 * ones and clears temporaries left by an interrupted write. xUnit builds a new instance for each
 * test case, so each starts with its own empty folder, which Dispose deletes. The tests that list
 * the folder rely on it holding nothing else.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void WriteAllText_ReplacesTheFileWithUtf8WithoutBomAndLeavesNoTemporaryFile()
    {
        var path = folder.File("profile.json");
        File.WriteAllText(path, "old contents that are longer than the new ones");

        AtomicFile.WriteAllText(path, "Привет");

        // Raw bytes are compared because File.ReadAllText would silently drop a byte order mark.
        Assert.Equal("Привет"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void WriteAllText_CreatesMissingFolders()
    {
        var path = Path.Combine(folder.Path, "a", "b", "preferences.json");

        AtomicFile.WriteAllText(path, "{}");

        Assert.Equal("{}", File.ReadAllText(path));
    }

    [Fact]
    public void WriteAllText_ThatCannotReplaceTheTarget_RemovesItsTemporaryFile()
    {
        // A folder in the target's place makes the final rename fail after the temporary file was written.
        var path = folder.File("taken");
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "text"));

        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void KeepDamagedCopy_NeverOverwritesAnEarlierCopy_AndKeepsTheLastFew()
    {
        var path = folder.File("profile.json");
        // Two rounds beyond the limit push the oldest copies out: with five kept, rounds 1 to 7
        // leave copies 3 to 7. Numbers keep rising after a removal, so a freed name is not reused.
        for (var damage = 1; damage <= AtomicFile.DamagedCopiesKept + 2; damage++)
        {
            File.WriteAllText(path, "damage " + damage);
            Assert.Equal(path + ".damaged." + damage, AtomicFile.KeepDamagedCopy(path));
        }

        var kept = AtomicFile.DamagedCopies(path);
        Assert.Equal(AtomicFile.DamagedCopiesKept, kept.Count);
        for (var i = 0; i < kept.Count; i++)
        {
            // Copies are listed oldest first, so index 0 holds "damage 3".
            Assert.Equal("damage " + (i + 3), File.ReadAllText(kept[i]));
        }

        // Taking a copy leaves the damaged file in place. The 7 is DamagedCopiesKept + 2 and must
        // follow that constant.
        Assert.Equal("damage 7", File.ReadAllText(path));
    }

    [Fact]
    public void KeepDamagedCopy_StepsOverAnythingAlreadyUsingTheNextName()
    {
        // A folder holding a copy's name is taken as used, and the copy goes to the number after it.
        var path = folder.File("profile.json");
        File.WriteAllText(path, "{ cut off");
        Directory.CreateDirectory(path + ".damaged.1");

        Assert.Equal(path + ".damaged.2", AtomicFile.KeepDamagedCopy(path));
        Assert.Equal("{ cut off", File.ReadAllText(path + ".damaged.2"));
    }

    [Fact]
    public void RemoveStaleTemporaries_RemovesOnlyTheTemporaryFilesOfThatFile()
    {
        var path = folder.File("profile.json");
        var stale = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        // Near misses that must survive: the file itself, a .tmp name without a GUID, and another
        // file's temporary.
        string[] others = [path, path + ".notours.tmp", folder.File("other.json." + Guid.NewGuid().ToString("N") + ".tmp")];
        foreach (var file in others.Append(stale))
        {
            File.WriteAllText(file, "x");
        }

        Assert.Equal(1, AtomicFile.RemoveStaleTemporaries(path));

        Assert.False(File.Exists(stale));
        Assert.All(others, file => Assert.True(File.Exists(file)));
    }
}
