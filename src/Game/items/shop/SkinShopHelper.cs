using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Modes;

namespace Game.Items.Shop;

/// <summary>The character button of a race: it opens the menu's character shop, and closing the shop brings the player back to the race.</summary>
public sealed class SkinShopHelper : Behaviour
{
    /// <summary>Remembers the race being played, asks the menu to open its character shop at once and opens the menu.</summary>
    public void OpenShopFromGame()
    {
        var state = GameStateController.Instance;
        state.isNeedToGoBackToGame = true;
        state.currentRace = SceneManager.GetActiveScene().Name;
        Preferences.SetInt(GameCanvas.OpenPersShopKey, 1);
        SceneLoader.Instance.OpenScene(SceneNames.Menu, LoadSceneMode.Single);
    }
}
