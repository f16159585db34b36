/*
 * Plays module start-up, closing by the back key and scene preloading on a game host that is
 * stepped by hand. The constructor starts the module manager with a scene loader as its one
 * module, and the flow tests then reach the loader through SceneLoader.Instance. Test modules and
 * scene callbacks add to one shared list, events, from which order and timing are read. The steps
 * or seconds that pass before an assert are part of what it checks, so changing them changes the
 * test.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Tests.Support;
using VentraCore;

namespace Game.Tests.Core;

public sealed class SceneFlowTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<string> events = new();

    public SceneFlowTests()
    {
        // Field initializers run before a constructor body, so the host already exists when this
        // first object is made.
        var loader = new GameObject("SceneLoader").AddComponent<SceneLoader>();
        _ = new ModuleManager([loader]);
        ModuleManager.StartInitialize();
    }

    public void Dispose() => game.Dispose();

    private sealed class StepModule : SceneModule
    {
        public List<string>? Events;

        /// <summary>
        /// Writes the module's name and the start time to one decimal, such as "C at 2.0". The
        /// invariant culture keeps the decimal point on machines that would print a comma.
        /// </summary>
        public override void OnInitialize() => Events?.Add(Name + " at " + Time.CurrentTime.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// With waits set, starting the module is not enough: those after it are held back until the
    /// test sets isInitialized itself.
    /// </summary>
    private StepModule Module(string name, bool waits = false)
    {
        var module = new GameObject(name).AddComponent<StepModule>();
        module.Events = events;
        module.isWaitForManualInitialization = waits;
        return module;
    }

    [Fact]
    public void Scene_modules_start_in_order_and_one_that_waits_holds_back_the_rest()
    {
        var a = Module("A");
        var b = Module("B", waits: true);
        var c = Module("C");
        var initialization = new GameObject("Scene").AddComponent<SceneInitialization>();
        initialization.modules = [a, b, c];
        initialization.ActionAfterInitialization(() => events.Add("first action"));
        // This second registration replaces the first, so the list expected below has "ready" but
        // no "first action".
        initialization.ActionAfterInitialization(() => events.Add("ready"));

        game.Host.Step();
        Assert.Equal(new[] { "A at 0.0", "B at 0.0" }, events);

        // B has started but is not yet marked initialized, so C stays back for these two seconds.
        // That is why C reports 2.0 and not 0.0.
        game.Host.StepSeconds(2f);
        b.isInitialized = true;
        game.Host.Step(2);
        Assert.Equal(new[] { "A at 0.0", "B at 0.0", "C at 2.0", "ready" }, events);
        Assert.True(initialization.isAllInitialized);

        // With the modules all initialized, the action runs inside the call itself, so no step is
        // needed before the assert.
        initialization.ActionAfterInitialization(() => events.Add("at once"));
        Assert.Equal("at once", events[^1]);
    }

    /// <summary>
    /// Builds a scene's canvas with a controller that fades over 0.2 seconds and reports under the
    /// scene's name. sceneToLoadOnExit is set in both cases, but loadAnother decides whether back
    /// leads there or just closes the scene.
    /// </summary>
    private SceneController BuildOverlay(string sceneName, bool loadAnother = false)
    {
        var canvas = new GameObject(sceneName + " canvas").AddComponent<Canvas>();
        var controller = canvas.GameObject.AddComponent<SceneController>();
        controller.canvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();
        controller.isHaveAnimation = true;
        controller.duration = 0.2f;
        controller.isLoadAnotherScene = loadAnother;
        controller.sceneToLoadOnExit = "Menu";
        controller.onSceneLoad = () => events.Add(sceneName + " loaded");
        controller.onSceneClose = () => events.Add(sceneName + " closing");
        return controller;
    }

    /// <summary>
    /// Stops one step after opening the shop, before it has reported itself loaded, so that a
    /// caller can press back during the fade-in.
    /// </summary>
    private void OpenMenuWithShopOnTop()
    {
        SceneManager.Register("Menu", _ => BuildOverlay("Menu"));
        SceneManager.Register("Shop", _ => BuildOverlay("Shop"));
        SceneLoader.Instance.OpenScene("Menu", LoadSceneMode.Single);
        game.Host.Step(2);
        SceneLoader.Instance.OpenScene("Shop", LoadSceneMode.Additive);
        game.Host.Step();
    }

    [Fact]
    public void The_back_key_over_the_shop_fades_out_and_unloads_only_the_shop_and_is_ignored_while_it_fades_in()
    {
        OpenMenuWithShopOnTop();
        Assert.Equal(new[] { "Menu loaded" }, events);

        game.Host.Input.Tap(Key.Escape);
        game.Host.Step(2);
        Assert.DoesNotContain("Shop closing", events);

        // 0.3 seconds outlast the 0.2 second fade-in, so from here the back key counts.
        game.Host.StepSeconds(0.3f);
        Assert.Equal("Shop loaded", events[^1]);

        game.Host.Input.Tap(Key.Escape);
        game.Host.Step();
        Assert.Equal("Shop closing", events[^1]);
        // Closing was reported as the fade-out began; the scene goes only after it. 0.4 seconds
        // cover the 0.2 second fade and the unloading.
        game.Host.StepSeconds(0.4f);
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Equal("Menu", SceneManager.GetSceneAt(0).Name);
        Assert.DoesNotContain("Menu closing", events);
    }

    [Fact]
    public void A_controller_that_loads_another_scene_opens_it_on_the_back_key_without_a_fade()
    {
        SceneManager.Register("Menu", _ => new GameObject("menu"));
        SceneManager.Register("Race 1", _ => BuildOverlay("Race 1", loadAnother: true));
        SceneLoader.Instance.OpenScene("Race 1", LoadSceneMode.Single);
        game.Host.Step(2);

        // Two steps are all the exit gets, with no seconds allowed for a fade as in the shop test.
        game.Host.Input.Tap(Key.Escape);
        game.Host.Step(2);
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);
        Assert.Contains("Race 1 closing", events);
    }

    [Fact]
    public void Closing_by_name_is_refused_by_the_controllers_and_logged()
    {
        OpenMenuWithShopOnTop();
        using var log = new LogCapture(string.Empty);

        SceneLoader.Instance.CloseScene("Shop");

        // The refusal shows only as an error line in the log; the menu and the shop both stay
        // open, hence the count of 2.
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("ISceneCloseHandler", StringComparison.Ordinal));
        Assert.Equal(2, SceneManager.SceneCount);
    }

    [Fact]
    public void A_preloaded_scene_waits_for_activation_and_a_cancelled_one_never_opens()
    {
        SceneManager.Register("Race 2", _ => new GameObject("track"));
        SceneManager.Register("Race 3", _ => new GameObject("track"));
        var loader = SceneLoader.Instance;

        loader.PreloadSceneAsync("Race 2", LoadSceneMode.Single);
        // Ten steps give the load time to finish, so the scene being still closed afterwards comes
        // from waiting for activation.
        game.Host.Step(10);
        Assert.Equal("Race 2", loader.cachedSceneName);
        Assert.False(loader.IsSceneLoaded("Race 2"));

        loader.ActivatePreloadedScene();
        game.Host.Step();
        Assert.True(loader.IsSceneLoaded("Race 2"));

        loader.PreloadSceneAsync("Race 3", LoadSceneMode.Single);
        game.Host.Step(3);
        loader.CancelPreloadedScene();
        game.Host.Step(3);
        Assert.False(loader.IsSceneLoaded("Race 3"));
        Assert.Equal(string.Empty, loader.cachedSceneName);

        // Opening another scene after the cancel shows that the abandoned preload does not block
        // the loader.
        SceneManager.Register("Menu", _ => new GameObject("menu"));
        loader.OpenScene("Menu", LoadSceneMode.Single);
        game.Host.Step();
        Assert.True(loader.IsSceneLoaded("Menu"));
    }
}
