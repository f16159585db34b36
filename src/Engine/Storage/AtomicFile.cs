using System.Text;

namespace Engine.Storage;

/// <summary>
/// Whole-file writes that a crash or a power cut cannot leave half done: the text goes to a
/// temporary file in the same folder, reaches the disk, and only then replaces the target.
/// </summary>
public static class AtomicFile
{
    private const string DamagedSuffix = ".damaged";

    private static readonly UTF8Encoding Utf8WithoutBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/> as UTF-8 without a BOM, creating its folder if needed.</summary>
    public static void WriteAllText(string path, string text)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);

        // The temporary file sits next to the target so the final rename never crosses file systems.
        var temporaryPath = Path.Combine(folder, Path.GetFileName(fullPath) + "." + Guid.NewGuid().ToString("N") + ".tmp");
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
    }

    /// <summary>The path <see cref="KeepDamagedCopy"/> copies <paramref name="path"/> to.</summary>
    public static string DamagedCopyPath(string path) => path + DamagedSuffix;

    /// <summary>
    /// Copies a file that could not be read to <see cref="DamagedCopyPath"/>, replacing an older
    /// copy, so the data in it survives the fresh file written in its place.
    /// </summary>
    public static void KeepDamagedCopy(string path) => File.Copy(path, DamagedCopyPath(path), overwrite: true);
}
