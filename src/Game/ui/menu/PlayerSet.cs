using Engine.Storage;
using Game.Player;

namespace Game.UI.Menu;

/// <summary>The menu's writes of the chosen character to the preferences the game's player spawn reads.</summary>
public static class PlayerSet
{
    private static readonly string[] ClothingKeys =
        [SavedOutfit.HatKey, SavedOutfit.TshirtKey, SavedOutfit.PantsKey, SavedOutfit.CostumeKey, SavedOutfit.ShoesKey];

    public static void SetPlayerType(int type) => Preferences.SetInt(SkinPreferences.PlayerType, type);

    public static void SetPlayerName(string name) => Preferences.SetString(SkinPreferences.PlayerName, name);

    /// <summary>Another character starts undressed.</summary>
    public static void DeleteKeysAfterChooseAnotherPers()
    {
        for (var i = 0; i < ClothingKeys.Length; i++)
        {
            Preferences.DeleteKey(ClothingKeys[i]);
        }
    }
}
