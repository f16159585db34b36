/*
 * Drives a generic state machine through TestMachine, a small component whose states write their
 * entries and exits into one shared log. xUnit builds the class anew for every test, so no host,
 * machine or log carries over. Frames run at a quarter of the physics step, which makes the wait
 * between a SetState request and its execution visible. A test first steps the host, because the
 * machine registers its states and asks for Idle in Start; only then do requests by type find
 * anything.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>The generic machine: deferred switches by type, immediate switches, and what each state hears.</summary>
public sealed class StateMachineTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly TestMachine machine;

    public StateMachineTests()
    {
        // Four frames to a physics step.
        Host.FrameDelta = Clock.DefaultFixedDeltaTime / 4f;
        machine = new GameObject("Machine").AddComponent<TestMachine>();
    }

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    private void StepPhysics()
    {
        // The time is read before stepping, so a step is recognised by the clock moving on. One is
        // due every four frames; the limit of 10 leaves slack and turns a stopped clock into a
        // failure instead of an endless loop.
        var before = Host.Runtime.Clock.FixedTime;
        Assert.True(Host.StepUntil(() => Host.Runtime.Clock.FixedTime > before, 10));
    }

    [Fact]
    public void A_requested_state_becomes_current_at_the_next_physics_step_and_not_before()
    {
        StepPhysics();
        Assert.Same(machine.Idle, machine.CurrentState);

        machine.SetState<Running>();
        // Counted after the request, so the later comparison shows that the outgoing state gets no
        // update in the step that replaces it.
        var stepsBefore = machine.Idle.Updates;
        var fixedTime = Host.Runtime.Clock.FixedTime;
        var framesWithoutStep = 0;
        // The wait starts right after a physics step. With four frames to a step, three frames
        // leave the fixed time alone and the fourth moves it, which ends the loop with a count of
        // 3.
        for (Host.Step(); Host.Runtime.Clock.FixedTime == fixedTime; Host.Step())
        {
            framesWithoutStep++;
            Assert.Same(machine.Idle, machine.CurrentState);
        }

        Assert.Equal(3, framesWithoutStep);
        Assert.Same(machine.Running, machine.CurrentState);
        Assert.Equal(stepsBefore, machine.Idle.Updates);
        // The switch comes before the update within the same step, so the new state has already
        // been updated once.
        Assert.Equal(1, machine.Running.Updates);
        Assert.Equal(["Idle entered", "Idle exited", "Running entered"], machine.Log);
    }

    [Fact]
    public void Of_two_requests_before_a_step_only_the_last_is_carried_out()
    {
        StepPhysics();
        // Drops the "Idle entered" left by the start, so that the log holds only what the two
        // requests cause.
        machine.Log.Clear();

        machine.SetState<Running>();
        machine.SetState<Jumping>();
        StepPhysics();

        Assert.Same(machine.Jumping, machine.CurrentState);
        Assert.Equal(["Idle exited", "Jumping entered"], machine.Log);
    }

    [Fact]
    public void Requesting_the_current_state_exits_and_enters_it_again()
    {
        StepPhysics();
        var changes = new List<TestState>();
        // Subscribed after Idle was first entered, so the list receives the repeated entry alone.
        machine.StateChanged += changes.Add;
        machine.Log.Clear();

        machine.SetState<Idle>();
        StepPhysics();

        Assert.Equal(["Idle exited", "Idle entered"], machine.Log);
        Assert.Equal([machine.Idle], changes);
        Assert.True(machine.IsState(machine.Idle));
    }

    [Fact]
    public void A_request_by_type_takes_the_first_registered_state_of_that_type_or_a_derived_one()
    {
        StepPhysics();

        machine.SetState<Running>();
        StepPhysics();
        Assert.Same(machine.Running, machine.CurrentState);

        // TestState is the base of all the registered states, so the search ends at Idle, the
        // first one added.
        machine.SetState<TestState>();
        StepPhysics();
        Assert.Same(machine.Idle, machine.CurrentState);

        machine.SetState<Sprinting>();
        StepPhysics();
        Assert.Same(machine.Sprinting, machine.CurrentState);
    }

    [Fact]
    public void A_request_for_an_unregistered_type_fails_naming_it()
    {
        // One frame is enough here: Start registers the states, and the exception comes from the
        // request itself, not from a later physics step.
        Host.Step();

        var error = Assert.Throws<InvalidOperationException>(() => machine.SetState<Unregistered>());

        Assert.Equal("States does not contain state of type Unregistered", error.Message);
    }

    [Fact]
    public void With_debug_info_every_request_is_logged()
    {
        using var log = new LogCapture("[State]");
        Host.Step();
        // Requested while the flag is still off, so its absence from the log shows that the flag
        // matters. No step follows, so the line for Jumping is written on request, not on the
        // switch.
        machine.SetState<Running>();
        machine.SendDebugInfo = true;
        machine.SetState<Jumping>();

        Assert.Equal(["[State] Jumping"], log.Lines.Select(line => line.Message));
    }

    internal class TestState(string name, List<string> log) : State
    {
        public int Updates { get; private set; }

        protected override void OnEnter() => log.Add(name + " entered");

        protected override void OnUpdate() => Updates++;

        protected override void OnExit() => log.Add(name + " exited");
    }

    internal sealed class Idle(List<string> log) : TestState("Idle", log);

    internal class Running(string name, List<string> log) : TestState(name, log);

    internal sealed class Sprinting(List<string> log) : Running("Sprinting", log);

    internal sealed class Jumping(List<string> log) : TestState("Jumping", log);

    internal sealed class Unregistered(List<string> log) : TestState("Unregistered", log);

    internal sealed class TestMachine : StateMachine<TestState>
    {
        public TestMachine()
        {
            // The states exist from construction on, so tests can refer to them before Start. The
            // Log initialiser runs before this body, so the list passed on is not null.
            Idle = new Idle(Log);
            Running = new Running("Running", Log);
            Sprinting = new Sprinting(Log);
            Jumping = new Jumping(Log);
        }

        public List<string> Log { get; } = new();

        public Idle Idle { get; }

        public Running Running { get; }

        public Sprinting Sprinting { get; }

        public Jumping Jumping { get; }

        protected override void Start()
        {
            // The order is part of the tests: Idle must be first to answer a request for
            // TestState, and Running must precede Sprinting, which derives from it and would
            // otherwise answer a request for Running.
            AddState(Idle);
            AddState(Running);
            AddState(Sprinting);
            AddState(Jumping);
            SetState<Idle>();
        }
    }
}
