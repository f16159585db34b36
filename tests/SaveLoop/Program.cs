using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Game.Persistence;

namespace SaveLoop;

/// <summary>
/// Saves the profile and the preferences in the data folder given, over and over, as fast as it
/// can, until it is killed: the kill test's child. It starts from the coins of the profile it
/// loads, adds one, saves the profile, then the preferences, and prints the number it saved.
/// </summary>
internal static class Program
{
    public const string SavesKey = "Saves";

    public static void Main(string[] args)
    {
        Log.ConsoleLevel = LogLevel.Error;
        var folder = args[0];
        var profile = new ProfileStore(Path.Combine(folder, DataStorage.FileName));
        var data = profile.Load();
        var preferences = new PreferenceStore(Path.Combine(folder, "preferences.json"));
        while (true)
        {
            data.money++;
            if (!profile.Save(data))
            {
                return;
            }

            preferences.SetInt(SavesKey, data.money);
            Console.WriteLine(data.money.ToString(CultureInfo.InvariantCulture));
        }
    }
}
