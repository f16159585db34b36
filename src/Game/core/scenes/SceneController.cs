/*
 * Plays a scene's opening fade and, on the back key or a close event, either loads another scene
 * or fades out and unloads its own. Both triggers meet in CheckScenes, which lets a controller go
 * on to GoBack only when its scene is last in the scene manager's list. Fade serves both
 * directions and runs its callback at the end, or at once when there is nothing to animate. The
 * event-bus subscription lasts from Awake to OnDestroy.
 */
using Engine.Core;
using Engine.Input;
using Engine.Tweening;
using Engine.UI;
using EventBusSystem;

namespace Game.Core;

/// <summary>
/// A scene's screen that can be closed: it fades in when laid over another scene, goes back on
/// the back key or a close button (fading out and unloading, or opening another scene).
/// </summary>
public sealed class SceneController : Behaviour, ISceneCloseHandler
{
    public CanvasGroup? canvasGroup;

    public bool isHaveAnimation;

    public float duration = 0.2f;

    public Action? onSceneStart;

    public Action? onSceneLoad;

    public Action? onSceneClose;

    public bool isLoadAnotherScene;

    public string sceneToLoadOnExit = string.Empty;

    public bool isCanClose = true;

    public bool isAnimationInProcess;

    public void OnClose() => CheckScenes();

    public void OnCloseWithName(string sceneNameToClose) =>
        throw new NotSupportedException("A scene controller closes only the top scene, not \"" + sceneNameToClose + "\" by name.");

    public void OnSetIsCanClose(bool isCanClose) => this.isCanClose = isCanClose;

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    protected override void Start()
    {
        onSceneStart?.Invoke();
        Fade(fadeIn: true, () => onSceneLoad?.Invoke());
    }

    protected override void Update()
    {
        if (isCanClose && !isAnimationInProcess && GameInput.BackPressed)
        {
            CheckScenes();
        }
    }

    private void CheckScenes()
    {
        if (GameObject.Scene == SceneManager.GetSceneAt(SceneManager.SceneCount - 1))
        {
            GoBack();
        }
    }

    private void GoBack()
    {
        if (!isCanClose)
        {
            return;
        }

        onSceneClose?.Invoke();
        if (isLoadAnotherScene)
        {
            SceneLoader.Instance.OpenScene(sceneToLoadOnExit, LoadSceneMode.Single);
            return;
        }

        // Read now because the unload runs in a callback that may come only after the fade.
        var sceneName = GameObject.Scene.Name;
        Fade(fadeIn: false, () => SceneManager.UnloadSceneAsync(sceneName));
    }

    private void Fade(bool fadeIn, Action then)
    {
        // With a single scene loaded there is nothing beneath to fade over, so the callback runs
        // synchronously; from Start, onSceneLoad then follows onSceneStart directly.
        if (canvasGroup is null || !isHaveAnimation || SceneManager.SceneCount <= 1)
        {
            then();
            return;
        }

        var group = canvasGroup;
        isAnimationInProcess = true;
        group.Alpha = fadeIn ? 0f : 1f;
        // A fade-in keeps the group non-interactable until its completion handler sets this to
        // true.
        group.Interactable = !fadeIn;
        Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, fadeIn ? 1f : 0f, duration)
            .SetEase(Ease.InOutSine)
            .SetUpdate(TweenClock.FrameUnscaled)
            .SetLink(GameObject)
            .OnComplete(() =>
            {
                then();
                group.Interactable = fadeIn;
                isAnimationInProcess = false;
            });
    }
}
