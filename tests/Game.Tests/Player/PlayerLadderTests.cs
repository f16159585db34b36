/*
 * Plays a character on a PlayerCourse up and down ladders with the keys, and calls the ladder
 * handler directly to pin its enter and exit rules. xUnit creates a new instance of the class for
 * each test, so the course starts fresh and Dispose tears it down afterwards. The climbing tests
 * begin in WalkOntoLadder, which returns with W still held; a test that wants the climb to stop
 * has to release it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>Climbing the course's ladders, and what the ladders' trigger volumes tell the character.</summary>
public sealed class PlayerLadderTests : IDisposable
{
    private readonly PlayerCourse course = new();

    public void Dispose() => course.Dispose();

    private void WalkOntoLadder(float lane)
    {
        course.Settle(new Vector3(lane, 0f, PlayerCourse.LadderWallFace - 3f));
        // Yaw 90 turns the character towards +X, side-on to the ladder, so a later check that it
        // faces +Z passes only if the approach or the climb turned it.
        course.Player.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
        course.Hold(Key.W);
        course.StepUntilIn<LadderState>();
    }

    [Fact]
    public void Walking_into_a_ladder_climbs_it_facing_it_and_leaving_at_the_top_lands_on_the_wall()
    {
        WalkOntoLadder(PlayerCourse.LadderLane);
        Assert.True(Vector3.Dot(course.Player.Transform.Forward, Vector3.UnitZ) > 0.999f, "faces " + course.Player.Transform.Forward);
        var start = course.Feet;
        course.Host.StepSeconds(0.5f);
        // A rise of 1.2 to 1.6 in half a second is a climb speed between 2.4 and 3.2 a second.
        Assert.InRange(course.Feet.Y - start.Y, 1.2f, 1.6f);
        Assert.Equal(start.Z, course.Feet.Z, 0.01f);

        // W stays held through the top: the character has to leave the ladder into a fall and then
        // land, and only after that is the key released.
        course.StepUntilIn<FallState>();
        course.StepUntilIn<WalkState>();
        course.Release(Key.W);
        course.Host.StepSeconds(0.5f);

        Assert.IsType<WalkState>(course.State);
        // A landing sinks the capsule a little, and the standing freeze holds it there.
        Assert.Equal(PlayerCourse.LadderWallTop, course.Feet.Y, 0.1f);
        Assert.True(course.Feet.Z > PlayerCourse.LadderWallFace, "not on the wall: " + course.Feet);
    }

    [Fact]
    public void On_a_ladder_an_idle_joystick_holds_still_a_sideways_one_climbs_down_and_the_floor_ends_the_climb()
    {
        WalkOntoLadder(PlayerCourse.LadderLane);
        course.Host.StepSeconds(0.6f);
        course.Release(Key.W);
        course.Host.StepSeconds(0.1f);
        var held = course.Feet.Y;
        course.Host.StepSeconds(0.5f);
        Assert.Equal(held, course.Feet.Y, 0.01f);
        Assert.IsType<LadderState>(course.State);

        // D is a sideways key, yet it is expected to drive the climb down, by more than 0.3 in 0.2
        // seconds.
        course.Hold(Key.D);
        course.Host.StepSeconds(0.2f);
        Assert.True(course.Feet.Y < held - 0.3f, "did not climb down from " + held + " to " + course.Feet.Y);
        course.StepUntilIn<WalkState>();
        Assert.Equal(0f, course.Feet.Y, 0.1f);
    }

    [Fact]
    public void Climbing_stops_below_a_roof_while_the_joystick_still_points_up_the_ladder()
    {
        WalkOntoLadder(PlayerCourse.RoofedLadderLane);
        course.Host.StepSeconds(2.5f);

        Assert.IsType<LadderState>(course.State);
        // Feet plus collider height is the top of the head. The gap may not go below zero, which
        // would put the head through the roof, nor above 0.2, which would mean the climb stopped
        // early.
        var roomAbove = PlayerCourse.LadderRoof - (course.Feet.Y + course.Player.Collider.Height);
        Assert.InRange(roomAbove, 0f, 0.2f);
    }

    [Fact]
    public void Entering_a_second_ladder_replaces_the_first_and_leaving_the_first_then_changes_nothing()
    {
        course.Host.Step();
        var ladders = course.Player.LadderInteractionsHandler;
        var first = new GameObject("A").AddComponent<BoxCollider>();
        var second = new GameObject("B").AddComponent<BoxCollider>();
        var exits = new List<Collider>();
        ladders.LadderExited += exits.Add;

        ladders.OnLadderEntered(first);
        ladders.OnLadderEntered(second);
        // The second ladder has already replaced the first, so this late exit must neither clear
        // EnteredLadder nor raise LadderExited.
        ladders.OnLadderExited(first);
        Assert.Same(second, ladders.EnteredLadder);
        Assert.Empty(exits);

        ladders.OnLadderExited(second);
        Assert.Null(ladders.EnteredLadder);
        Assert.Equal([second], exits);
    }

    [Fact]
    public void Only_the_player_is_told_about_a_ladder()
    {
        using var log = new LogCapture("Enter ");
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(PlayerCourse.LadderLane, 3f, PlayerCourse.LadderWallFace - 0.5f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        crate.AddComponent<Rigidbody>();

        course.Host.StepSeconds(1f);

        // Resting on the floor, the 0.5 cube has its centre near 0.25, so a height below 1 shows
        // that the ladder did not hold it up at 3.
        Assert.True(crate.Transform.Position.Y < 1f, "the crate did not fall through the ladder");
        Assert.Null(course.Player.LadderInteractionsHandler.EnteredLadder);
        Assert.Empty(log.Lines);
    }
}
