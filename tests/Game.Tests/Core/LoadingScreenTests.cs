/*
 * Starts three modules behind a loading screen and follows its progress bar, its step duration,
 * the move to the menu scene and the final fade. The modules finish as soon as they are
 * initialised, so the ten opening frames cover the start-up and the rest is animation.
 */
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Tests.Support;
using VentraCore;

namespace Game.Tests.Core;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The type argument serves only to make distinct module types, each with its own
    /// ModuleInstance base.
    /// </summary>
    private sealed class Done<T> : ModuleInstance<Done<T>>
    {
        protected override void Init() => MarkAsInitialized();
    }

    private sealed class One;

    private sealed class Two;

    [Fact]
    public void Three_modules_move_the_bar_to_33_66_and_100_and_only_the_last_step_takes_two_seconds()
    {
        using var log = new LogCapture("[Percent] ");
        SceneManager.Register("Menu", _ => new GameObject("menu"));
        var screen = new GameObject("screen").AddComponent<Canvas>();
        var bar = new GameObject("bar").AddComponent<Slider>();
        bar.Transform.SetParent(screen.Transform);
        bar.MaxValue = 100f;
        var controller = screen.GameObject.AddComponent<InitializationSceneController>();
        controller.progressBar = bar;
        controller.canvasGroup = screen.GameObject.AddComponent<CanvasGroup>();
        controller.duration = 0.5f;
        // The load of "Menu" must not destroy the screen, since the bar and the fade are still
        // checked afterwards. The bar is its child and survives with it.
        controller.GameObject.DontDestroyOnLoad();

        var init = new GameObject("Init").AddComponent<Init>();
        init.modulesInstances =
        [
            new GameObject("loader").AddComponent<SceneLoader>(),
            new GameObject("one").AddComponent<Done<One>>(),
            new GameObject("two").AddComponent<Done<Two>>(),
        ];
        init.modulesInstances[1].Priority = 1;
        init.modulesInstances[2].Priority = 2;
        init.initializationSceneController = controller;
        game.Host.Step(10);

        // Thirds of 100 are cut to whole numbers, not rounded: 66.67 is logged as 66.
        Assert.Equal(new[] { "[Percent] 33", "[Percent] 66", "[Percent] 100" }, log.Lines.Select(l => l.Message));
        Assert.Equal(InitializationSceneController.LastStepDuration, controller.duration);
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);

        // The bar takes two seconds for its last step, and only then does the screen fade out
        // within the next 1.6.
        game.Host.StepSeconds(2.1f);
        Assert.Equal(100f, bar.Value, 0.01f);
        game.Host.StepSeconds(1.6f);
        Assert.Equal(0f, controller.canvasGroup.Alpha, 0.01f);
    }
}
