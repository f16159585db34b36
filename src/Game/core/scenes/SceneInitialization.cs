/*
 * Runs a scene's start-up steps in a coroutine, so a step that finishes later holds back those
 * after it without blocking the frame loop. Other code queues work through
 * ActionAfterInitialization, which relies on isAllInitialized to choose between running and
 * storing it. The pending start-up ad is requested from Start and does not wait for the steps to
 * finish.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Game.Monetisation;

namespace Game.Core;

/// <summary>Starts a scene's modules in list order on the scene's first frame, waiting for those that finish later.</summary>
public sealed class SceneInitialization : Behaviour
{
    public List<SceneModule> modules = new();

    public Action? onAllModulesInitialized;

    public bool isAllInitialized;

    /// <summary>Runs <paramref name="action"/> now if the scene is ready, else once it is (replacing an action stored before).</summary>
    public void ActionAfterInitialization(Action action)
    {
        if (isAllInitialized)
        {
            action();
        }
        else
        {
            onAllModulesInitialized = action;
        }
    }

    public const string StartGameAdPlacement = "ad_on_start_game";
    public const float StartGameAdExtraSeconds = 45f;

    protected override void Start()
    {
        StartCoroutine(InitializeModules());
        if (GameStateController.InstanceOrNull is { isNeedToShowAd: true } state)
        {
            // Cleared before the ad is requested, so one request is used up by one scene start.
            state.isNeedToShowAd = false;
            AdsController.Instance.ShowInterstitial(StartGameAdPlacement, StartGameAdExtraSeconds);
        }
    }

    private IEnumerator InitializeModules()
    {
        foreach (var module in modules)
        {
            var startedAt = Time.CurrentTime;
            Log.Info("[Modules] Initializing \"" + module.Name + "\"");
            module.OnInitialize();
            if (module.isWaitForManualInitialization)
            {
                var waited = module;
                yield return new WaitUntil(() => waited.isInitialized);
                Log.Info(string.Format(
                    CultureInfo.InvariantCulture,
                    "[Modules] Waiting for {0} to initialize (<Color=#FFFFFF>{1})</Color>",
                    module.Name,
                    Time.CurrentTime - startedAt));
            }
        }

        // Set before the callback, so an action that calls ActionAfterInitialization again runs
        // its own action at once instead of storing it.
        isAllInitialized = true;
        onAllModulesInitialized?.Invoke();
    }
}
