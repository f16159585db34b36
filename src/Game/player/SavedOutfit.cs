using Engine.Storage;

namespace Game.Player;

/// <summary>
/// The clothes the current character wears, one preference per category holding the piece's
/// key (its resource path), or absent. Recording an empty choice deletes the preference.
/// </summary>
public static class SavedOutfit
{
    public const string HatKey = "HatName";
    public const string TshirtKey = "TshirtName";
    public const string PantsKey = "PantsName";
    public const string CostumeKey = "CostumeName";
    public const string ShoesKey = "ShoesName";

    /// <summary>The stored piece of the category behind <paramref name="key"/>; empty when none is.</summary>
    public static string Get(string key) => Preferences.GetString(key);

    public static void Record(string key, string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            Preferences.DeleteKey(key);
        }
        else
        {
            Preferences.SetString(key, path);
        }
    }
}
