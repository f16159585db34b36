/*
 * Checks the dust that PlayerFX raises under a running player, and how the capsule lies down after
 * a death. The constructor spawns the player on the course, so each test starts with a complete
 * rig. RunStart closes CanRun until RunDelay has passed, and RunEnd opens it at once. Dust is
 * observed through Bursts, whose emitted count only serves to spot new puffs, while its live count
 * tells what is still in the air.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Content.Characters;
using Game.Effects;
using Game.Player;

namespace Game.Tests.Characters;

/// <summary>The running dust and the dead character's capsule, on the test course with the game's player rig.</summary>
public sealed class PlayerEffectsTests : IDisposable
{
    private readonly SpawnCourse course = new();
    /// <summary>
    /// Game times of the puffs seen so far. StepCountingPuffs only adds to the list, so a test
    /// clears it between phases.
    /// </summary>
    private readonly List<float> puffTimes = new();

    public PlayerEffectsTests() => course.Spawn();

    public void Dispose() => course.Dispose();

    private PlayerFX Effects => course.Player.GetComponent<PlayerFX>()!;

    /// <summary>Steps <paramref name="seconds"/>, noting when each puff of run dust goes up.</summary>
    private void StepCountingPuffs(float seconds)
    {
        var emitted = Bursts.EmittedCount(EffectLooks.RunDust);
        course.Course.StepUntil(
            () =>
            {
                var now = Bursts.EmittedCount(EffectLooks.RunDust);
                // A rise since the last check counts as one puff, however many particles it
                // brought.
                if (now > emitted)
                {
                    puffTimes.Add(Time.CurrentTime);
                    emitted = now;
                }

                // The condition never comes true, so StepUntil runs for the full time and serves
                // as a hook that is called as the game steps.
                return false;
            },
            seconds);
    }

    [Fact]
    public void Running_kicks_up_a_puff_every_run_delay_and_walking_none()
    {
        course.Settle(Vector3.Zero);
        course.Course.Hold(Key.W);
        StepCountingPuffs(1.2f);

        Assert.InRange(puffTimes.Count, 4, 7);
        for (var i = 1; i < puffTimes.Count; i++)
        {
            // The small margin below is for rounding. The larger one above is needed because a
            // puff can only go up on a step, so it may come somewhat after the delay has ended.
            Assert.InRange(puffTimes[i] - puffTimes[i - 1], Effects.RunDelay - 0.001f, Effects.RunDelay + 0.05f);
        }

        course.Course.Tap(Key.LeftShift);
        StepCountingPuffs(0.3f);
        // Puffs from the change between running and walking are thrown away, so only the second of
        // steady walking counts.
        puffTimes.Clear();
        StepCountingPuffs(1f);
        Assert.Empty(puffTimes);
        Assert.Equal(0, Bursts.LiveCount(EffectLooks.RunDust));
    }

    [Fact]
    public void Stopping_for_one_frame_lets_the_next_step_kick_up_a_puff_at_once()
    {
        Effects.RunStart();
        Assert.False(Effects.CanRun);

        // No time passes between the calls, so only RunEnd can have opened CanRun again.
        Effects.RunEnd();

        Assert.True(Effects.CanRun);
        Effects.RunStart();
        Assert.False(Effects.CanRun);
        course.Course.Host.StepSeconds(Effects.RunDelay + 0.05f);
        Assert.True(Effects.CanRun);
    }

    [Fact]
    public void A_puff_rises_at_the_heels_and_is_gone_within_half_a_second()
    {
        course.Settle(Vector3.Zero);
        Effects.RunSFX();
        course.Course.Host.Step();
        Assert.Equal(EffectLooks.RunDust.Count, Bursts.LiveCount(EffectLooks.RunDust));

        course.Course.Host.StepSeconds(EffectLooks.RunDust.Settings.MaxLifetime + 0.05f);
        Assert.Equal(0, Bursts.LiveCount(EffectLooks.RunDust));
    }

    [Fact]
    public void After_a_death_the_capsule_lies_down_when_the_death_animation_has_ended()
    {
        course.Settle(Vector3.Zero);
        var capsule = course.Player.GetComponent<CapsuleCollider>()!;
        var animator = course.Player.Animator!;
        var died = Time.CurrentTime;

        course.Player.OnDeath();
        course.Course.Host.Step();
        // Either death animation may play, and the capsule waits for the one that does: 2 seconds
        // for Death1, otherwise 1.4. The name is read after a step, once the animator has
        // switched.
        var delay = animator.GetCurrentStateName() == "Death1" ? 2f : 1.4f;
        Assert.True(course.Course.StepUntil(() => capsule.Direction == 2, 3f));

        Assert.InRange(Time.CurrentTime - died, delay, delay + 0.05f);
        // A lying capsule reaches one radius below its centre, so a centre at that height puts it
        // exactly on the ground. The last check shows that the body neither sinks nor jumps.
        Assert.Equal(PlayerRig.Radius, capsule.Center.Y);
        course.Course.Host.StepSeconds(1f);
        Assert.InRange(course.Player.Transform.Position.Y, -0.05f, 0.05f);
    }
}
