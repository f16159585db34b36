/*
 * Sends a ball and then the player through a trigger box that carries a PlayerRangeCheck, and
 * counts its onEnter and onExit calls. The callbacks are set before anything moves, so an early
 * report would be counted as well.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Player;

namespace Game.Tests.Characters;

/// <summary>A range volume on the test course tells when the player comes in and goes out, and ignores anything else.</summary>
public sealed class PlayerRangeCheckTests : IDisposable
{
    private readonly SpawnCourse course = new();

    public void Dispose() => course.Dispose();

    [Fact]
    public void The_player_running_through_is_reported_once_in_and_once_out_and_a_ball_rolling_through_not_at_all()
    {
        var volume = new GameObject("Range");
        volume.Transform.Position = new Vector3(0f, 1f, 5f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 2f, 2f);
        box.IsTrigger = true;
        var range = volume.AddComponent<PlayerRangeCheck>();
        var (entered, left) = (0, 0);
        range.onEnter = () => entered++;
        range.onExit = () => left++;

        var ball = new GameObject("Ball");
        // The box spans z = 4 to 6, so the ball starts in its middle and rolls out at 3 metres a
        // second, which must not count as an exit.
        ball.Transform.Position = new Vector3(0.5f, 1f, 5f);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        ball.AddComponent<Rigidbody>().Velocity = new Vector3(0f, 0f, 3f);
        course.Spawn();
        course.Settle(Vector3.Zero);
        Assert.Equal((0, 0), (entered, left));

        course.Course.Hold(Key.W);
        Assert.True(course.Course.StepUntil(() => entered == 1, 2f));
        Assert.Equal(0, left);
        Assert.True(course.Course.StepUntil(() => left == 1, 2f));
        // The extra second would bring a repeated report to light, so the final counts stand for
        // the whole run.
        course.Course.Host.StepSeconds(1f);

        Assert.Equal((1, 1), (entered, left));
    }
}
