/*
 * Exercises the static helpers for delayed actions, frame queues, action sequences, object ids,
 * clip lengths and chances. The timed helpers need a running component, so the constructor
 * registers a HelperUtility as the only module, starts the modules and steps one frame before a
 * test begins. Tests then advance the host's clock by hand and count or time what ran, which makes
 * the delays exact without real waiting.
 */
using Engine.Animation;
using Engine.Core;
using Game.Core;
using Game.Tests.Support;
using VentraCore;

namespace Game.Tests.Core;

public sealed class HelperUtilityTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<long> frames = new();

    public HelperUtilityTests()
    {
        var helper = new GameObject("HelperUtility").AddComponent<HelperUtility>();
        _ = new ModuleManager([helper]);
        ModuleManager.StartInitialize();
        game.Host.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Delayed_actions_wait_one_real_second_for_a_zero_delay_even_when_the_game_is_paused()
    {
        var ran = 0;
        // A stopped game clock proves that the delay runs on unscaled time: nothing has run at 0.9
        // seconds, and both actions have by 1.1.
        Time.TimeScale = 0f;
        HelperUtility.RunWithDelay(() => ran++);
        HelperUtility.RunWithDelay(0f, () => ran++);

        game.Host.StepSeconds(0.9f);
        Assert.Equal(0, ran);
        game.Host.StepSeconds(0.2f);
        Assert.Equal(2, ran);
    }

    [Fact]
    public void A_stopped_delayed_action_never_runs()
    {
        var ran = false;
        // The handle is what identifies the pending action; stopping it before its 0.5 seconds are
        // up must prevent the call even after a full second.
        var handle = HelperUtility.RunWithDelay(0.5f, () => ran = true);
        HelperUtility.StopRunWithDelay(handle);
        game.Host.StepSeconds(1f);
        Assert.False(ran);
    }

    [Fact]
    public void A_queue_runs_one_action_a_frame_from_the_next_frame_on()
    {
        // Frames are recorded relative to the call, so 1 means the first frame after it. The
        // fourth step would expose an action that ran twice.
        var start = Time.FrameCount;
        HelperUtility.RunQueue([() => frames.Add(Time.FrameCount - start), () => frames.Add(Time.FrameCount - start), () => frames.Add(Time.FrameCount - start)]);
        game.Host.Step(4);
        Assert.Equal(new long[] { 1, 2, 3 }, frames);
    }

    [Fact]
    public void A_sequence_starts_each_action_after_the_previous_one_ends_and_then_reports_once()
    {
        var starts = new List<float>();
        var succeeded = 0;
        HelperUtility.OnSequenceRunningSucceeded = () => succeeded++;
        // The first action reports its own end, so the second can start. The second does not, so
        // the sequence stays open and no success is reported until the test calls OnActionEnded
        // itself.
        HelperUtility.TryRunActionSequence(
        [
            () =>
            {
                starts.Add(Time.CurrentTime);
                HelperUtility.OnActionEnded();
            },
            () => starts.Add(Time.CurrentTime),
        ]);

        game.Host.StepSeconds(2f);
        Assert.Equal(2, starts.Count);
        // The next action does not start at once: a pause of between half a second and about one
        // second follows the report.
        Assert.InRange(starts[1] - starts[0], 0.5f, 1.05f);
        Assert.Equal(0, succeeded);

        HelperUtility.OnActionEnded();
        game.Host.StepSeconds(1f);
        Assert.Equal(1, succeeded);
        // The callback is cleared after it has been called, so a later sequence has to set its
        // own.
        Assert.Null(HelperUtility.OnSequenceRunningSucceeded);
    }

    [Fact]
    public void An_object_id_is_made_of_names_and_positions_in_the_hierarchy()
    {
        // Builds Top with five children, Row being at index 2 between two before and two after.
        // Row also has five children, with Coin last at index 4.
        var top = new GameObject("Top").Transform;
        var row = new GameObject("Row").Transform;
        for (var i = 0; i < 2; i++)
        {
            new GameObject("Before").Transform.SetParent(top);
        }

        row.SetParent(top);
        for (var i = 0; i < 4; i++)
        {
            new GameObject("Other").Transform.SetParent(row);
        }

        var coin = new GameObject("Coin");
        coin.Transform.SetParent(row);
        coin.Transform.SetSiblingIndex(4);
        for (var i = 0; i < 2; i++)
        {
            new GameObject("Trailing").Transform.SetParent(top);
        }

        // The numbers match the tree: Row's index 2 and five children give "2_5", and Coin's no
        // children and index 4 give "0_4".
        Assert.Equal("CoinRow2_50_4", HelperUtility.GetId(coin));
        Assert.Equal("Top5_0", HelperUtility.GetId(top.GameObject));
    }

    [Fact]
    public void Animation_lengths_are_found_by_clip_name_and_an_unknown_name_fails()
    {
        var animator = new GameObject("body").AddComponent<Animator>();
        animator.Controller = new AnimatorControllerBuilder("body")
            .AddState("Run", new AnimationClip("Run", 0.8f, isLooping: true, []))
            .AddState("Death1", new AnimationClip("Death1", 1.5f, isLooping: false, []))
            .Build();

        Assert.Equal(1.5f, HelperUtility.GetAnimationLength(animator, "Death1"));
        var error = Assert.Throws<ArgumentException>(() => HelperUtility.GetAnimationLength(animator, "Death3"));
        Assert.StartsWith("Unknown animation name", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(150f, true)]
    [InlineData(100f, true)]
    public void Chances_of_none_and_of_a_hundred_or_more_are_certain(float percent, bool expected)
    {
        // Repeated because a single draw could agree with the expected value by luck.
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(expected, HelperUtility.CheckProbablyUseToHundredPercent(percent));
        }
    }

    [Fact]
    public void A_quarter_chance_succeeds_about_a_quarter_of_the_time()
    {
        var successes = Enumerable.Range(0, 4000).Count(_ => HelperUtility.CheckProbablyUseToHundredPercent(25f));
        // About 1000 of 4000 draws should succeed, with a standard deviation near 27, so a margin
        // of 150 makes a chance failure very unlikely.
        Assert.InRange(successes, 850, 1150);
    }
}
