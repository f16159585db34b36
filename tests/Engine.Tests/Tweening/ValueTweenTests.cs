/*
 * Checks a single value tween through its whole life: easing, delay, loops, callbacks, pausing,
 * killing, completing and restarting. A tween made by the runner reads its start through a getter
 * and writes through a setter, here mostly to one slot, and moves only when Frame advances the
 * runner. Slot.TweenTo sets linear easing, so expected values are plain proportions of the end
 * value; tests that need another ease set it themselves.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class ValueTweenTests
{
    private readonly TweenRunner runner = new();
    private readonly Slot slot = new();

    private void Frame(float seconds) => runner.Advance(TweenClock.Frame, seconds);

    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.OutQuad, 7.5f)]
    [InlineData(null, 7.5f)]
    public void Half_the_time_gives_the_eased_half(Ease? ease, float expected)
    {
        // Built on the runner directly, because Slot.TweenTo would set linear easing and hide the
        // default.
        var tween = runner.To(() => slot.Value, value => slot.Value = value, 10f, 2f);
        if (ease is { } chosen)
        {
            tween.SetEase(chosen);
        }

        Frame(1f);

        Assert.Equal(expected, slot.Value, 1e-4f);
        // The percentage measures time, not eased progress, so it is 0.5 for every ease.
        Assert.Equal(0.5f, tween.ElapsedPercentage, 1e-4f);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        slot.TweenTo(runner, 10f, 1f).SetDelay(0.5f);

        Frame(0.25f);
        Assert.Equal(0f, slot.Value);
        // Changed during the delay, so the tween has to start from 4. Halfway it reads 4 + 6 * 0.5
        // = 7; a start read at creation would give 5.
        slot.Value = 4f;

        Frame(0.25f);
        Assert.Equal(4f, slot.Value);

        Frame(0.5f);
        Assert.Equal(7f, slot.Value, 1e-4f);
    }

    /// <summary>
    /// Time beyond a loop's end counts towards the next. Restart at 1.25 s is 0.25 into loop two,
    /// giving 2.5, and yoyo at the same time is 0.25 into the way back, giving 7.5. With OutQuad
    /// the way back mirrors time before easing: the curve at 0.75 is 0.9375, giving 9.375. The
    /// finite rows with too much time stop at the last loop's end, which for two yoyo loops is 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 1.25f, 2.5f, 1, false)]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 2.5f, 5f, 2, false)]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 9f, 10f, 3, true)]
    [InlineData(LoopType.Restart, -1, Ease.Linear, 10.5f, 5f, 10, false)]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 1.25f, 7.5f, 1, false)]
    [InlineData(LoopType.Yoyo, 2, Ease.OutQuad, 1.25f, 9.375f, 1, false)]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 5f, 0f, 2, true)]
    [InlineData(LoopType.Yoyo, -1, Ease.Linear, 3.25f, 7.5f, 3, false)]
    public void Loops_carry_the_overshoot_into_the_next_loop(
        LoopType type, int loops, Ease ease, float seconds, float expected, int steps, bool completes)
    {
        var stepsSeen = 0;
        var completions = 0;
        var tween = slot.TweenTo(runner, 10f, 1f).SetEase(ease).SetLoops(loops, type)
            .OnStepComplete(() => stepsSeen++).OnComplete(() => completions++);

        Frame(seconds);

        Assert.Equal(expected, slot.Value, 1e-4f);
        Assert.Equal(steps, stepsSeen);
        Assert.Equal(completes ? 1 : 0, completions);
        Assert.Equal(!completes, tween.IsActive);
    }

    [Fact]
    public void One_advance_runs_update_then_each_loop_end_then_complete_then_kill()
    {
        var calls = new List<string>();
        slot.TweenTo(runner, 10f, 1f).SetLoops(2)
            .OnUpdate(() => calls.Add("update " + slot.Value))
            .OnStepComplete(() => calls.Add("step"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));

        Frame(0.5f);
        // Crosses both loop ends in one advance. The update runs once for the advance, not once
        // per loop, and already sees the final value of 10.
        Frame(3f);
        // An extra frame after the end, which must add nothing to the list.
        Frame(1f);

        Assert.Equal(["update 5", "update 10", "step", "step", "complete", "kill"], calls);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void A_zero_length_tween_ends_on_its_first_advance()
    {
        var completions = 0;
        // With no duration there is no progress to divide by, so the tween goes straight to its
        // end, and five loops still give one completion.
        slot.TweenTo(runner, 3f, 0f).SetLoops(5).OnComplete(() => completions++);

        Frame(0.01f);
        Frame(0.01f);

        Assert.Equal(3f, slot.Value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_paused_tween_holds_and_resumes_where_it_was()
    {
        var tween = slot.TweenTo(runner, 10f, 1f);
        Frame(0.25f);

        tween.Pause();
        // The paused half second is lost, not saved up: after another 0.25 s of play the value is
        // 5, not 10.
        Frame(0.5f);
        Assert.Equal(2.5f, slot.Value, 1e-4f);
        Assert.False(tween.IsPlaying);

        tween.Play();
        Frame(0.25f);
        Assert.Equal(5f, slot.Value, 1e-4f);
        Assert.True(tween.IsPlaying);
    }

    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_completes_only_when_asked(bool complete, float expected, int completions)
    {
        var calls = new List<string>();
        var tween = slot.TweenTo(runner, 10f, 1f)
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        Frame(0.25f);

        tween.Kill(complete);
        Frame(1f);

        Assert.Equal(expected, slot.Value, 1e-4f);
        Assert.Equal(completions, calls.Count(call => call == "complete"));
        // The kill callback comes last in both cases, so when completion is asked for it runs
        // before the kill.
        Assert.Equal("kill", calls[^1]);
        Assert.False(tween.IsActive);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void Completing_an_endless_loop_ends_it_on_the_end_value()
    {
        var completions = 0;
        var tween = slot.TweenTo(runner, 10f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        // Two and a half yoyo loops leave the value at 5 on a forward pass. An endless tween has
        // no last loop, so Complete settles it on the end value.
        Frame(2.5f);

        tween.Complete();

        Assert.Equal(10f, slot.Value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Restart_rewinds_to_the_start_and_plays_the_delay_again()
    {
        var tween = slot.TweenTo(runner, 10f, 1f).SetDelay(0.5f);
        Frame(1f);
        Assert.Equal(5f, slot.Value, 1e-4f);

        // Paused first to show that Restart also resumes play.
        tween.Pause();
        tween.Restart();
        // The slot returns to its start at once, before any time passes.
        Assert.Equal(0f, slot.Value);
        Assert.True(tween.IsPlaying);

        // Uses up the delay a second time, so the value has not moved yet; the next 0.25 s gives
        // 2.5.
        Frame(0.5f);
        Assert.Equal(0f, slot.Value);
        Frame(0.25f);
        Assert.Equal(2.5f, slot.Value, 1e-4f);
    }

    [Fact]
    public void Control_from_the_tweens_own_callbacks_takes_effect_safely()
    {
        var completions = 0;
        var steps = 0;
        // Starts as null because the step callback captures the variable while the chain that
        // assigns it is still being built.
        ValueTween<float>? endless = null;
        endless = slot.TweenTo(runner, 10f, 1f).SetLoops(-1)
            .OnStepComplete(() =>
            {
                // The count is compared for equality, so a further step callback would not call
                // Complete again.
                if (++steps == 2)
                {
                    endless!.Complete();
                }
            })
            .OnComplete(() => completions++);

        var other = new Slot();
        var killedFromUpdate = other.TweenTo(runner, 10f, 1f).OnComplete(() => completions++);
        killedFromUpdate.OnUpdate(() => killedFromUpdate.Kill(complete: true));

        // One advance of 2.5 s reaches the second loop end, where the endless tween completes
        // itself from inside the pass. The other tween kills itself with completion in its first
        // update.
        Frame(2.5f);

        Assert.Equal(10f, slot.Value);
        Assert.Equal(10f, other.Value);
        // One completion from each tween, so ending a tween from its own callback does not report
        // it twice.
        Assert.Equal(2, completions);
        Assert.False(endless.IsActive);
        Assert.False(killedFromUpdate.IsActive);
    }

    [Fact]
    public void A_tween_linked_to_a_destroyed_object_dies_without_completing()
    {
        var owner = new Prop();
        var calls = new List<string>();
        var running = slot.TweenTo(runner, 10f, 1f).SetLink(owner)
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        var paused = new Slot().TweenTo(runner, 10f, 1f).SetLink(owner);
        // A paused tween does not progress, but it must still notice that its owner is gone, or it
        // would stay in the runner.
        paused.Pause();
        Frame(0.25f);

        owner.DestroyNow();
        Frame(0.25f);

        // The value stays where it was before the owner was destroyed, with no last step and no
        // jump to the end.
        Assert.Equal(2.5f, slot.Value, 1e-4f);
        Assert.Equal(["kill"], calls);
        Assert.False(running.IsActive);
        Assert.False(paused.IsActive);
    }

    [Fact]
    public void Vectors_rotations_and_colours_tween_halfway()
    {
        var position = Vector2.Zero;
        var offset = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var colour = Color.Black;
        runner.To(() => position, value => position = value, new Vector2(4f, -2f), 1f).SetEase(Ease.Linear);
        runner.To(() => offset, value => offset = value, new Vector3(2f, 4f, 6f), 1f).SetEase(Ease.Linear);
        runner.To(() => rotation, value => rotation = value, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 1f)
            .SetEase(Ease.Linear);
        runner.To(() => colour, value => colour = value, Color.White, 1f).SetEase(Ease.Linear);

        Frame(0.5f);

        Assert.Equal(new Vector2(2f, -1f), position);
        Assert.Equal(new Vector3(1f, 2f, 3f), offset);
        // Halfway through a quarter turn is an eighth turn about the same axis. The sign of the
        // quaternion is ignored because both signs describe the same rotation.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation)) > 0.99999f, $"got {rotation}");
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), colour);
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => slot.TweenTo(runner, 1f, -1f));
        var tween = slot.TweenTo(runner, 1f, 1f);
        // Zero loops and anything below -1 are refused, since -1 alone stands for looping without
        // end.
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(-2));
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetDelay(-0.1f));
        // Comparisons with NaN are false, so a plain check for negative values would let it
        // through and it would spread into the tweened values.
        Assert.Throws<ArgumentOutOfRangeException>(() => runner.Advance(TweenClock.Frame, float.NaN));
    }
}
