using System.Globalization;
using System.Text;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Whole-file writes that a crash or a power cut cannot leave half done: the text goes to a
/// temporary file in the same folder, reaches the disk, replaces the target, and the folder's
/// new entry reaches the disk too.
/// </summary>
public static class AtomicFile
{
    /// <summary>How many damaged copies of one file are kept; the oldest goes when another is made.</summary>
    public const int DamagedCopiesKept = 5;

    private const string DamagedSuffix = ".damaged.";
    private const string BackupSuffix = ".bak";
    private const string TemporarySuffix = ".tmp";
    private const int TemporaryIdLength = 32;

    private static readonly UTF8Encoding Utf8WithoutBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/> as UTF-8 without a BOM, creating its folder if needed.</summary>
    public static void WriteAllText(string path, string text)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);

        // The temporary file sits next to the target so the final rename never crosses file systems.
        var temporaryPath = fullPath + "." + Guid.NewGuid().ToString("N") + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8WithoutBom.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, fullPath, overwrite: true);
        }
        catch
        {
            File.Delete(temporaryPath);
            throw;
        }

        SyncFolder(folder);
    }

    /// <summary>The one backup of <paramref name="path"/>, rewritten after each good read of it.</summary>
    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>
    /// Copies a file that could not be read to the next free numbered name beside it
    /// (<c>PlayerData.json.damaged.1</c>, <c>.damaged.2</c> ...), never over an earlier copy, and
    /// drops the oldest copies beyond <see cref="DamagedCopiesKept"/>. Returns the copy's path.
    /// </summary>
    public static string KeepDamagedCopy(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var numbers = DamagedCopyNumbers(fullPath);
        var next = numbers.Count == 0 ? 1 : numbers[^1] + 1;
        var copyPath = DamagedCopyPath(fullPath, next);

        // Copied under a temporary name and moved without overwriting, so a half copy never carries a copy's name.
        var temporaryPath = fullPath + "." + Guid.NewGuid().ToString("N") + TemporarySuffix;
        try
        {
            File.Copy(fullPath, temporaryPath, overwrite: false);
            File.Move(temporaryPath, copyPath, overwrite: false);
        }
        catch
        {
            File.Delete(temporaryPath);
            throw;
        }

        for (var i = 0; i <= numbers.Count - DamagedCopiesKept; i++)
        {
            File.Delete(DamagedCopyPath(fullPath, numbers[i]));
        }

        return copyPath;
    }

    /// <summary>The damaged copies of <paramref name="path"/> that exist, oldest first.</summary>
    public static IReadOnlyList<string> DamagedCopies(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var numbers = DamagedCopyNumbers(fullPath);
        var copies = new List<string>(numbers.Count);
        foreach (var number in numbers)
        {
            copies.Add(DamagedCopyPath(fullPath, number));
        }

        return copies;
    }

    /// <summary>Deletes the temporary files a save that was killed midway left beside <paramref name="path"/>; returns how many.</summary>
    public static int RemoveStaleTemporaries(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        if (!Directory.Exists(folder))
        {
            return 0;
        }

        var removed = 0;
        var name = Path.GetFileName(fullPath);
        foreach (var candidate in Directory.EnumerateFiles(folder, name + ".*" + TemporarySuffix))
        {
            if (IsTemporaryOf(Path.GetFileName(candidate), name))
            {
                File.Delete(candidate);
                removed++;
            }
        }

        return removed;
    }

    private static string DamagedCopyPath(string fullPath, int number) =>
        fullPath + DamagedSuffix + number.ToString(CultureInfo.InvariantCulture);

    private static List<int> DamagedCopyNumbers(string fullPath)
    {
        var numbers = new List<int>();
        var folder = Path.GetDirectoryName(fullPath)!;
        var prefix = Path.GetFileName(fullPath) + DamagedSuffix;
        if (!Directory.Exists(folder))
        {
            return numbers;
        }

        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, prefix + "*"))
        {
            var suffix = Path.GetFileName(entry).AsSpan(prefix.Length);
            if (int.TryParse(suffix, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0)
            {
                numbers.Add(number);
            }
        }

        numbers.Sort();
        return numbers;
    }

    private static bool IsTemporaryOf(string candidate, string name)
    {
        if (candidate.Length != name.Length + 1 + TemporaryIdLength + TemporarySuffix.Length)
        {
            return false;
        }

        foreach (var character in candidate.AsSpan(name.Length + 1, TemporaryIdLength))
        {
            if (!char.IsAsciiHexDigitLower(character))
            {
                return false;
            }
        }

        return true;
    }

    private static void SyncFolder(string folder)
    {
        try
        {
            FileSystemNative.SyncFolder(folder);
        }
        catch (IOException e)
        {
            // The file itself is on the disk and renamed; only the rename may not survive a power cut.
            Log.Warning("[Storage] " + e.Message);
        }
    }
}
