/*
 * Animates the start-up bar towards each reported percentage and fades the screen when a bar tween
 * completes. OnInitialize opens the next scene as soon as it is called, without waiting for the
 * bar or the fade.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.Core;

/// <summary>The start-up screen: a progress bar that follows the module reports, then the first scene.</summary>
public sealed class InitializationSceneController : Behaviour
{
    public const float LastStepDuration = 2f;
    public const float FadeOutDuration = 1.5f;

    public Slider? progressBar;

    public float duration = 0.5f;

    public bool isFromSelectGame;

    public CanvasGroup? canvasGroup;

    public Tween? tween;

    /// <summary>Opened instead of the first scene when set (the app's --scene option).</summary>
    public string? sceneAfterStartup;

    public void UpdateProgressBar(float percent)
    {
        Log.Warning("[Percent] " + percent);
        // The last step runs slower: with three modules the reports are 33, 66 and 100, and the
        // third takes 2 seconds.
        if (MathF.Abs(percent - 100f) < 0.001f)
        {
            duration = LastStepDuration;
        }

        // Stops the previous step first, so two tweens do not write the bar's value together.
        tween?.Kill();
        if (progressBar is null)
        {
            return;
        }

        var bar = progressBar;
        tween = Tweens.To(() => bar.Value, value => bar.Value = value, percent, duration)
            .SetEase(Ease.Linear)
            .SetLink(GameObject)
            .OnComplete(FadeOut);
    }

    public void OnInitialize()
    {
        // A scene set in sceneAfterStartup wins over the isFromSelectGame choice.
        var sceneName = sceneAfterStartup ?? (isFromSelectGame ? SceneNames.SelectGame : SceneNames.Menu);
        SceneLoader.Instance.OpenScene(sceneName, LoadSceneMode.Single);
    }

    private void FadeOut()
    {
        if (canvasGroup is null)
        {
            return;
        }

        var group = canvasGroup;
        Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, 0f, FadeOutDuration).SetLink(GameObject);
    }
}
