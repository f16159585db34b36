/*
 * Checks how a Sequence lays child tweens, gaps and callbacks on one timeline and plays them as a
 * single tween. Each test builds a sequence from a TweenRunner, moves time by hand through Frame,
 * and reads the Slot values that the linear child tweens write. A sequence takes ownership of what
 * is added to it, so the runner advances only the sequence, which in turn drives its children.
 * Building has to be finished before the first advance that plays it.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no tween is carried from one
    /// test to the next.
    /// </summary>
    private readonly TweenRunner runner = new();

    private void Frame(float seconds) => runner.Advance(TweenClock.Frame, seconds);

    [Fact]
    public void Append_join_insert_and_intervals_lay_out_the_timeline()
    {
        // After the final half-second shift, a runs from 0.5 to 1.5, b from 0.5 to 1, d from 1 to
        // 1.25 and c from 1.75 to 2.75. Join starts b together with a, and Insert places d without
        // moving the end that Append builds on.
        Slot a = new(), b = new(), c = new(), d = new();
        var sequence = runner.Sequence()
            .Append(a.TweenTo(runner, 1f, 1f))
            .Join(b.TweenTo(runner, 1f, 0.5f))
            .AppendInterval(0.25f)
            .Append(c.TweenTo(runner, 1f, 1f))
            .Insert(0.5f, d.TweenTo(runner, 1f, 0.25f))
            .PrependInterval(0.5f);

        Assert.Equal(2.75f, sequence.Duration, 1e-5f);

        // At time 1, a is halfway, b has just ended and d is just about to start, so d still reads
        // 0.
        Frame(1f);
        Assert.Equal([0.5f, 1f, 0f, 0f], new[] { a.Value, b.Value, c.Value, d.Value });
        Frame(0.125f);
        Assert.Equal(0.5f, d.Value, 1e-4f);
        // This brings the time to 2.25, halfway through c.
        Frame(1.125f);
        Assert.Equal([1f, 1f, 0.5f, 1f], new[] { a.Value, b.Value, c.Value, d.Value });
        Frame(0.5f);
        Assert.Equal(1f, c.Value);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Callbacks_run_once_each_in_time_order_at_their_times()
    {
        var now = 0f;
        var calls = new List<string>();
        // The quarter callback is added after the middle one but lies earlier on the timeline, so
        // the expected order can only come from sorting by time.
        Sequence Build(List<string> into) => runner.Sequence()
            .InsertCallback(0f, () => into.Add("start@" + now))
            .Append(new Slot().TweenTo(runner, 1f, 1f))
            .AppendCallback(() => into.Add("middle@" + now))
            .InsertCallback(0.25f, () => into.Add("quarter@" + now))
            .Append(new Slot().TweenTo(runner, 1f, 1f))
            .AppendCallback(() => into.Add("end@" + now));

        Build(calls);
        for (var i = 0; i < 12; i++)
        {
            // The clock moves before the frame runs, so a label holds the time at the end of the
            // frame that reached the callback. That is why the callback at 0 reports 0.25.
            now += 0.25f;
            Frame(0.25f);
        }

        Assert.Equal(["start@0.25", "quarter@0.25", "middle@1", "end@2"], calls);

        var atOnce = new List<string>();
        Build(atOnce);
        Frame(5f);
        // One long frame passes all four callbacks and gives them the same time, so only the names
        // before the @ are compared.
        Assert.Equal(["start", "quarter", "middle", "end"], atOnce.Select(call => call[..call.IndexOf('@')]));
    }

    [Fact]
    public void Restart_loops_replay_children_and_callbacks_with_the_overshoot()
    {
        var slot = new Slot();
        int starts = 0, ends = 0;
        var sequence = runner.Sequence()
            .InsertCallback(0f, () => starts++)
            .Append(slot.TweenTo(runner, 10f, 1f))
            .AppendCallback(() => ends++)
            .SetLoops(3);

        // One whole loop plus 0.25 s: the second loop has already started, which gives two starts,
        // one end and a value of 10 * 0.25.
        Frame(1.25f);
        Assert.Equal(2.5f, slot.Value, 1e-4f);
        Assert.Equal((2, 1), (starts, ends));

        // Far more time than the remaining loops need; the surplus must neither add a fourth pass
        // nor skip a callback of the third.
        Frame(5f);
        Assert.Equal(10f, slot.Value);
        Assert.Equal((3, 3), (starts, ends));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Yoyo_loops_play_the_children_backwards_and_callbacks_only_forwards()
    {
        // Two tweens on one value: going back, the second must hand it back to the first.
        var slot = new Slot();
        var forwardPasses = 0;
        var sequence = runner.Sequence()
            .InsertCallback(0f, () => forwardPasses++)
            .Append(slot.TweenTo(runner, 10f, 1f))
            .Append(slot.TweenTo(runner, 20f, 1f))
            .SetLoops(3, LoopType.Yoyo);

        // The first tween takes 0 to 10 and the second 10 to 20, so 1.5 s is halfway through the
        // second. One pass lasts 2 s.
        Frame(1.5f);
        Assert.Equal(15f, slot.Value, 1e-4f);
        Frame(0.5f);
        Assert.Equal(20f, slot.Value);
        // Time 3 is one second into the backward pass, where the second tween is back at its start
        // and the first takes over at 10.
        Frame(1f);
        Assert.Equal(10f, slot.Value, 1e-4f);
        Frame(0.5f);
        Assert.Equal(5f, slot.Value, 1e-4f);
        Assert.Equal(1, forwardPasses);

        // Time 4 ends the backward pass and begins the third one, so the callback at 0 runs again
        // here, having stayed silent on the way back.
        Frame(0.5f);
        Assert.Equal(0f, slot.Value);
        Assert.Equal(2, forwardPasses);
        Frame(1.5f);
        Assert.Equal(15f, slot.Value, 1e-4f);
        Frame(0.5f);
        Assert.Equal(20f, slot.Value);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Restart_rewinds_every_child_to_the_start()
    {
        var slot = new Slot();
        var sequence = runner.Sequence()
            .Append(slot.TweenTo(runner, 10f, 1f))
            .Append(slot.TweenTo(runner, 20f, 1f));
        Frame(1.5f);

        // The value must drop to 0 without another advance. Both children have written to the
        // slot, so the rewind has to end on the first child's start, not on the second's start of
        // 10.
        sequence.Restart();
        Assert.Equal(0f, slot.Value);

        Frame(0.5f);
        Assert.Equal(5f, slot.Value, 1e-4f);
        Frame(1f);
        Assert.Equal(15f, slot.Value, 1e-4f);
    }

    [Fact]
    public void A_nested_sequence_plays_and_replays_inside_its_parent()
    {
        var slot = new Slot();
        var innerEnds = 0;
        var inner = runner.Sequence().Append(slot.TweenTo(runner, 10f, 1f)).AppendCallback(() => innerEnds++);
        // The gap makes each outer loop 1.5 s long. Time 2 is therefore 0.5 s into the second
        // loop, where the inner sequence has been rewound to 0 and is about to start again.
        var outer = runner.Sequence().AppendInterval(0.5f).Append(inner).SetLoops(2);

        Frame(1f);
        Assert.Equal(5f, slot.Value, 1e-4f);
        Frame(1f);
        Assert.Equal(0f, slot.Value, 1e-4f);
        Assert.Equal(1, innerEnds);
        Frame(1f);
        Assert.Equal(10f, slot.Value);
        Assert.Equal(2, innerEnds);
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void Children_belong_to_the_sequence_and_are_not_advanced_on_their_own()
    {
        var slot = new Slot();
        // The delay keeps the sequence idle while the frame passes. A child still advanced by the
        // runner itself would read 5 here, and ActiveCount would be 2.
        runner.Sequence().SetDelay(1f).Append(slot.TweenTo(runner, 10f, 1f));

        Frame(0.5f);

        Assert.Equal(0f, slot.Value);
        Assert.Equal(1, runner.ActiveCount);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_and_a_dead_link_stops_only_its_child()
    {
        Slot linked = new(), free = new();
        var owner = new Prop();
        var killedChildren = 0;
        var sequence = runner.Sequence()
            .Append(linked.TweenTo(runner, 10f, 1f).SetLink(owner).OnKill(() => killedChildren++))
            .Join(free.TweenTo(runner, 10f, 1f).OnKill(() => killedChildren++));
        Frame(0.25f);

        owner.DestroyNow();
        Frame(0.25f);
        // The linked child stops at the 2.5 it had when its owner was destroyed, while its sibling
        // goes on to 5.
        Assert.Equal((2.5f, 5f), (linked.Value, free.Value));
        Assert.Equal(1, killedChildren);

        sequence.Kill();
        // The count goes to 2, not 3: a child that died earlier does not get its kill callback
        // again when the sequence dies.
        Assert.Equal(2, killedChildren);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void Completing_from_one_of_its_own_callbacks_plays_the_rest_once()
    {
        Slot first = new(), second = new();
        var later = 0;
        var completions = 0;
        // Declared before it is built because the callback captures it; the callback first runs
        // inside Frame, after the assignment.
        Sequence? sequence = null;
        sequence = runner.Sequence()
            .Append(first.TweenTo(runner, 10f, 1f))
            .InsertCallback(0.5f, () => sequence!.Complete())
            .AppendCallback(() => later++)
            .Append(second.TweenTo(runner, 10f, 1f))
            .OnComplete(() => completions++);

        // The frame stops at 0.75, before the later callback at 1 and the second tween, so only
        // the Complete call can bring them to their ends.
        Frame(0.75f);

        Assert.Equal((10f, 10f), (first.Value, second.Value));
        Assert.Equal((1, 1), (later, completions));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Tweens_that_cannot_be_owned_are_refused()
    {
        var sequence = runner.Sequence();
        var owned = new Slot().TweenTo(runner, 1f, 1f);
        sequence.Append(owned);

        // Assert.Throws matches the exact exception type. A tween that cannot be accepted gives
        // ArgumentException, and a call the object's own state forbids gives
        // InvalidOperationException.
        Assert.Throws<ArgumentException>(() => runner.Sequence().Append(owned));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        // An endless child has no length, so nothing could be placed after it. The limit also
        // holds once the tween is owned, as the next check shows.
        Assert.Throws<ArgumentException>(() => sequence.Append(new Slot().TweenTo(runner, 1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => owned.SetLoops(-1));

        var played = new Slot().TweenTo(runner, 1f, 1f);
        // This frame starts both the free tween and the sequence, after which neither the tween
        // can be adopted nor the sequence extended.
        Frame(0.1f);
        Assert.Throws<ArgumentException>(() => runner.Sequence().Append(played));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendCallback(() => { }));
    }
}
