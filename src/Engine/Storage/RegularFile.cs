using System.Text;

namespace Engine.Storage;

/// <summary>
/// Reads the game's own files (profile, preferences, settings) only when they are plain files of
/// a sane size: a pipe would hang the read and a device or a huge file would fill the memory.
/// </summary>
public static class RegularFile
{
    /// <summary>The largest file the game reads: far above any profile or settings file it writes.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    // Bytes that are no UTF-8 are damage to keep, not something to read past with replacement characters.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Whether something (a file, a folder, a pipe) is at <paramref name="path"/>, links followed.</summary>
    public static bool Exists(string path) => FileSystemNative.KindOf(path, out _) != FileSystemNative.Kind.Missing;

    /// <summary>The whole text of <paramref name="path"/>, decoded as UTF-8 (a byte-order mark is skipped).</summary>
    /// <exception cref="FileNotFoundException">Nothing is at the path.</exception>
    /// <exception cref="UnreadableFileException">The path is no regular file, or the file is larger than <see cref="MaxBytes"/>.</exception>
    /// <exception cref="InvalidDataException">The file holds bytes that are not UTF-8 text.</exception>
    /// <exception cref="IOException">The read itself failed.</exception>
    public static string ReadAllText(string path)
    {
        switch (FileSystemNative.KindOf(path, out var size))
        {
            case FileSystemNative.Kind.Missing:
                throw new FileNotFoundException(path + " does not exist.", path);
            case FileSystemNative.Kind.Directory:
                throw new UnreadableFileException(path + " is a folder, not a file.");
            case FileSystemNative.Kind.Other:
                throw new UnreadableFileException(path + " is not a regular file (a pipe, a device or a socket).");
        }

        if (size > MaxBytes)
        {
            throw TooLarge(path);
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[size + 1];
        var length = 0;
        int read;
        while ((read = stream.Read(bytes, length, bytes.Length - length)) > 0)
        {
            length += read;
            if (length == bytes.Length)
            {
                // The file grew while it was read; only a file that stays small is read.
                if (length > MaxBytes)
                {
                    throw TooLarge(path);
                }

                Array.Resize(ref bytes, (int)Math.Min(MaxBytes + 1, (long)bytes.Length * 2 + 1));
            }
        }

        var text = bytes.AsSpan(0, length);
        try
        {
            return StrictUtf8.GetString(text.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException(path + " is not UTF-8 text: " + e.Message, e);
        }
    }

    private static UnreadableFileException TooLarge(string path) =>
        new(path + " is larger than the " + (MaxBytes / (1024 * 1024)) + " MiB a saved file may hold.");
}

/// <summary>A file the game will not read: no regular file, or too large.</summary>
public sealed class UnreadableFileException(string message) : IOException(message);
