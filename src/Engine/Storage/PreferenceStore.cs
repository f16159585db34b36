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
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowDuplicateProperties = false };

    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Each value is a boxed int, float or string.
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>Reads the store from <paramref name="filePath"/>; a missing or damaged file gives an empty store.</summary>
    public PreferenceStore(string filePath)
    {
        FilePath = filePath;
        Load();
    }

    public string FilePath { get; }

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
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(FilePath), ReadOptions);
            ReadValues(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            values.Clear();
            KeepDamagedFile(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Preferences] Cannot read " + FilePath + ", starting with no preferences: " + e.Message);
        }
    }

    private void ReadValues(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("The file does not hold a JSON object.");
        }

        foreach (var member in root.EnumerateObject())
        {
            values[member.Name] = ReadValue(member);
        }
    }

    private static object ReadValue(JsonProperty member)
    {
        var element = member.Value;
        if (element.ValueKind == JsonValueKind.String)
        {
            return element.GetString()!;
        }

        if (element.ValueKind == JsonValueKind.Number)
        {
            var isFloat = element.GetRawText().AsSpan().IndexOfAny('.', 'e', 'E') >= 0;
            if (isFloat && element.TryGetSingle(out var number) && float.IsFinite(number))
            {
                return number;
            }

            if (!isFloat && element.TryGetInt32(out var whole))
            {
                return whole;
            }
        }

        throw new InvalidDataException("The value of \"" + member.Name + "\" is not a whole number, a float or a string: " + element.GetRawText());
    }

    private void KeepDamagedFile(string reason)
    {
        var message = "[Preferences] " + FilePath + " is damaged (" + reason + "); starting with no preferences";
        try
        {
            AtomicFile.KeepDamagedCopy(FilePath);
            Log.Error(message + ", the old file is kept as " + AtomicFile.DamagedCopyPath(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(message + ", and it could not be kept aside: " + e.Message);
        }
    }

    private void Save()
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, ToJson());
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
