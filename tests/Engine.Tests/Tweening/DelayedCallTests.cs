/*
 * Tests timers made by TweenRunner.DelayedCall: a single call, looping, pausing, killing, and
 * following a clock and an owner. Time moves only when a test advances the runner, so the results
 * do not depend on real time.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class DelayedCallTests
{
    private readonly TweenRunner runner = new();

    private void Frame(float seconds) => runner.Advance(TweenClock.Frame, seconds);

    [Fact]
    public void A_delayed_call_runs_once_after_its_seconds()
    {
        var calls = 0;
        var timer = runner.DelayedCall(0.5f, () => calls++);

        Frame(0.25f);
        Assert.Equal(0, calls);
        Frame(0.25f);
        // The extra second shows that a finished timer does not fire again.
        Frame(1f);

        Assert.Equal(1, calls);
        Assert.False(timer.IsActive);
    }

    [Fact]
    public void A_looping_timer_repeats_and_pauses_like_any_tween()
    {
        var calls = 0;
        var timer = runner.DelayedCall(0.5f, () => calls++).SetLoops(-1);

        // One long frame must fire once per completed loop: 1.6 s holds three loops of 0.5 s and
        // leaves about 0.1 s over.
        Frame(1.6f);
        Assert.Equal(3, calls);

        timer.Pause();
        Frame(5f);
        Assert.Equal(3, calls);

        timer.Play();
        // The 0.1 s left from before the pause plus 0.4 s completes the fourth loop, so pausing
        // must keep the partial time.
        Frame(0.4f);
        Assert.Equal(4, calls);

        timer.Kill();
        Frame(5f);
        Assert.Equal(4, calls);
    }

    [Fact]
    public void A_timer_follows_its_clock_and_link()
    {
        var calls = 0;
        var owner = new Prop();
        runner.DelayedCall(0.5f, () => calls++).SetUpdate(TweenClock.Fixed).SetLink(owner).SetLoops(-1);

        Frame(1f);
        Assert.Equal(0, calls);
        runner.Advance(TweenClock.Fixed, 0.5f);
        Assert.Equal(1, calls);

        owner.DestroyNow();
        runner.Advance(TweenClock.Fixed, 0.5f);
        Assert.Equal(1, calls);
        // Destroying the linked owner must remove the endless timer from the runner, not merely
        // silence it.
        Assert.Equal(0, runner.ActiveCount);
    }
}
