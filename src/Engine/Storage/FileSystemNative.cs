using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>
/// The two file-system calls .NET does not offer: the kind of a file (a pipe or a device looks
/// like any other file to <see cref="FileInfo"/>) and flushing a folder's entries to the disk.
/// Both are Unix calls; on other systems the kind is answered from <see cref="FileInfo"/> and the
/// folder flush is left to the system.
/// </summary>
internal static partial class FileSystemNative
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int ReadOnly = 0;

    public enum Kind
    {
        Missing,
        Regular,
        Directory,
        Other,
    }

    /// <summary>The kind of <paramref name="path"/> with links followed, and its size in bytes.</summary>
    public static Kind KindOf(string path, out long size)
    {
        if (OperatingSystem.IsWindows())
        {
            var info = new FileInfo(path);
            size = info.Exists ? info.Length : 0;
            return info.Exists ? Kind.Regular : Directory.Exists(path) ? Kind.Directory : Kind.Missing;
        }

        // The runtime's own native shim: its status record starts with the flags, the mode and the
        // owner, then the size, whatever the platform's own stat layout.
        if (SystemNative_Stat(path, out var status) != 0)
        {
            size = 0;
            return Kind.Missing;
        }

        size = status.Size;
        return (status.Mode & TypeMask) switch
        {
            RegularType => Kind.Regular,
            DirectoryType => Kind.Directory,
            _ => Kind.Other,
        };
    }

    /// <summary>Makes a rename inside <paramref name="folder"/> survive a power cut; a failure is the caller's to report.</summary>
    /// <exception cref="IOException">The folder could not be opened or flushed.</exception>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var descriptor = open(folder, ReadOnly);
        if (descriptor < 0)
        {
            throw new IOException("Cannot open the folder " + folder + " to flush it (error " + Marshal.GetLastPInvokeError() + ").");
        }

        try
        {
            if (fsync(descriptor) != 0)
            {
                throw new IOException("Cannot flush the folder " + folder + " (error " + Marshal.GetLastPInvokeError() + ").");
            }
        }
        finally
        {
            _ = close(descriptor);
        }
    }

    // Room for every field the shim writes; only the leading ones are read.
    [StructLayout(LayoutKind.Sequential, Size = 512)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
        public uint Uid;
        public uint Gid;
        public long Size;
    }

    [LibraryImport("libSystem.Native", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int SystemNative_Stat(string path, out FileStatus status);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int close(int descriptor);
}
