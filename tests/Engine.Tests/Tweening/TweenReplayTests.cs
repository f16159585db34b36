/*
 * Checks that tweens and sequences can be kept and played again instead of being created anew.
 * Replay gives a tween a new end and duration and puts it back in its runner, starting from the
 * current value; Rebuild empties a sequence so that it can be filled again. Rebuild has to come
 * before Replay for a tween the sequence owns, since an owned tween refuses to be replayed. All
 * tweens here move the one shared slot.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Tweens kept and played again: a replayed tween or rebuilt sequence behaves as a new one would.</summary>
public sealed class TweenReplayTests
{
    private readonly TweenRunner runner = new();
    private readonly Slot slot = new();

    private void Frame(float seconds) => runner.Advance(TweenClock.Frame, seconds);

    private ValueTween<float> SlotTween(float end, float duration) => runner.To(() => slot.Value, value => slot.Value = value, end, duration).SetEase(Ease.Linear);

    [Theory]
    [InlineData("finished")]
    [InlineData("killed")]
    [InlineData("playing")]
    public void A_replayed_tween_runs_from_where_its_value_is_to_its_new_end_and_completes_again(string state)
    {
        var completions = 0;
        var tween = SlotTween(10f, 1f).OnComplete(() => completions++);
        Frame(state == "playing" ? 0.5f : 2f);
        if (state == "killed")
        {
            tween.Kill();
        }

        var from = slot.Value;
        var before = completions;
        tween.Replay(-10f, 2f);
        // A tween replayed while still playing must not be registered a second time.
        Assert.Equal(1, runner.ActiveCount);

        Frame(1f);
        // Halfway through the new 2 s run. The playing case starts at 5 and gives (5 - 10) / 2 =
        // -2.5; the other two start at 10 and give 0.
        Assert.Equal((from - 10f) / 2f, slot.Value, 1e-4f);
        Frame(1.5f);

        Assert.Equal(-10f, slot.Value);
        Assert.Equal(before + 1, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void A_tween_killed_and_replayed_in_one_pass_is_advanced_once_a_frame()
    {
        var tween = SlotTween(10f, 10f);
        runner.DelayedCall(0.5f, () =>
        {
            tween.Kill();
            tween.Replay(10f, 10f);
        });
        Frame(1f);
        var at = slot.Value;

        Frame(1f);

        // Killing and replaying within a pass must leave one registration. If the value was 1, one
        // advance gives 1 + 9 / 10 = 1.9, whereas advancing twice would give 2.8.
        Assert.Equal(at + ((10f - at) / 10f), slot.Value, 1e-3f);
    }

    [Fact]
    public void A_rebuilt_sequence_lets_its_tweens_go_and_plays_the_ones_added_again_with_its_callbacks()
    {
        var calls = new List<string>();
        var move = SlotTween(0f, 1f);
        var sequence = runner.Sequence().OnComplete(() => calls.Add("complete"));
        sequence.Rebuild().Insert(0f, move.Replay(5f, 1f)).InsertCallback(0.5f, () => calls.Add("half"));
        Frame(0.75f);
        var from = slot.Value;

        // C# evaluates Rebuild before the argument move.Replay, so the tween has already been let
        // go when it is replayed. The slot stands at 3.75, and half of the way to -5 is -0.625.
        sequence.Rebuild().Insert(0f, move.Replay(-5f, 1f));
        Frame(0.5f);
        Assert.Equal((from - 5f) / 2f, slot.Value, 1e-3f);
        Frame(1f);

        // The single "half" shows that Rebuild dropped the old timeline callback, while the
        // completion callback set on the sequence itself was kept.
        Assert.Equal(["half", "complete"], calls);
        Assert.Equal(-5f, slot.Value);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_tween_inside_a_sequence_cannot_be_replayed_on_its_own_nor_from_its_own_callback()
    {
        var inner = SlotTween(1f, 1f);
        runner.Sequence().Insert(0f, inner);
        Assert.Throws<InvalidOperationException>(() => inner.Replay(2f, 1f));

        ValueTween<float>? self = null;
        // The test sees no exception from this callback. Had the replay been accepted, the tween
        // would still be active after half a second.
        self = SlotTween(1f, 1f).OnUpdate(() => self!.Replay(2f, 1f));
        Frame(0.5f);
        Assert.False(self.IsActive);
    }

    [Fact]
    public void Replaying_kept_tweens_in_a_rebuilt_sequence_allocates_nothing_once_warm()
    {
        var turn = SlotTween(0f, 1f);
        var move = SlotTween(0f, 1f);
        var sequence = runner.Sequence();
        var arrivals = 0;
        // Created once, because a capturing lambda written inside the loop would allocate a new
        // delegate each round and spoil the measurement.
        Action arrive = () => arrivals++;
        void PlayMoves(int count)
        {
            for (var i = 0; i < count; i++)
            {
                sequence.Rebuild()
                    .Insert(0f, turn.Replay(i, 0.2f))
                    .Insert(0.1f, move.Replay(-i, 0.3f))
                    .InsertCallback(0.2f, arrive);
                // Thirty frames make 0.5 s, longer than the 0.4 s timeline, so each round finishes
                // before the next rebuild.
                for (var frame = 0; frame < 30; frame++)
                {
                    Frame(1f / 60f);
                }
            }
        }

        // The first rounds let buffers grow and code get compiled before the counter is read.
        PlayMoves(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayMoves(50);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Both tweens write the slot, but the move ends last, at 0.4 s, so the final round with i
        // = 49 leaves -49.
        Assert.Equal(-49f, slot.Value);
        Assert.Equal(70, arrivals);
    }
}
