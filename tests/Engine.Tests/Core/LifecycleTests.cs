/*
 * Pins down the order in which the engine calls a behaviour's methods, from waking to destruction.
 * Recorder components append "label.method" to the test's shared call list, the host is stepped
 * frame by frame, and the list is compared with the expected sequence. A recorder stays silent
 * until it is given the list, so whatever runs inside AddComponent is missing from the
 * expectations. Tests clear the list between phases to look at one phase alone.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Null until a test assigns it after AddComponent; calls made before that are dropped.
        /// </summary>
        public List<string>? Calls;

        public string Label = "";

        private void Add(string what) => Calls?.Add(Label + "." + what);

        protected override void Awake() => Add("Awake");

        protected override void OnEnable() => Add("OnEnable");

        protected override void Start() => Add("Start");

        protected override void FixedUpdate() => Add("FixedUpdate");

        protected override void Update() => Add("Update");

        protected override void LateUpdate() => Add("LateUpdate");

        protected override void OnDisable() => Add("OnDisable");

        protected override void OnDestroy() => Add("OnDestroy");
    }

    private sealed class StartOnly : Behaviour
    {
        public int Starts;

        protected override void Start() => Starts++;
    }

    /// <summary>
    /// Makes one recorder from inside its own Update and then switches itself off, so later frames
    /// add no more of them.
    /// </summary>
    private sealed class Spawner : Behaviour
    {
        public List<string>? Calls;

        protected override void Update()
        {
            // A behaviour created while the update list is walked joins on the next frame.
            var child = new GameObject("spawned").AddComponent<Recorder>();
            child.Label = "spawned";
            child.Calls = Calls;
            Enabled = false;
        }
    }

    /// <summary>
    /// On an active object Awake and OnEnable have already run, unrecorded, when the list is
    /// assigned. On an inactive object they are still to come and do get recorded.
    /// </summary>
    private Recorder Make(string label, GameObject? on = null)
    {
        var gameObject = on ?? new GameObject(label);
        var recorder = gameObject.AddComponent<Recorder>();
        recorder.Label = label;
        recorder.Calls = calls;
        return recorder;
    }

    [Fact]
    public void A_new_behaviour_wakes_at_once_and_starts_before_its_first_update()
    {
        // Awake runs inside AddComponent, before the test can hand over the call list.
        var recorder = new GameObject("a").AddComponent<Recorder>();
        recorder.Label = "a";
        recorder.Calls = calls;

        host.Step();

        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, calls);
        calls.Clear();

        // The frame before held no fixed step; one of 0.02 seconds brings exactly one, ahead of
        // Update. Start does not come again.
        host.FrameDelta = 0.02f;
        host.Step();
        Assert.Equal(new[] { "a.FixedUpdate", "a.Update", "a.LateUpdate" }, calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_tree_and_reactivating_enables_it_without_a_second_awake()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        Make("child", child);
        calls.Clear();

        parent.SetActive(false);
        Assert.Equal(new[] { "child.OnDisable" }, calls);
        Assert.False(child.ActiveInHierarchy);
        // Only the parent's own switch was changed. The child keeps its setting, which is why
        // reactivating the parent is enough to enable it again.
        Assert.True(child.ActiveSelf);

        calls.Clear();
        parent.SetActive(true);
        Assert.Equal(new[] { "child.OnEnable" }, calls);
    }

    [Fact]
    public void An_object_created_inactive_wakes_when_first_activated()
    {
        var gameObject = new GameObject("late");
        gameObject.SetActive(false);
        // Adding a component to an inactive object must not wake it, so the list is in place
        // before Awake and both calls show up below.
        Make("late", gameObject);
        Assert.Empty(calls);

        gameObject.SetActive(true);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, calls);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_a_delay_in_scaled_seconds()
    {
        var recorder = Make("d");
        host.Step();
        calls.Clear();

        EngineObject.Destroy(recorder.GameObject);
        // Destroy only schedules the removal: the object still gets this frame's Update and
        // LateUpdate, and OnDisable and OnDestroy follow.
        Assert.False(recorder.GameObject.IsDestroyed);
        host.Step();
        Assert.True(EngineObject.IsMissing(recorder.GameObject));
        Assert.True(recorder.IsDestroyed);
        // Fixed steps are filtered out, so the check does not depend on whether one falls into
        // this frame.
        Assert.Equal(new[] { "d.Update", "d.LateUpdate", "d.OnDisable", "d.OnDestroy" }, calls.Where(c => c != "d.FixedUpdate"));

        var delayed = new GameObject("delayed");
        EngineObject.Destroy(delayed, 0.5f);
        // 0.4 seconds is short of the 0.5 delay; the further 0.2 brings the total to 0.6 and
        // passes it.
        host.StepSeconds(0.4f);
        Assert.False(delayed.IsDestroyed);
        host.StepSeconds(0.2f);
        Assert.True(delayed.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_leaves_the_scene()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var scene = parent.Scene;

        EngineObject.Destroy(parent);
        host.Step();

        Assert.True(child.IsDestroyed);
        // The scene was read before the destruction, so its root list can still be asked for
        // afterwards.
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        Assert.DoesNotContain(parent, roots);
    }

    [Fact]
    public void Disabled_behaviours_skip_updates_and_start_only_once_enabled()
    {
        var gameObject = new GameObject("s");
        var starter = gameObject.AddComponent<StartOnly>();
        starter.Enabled = false;
        host.Step();
        Assert.Equal(0, starter.Starts);

        starter.Enabled = true;
        // Three frames but a single Start: it was put off while the behaviour was disabled, not
        // lost, and it does not repeat.
        host.Step(3);
        Assert.Equal(1, starter.Starts);
    }

    [Fact]
    public void Objects_made_during_update_join_the_next_frame()
    {
        // Two frames of this length make 0.01 seconds, and the list expected below needs them to
        // pass without a fixed step.
        host.FrameDelta = 0.005f;
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.Calls = calls;

        host.Step();
        // The spawned recorder already holds the list, so an empty one proves it got neither Start
        // nor Update in the frame that made it.
        Assert.Empty(calls);

        calls.Clear();
        host.Step();
        Assert.Equal(new[] { "spawned.Start", "spawned.Update", "spawned.LateUpdate" }, calls);
    }
}
