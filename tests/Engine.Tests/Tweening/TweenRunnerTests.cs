/*
 * Checks TweenRunner, which holds the active tweens and moves them when Advance is called for a
 * clock with a number of seconds. The tests cover which tweens a pass touches, what happens when
 * tweens start, die or throw during it, killing by target, and the absence of allocations in
 * steady use. Creating a tween through the runner registers it at once, and the tests depend on
 * tweens being visited in that order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenRunnerTests
{
    private readonly TweenRunner runner = new();

    [Theory]
    [InlineData(TweenClock.Frame)]
    [InlineData(TweenClock.FrameUnscaled)]
    [InlineData(TweenClock.Fixed)]
    public void Each_clock_advances_only_its_own_tweens(TweenClock clock)
    {
        var slots = new Dictionary<TweenClock, Slot>();
        foreach (var each in Enum.GetValues<TweenClock>())
        {
            slots[each] = new Slot();
            slots[each].TweenTo(runner, 10f, 1f).SetUpdate(each);
        }

        // Only one clock moves, so the slots on the other clocks must still read 0 while this one
        // reaches half of 10.
        runner.Advance(clock, 0.5f);

        foreach (var (each, slot) in slots)
        {
            Assert.Equal(each == clock ? 5f : 0f, slot.Value, 1e-4f);
        }
    }

    [Fact]
    public void A_zero_delta_freezes_tweens_and_timers()
    {
        var slot = new Slot();
        var calls = 0;
        slot.TweenTo(runner, 10f, 1f);
        // The delay of zero is already over, so only the rule that a zero delta does nothing keeps
        // this call from running in the loop below.
        runner.DelayedCall(0f, () => calls++);

        for (var i = 0; i < 10; i++)
        {
            runner.Advance(TweenClock.Frame, 0f);
        }

        Assert.Equal((0f, 0), (slot.Value, calls));
        runner.Advance(TweenClock.Frame, 0.1f);
        // The ten frozen passes left nothing behind: the tween shows just 0.1 s of progress and
        // the call runs once.
        Assert.Equal((1f, 1), (slot.Value, calls));
    }

    [Fact]
    public void Tweens_started_during_a_pass_join_after_it_and_kills_during_it_apply_at_once()
    {
        Slot spawned = new(), victim = new();
        // Runs inside the first pass. The tween it starts must wait for the next one, so it reads
        // 0 after 0.5 s and 5 after 1 s.
        runner.DelayedCall(0f, () => spawned.TweenTo(runner, 10f, 1f));
        ValueTween<float>? later = null;
        // Registered before the victim, so its update kills the victim before that tween's turn
        // and the victim never moves.
        new Slot().TweenTo(runner, 1f, 1f).OnUpdate(() => later!.Kill());
        later = victim.TweenTo(runner, 10f, 1f);

        runner.Advance(TweenClock.Frame, 0.5f);
        Assert.Equal((0f, 0f), (spawned.Value, victim.Value));

        runner.Advance(TweenClock.Frame, 0.5f);
        Assert.Equal(5f, spawned.Value, 1e-4f);
        Assert.Equal(0f, victim.Value);
    }

    [Fact]
    public void Finished_tweens_leave_and_are_not_advanced_again()
    {
        var updates = 0;
        new Slot().TweenTo(runner, 1f, 0.5f).OnUpdate(() => updates++);
        new Slot().TweenTo(runner, 1f, 2f);

        runner.Advance(TweenClock.Frame, 1f);
        runner.Advance(TweenClock.Frame, 1f);

        // The short tween ends in the first pass, and the second pass must not call its update
        // again. The long one ends exactly at 2 s, which empties the runner.
        Assert.Equal(1, updates);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void Tweens_are_killed_by_target_or_all_at_once()
    {
        var door = new object();
        Slot opening = new(), closing = new(), other = new();
        var completions = 0;
        opening.TweenTo(runner, 10f, 1f).SetTarget(door).OnComplete(() => completions++);
        closing.TweenTo(runner, 10f, 1f).SetTarget(door).OnComplete(() => completions++);
        var untouched = other.TweenTo(runner, 10f, 1f).SetTarget(new object());

        // No time is advanced, so the end values and both completions come from the kill itself.
        // The return value counts the tweens killed.
        Assert.Equal(2, runner.Kill(door, complete: true));
        Assert.Equal((10f, 10f, 2), (opening.Value, closing.Value, completions));
        Assert.True(untouched.IsActive);

        // Only the tween with the other target is left to count.
        Assert.Equal(1, runner.KillAll());
        Assert.False(untouched.IsActive);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void A_failing_tween_is_logged_and_killed_while_the_others_play_on()
    {
        var errors = new List<string>();
        void Listen(LogLevel level, string line)
        {
            // Log is shared by the whole process, so other lines are filtered out and only tween
            // failures are kept.
            if (level == LogLevel.Error && line.Contains("tween failed", StringComparison.Ordinal))
            {
                errors.Add(line);
            }
        }

        var healthy = new Slot();
        // Registered before the healthy tween, so the exception is thrown before that one's turn.
        // The pass must carry on after it.
        var failing = new Slot().TweenTo(runner, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        healthy.TweenTo(runner, 10f, 1f);
        Log.LineWritten += Listen;
        try
        {
            runner.Advance(TweenClock.Frame, 0.5f);
        }
        finally
        {
            // The event is static; a listener left attached would go on receiving lines from later
            // tests.
            Log.LineWritten -= Listen;
        }

        Assert.False(failing.IsActive);
        Assert.Equal(5f, healthy.Value, 1e-4f);
        Assert.Contains(errors, line => line.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Advancing_allocates_nothing_once_warm()
    {
        var slot = new Slot();
        var offset = Vector3.Zero;
        var turn = Quaternion.Identity;
        var tint = Color.Black;
        var ticks = 0;
        // The tweens and the sequence below all loop without end, so none of them finishes or
        // leaves the runner while allocation is measured. Between them they cover the value types,
        // the three clocks, both loop types, a linked timer and a nested sequence.
        slot.TweenTo(runner, 10f, 0.7f).SetEase(Ease.InOutElastic).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => ticks++);
        runner.To(() => offset, value => offset = value, Vector3.One, 0.4f).SetLoops(-1).SetUpdate(TweenClock.Fixed);
        runner.To(() => turn, value => turn = value, Quaternion.CreateFromYawPitchRoll(1f, 0.5f, 0f), 0.9f).SetLoops(-1, LoopType.Yoyo);
        runner.To(() => tint, value => tint = value, Color.White, 0.3f).SetLoops(-1).SetUpdate(TweenClock.FrameUnscaled);
        runner.DelayedCall(0.25f, () => ticks++).SetLoops(-1).SetLink(new Prop());
        runner.Sequence()
            .Append(new Slot().TweenTo(runner, 1f, 0.3f))
            .AppendCallback(() => ticks++)
            .Join(new Slot().TweenTo(runner, 1f, 0.2f).SetLoops(2, LoopType.Yoyo))
            .AppendInterval(0.1f)
            .Append(runner.Sequence().Append(new Slot().TweenTo(runner, 2f, 0.2f)))
            .SetLoops(-1, LoopType.Yoyo);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                runner.Advance(TweenClock.Fixed, 0.02f);
                runner.Advance(TweenClock.Frame, 1f / 60f);
                runner.Advance(TweenClock.FrameUnscaled, 1f / 60f);
            }
        }

        // Five seconds of frames take every loop through several rounds, so one-time costs fall
        // before the measurement.
        Frames(300);
        var allocated = SteadyAllocation.BytesOf(() => Frames(1000));

        Assert.Equal(0, allocated);
        // Guards against a hollow pass: the update callback alone runs once per frame, 1300 times,
        // so a low count would mean the tweens had stopped.
        Assert.True(ticks > 1000);
    }
}
