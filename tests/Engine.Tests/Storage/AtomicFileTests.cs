/*
 * Exercises AtomicFile on real files: replacing text, creating missing folders, cleaning up after
 * a failed write and keeping a copy of a damaged file. xUnit makes a new instance of the class for
 * each test, so each one works in its own temporary folder, which Dispose deletes.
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

        // Comparing raw bytes exposes a BOM, which ReadAllText would silently strip.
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

        // GetFiles does not list directories, so the folder standing at the target path is not
        // counted.
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void KeepDamagedCopy_ReplacesAnOlderCopyAndLeavesTheOriginal()
    {
        var path = folder.File("profile.json");
        // An older copy is put in place first, so the call must overwrite and not fail on an
        // existing file.
        File.WriteAllText(AtomicFile.DamagedCopyPath(path), "older damage");
        File.WriteAllText(path, "{ cut off");

        AtomicFile.KeepDamagedCopy(path);

        Assert.Equal(path + ".damaged", AtomicFile.DamagedCopyPath(path));
        Assert.Equal("{ cut off", File.ReadAllText(path + ".damaged"));
        Assert.Equal("{ cut off", File.ReadAllText(path));
    }
}
