using System.Text;
using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Reads the preference file member by member, so one bad value costs only that value: a value
/// of the wrong kind is dropped, and text that breaks off keeps the members read before it.
/// </summary>
internal static class PreferenceFileReader
{
    private const string LogPrefix = "[Preferences] ";

    /// <summary>The values read; <see cref="IsComplete"/> when nothing had to be dropped.</summary>
    public sealed record Result(Dictionary<string, object> Values, bool IsComplete, bool IsWholeFileDamaged);

    public static Result Read(string text, string path)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var dropped = 0;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { MaxDepth = 64 });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                Log.Error(LogPrefix + path + " does not hold a JSON object; no preference in it can be read.");
                return new Result(values, IsComplete: false, IsWholeFileDamaged: true);
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                reader.Read();
                if (TryReadValue(ref reader, out var value))
                {
                    dropped += values.TryAdd(name, value) ? 0 : DropRepeated(path, name);
                }
                else
                {
                    Log.Error(LogPrefix + "The value of \"" + name + "\" in " + path + " is not a whole number, a float or a string; it is dropped.");
                    reader.Skip();
                    dropped++;
                }
            }

            // The reader throws on anything after the closing brace: a good file holds one object and nothing else.
            reader.Read();
        }
        catch (JsonException e)
        {
            Log.Error(LogPrefix + path + " breaks off or is damaged (" + e.Message + "); the " + values.Count + " value(s) before the damage are kept.");
            return new Result(values, IsComplete: false, IsWholeFileDamaged: true);
        }

        return new Result(values, IsComplete: dropped == 0, IsWholeFileDamaged: false);
    }

    private static int DropRepeated(string path, string name)
    {
        Log.Error(LogPrefix + "\"" + name + "\" appears more than once in " + path + "; the first value is kept.");
        return 1;
    }

    private static bool TryReadValue(ref Utf8JsonReader reader, out object value)
    {
        value = string.Empty;
        if (reader.TokenType == JsonTokenType.String)
        {
            value = reader.GetString()!;
            return true;
        }

        if (reader.TokenType != JsonTokenType.Number)
        {
            return false;
        }

        // A float always carries a decimal point or an exponent in the file; that is how it is told apart.
        var isFloat = reader.ValueSpan.IndexOfAny((byte)'.', (byte)'e', (byte)'E') >= 0;
        if (isFloat && reader.TryGetSingle(out var number) && float.IsFinite(number))
        {
            value = number;
            return true;
        }

        if (!isFloat && reader.TryGetInt32(out var whole))
        {
            value = whole;
            return true;
        }

        return false;
    }
}
