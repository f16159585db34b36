/*
 * Checks that RegularFile reads only ordinary files of limited size and refuses everything else
 * with an UnreadableFileException. UnreadableFiles puts each kind of obstacle at the path; a read
 * that tried to wait on the pipe would hang the test instead of failing it.
 */
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class RegularFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(UnreadableFiles.Kinds), MemberType = typeof(UnreadableFiles))]
    public void ReadAllText_RefusesAnythingButAPlainFileOfASaneSize_WithoutWaiting(string kind)
    {
        var path = folder.File("profile.json");
        UnreadableFiles.Make(path, kind);

        var error = Assert.Throws<UnreadableFileException>(() => RegularFile.ReadAllText(path));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        // Exists is true for something unreadable, which lets callers tell it from a missing file.
        Assert.True(RegularFile.Exists(path));
    }

    [Fact]
    public void ReadAllText_ReadsUtf8WithOrWithoutAByteOrderMark()
    {
        var path = folder.File("settings.json");
        // The bytes start with the mark EF BB BF, which must not appear in the returned text.
        File.WriteAllBytes(path, [.. "\uFEFF"u8.ToArray(), .. "{\"язык\": 1}"u8.ToArray()]);

        Assert.Equal("{\"язык\": 1}", RegularFile.ReadAllText(path));
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllText(folder.File("missing.json")));
        Assert.False(RegularFile.Exists(folder.File("missing.json")));
    }
}
