/*
 * Pins down how the clock cuts frame time into physics steps and how stalls, time scale and bad
 * values change that. FixedSteps plays the frame loop: BeginFrame takes the unscaled delta,
 * TryBeginFixedStep is asked with the number of steps already taken until it refuses, and
 * EndFixedStep closes each granted step. Time left over stays in the clock, so a test that runs
 * several frames keeps one clock.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class ClockTests
{
    private const float Step = Clock.DefaultFixedDeltaTime;

    /// <summary>Runs one frame's physics steps as the frame loop does; returns how many were taken.</summary>
    private static int FixedSteps(Clock clock, float unscaledDelta, List<(float Time, float Delta)>? seen = null)
    {
        clock.BeginFrame(unscaledDelta);
        var steps = 0;
        while (clock.TryBeginFixedStep(steps))
        {
            steps++;
            // Read between the begin and the end of the step, where the clock shows the step's
            // time instead of the frame's.
            seen?.Add((clock.Time, clock.DeltaTime));
            clock.EndFixedStep();
        }

        return steps;
    }

    [Theory]
    [InlineData(0.01f, 0)] // less than a step: it waits for the next frame's time
    [InlineData(0.05f, 2)] // two steps, and the half step left over waits too
    public void A_frame_takes_the_physics_steps_its_time_holds_and_keeps_what_is_left_for_the_next(float delta, int steps)
    {
        var clock = new Clock();

        Assert.Equal(steps, FixedSteps(clock, delta));
        // Both cases leave 0.01, and 0.01 + 0.011 = 0.021 holds one step of 0.02. The extra 0.001
        // keeps rounding from deciding the result.
        Assert.Equal(1, FixedSteps(clock, 0.011f));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(10f)]
    public void A_stall_takes_the_capped_steps_and_drops_the_rest_so_the_next_frame_does_not_catch_up(float stall)
    {
        var clock = new Clock();

        Assert.Equal(Clock.MaxFixedStepsPerFrame, FixedSteps(clock, stall));
        var next = FixedSteps(clock, 0.005f);

        // A part of a step may outlive the stall, so 0.005 may or may not complete one. More than
        // one would mean that dropped time came back.
        Assert.InRange(next, 0, 1);
        Assert.Equal((Clock.MaxFixedStepsPerFrame + next) * Step, clock.FixedTime, 5);
    }

    [Fact]
    public void Inside_a_physics_step_time_is_the_steps_and_outside_it_is_the_frames()
    {
        var clock = new Clock();
        var seen = new List<(float Time, float Delta)>();

        FixedSteps(clock, 0.05f, seen);

        Assert.Equal([(Step, Step), (2 * Step, Step)], seen);
        Assert.False(clock.InFixedStep);
        Assert.Equal(0.05f, clock.Time);
        Assert.Equal(0.05f, clock.DeltaTime);
        Assert.Equal(2 * Step, clock.FixedTime);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_negative_or_undefined_time_scale_stops_game_time_and_real_time_goes_on(float timeScale)
    {
        var clock = new Clock { TimeScale = timeScale };

        var steps = FixedSteps(clock, 0.1f);

        // The bad scale reads back as 0, so no step falls due, while unscaled time takes the full
        // 0.1.
        Assert.Equal(0f, clock.TimeScale);
        Assert.Equal((0f, 0f, 0), (clock.Time, clock.DeltaTime, steps));
        Assert.Equal((0.1f, 0.1f), (clock.UnscaledTime, clock.UnscaledDeltaTime));
    }

    [Fact]
    public void A_scaled_frame_moves_game_time_by_the_scaled_delta_and_a_negative_frame_delta_by_nothing()
    {
        var clock = new Clock { TimeScale = 0.5f };

        FixedSteps(clock, 0.1f);
        Assert.Equal((0.05f, 0.05f, 0.1f), (clock.Time, clock.DeltaTime, clock.UnscaledTime));

        FixedSteps(clock, -1f);
        // The delta of -1 counts as 0: both times stay where they were, and DeltaTime drops to 0
        // instead of keeping the last frame's 0.05.
        Assert.Equal((0.05f, 0f, 0.1f), (clock.Time, clock.DeltaTime, clock.UnscaledTime));
    }
}
