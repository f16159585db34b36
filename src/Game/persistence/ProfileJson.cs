using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;
using Game.Items;

namespace Game.Persistence;

/// <summary>
/// The profile file format: <see cref="PlayerData"/> as indented JSON text, one member per field
/// in declaration order. Reading merges the file over the default record, so a file from an
/// older version of the game picks up fields and unlocked races it did not know about.
/// </summary>
public static class ProfileJson
{
    /// <summary>
    /// The fixed newline makes the same profile produce the same text on every platform.
    /// </summary>
    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        WriteIndented = true,
        IndentSize = 2,
        NewLine = "\n",
        // Keeps non-ASCII text (Cyrillic names) readable in the file instead of \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// A member name that occurs twice in one object makes the parse throw JsonException, so the
    /// merge never has to choose between two values.
    /// </summary>
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowDuplicateProperties = false };

    public static string Write(PlayerData data) => ToJsonObject(data).ToJsonString(WriteOptions);

    /// <summary>Reads a profile, filling whatever the text lacks from the default record.</summary>
    /// <exception cref="JsonException">
    /// The text is not a JSON object, or a number or true/false field holds something else.
    /// </exception>
    /// <exception cref="InvalidDataException">
    /// A field holds something that is no profile value: an unknown slot, a number among names.
    /// </exception>
    public static PlayerData Read(string text)
    {
        // Malformed or empty text throws JsonException inside Parse; the type test catches valid
        // JSON of another kind, such as a list, and the literal null, which Parse returns as a
        // null reference.
        if (JsonNode.Parse(text, documentOptions: ReadOptions) is not JsonObject file)
        {
            throw new JsonException("The profile is not a JSON object.");
        }

        // The defaults are the merge target, so the file wins wherever it has a value: text
        // without money reads as 50, text with money 120 reads as 120.
        var merged = ToJsonObject(new PlayerData());
        MergeInto(merged, file);
        // Members with no matching field survive the merge but are not read here, so they are gone
        // from the text the next time the profile is written.
        return FromJsonObject(merged);
    }

    // Member by member: a null keeps the base value, objects merge, arrays gain the elements they
    // lack (so races unlocked in a later version reach old profiles), anything else is replaced.
    private static void MergeInto(JsonObject target, JsonObject source)
    {
        foreach (var (name, value) in source)
        {
            if (value is null)
            {
                // This holds inside nested maps too: an equipped slot whose value is null is
                // dropped, and the slot reads as empty.
                continue;
            }

            if (target[name] is JsonObject targetObject && value is JsonObject sourceObject)
            {
                // The default maps start empty, so for them this recursion copies in the file's
                // non-null entries.
                MergeInto(targetObject, sourceObject);
            }
            else if (target[name] is JsonArray targetArray && value is JsonArray sourceArray)
            {
                AddMissing(targetArray, sourceArray);
            }
            else
            {
                // A value of the wrong kind also lands here, for example text where a list
                // belongs; the merge lets it through and the typed reader for that field throws.
                // The clone is needed because a JsonNode can have only one parent, and this one
                // still belongs to the parsed file.
                target[name] = value.DeepClone();
            }
        }
    }

    // Elements are compared by their JSON text, in one pass, so a long list merges in linear time.
    private static void AddMissing(JsonArray target, JsonArray source)
    {
        var present = new HashSet<string>(target.Count + source.Count, StringComparer.Ordinal);
        foreach (var existing in target)
        {
            present.Add(Describe(existing));
        }

        foreach (var element in source)
        {
            if (present.Add(Describe(element)))
            {
                target.Add(element?.DeepClone());
            }
        }
    }

    /// <summary>
    /// Serves both as the output of Write and as the base that Read merges into. The order of the
    /// entries is the order in the file. The camera type is stored by number and slots by name, so
    /// renumbering the one or renaming the other changes what old files mean.
    /// </summary>
    private static JsonObject ToJsonObject(PlayerData data) => new()
    {
        [nameof(PlayerData.money)] = data.money,
        [nameof(PlayerData.completedCheckpoints)] = data.completedCheckpoints,
        [nameof(PlayerData.isNeedToRateApp)] = data.isNeedToRateApp,
        [nameof(PlayerData.isFirstLaunchMetrics)] = data.isFirstLaunchMetrics,
        [nameof(PlayerData.isFirstCheckpointCompleted)] = data.isFirstCheckpointCompleted,
        [nameof(PlayerData.preferredCameraType)] = (int)data.preferredCameraType,
        [nameof(PlayerData.launchCount)] = data.launchCount,
        [nameof(PlayerData.isFirstMaze)] = data.isFirstMaze,
        [nameof(PlayerData.firstMazeSeed)] = data.firstMazeSeed,
        [nameof(PlayerData.lastPlayedMazeID)] = data.lastPlayedMazeID,
        [nameof(PlayerData.soundQuizSeed)] = data.soundQuizSeed,
        [nameof(PlayerData.tutorialCompleted)] = WriteMap(data.tutorialCompleted, scene => scene, completed => completed),
        [nameof(PlayerData.purchasedSkins)] = WriteList(data.purchasedSkins),
        [nameof(PlayerData.purchasedItems)] = WriteList(data.purchasedItems),
        [nameof(PlayerData.equippedItem)] = WriteMap(data.equippedItem, slot => slot.ToString(), id => id),
        [nameof(PlayerData.lastSelectedPlayer)] = WriteMap(data.lastSelectedPlayer, type => type.ToString(CultureInfo.InvariantCulture), player => player),
        [nameof(PlayerData.unlockedGames)] = WriteList(data.unlockedGames),
    };

    private static PlayerData FromJsonObject(JsonObject profile) => new()
    {
        money = ReadCount(profile, nameof(PlayerData.money)),
        completedCheckpoints = ReadCount(profile, nameof(PlayerData.completedCheckpoints)),
        isNeedToRateApp = ReadBool(profile, nameof(PlayerData.isNeedToRateApp)),
        isFirstLaunchMetrics = ReadBool(profile, nameof(PlayerData.isFirstLaunchMetrics)),
        isFirstCheckpointCompleted = ReadBool(profile, nameof(PlayerData.isFirstCheckpointCompleted)),
        preferredCameraType = ReadCameraType(profile, nameof(PlayerData.preferredCameraType)),
        launchCount = ReadCount(profile, nameof(PlayerData.launchCount)),
        isFirstMaze = ReadBool(profile, nameof(PlayerData.isFirstMaze)),
        firstMazeSeed = ReadInt(profile, nameof(PlayerData.firstMazeSeed)),
        lastPlayedMazeID = ReadCount(profile, nameof(PlayerData.lastPlayedMazeID)),
        soundQuizSeed = ReadInt(profile, nameof(PlayerData.soundQuizSeed)),
        tutorialCompleted = ReadMap<PlayerData.TutorialCompleted, string, bool>(profile, nameof(PlayerData.tutorialCompleted), (scene, _) => scene, ReadBoolEntry),
        purchasedSkins = ReadList(profile, nameof(PlayerData.purchasedSkins)),
        purchasedItems = ReadList(profile, nameof(PlayerData.purchasedItems)),
        equippedItem = ReadMap<PlayerData.PurchasedItems, ItemInfo.Slot, string>(profile, nameof(PlayerData.equippedItem), ReadSlot, ReadStringEntry),
        lastSelectedPlayer = ReadMap<PlayerData.LastSelectedPlayer, int, string>(profile, nameof(PlayerData.lastSelectedPlayer), ReadTypeNumber, ReadStringEntry),
        unlockedGames = ReadList(profile, nameof(PlayerData.unlockedGames)),
    };

    private static JsonArray WriteList(List<string> items)
    {
        var array = new JsonArray();
        foreach (var item in items)
        {
            array.Add(item);
        }

        return array;
    }

    /// <summary>
    /// Keys must become text because JSON member names are strings; each key conversion needs a
    /// reader in FromJsonObject that accepts exactly the text it produces.
    /// </summary>
    private static JsonObject WriteMap<TKey, TValue>(Dictionary<TKey, TValue> map, Func<TKey, string> keyText, Func<TValue, JsonNode?> valueNode)
        where TKey : notnull
    {
        var json = new JsonObject();
        foreach (var (key, value) in map)
        {
            json[keyText(key)] = valueNode(value);
        }

        return json;
    }

    // Wrong kinds in number and true/false fields count as unreadable JSON, not as a bad profile value.
    private static int ReadInt(JsonObject profile, string name) =>
        profile[name] is JsonValue value && value.TryGetValue<int>(out var number)
            ? number
            : throw new JsonException("The profile field \"" + name + "\" is not a whole number: " + Describe(profile[name]));

    /// <summary>
    /// Accepts only the JSON literals true and false; 1 or "true" in quotes throws.
    /// </summary>
    private static bool ReadBool(JsonObject profile, string name) =>
        profile[name] is JsonValue value && value.TryGetValue<bool>(out var flag)
            ? flag
            : throw new JsonException("The profile field \"" + name + "\" is not true or false: " + Describe(profile[name]));

    // A value no play can produce (a hand edit, a damaged file) is mended where it is read, not thrown over the whole profile.
    private static int ReadCount(JsonObject profile, string name)
    {
        var count = ReadInt(profile, name);
        return count >= 0 ? count : Mended(name, count, 0);
    }

    private static CameraType ReadCameraType(JsonObject profile, string name)
    {
        var camera = (CameraType)ReadInt(profile, name);
        return Enum.IsDefined(camera) ? camera : (CameraType)Mended(name, (int)camera, (int)CameraType.ThirdPerson);
    }

    private static int Mended(string name, int value, int mended)
    {
        Log.Error("[Data Storage] The profile field \"" + name + "\" holds " + value + ", which no play gives; " + mended + " is used.");
        return mended;
    }

    private static List<string> ReadList(JsonObject profile, string name)
    {
        if (profile[name] is not JsonArray array)
        {
            throw new InvalidDataException("The profile field \"" + name + "\" is not a list: " + Describe(profile[name]));
        }

        var items = new List<string>(array.Count);
        foreach (var element in array)
        {
            items.Add(ReadStringEntry(element, name));
        }

        return items;
    }

    /// <summary>
    /// The callers supply the key and value readers, which also receive the field name for their
    /// error messages.
    /// </summary>
    private static TMap ReadMap<TMap, TKey, TValue>(JsonObject profile, string name, Func<string, string, TKey> readKey, Func<JsonNode?, string, TValue> readValue)
        where TMap : Dictionary<TKey, TValue>, new()
        where TKey : notnull
    {
        if (profile[name] is not JsonObject json)
        {
            throw new InvalidDataException("The profile field \"" + name + "\" is not a map: " + Describe(profile[name]));
        }

        var map = new TMap();
        foreach (var (key, value) in json)
        {
            // Add throws on a repeated key, but the key readers accept just one spelling per key
            // and the parser refuses repeated names, so two entries cannot collide.
            map.Add(readKey(key, name), readValue(value, name));
        }

        return map;
    }

    private static ItemInfo.Slot ReadSlot(string key, string name) =>
        // The round trip through the name rejects numbers ("0") and combinations ("Back, Head") that TryParse accepts.
        Enum.TryParse<ItemInfo.Slot>(key, out var slot) && slot.ToString() == key
            ? slot
            : throw new InvalidDataException("The profile field \"" + name + "\" has a key that names no slot: \"" + key + "\"");

    private static int ReadTypeNumber(string key, string name) =>
        // Only the text the writer produces, so "00" and "0" cannot both land on the same entry.
        int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number.ToString(CultureInfo.InvariantCulture) == key
            ? number
            : throw new InvalidDataException("The profile field \"" + name + "\" has a key that is not a whole number: \"" + key + "\"");

    private static string ReadStringEntry(JsonNode? node, string name) =>
        node is JsonValue value && value.TryGetValue<string>(out var text)
            ? text
            : throw new InvalidDataException("The profile field \"" + name + "\" holds a value that is not text: " + Describe(node));

    /// <summary>
    /// Unlike ReadBool, a bad value inside a map raises InvalidDataException, the same as the other
    /// map and list readers.
    /// </summary>
    private static bool ReadBoolEntry(JsonNode? node, string name) =>
        node is JsonValue value && value.TryGetValue<bool>(out var flag)
            ? flag
            : throw new InvalidDataException("The profile field \"" + name + "\" holds a value that is not true or false: " + Describe(node));

    /// <summary>
    /// Gives the offending JSON for error messages; an absent member and a JSON null both arrive as
    /// a null reference and show as "null".
    /// </summary>
    private static string Describe(JsonNode? node) => node?.ToJsonString() ?? "null";
}
