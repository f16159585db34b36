/*
 * Checks file loaders against damaged input. Run builds one good file for the target, then
 * repeatedly mutates a copy of it and hands it to RunOne, which gives it a fresh folder and a time
 * limit. Check picks the loader and its rule; a null result travels back up as a pass, while text
 * becomes a failure entry. All inputs draw on one random generator, so replaying a reported input
 * needs a new instance with the same seed and target, run from input 0 up to that number.
 */
using System.Text;
using System.Xml;
using Engine.Storage;
using Game.Core;
using Game.Persistence;
using Game.UI;

namespace Game.Tests.Fuzzing;

/// <summary>
/// Feeds the game's file loaders (profile, preferences, settings, language documents) with
/// seeded random mutations of good files and checks what must hold for any input: the loader
/// returns (no exception, no hang), and a saved file it could not take whole is kept aside byte
/// for byte. The same seed gives the same inputs, so a failure can be replayed.
/// </summary>
public sealed class LoaderFuzzer(string folder, int seed)
{
    public const string Profile = "profile";
    public const string PreferenceFile = "preferences";
    public const string Settings = "settings";
    public const string Language = "language";

    /// <summary>One input taking longer than this counts as a hang.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Fragments that upset JSON or XML structure or strain number parsing: 2147483648 is one past
    /// the largest int, 1e999 is beyond the range of a double, and the DOCTYPE declares an external
    /// entity that the separate &amp;e; fragment refers to.
    /// </summary>
    private static readonly string[] Snippets = ["null", "{", "}", "[", "]", "\"", ",", ":", "-5", "2147483648", "1e999", "true", "\"Race 1\"", "<", ">", "</Data>", "<!DOCTYPE x [<!ENTITY e SYSTEM \"file:///etc/passwd\">]>", "&e;", "\uFEFF", "\u0000"];

    private readonly Random random = new(seed);

    public static string[] Targets => [Profile, PreferenceFile, Settings, Language];

    /// <summary>Runs <paramref name="inputs"/> mutated inputs through the loader of <paramref name="target"/>; returns what went wrong, empty when nothing did.</summary>
    public List<string> Run(string target, int inputs)
    {
        var good = GoodFile(target);
        var failures = new List<string>();
        // Ten failures end the run early, so a loader that fails on everything yields ten entries
        // rather than one per input.
        for (var i = 0; i < inputs && failures.Count < 10; i++)
        {
            var input = Mutate(good);
            var problem = RunOne(target, input);
            if (problem is not null)
            {
                // The whole input goes into the message as Base64, so it can be rebuilt without
                // rerunning the sequence.
                failures.Add(target + " input " + i + " of seed " + seed + " (" + Convert.ToBase64String(input) + "): " + problem);
            }
        }

        return failures;
    }

