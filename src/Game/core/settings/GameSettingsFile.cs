/*
 * Builds the game's settings by merging two JSON objects before turning the result into a
 * GameSettings. ReadObject returns null for a file that is missing, unreadable or not an object,
 * which lets Load carry on with whatever is left. A value of the wrong type shows up only in
 * deserialization, and Load then falls back to the shipped file alone.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;

namespace Game.Core;

/// <summary>Reads the shipped settings and the player's overrides; a bad file is logged and skipped.</summary>
public static class GameSettingsFile
{
    /// <summary>
    /// GameSettings keeps its values in public fields, which the serializer skips unless
    /// IncludeFields is set; the converter lets deviceType be written by name, such as "IOS".
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    /// <summary>The shipped file with the override's members laid over it; the defaults of the code where both fail.</summary>
    public static GameSettings Load(string shippedPath, string overridePath)
    {
        var merged = ReadObject(shippedPath, required: true) ?? new JsonObject();
        if (ReadObject(overridePath, required: false) is { } overrides)
        {
            foreach (var (name, value) in overrides)
            {
                // A JSON node can have only one parent, so the value is cloned before it joins the
                // merged object. Shipped adFillRate 0.9 and isCanShowAds true, with an override of
                // adFillRate 0.5, give 0.5 and true.
                merged[name] = value?.DeepClone();
            }
        }

        try
        {
            var settings = merged.Deserialize<GameSettings>(Options) ?? new GameSettings();
            Log.Info("[Settings] Loaded; ad policy host " + settings.adPolicyHost + ", SDK key " + GameSettings.Mask(settings.sdkKey));
            return settings;
        }
        catch (JsonException e)
        {
            Log.Error("[Settings] A setting holds a value of the wrong kind (" + e.Message + "); the shipped defaults are used.");
            return ReadObject(shippedPath, required: true)?.Deserialize<GameSettings>(Options) ?? new GameSettings();
        }
    }

    private static JsonObject? ReadObject(string path, bool required)
    {
        if (!File.Exists(path))
        {
            // A missing override file is normal and passes silently.
            if (required)
            {
                Log.Error("[Settings] " + path + " is missing; the built-in defaults are used.");
            }

            return null;
        }

        try
        {
            if (JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) is JsonObject settings)
            {
                return settings;
            }

            Log.Error("[Settings] " + path + " does not hold a JSON object and is ignored.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error("[Settings] " + path + " cannot be read and is ignored: " + e.Message);
        }

        return null;
    }
}
