/*
 * Checks when a coroutine resumes: in the next frame, after a time, on a condition, inside a
 * physics step or after drawing. A headless host runs the frames, and the routines Mark and After
 * note a frame number or time as they resume, which the tests compare with the frames stepped.
 * Where the order within a frame matters, FrameStarter starts the routine from its Update, and it,
 * the routine and in one test OrderDrawer write to one list.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Host owner;

    public RoutineTests()
    {
        // Field initialisers run before this body, so the host is already up when the object is
        // made.
        owner = new GameObject("owner").AddComponent<Host>();
    }

    public void Dispose() => host.Dispose();

    private sealed class Host : Behaviour
    {
    }

    /// <summary>Starts a routine from its own Update in one chosen frame, and notes each frame's Update.</summary>
    private sealed class FrameStarter : Behaviour
    {
        /// <summary>
        /// No frame has the number -1, so a starter left as it is only notes its updates.
        /// </summary>
        public long StartInFrame { get; set; } = -1;

        public Func<IEnumerator>? Routine { get; set; }

        public List<string> Order { get; } = [];

        protected override void Update()
        {
            // Noted before the routine starts, because StartCoroutine runs it to its first wait at
            // once and it may write to the same list.
            Order.Add("update " + Time.FrameCount);
            if (Time.FrameCount == StartInFrame && Routine is not null)
            {
                StartCoroutine(Routine());
            }
        }
    }

    private sealed class OrderDrawer(List<string> order) : IFrameDrawer
    {
        public void Draw() => order.Add("drawn " + Time.FrameCount);
    }

    private static IEnumerator After(object wait, Action resumed)
    {
        yield return wait;
        resumed();
    }

    /// <summary>
    /// Notes the frame at the start and after each wait, so a finished routine leaves times + 1
    /// entries and an unfinished one shows how far it came.
    /// </summary>
    private static IEnumerator Mark(List<long> frames, object? wait, int times = 1)
    {
        frames.Add(Time.FrameCount);
        for (var i = 0; i < times; i++)
        {
            yield return wait;
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_null_resumes_each_next_frame()
    {
        var frames = new List<long>();
        host.Step();
        owner.StartCoroutine(Mark(frames, null, times: 3));
        // No frame has run since the start, so this entry was made inside StartCoroutine itself.
        Assert.Equal(new long[] { 1 }, frames);

        host.Step(3);
        Assert.Equal(new long[] { 1, 2, 3, 4 }, frames);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_and_real_waits_do_not()
    {
        var scaled = new List<long>();
        var real = new List<long>();
        owner.StartCoroutine(Mark(scaled, new WaitForSeconds(1f)));
        owner.StartCoroutine(Mark(real, new WaitForSecondsRealtime(1f)));
        // Set after both routines have begun to wait, so the change must reach waits that are
        // already running.
        Time.TimeScale = 0f;

        host.StepSeconds(1.1f);
        // One entry is the start alone, two mean that the wait has ended. Stepping 1.1 seconds for
        // a wait of 1 keeps rounding out of the result.
        Assert.Single(scaled);
        Assert.Equal(2, real.Count);

        Time.TimeScale = 1f;
        host.StepSeconds(1.1f);
        Assert.Equal(2, scaled.Count);
    }

    [Fact]
    public void Conditions_are_checked_from_the_next_frame_even_when_already_true()
    {
        var frames = new List<long>();
        host.Step();
        owner.StartCoroutine(Mark(frames, new WaitUntil(static () => true)));
        Assert.Single(frames);
        host.Step();
        Assert.Equal(new long[] { 1, 2 }, frames);
    }

    [Fact]
    public void End_of_frame_and_fixed_step_waits_resume_within_the_frame()
    {
        var frames = new List<long>();
        // A frame as long as one default physics step, so that the frame run for the fixed-step
        // wait has a step to resume in.
        host.FrameDelta = 0.02f;
        host.Step();
        owner.StartCoroutine(Mark(frames, WaitForEndOfFrame.Instance));
        host.Step();
        Assert.Equal(new long[] { 1, 2 }, frames);

        var fixedFrames = new List<long>();
        owner.StartCoroutine(Mark(fixedFrames, WaitForFixedUpdate.Instance));
        host.Step();
        Assert.Equal(new long[] { 2, 3 }, fixedFrames);
    }

    [Theory]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(false, 2f, 0.25f)]
    [InlineData(true, 1f, 0.5f)]
    [InlineData(true, 0f, 0.5f)]
    [InlineData(true, 4f, 0.5f)]
    public void A_half_second_wait_resumes_on_the_first_frame_its_time_has_passed(bool realTime, float timeScale, float realSecondsToWake)
    {
        // An eighth of a second is exact in binary, so four frames add up to exactly 0.5 and the
        // times can be compared without a tolerance.
        host.FrameDelta = 0.125f;
        Time.TimeScale = timeScale;
        var resumedAt = -1f;
        owner.StartCoroutine(After(realTime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f), () => resumedAt = Time.UnscaledTime));

        host.StepSeconds(1f);

        // At scale 2 a frame brings 0.25 game seconds, so the scaled wait ends after two frames,
        // at 0.25 real seconds. A real wait takes four frames at any scale, even 0.
        Assert.Equal(realSecondsToWake, resumedAt);
    }

    [Fact]
    public void A_while_wait_holds_as_long_as_its_condition_does_and_is_first_checked_on_the_next_frame()
    {
        var holding = true;
        var resumedIn = new List<long>();
        owner.StartCoroutine(After(new WaitWhile(() => holding), () => resumedIn.Add(Time.FrameCount)));
        host.Step(3);
        Assert.Empty(resumedIn);

        holding = false;
        host.Step(2);
        // Frames 1 to 3 still held, so frame 4 is the first to find the condition false, and frame
        // 5 must add nothing.
        Assert.Equal([4], resumedIn);

        owner.StartCoroutine(After(new WaitWhile(static () => false), () => resumedIn.Add(Time.FrameCount)));
        Assert.Equal([4], resumedIn);
        host.Step();
        // This wait began after frame 5 with a condition that never held, and still it ends in
        // frame 6, not at once.
        Assert.Equal([4, 6], resumedIn);
    }

    [Fact]
    public void An_end_of_frame_wait_begun_in_an_update_resumes_after_that_frame_is_drawn()
    {
        var starter = new GameObject("starter").AddComponent<FrameStarter>();
        starter.StartInFrame = 2;
        starter.Routine = () => After(WaitForEndOfFrame.Instance, () => starter.Order.Add("end of frame " + Time.FrameCount));
        var drawer = new OrderDrawer(starter.Order);

        for (var i = 0; i < 3; i++)
        {
            // The frame is run through the loop directly so that the test can pass its own drawer
            // and see when drawing happens.
            host.Loop.RunFrame(host.FrameDelta, host.Input, drawer);
        }

        Assert.Equal(["update 1", "drawn 1", "update 2", "drawn 2", "end of frame 2", "update 3", "drawn 3"], starter.Order);
    }

    [Fact]
    public void A_fixed_step_wait_begun_in_an_update_resumes_inside_the_next_physics_step_before_the_next_update()
    {
        host.FrameDelta = Clock.DefaultFixedDeltaTime;
        var starter = new GameObject("starter").AddComponent<FrameStarter>();
        starter.StartInFrame = 2;
        // The order of the list alone cannot tell a resume inside the step from one just before
        // the update, so a resume outside it adds words that make the comparison fail.
        starter.Routine = () => After(WaitForFixedUpdate.Instance, () => starter.Order.Add("physics step " + Time.FrameCount + (host.Runtime.Clock.InFixedStep ? "" : " (outside the step)")));

        host.Step(3);

        // Frame 2's physics comes before its update, where the wait begins, so only the step of
        // frame 3 can end it.
        Assert.Equal(["update 1", "update 2", "physics step 3", "update 3"], starter.Order);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var order = new List<string>();
        IEnumerator Inner()
        {
            order.Add("inner start");
            yield return null;
            order.Add("inner end");
        }

        IEnumerator Outer()
        {
            order.Add("outer start");
            yield return Inner();
            order.Add("outer end");
        }

        owner.StartCoroutine(Outer());
        // The inner routine needs one frame for its null; the others leave time for the outer one
        // to go on.
        host.Step(3);
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end" }, order);
    }

    [Fact]
    public void Routines_stop_with_their_object_and_a_failing_routine_only_ends_itself()
    {
        var frames = new List<long>();
        owner.StartCoroutine(Mark(frames, null, times: 10));
        host.Step();
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        host.Step(3);
        // The start and one frame gave two entries. Switching the object off ended the routine,
        // and switching it on again must not revive it in the three frames after.
        Assert.Equal(2, frames.Count);

        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var survivor = new List<long>();
        owner.StartCoroutine(Failing());
        owner.StartCoroutine(Mark(survivor, null, times: 3));
        host.Step(3);
        // Both routines are due in the same next frame, where the first throws. The survivor must
        // still make all its entries: the start and three waits.
        Assert.Equal(4, survivor.Count);
    }
}
