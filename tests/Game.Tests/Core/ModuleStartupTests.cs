/*
 * Checks the order and timing in which ModuleManager starts modules, and the errors for modules
 * set up wrongly. Test modules add their name to a shared list when started and report completion
 * after a set amount of game time. StartAll hands them to the manager and records its final
 * callback, after which the tests step the clock to just before and just after each expected
 * moment.
 */
using System.Collections;
using Engine.Core;
using Game.Tests.Support;
using VentraCore;

namespace Game.Tests.Core;

public sealed class ModuleStartupTests : IDisposable
{
    /// <summary>
    /// Static because the modules write to it without knowing the test instance. The constructor
    /// empties it for each test, which works as xUnit runs the tests of one class one after
    /// another.
    /// </summary>
    private static readonly List<string> Started = new();
    private readonly GameTestHost game = new();
    private readonly LogCapture log = new(string.Empty);

    public ModuleStartupTests() => Started.Clear();

    public void Dispose()
    {
        log.Dispose();
        game.Dispose();
    }

    /// <summary>A module that marks itself done after <see cref="WorkSeconds"/> of game time.</summary>
    private abstract class TimedModule<T> : ModuleInstance<T>
        where T : TimedModule<T>
    {
        public float WorkSeconds;

        /// <summary>
        /// Records the start at once but reports completion only from the coroutine, so a test can
        /// tell a started module from a finished one.
        /// </summary>
        protected override void Init()
        {
            Started.Add(typeof(T).Name);
            StartCoroutine(Work());
        }

        private IEnumerator Work()
        {
            yield return new WaitForSeconds(WorkSeconds);
            MarkAsInitialized();
        }
    }

    private sealed class Alpha : TimedModule<Alpha>;

    private sealed class Beta : TimedModule<Beta>;

    private sealed class Gamma : TimedModule<Gamma>;

    private sealed class Unfinished : ModuleInstance<Unfinished>;

    private static T Make<T>(int priority, float workSeconds = 0f, bool parallel = false)
        where T : TimedModule<T>, new()
    {
        var module = new GameObject(typeof(T).Name).AddComponent<T>();
        module.Priority = priority;
        module.WorkSeconds = workSeconds;
        module.needParallelInit = parallel;
        return module;
    }

    private static bool allReported;

    private static void StartAll(params Module[] modules)
    {
        allReported = false;
        _ = new ModuleManager(modules.ToList());
        // Set before StartInitialize, so that even an immediate completion is caught.
        ModuleManager.OnAllInitialized = () => allReported = true;
        ModuleManager.StartInitialize();
    }

    [Fact]
    public void Modules_start_in_ascending_priority_and_equal_priorities_in_list_order()
    {
        // The list order is Gamma, Alpha, Beta. Priority 2 moves Gamma to the end, while Alpha and
        // Beta share 0 and keep their places.
        StartAll(Make<Gamma>(2), Make<Alpha>(0), Make<Beta>(0));

        Assert.True(game.Host.StepUntil(() => allReported, 60));
        Assert.Equal(new[] { "Alpha", "Beta", "Gamma" }, Started);
        Assert.Equal(3, ModuleManager.InitializedModules.Count);
    }

    [Fact]
    public void The_next_module_waits_for_the_report_of_the_previous_one()
    {
        StartAll(Make<Alpha>(0, workSeconds: 2f), Make<Beta>(1));

        // Alpha works for 2 seconds, so at 1.9 Beta must not have started, and at 2.2 it must
        // have.
        game.Host.StepSeconds(1.9f);
        Assert.Equal(new[] { "Alpha" }, Started);
        Assert.True(Alpha.Instance.GameObject.Scene == SceneManager.PersistentScene);
        Assert.False(Alpha.Initialized());

        game.Host.StepSeconds(0.3f);
        Assert.Equal(new[] { "Alpha", "Beta" }, Started);
        Assert.True(Alpha.Initialized());
    }

    [Fact]
    public void A_parallel_module_lets_the_next_one_start_after_one_second_and_finishes_later()
    {
        StartAll(Make<Alpha>(0, workSeconds: 5f, parallel: true), Make<Beta>(1));

        game.Host.StepSeconds(0.9f);
        Assert.Equal(new[] { "Alpha" }, Started);
        game.Host.StepSeconds(0.2f);
        Assert.Equal(new[] { "Alpha", "Beta" }, Started);
        Assert.False(Alpha.Initialized());
        // The overall report arrives while Alpha still has seconds of work left, so it does not
        // mean that parallel modules are ready.
        Assert.True(game.Host.StepUntil(() => allReported, 10));

        // Brings the total past 5 seconds, when Alpha's own work ends.
        game.Host.StepSeconds(4f);
        Assert.True(Alpha.Initialized());
        Assert.Contains(log.Lines, line => line.Message == "PARALLEL INIT COMPLETE");
    }

    [Fact]
    public void Reaching_a_module_before_it_registers_names_it_in_the_error()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Beta.Instance);
        Assert.Equal("You trying to get access. before the initialization of module Beta completed", error.Message);
    }

    [Fact]
    public void A_module_with_a_parent_stops_start_up()
    {
        var module = Make<Alpha>(0);
        // The parent is set before start-up, whose check throws straight out of StartAll, before
        // any Init has run.
        module.Transform.SetParent(new GameObject("holder").Transform);

        var error = Assert.Throws<InvalidOperationException>(() => StartAll(module));
        Assert.Equal("Singleton must be 1 in hierarchy", error.Message);
        Assert.Empty(Started);
    }

    [Fact]
    public void A_module_without_its_own_start_up_work_says_so_and_never_reports()
    {
        // Unfinished does not override Init, so the inherited one runs: it logs an error and never
        // marks the module as done, which keeps the overall report from coming.
        var module = new GameObject("unfinished").AddComponent<Unfinished>();
        StartAll(module);

        game.Host.Step(120);
        Assert.False(allReported);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message == "Not developed yet");
    }
}
