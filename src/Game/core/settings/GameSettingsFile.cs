using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Storage;

namespace Game.Core;

/// <summary>
/// Reads the shipped settings and the player's overrides member by member: a file that cannot
/// be read, and any member that is null or of the wrong kind, is logged and skipped, and the
/// value before it stays.
/// </summary>
public static class GameSettingsFile
{
    private const string Prefix = "[Settings] ";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter(allowIntegerValues: false) },
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>The code's defaults, with the shipped file's members laid over them, then the override's.</summary>
    public static GameSettings Load(string shippedPath, string overridePath)
    {
        var settings = new GameSettings();
        if (ReadObject(shippedPath, required: true) is { } shipped)
        {
            Apply(shipped, shippedPath, settings);
        }

        if (ReadObject(overridePath, required: false) is { } overrides)
        {
            Apply(overrides, overridePath, settings);
        }

        Log.Info(Prefix + "Loaded; ad policy host " + settings.adPolicyHost + ", SDK key " + GameSettings.Mask(settings.sdkKey));
        return settings;
    }

    private static void Apply(JsonObject file, string path, GameSettings settings)
    {
        foreach (var (name, value) in file)
        {
            // Members this version does not know are for other versions of the game.
            var field = typeof(GameSettings).GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field is null)
            {
                continue;
            }

            if (TryRead(value, field.FieldType, out var read))
            {
                field.SetValue(settings, read);
            }
            else
            {
                // The value itself is not logged: it may be a key.
                Log.Error(Prefix + path + ": \"" + name + "\" holds " + KindOf(value) + " where " + KindOf(field.FieldType) + " belongs; it is ignored.");
            }
        }
    }

    private static bool TryRead(JsonNode? value, Type type, out object read)
    {
        read = string.Empty;
        if (value is null)
        {
            return false;
        }

        try
        {
            read = value.Deserialize(type, Options)!;
        }
        catch (JsonException)
        {
            return false;
        }

        return read is not null && (!type.IsEnum || Enum.IsDefined(type, read));
    }

    private static string KindOf(JsonNode? value) => value is null ? "null" : "a " + value.GetValueKind().ToString().ToLowerInvariant();

    private static string KindOf(Type type) =>
        type == typeof(string) ? "text" : type == typeof(bool) ? "true or false" : type.IsEnum ? "one of " + string.Join(", ", Enum.GetNames(type)) : "a number";

    private static JsonObject? ReadObject(string path, bool required)
    {
        if (!RegularFile.Exists(path))
        {
            if (required)
            {
                Log.Error(Prefix + path + " is missing; the built-in defaults are used.");
            }

            return null;
        }

        try
        {
            if (JsonNode.Parse(RegularFile.ReadAllText(path), documentOptions: DocumentOptions) is JsonObject settings)
            {
                return settings;
            }

            Log.Error(Prefix + path + " does not hold a JSON object and is ignored.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error(Prefix + path + " cannot be read and is ignored: " + e.Message);
        }

        return null;
    }
}
