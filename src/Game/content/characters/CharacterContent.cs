using Engine.Core;
using Game.Content.Player;
using Game.Items;

namespace Game.Content.Characters;

/// <summary>
/// Registers the characters of the game in the running engine: the catalogue records
/// (<see cref="ShopData"/>, <see cref="ExtraItemDatabase"/>, <see cref="SkinsData"/>), the clothing
/// pieces under "Customization/", the skin models under "Characters/", every icon under "Images/",
/// the running dust, the player's tuning with every skin selectable (so it replaces the tuning
/// <see cref="PlayerContent"/> registers) and the <see cref="CharacterShowcase"/> scene.
/// </summary>
public static class CharacterContent
{
    public static void Register()
    {
        var catalogue = new CharacterCatalogue();
        catalogue.Build();
        Resources.Register(ShopData.ResourcePath, catalogue.Shop);
        Resources.Register(ExtraItemDatabase.ResourcePath, catalogue.Items);
        Resources.Register(SkinsData.ResourcePath, catalogue.BotLooks);
        PlayerContent.Register(catalogue.SkinPrefabs);
        SceneManager.Register(CharacterShowcase.SceneName, _ => CharacterShowcase.Build());
    }
}
