using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Small named settings (volume, quality, last choices) kept in one JSON file. Each value keeps
/// its kind: whole numbers, floats and strings. Every change is written to the file at once, so
/// a crash never costs the player a setting.
/// </summary>
/// <remarks>
/// In the file a float always carries a decimal point or an exponent; that is how it is told
/// apart from a whole number when the file is read back.
/// </remarks>
public sealed class PreferenceStore
{
    private const string LogPrefix = "[Preferences] ";

    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Each value is a boxed int, float or string.
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly GuardedFile file;

    /// <summary>
    /// Reads the store from <paramref name="filePath"/>. A missing file gives an empty store; a
    /// damaged one keeps every value that can be read, or its backup's, and is copied aside first.
    /// </summary>
    public PreferenceStore(string filePath)
    {
        file = new GuardedFile(filePath, LogPrefix);
        Load();
    }

    public string FilePath => file.Path;

    /// <summary>What the player should be told about the file after loading it.</summary>
    public FileNotice Notice => file.Notice;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    /// <summary>A whole number stored under <paramref name="key"/> is returned as a float too.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value)
            ? value switch
            {
                float number => number,
                int number => number,
                _ => defaultValue,
            }
            : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="value"/> is NaN or infinite, which JSON cannot hold.</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A preference must be a finite number.");
        }

        Set(key, value);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        if (values.Count > 0)
        {
            values.Clear();
            Save();
        }
    }

    private void Set(string key, object value)
    {
        if (values.TryGetValue(key, out var current) && current.Equals(value))
        {
            return;
        }

        values[key] = value;
        Save();
    }

    private void Load()
    {
        file.RemoveStaleTemporaries();
        if (!file.Exists())
        {
            if (file.TryRestoreBackup(ParseComplete, out var restored))
            {
                ReplaceValues(restored);
                Save();
            }

            return;
        }

        if (!file.TryReadText(out var text))
        {
            if (file.TryRestoreBackup(ParseComplete, out var restored))
            {
                ReplaceValues(restored);
            }

            return;
        }

        var read = PreferenceFileReader.Read(text, FilePath);
        if (read.IsComplete)
        {
            ReplaceValues(read.Values);
            file.KeepAsBackup(text);
            return;
        }

        // Whatever was readable stays; the file itself is kept aside before the next save replaces it.
        file.KeepAside();
        ReplaceValues(read.IsWholeFileDamaged && file.TryRestoreBackup(ParseComplete, out var backup) ? backup : read.Values);
    }

    // A backup is taken only of a file read without a fault, so one with a fault is no backup.
    private Dictionary<string, object> ParseComplete(string text)
    {
        var read = PreferenceFileReader.Read(text, AtomicFile.BackupPath(FilePath));
        return read.IsComplete ? read.Values : throw new InvalidDataException("The backup is damaged too.");
    }

    private void ReplaceValues(Dictionary<string, object> read)
    {
        values.Clear();
        foreach (var (key, value) in read)
        {
            values[key] = value;
        }
    }

    private void Save()
    {
        try
        {
            file.Write(ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Preferences] Cannot write " + FilePath + ", the change is kept until the game closes: " + e.Message);
        }
    }

    private string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                WriteValue(writer, value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case int number:
                writer.WriteNumberValue(number);
                break;
            case float number:
                writer.WriteRawValue(FloatText(number));
                break;
            default:
                writer.WriteStringValue((string)value);
                break;
        }
    }

    // Shortest text that reads back to the same float, with ".0" added to whole values so they
    // stay floats ("5" would read back as an int).
    private static string FloatText(float number)
    {
        var text = number.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') >= 0 ? text : text + ".0";
    }
}
