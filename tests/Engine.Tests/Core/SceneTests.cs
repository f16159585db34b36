/*
 * Checks loading, stacking and unloading of scenes, and the building of object trees from
 * templates. The constructor registers two scenes whose builder, Build, makes two probe objects;
 * the probes and the builder write to one list, whose order shows when objects wake relative to
 * the build. Load and unload requests only take effect when the host is stepped, so a test asks,
 * steps and then looks.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = new();

    public SceneTests()
    {
        // xUnit makes a new instance for each test, so the builders capture that test's own list.
        SceneManager.Register("One", scene => Build("one", calls));
        SceneManager.Register("Two", scene => Build("two", calls));
    }

    public void Dispose() => host.Dispose();

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Static, so it is set before a probe's Awake can run. Build points it at the current
        /// test's list, which works because xUnit runs the tests of one class one after another.
        /// </summary>
        public static List<string>? Calls;

        protected override void Awake() => Calls?.Add(Name + " awake, in " + GameObject.Scene.Name);

        protected override void OnDestroy() => Calls?.Add(Name + " destroyed");
    }

    private static void Build(string name, List<string> calls)
    {
        Probe.Calls = calls;
        var first = new GameObject(name + "-first");
        first.AddComponent<Probe>();
        // Written between the two probes: if AddComponent woke objects during a build, "one-first
        // awake" would come before this entry.
        calls.Add(name + " built first");
        new GameObject(name + "-second").AddComponent<Probe>();
    }

    [Fact]
    public void A_load_completes_on_the_next_frame_and_wakes_objects_after_the_build_in_creation_order()
    {
        var operation = SceneManager.LoadScene("One");
        Assert.False(operation.IsDone);
        Assert.Empty(calls);

        host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(new[] { "one built first", "one-first awake, in One", "one-second awake, in One" }, calls);
        Assert.Equal("One", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void Single_replaces_every_scene_additive_stacks_and_unload_removes_by_name()
    {
        SceneManager.LoadScene("One");
        host.Step();
        // Additive keeps "One" at index 0 and puts "Two" behind it.
        SceneManager.LoadScene("Two", LoadSceneMode.Additive);
        host.Step();
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal("Two", SceneManager.GetSceneAt(1).Name);

        calls.Clear();
        SceneManager.UnloadSceneAsync("Two");
        host.Step();
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Equal(new[] { "two-first destroyed", "two-second destroyed" }, calls);

        // Without a mode the load replaces what is there, so "One" goes and "Two" moves to index
        // 0.
        SceneManager.LoadScene("Two");
        host.Step();
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Equal("Two", SceneManager.GetSceneAt(0).Name);
    }

    [Fact]
    public void A_held_load_waits_until_activation_is_allowed()
    {
        var operation = SceneManager.LoadSceneAsync("One");
        // Still in time, as a load does not complete before the next step.
        operation.AllowSceneActivation = false;
        host.Step(5);
        Assert.False(operation.IsDone);
        // While held, the load stops at 0.9 however many frames pass.
        Assert.Equal(0.9f, operation.Progress);

        operation.AllowSceneActivation = true;
        host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal("One", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void Persistent_objects_survive_scene_changes()
    {
        var keeper = new GameObject("keeper");
        // Takes the object out of the starting scene, which the load below replaces.
        keeper.DontDestroyOnLoad();
        SceneManager.LoadScene("One");
        host.Step();
        Assert.False(keeper.IsDestroyed);
        Assert.Same(SceneManager.PersistentScene, keeper.Scene);
    }

    [Fact]
    public void An_unknown_scene_is_reported_and_nothing_changes()
    {
        var errors = new List<string>();
        // The log event is static and can carry lines from elsewhere, so only errors naming this
        // scene are counted.
        void Listen(LogLevel level, string line)
        {
            if (level == LogLevel.Error && line.Contains("Nowhere", StringComparison.Ordinal))
            {
                errors.Add(line);
            }
        }

        Log.LineWritten += Listen;
        try
        {
            var operation = SceneManager.LoadScene("Nowhere");
            host.Step();
            // The operation ends even though nothing was loaded, so code waiting for it is not
            // stuck.
            Assert.True(operation.IsDone);
            Assert.Single(errors);
            Assert.Equal("Untitled", SceneManager.GetActiveScene().Name);
        }
        finally
        {
            // Left subscribed, the handler would stay on the static event after the test.
            Log.LineWritten -= Listen;
        }
    }

    [Fact]
    public void Templates_build_fresh_trees_named_as_clones()
    {
        // The callback fills in an empty root, and it has to run for each instance: a tree built
        // once would hand both clones the same "Spin".
        var template = new Template("Coin", root => new GameObject("Spin").Transform.SetParent(root.Transform));
        var first = template.Instantiate();
        var second = template.Instantiate(first.Transform);

        Assert.Equal("Coin(Clone)", first.Name);
        Assert.NotSame(first.Transform.GetChild(0), second.Transform.GetChild(0));
        Assert.Same(first.Transform, second.Transform.Parent);
        Assert.Equal("Spin", second.Transform.GetChild(0).Name);
    }
}
