/*
 * Checks when coroutines resume, by the frame numbers they write down. Most tests start Mark on
 * the owner behaviour with some kind of wait, step the headless host and compare the recorded
 * frames or their count. A routine records once at its start and once after each wait, so n
 * entries mean that n - 1 waits have ended. The nested and failing routines are local iterators,
 * as they need steps of their own.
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
        // The host's field initializer has run by now, so the engine exists before the owner is
        // made.
        owner = new GameObject("owner").AddComponent<Host>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An empty behaviour, there because a coroutine needs one to run on; the engine itself is the
    /// lowercase host field.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// As an iterator it runs nothing until it is first advanced. The same wait object is yielded
    /// every round, and a finished routine leaves times + 1 entries.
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
        // The entry is there before another step, so StartCoroutine itself ran the routine up to
        // its first yield.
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
        Time.TimeScale = 0f;

        // Longer than the one-second waits. At scale zero only the real-time wait ends; the scaled
        // one keeps its single starting entry.
        host.StepSeconds(1.1f);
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
        // The condition holds from the start, yet the routine must not run on within
        // StartCoroutine.
        owner.StartCoroutine(Mark(frames, new WaitUntil(static () => true)));
        Assert.Single(frames);
        host.Step();
        Assert.Equal(new long[] { 1, 2 }, frames);
    }

    [Fact]
    public void End_of_frame_and_fixed_step_waits_resume_within_the_frame()
    {
        var frames = new List<long>();
        // Frames this long each bring a fixed step, which the second half of the test relies on.
        host.FrameDelta = 0.02f;
        host.Step();
        owner.StartCoroutine(Mark(frames, WaitForEndOfFrame.Instance));
        host.Step();
        Assert.Equal(new long[] { 1, 2 }, frames);

        var fixedFrames = new List<long>();
        owner.StartCoroutine(Mark(fixedFrames, WaitForFixedUpdate.Instance));
        host.Step();
        // Started after frame 2 and resumed by the fixed step inside frame 3.
        Assert.Equal(new long[] { 2, 3 }, fixedFrames);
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
            // Yielding an enumerator runs it as a nested routine, and the outer one stays here
            // until it has finished.
            yield return Inner();
            order.Add("outer end");
        }

        owner.StartCoroutine(Outer());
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
        // Switching the object back on does not revive the routine: the two entries are its start
        // and the one frame before, and three more frames add none.
        owner.GameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(2, frames.Count);

        IEnumerator Failing()
        {
            // Waiting first moves the exception out of StartCoroutine and into a host frame, next
            // to the other routine.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var survivor = new List<long>();
        owner.StartCoroutine(Failing());
        owner.StartCoroutine(Mark(survivor, null, times: 3));
        host.Step(3);
        // One entry at the start and three after waits: the survivor, started later on the same
        // owner, missed no frame.
        Assert.Equal(4, survivor.Count);
    }
}
