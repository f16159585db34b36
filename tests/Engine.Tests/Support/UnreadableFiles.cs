using System.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Support;

/// <summary>
/// Things at a file's path that the game must not read. The tests run as root, whom no file
/// mode stops, so each of these is refused for what it is, not for its permissions.
/// </summary>
public static class UnreadableFiles
{
    public static TheoryData<string> Kinds => ["folder", "pipe", "device", "link to a pipe", "oversized"];

    public static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                MakeFifo(path);
                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a pipe":
                MakeFifo(path + ".pipe");
                File.CreateSymbolicLink(path, path + ".pipe");
                break;
            default:
                // Sparse: the size is there without the bytes being written.
                using (var stream = new FileStream(path, FileMode.CreateNew))
                {
                    stream.SetLength(RegularFile.MaxBytes + 1);
                }

                break;
        }
    }

    /// <summary>A named pipe: reading one that nobody writes would wait for ever.</summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
