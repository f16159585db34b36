using Engine.Core;
using EventBusSystem;
using Game.Core;
using Game.Monetisation;

namespace Game.UI;

/// <summary>Opens the coin shop over a running game, for a price that is more than the player has.</summary>
public static class CoinShop
{
    /// <summary>
    /// Pauses the game, lays "Shop" over it, hides the game's screens and holds the ad timers.
    /// A build without the shop scene logs it and leaves the game running, so the player is not
    /// left in a paused game with nothing to close.
    /// </summary>
    public static void Open()
    {
        if (!SceneManager.IsRegistered(SceneNames.Shop))
        {
            Log.Error("[Shop] The coin shop \"" + SceneNames.Shop + "\" is not in this build; the game goes on.");
            return;
        }

        Time.TimeScale = 0f;
        SceneLoader.Instance.OpenScene(SceneNames.Shop, LoadSceneMode.Additive);
        EventBus.RaiseEvent<IToggleUIHandler>(static handler => handler.OnSet(false));
        AdsController.InstanceOrNull?.SetPauseAllTimings(true);
    }
}