    private string? RunOne(string target, byte[] input)
    {
        var caseFolder = Path.Combine(folder, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(caseFolder);
        try
        {
            // The loader runs as a separate task because a direct call that hung could not be
            // timed out. Wait rethrows a loader exception wrapped in AggregateException, which the
            // catch below unwraps.
            var check = Task.Run(() => Check(target, input, caseFolder));
            if (!check.Wait(HangLimit))
            {
                return "the loader did not return within " + HangLimit.TotalSeconds + " s";
            }

            return check.Result;
        }
        catch (AggregateException e)
        {
            return "the loader threw " + e.InnerException;
        }
        finally
        {
            Directory.Delete(caseFolder, recursive: true);
        }
    }

    private static string? Check(string target, byte[] input, string caseFolder) => target switch
    {
        Profile => CheckProfile(input, Path.Combine(caseFolder, DataStorage.FileName)),
        PreferenceFile => CheckPreferences(input, Path.Combine(caseFolder, "preferences.json")),
        Settings => CheckSettings(input, Path.Combine(caseFolder, GameSettings.FileName)),
        _ => CheckLanguage(input),
    };

    private static string? CheckProfile(byte[] input, string path)
    {
        File.WriteAllBytes(path, input);
        new ProfileStore(path).Load(out var loaded);
        // An input that is empty or only white space counts as nothing to save, so no damaged copy
        // is demanded for it.
        return loaded || string.IsNullOrWhiteSpace(Encoding.UTF8.GetString(input)) ? null : KeptAside(path, input);
    }

    // A file read whole becomes the backup; any other is kept aside.
    private static string? CheckPreferences(byte[] input, string path)
    {
        File.WriteAllBytes(path, input);
        // The constructor does the loading, so building the store is the whole test step.
        _ = new PreferenceStore(path);
        return File.Exists(AtomicFile.BackupPath(path)) ? null : KeptAside(path, input);
    }

    // The game never writes its settings: whatever they hold, they stay.
    private static string? CheckSettings(byte[] input, string path)
    {
        File.WriteAllBytes(path, input);
        GameSettingsFile.Load(path, path);
        return File.ReadAllBytes(path).AsSpan().SequenceEqual(input) ? null : "the settings file was changed";
    }

    private static string? CheckLanguage(byte[] input)
    {
        try
        {
            LanguageDocument.Parse(Encoding.UTF8.GetString(input));
        }
        catch (XmlException)
        {
            // What the localisation module catches and logs.
        }

        return null;
    }

    /// <summary>
    /// The case folder is new for each input, so exactly one copy must exist and it can only come
    /// from this load; two copies or one changed byte fail.
    /// </summary>
    private static string? KeptAside(string path, byte[] input)
    {
        var copies = AtomicFile.DamagedCopies(path);
        return copies.Count == 1 && File.ReadAllBytes(copies[0]).AsSpan().SequenceEqual(input)
            ? null
            : "a file that was not loaded whole was not kept aside byte for byte (" + copies.Count + " copies)";
    }

    private static byte[] GoodFile(string target) => target switch
    {
        Profile => Encoding.UTF8.GetBytes(ProfileJson.Write(new PlayerData
        {
            money = 999,
            purchasedSkins = ["Boy_01_Prefab", "Ниндзя"],
            purchasedItems = ["12"],
            equippedItem = new PlayerData.PurchasedItems { [Game.Items.ItemInfo.Slot.Head] = "12" },
            lastSelectedPlayer = new PlayerData.LastSelectedPlayer { [0] = "Boy_01_Prefab" },
            tutorialCompleted = new PlayerData.TutorialCompleted { ["Race 1"] = true },
        })),
        PreferenceFile => "{\n  \"PlayerType\": 1,\n  \"Language\": \"ru\",\n  \"MusicVolume\": 0.75,\n  \"Race 1_CurrentRaceLevel\": 4\n}"u8.ToArray(),
        Settings => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", GameSettings.FileName)),
        _ => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "Localization", "en.xml")),
    };

    private byte[] Mutate(byte[] good)
    {
        // Works on a copy, so each input starts from the intact file; one to four mutations then
        // pile up on each other.
        var bytes = new List<byte>(good);
        var mutations = 1 + random.Next(4);
        for (var m = 0; m < mutations; m++)
        {
            // An earlier step can have emptied the list. Position 0 then still works for the
            // insertions, while the removals and the duplication come to zero bytes.
            var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    if (bytes.Count > 0)
                    {
                        bytes[at] ^= (byte)(1 << random.Next(8));
                    }

                    break;
                case 1:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                case 2:
                    // Clipped to the tail: at position 98 of 100, a drawn length of 16 removes
                    // only 2 bytes.
                    bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(16)));
                    break;
                case 3:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Snippets[random.Next(Snippets.Length)]));
                    break;
                case 4:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                default:
                    var length = Math.Min(bytes.Count - at, 1 + random.Next(64));
                    // GetRange makes a separate list, so a stretch of up to 64 bytes is doubled in
                    // place.
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    break;
            }
        }

        return [.. bytes];
    }
}
