using System.Collections;
using Engine.Core;
using EventBusSystem;
using VentraCore;

namespace Game.Core;

/// <summary>Opens, preloads and closes scenes for the rest of the game.</summary>
public sealed class SceneLoader : ModuleInstance<SceneLoader>
{
    public SceneOperation? asyncOperation;

    public string cachedSceneName = string.Empty;

    public void OpenScene(string sceneName, LoadSceneMode mode) => SceneManager.LoadScene(sceneName, mode);

    /// <summary>From the next frame on, loads the scene with its activation held until <see cref="ActivatePreloadedScene"/>.</summary>
    public void PreloadSceneAsync(string sceneName, LoadSceneMode mode) => StartCoroutine(Preload(sceneName, mode));

    public void ActivatePreloadedScene()
    {
        if (asyncOperation is null)
        {
            Log.Error("No scene was preloaded, so none can be activated.");
            return;
        }

        asyncOperation.AllowSceneActivation = true;
    }

    /// <summary>Drops the preloaded scene: a held load is cancelled, an activated one unloaded.</summary>
    public void CancelPreloadedScene()
    {
        if (string.IsNullOrEmpty(cachedSceneName))
        {
            return;
        }

        if (asyncOperation is null || !SceneManager.CancelLoad(asyncOperation))
        {
            SceneManager.UnloadSceneAsync(cachedSceneName);
        }

        asyncOperation = null;
        cachedSceneName = string.Empty;
    }

    public bool IsSceneLoaded(string sceneName) => SceneManager.GetSceneByName(sceneName) is not null;

    public void CloseScene(string sceneName) => EventBus.RaiseEvent<ISceneCloseHandler>(handler => handler.OnCloseWithName(sceneName));

    protected override void Init() => MarkAsInitialized();

    private IEnumerator Preload(string sceneName, LoadSceneMode mode)
    {
        yield return null;
        var operation = SceneManager.LoadSceneAsync(sceneName, mode);
        operation.AllowSceneActivation = false;
        asyncOperation = operation;
        cachedSceneName = sceneName;
        while (!operation.IsDone)
        {
            yield return null;
        }
    }
}
