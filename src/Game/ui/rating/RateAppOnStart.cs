/*
 * Checks the stored request flag and the run's own flag as the module initializes, then raises
 * IRateAppUIHandler from a coroutine, which RateAppUI answers.
 */
using System.Collections;
using Engine.Core;
using EventBusSystem;
using Game.Core;
using Game.Persistence;

namespace Game.UI;

/// <summary>When the menu starts with a rating request pending, shows it shortly after, once per run.</summary>
public sealed class RateAppOnStart : SceneModule
{
    public const float Delay = 0.2f;

    public override void OnInitialize()
    {
        var storage = DataStorage.Instance;
        var run = GameStateController.Instance;
        if (!storage.PlayerData.isNeedToRateApp || run.isAlreadyRatedThisSession)
        {
            return;
        }

        // Both flags are spent and saved before the wait, so a run that ends within the delay does
        // not ask again.
        storage.PlayerData.isNeedToRateApp = false;
        run.isAlreadyRatedThisSession = true;
        storage.SaveData();
        StartCoroutine(RequestAfterDelay());
    }

    private static IEnumerator RequestAfterDelay()
    {
        yield return new WaitForSeconds(Delay);
        EventBus.RaiseEvent<IRateAppUIHandler>(static handler => handler.OnRateApp());
    }
}
