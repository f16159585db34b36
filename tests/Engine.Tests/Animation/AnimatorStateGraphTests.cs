/*
 * Walks a small graph of states by setting parameters and stepping a headless host in 0.1 s
 * frames, then checks which state is current. The constructor gives each test a fresh skeleton
 * with the same controller, starting in Idle. Every state holds the hips at a different angle and
 * every fade lasts zero seconds, so a change of state shows in the pose at once. At most one
 * transition is taken in a step, which is why some tests step twice before they look.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Support;
using static Engine.Tests.Animation.TestClips;

namespace Engine.Tests.Animation;

public sealed class AnimatorStateGraphTests : IDisposable
{
    private const float Frame = 0.1f;

    // Not a whole number of frames, so that the exit time falls clearly inside a frame.
    private const float JumpLength = 0.45f;

    private readonly HeadlessHost host = new(frameDelta: Frame);
    private readonly Skeleton runner;

    public AnimatorStateGraphTests()
    {
        runner = new Skeleton();
        runner.Animator.Controller = RunnerController();
    }

    private Animator Animator => runner.Animator;

    public void Dispose() => host.Dispose();

    /// <summary>The shape of the game's character graph, small: each state holds the hips at its own angle.</summary>
    private static AnimatorController RunnerController()
    {
        var builder = new AnimatorControllerBuilder("Runner")
            .AddFloat("Velocity")
            .AddBool("IsCrouching")
            .AddBool("IsDead")
            .AddTrigger("Jumped")
            .AddState("Idle", Hold("idle", 0f))
            .AddState("Run", Hold("run", 10f))
            .AddState("Crouch", Hold("crouch", 20f))
            .AddState("Jump", Hold("jump", 30f, length: JumpLength, loop: false))
            .AddState("Death1", Hold("death", 40f, length: 0.5f, loop: false));
        // This edge and the one back share the threshold 0.5 and both compare strictly, so at
        // exactly 0.5 neither fires and the state stays as it is.
        builder.AddTransition("Idle", "Run").When(AnimatorCondition.Greater("Velocity", 0.5f)).FadeOver(0f);
        builder.AddTransition("Run", "Idle").When(AnimatorCondition.Less("Velocity", 0.5f)).FadeOver(0f);
        builder.AddTransition("Idle", "Crouch").When(AnimatorCondition.IsTrue("IsCrouching")).FadeOver(0f);
        builder.AddTransition("Crouch", "Idle").When(AnimatorCondition.IsFalse("IsCrouching")).FadeOver(0f);
        builder.AddTransition("Idle", "Jump").When(AnimatorCondition.Triggered("Jumped")).FadeOver(0f);
        builder.AddTransition("Run", "Jump").When(AnimatorCondition.Triggered("Jumped")).FadeOver(0f);
        // The only way out of Jump apart from death: it needs no parameter, just the clip reaching
        // its exit time.
        builder.AddTransition("Jump", "Idle").AfterExitTime().FadeOver(0f);
        builder.AddAnyStateTransition("Death1").When(AnimatorCondition.IsTrue("IsDead")).FadeOver(0f);
        return builder.Build();
    }

    [Theory]
    [InlineData(0.4f, "Idle")]
    [InlineData(0.5f, "Idle")]
    [InlineData(0.51f, "Run")]
    public void A_float_condition_fires_only_strictly_past_its_threshold(float velocity, string expected)
    {
        Animator.SetFloat("Velocity", velocity);
        host.Step();

        Assert.Equal(expected, Animator.GetCurrentStateName());
        Assert.Equal(velocity, Animator.GetFloat("Velocity"));
    }

    [Fact]
    public void Bools_and_floats_walk_the_graph_and_the_hips_show_each_state()
    {
        host.Step();
        Assert.True(Animator.IsPlaying("Idle"));

        Animator.SetFloat("Velocity", 3f);
        host.Step();
        Assert.True(Animator.IsPlaying("Run"));
        Near.Equal(10f, XDegrees(runner.Pelvis.LocalRotation));

        Animator.SetFloat("Velocity", 0f);
        Animator.SetBool("IsCrouching", true);
        // Both parameters have changed, but Run has no edge to Crouch. The first step goes back to
        // Idle and only the second one reads the crouch flag there.
        host.Step();
        Assert.Equal("Idle", Animator.GetCurrentStateName());
        host.Step();
        Assert.Equal("Crouch", Animator.GetCurrentStateName());
        Assert.True(Animator.GetBool("IsCrouching"));
        Near.Equal(20f, XDegrees(runner.Pelvis.LocalRotation));

        Animator.SetBool("IsCrouching", false);
        host.Step();
        Assert.Equal("Idle", Animator.GetCurrentStateName());
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_waits_while_no_transition_reads_it()
    {
        Animator.SetTrigger("Jumped");
        // The step that enters Jump leaves its time at zero. Four more reach 0.4 s of the 0.45 s
        // clip and the fifth passes its end, which is when the state returns to Idle.
        host.Step();
        Assert.Equal("Jump", Animator.GetCurrentStateName());

        // The jump leaves at its exit time, and the spent trigger does not jump again.
        host.Step(4);
        Assert.Equal("Jump", Animator.GetCurrentStateName());
        host.Step();
        Assert.Equal("Idle", Animator.GetCurrentStateName());
        host.Step(3);
        Assert.Equal("Idle", Animator.GetCurrentStateName());

        // Set while crouching, where nothing reads it, it jumps as soon as a state does.
        Animator.SetBool("IsCrouching", true);
        host.Step();
        Animator.SetTrigger("Jumped");
        host.Step(3);
        Assert.Equal("Crouch", Animator.GetCurrentStateName());
        Animator.SetBool("IsCrouching", false);
        // One step leaves Crouch for Idle, and the next takes the jump with the trigger that was
        // kept all along.
        host.Step(2);
        Assert.Equal("Jump", Animator.GetCurrentStateName());
    }

    [Fact]
    public void A_reset_trigger_fires_nothing()
    {
        Animator.SetTrigger("Jumped");
        Animator.ResetTrigger("Jumped");
        host.Step(3);

        Assert.Equal("Idle", Animator.GetCurrentStateName());
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_and_does_not_restart_its_destination()
    {
        Animator.SetFloat("Velocity", 3f);
        host.Step();
        Animator.SetBool("IsDead", true);
        host.Step();
        Assert.Equal("Death1", Animator.GetCurrentStateName());

        // IsDead stays true throughout, so the any-state edge holds on each of these frames. The
        // time still reaches 10 x 0.1 / 0.5 = 2, where re-entering the state would keep setting it
        // back to zero.
        host.Step(10);
        Assert.Equal("Death1", Animator.GetCurrentStateName());
        Near.Equal(10 * Frame / 0.5f, Animator.GetCurrentNormalizedTime());
        Near.Equal(40f, XDegrees(runner.Pelvis.LocalRotation));
    }

    [Fact]
    public void Play_jumps_to_a_state_by_name_at_a_normalised_time()
    {
        Animator.Play("Jump", 0, 0.5f);
        // Play takes effect during the call, without waiting for a step.
        Assert.Equal(("Jump", 0.5f), (Animator.GetCurrentStateName(), Animator.GetCurrentNormalizedTime()));

        host.Step();
        // One frame adds 0.1 / 0.45, giving about 0.72, which is still short of the exit time, so
        // Jump remains current.
        Near.Equal(0.5f + (Frame / JumpLength), Animator.GetCurrentNormalizedTime());

        Animator.Play("Run");
        // Read without stepping: the velocity is 0, so the next step would take the edge from Run
        // back to Idle.
        Assert.Equal(("Run", 0f), (Animator.GetCurrentStateName(), Animator.GetCurrentNormalizedTime()));
    }

    [Fact]
    public void Unknown_names_are_reported_and_change_nothing()
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string line)
        {
            // The log is shared, so only warnings that mention this controller's name are counted.
            if (level == LogLevel.Warning && line.Contains("Runner", StringComparison.Ordinal))
            {
                warnings.Add(line);
            }
        }

        Log.LineWritten += Listen;
        try
        {
            Animator.Play("Fly");
            Animator.SetFloat("Altitude", 3f);
            // Velocity exists but is a float, so setting it as a bool is refused with a warning
            // and its value stays 0.
            Animator.SetBool("Velocity", true);
        }
        finally
        {
            // Detached even when a call throws, as the event is static and would keep this
            // listener for later tests.
            Log.LineWritten -= Listen;
        }

        Assert.Equal(3, warnings.Count);
        Assert.Contains("Fly", warnings[0], StringComparison.Ordinal);
        Assert.Equal(("Idle", 0f), (Animator.GetCurrentStateName(), Animator.GetFloat("Velocity")));
        // A layer out of range throws, unlike an unknown name, which only warns.
        Assert.Throws<ArgumentOutOfRangeException>(() => Animator.Play("Run", layer: 1));
    }
}
