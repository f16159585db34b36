/*
 * Checks that a MovingZone takes the player along by making itself the parent of the player's rig,
 * and gives the rig back when the player leaves or the platform shrinks. The constructor wraps the
 * course's player in a rig, since it is the rig and not the body that changes parent. Each test
 * puts the player down with StandOn, lets the course run, and compares rig.Transform.Parent,
 * isCurrentlySticking and the feet with what the ride should give.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Tests.Support;
using Game.Content.Obstacles;
using Game.Obstacles;
using Game.Player;
using Game.Tests.Player;

namespace Game.Tests.Obstacles;

/// <summary>The player riding moving platforms on the test course: carried while standing on one, let go on leaving it.</summary>
public sealed class CarryingTests : IDisposable
{
    /// <summary>A lane of the course that no other feature uses; platforms hover with their tops this high.</summary>
    private const float Lane = 50f;
    private const float Deck = 1.5f;

    private readonly PlayerCourse course = new();
    private readonly PlayerInit rig;

    /// <summary>
    /// The body hangs under the rig, so whatever the rig is parented to moves the player too.
    /// </summary>
    public CarryingTests()
    {
        rig = new GameObject("Player rig").AddComponent<PlayerInit>();
        rig.rigidbody = course.Player.GetComponent<Rigidbody>();
        course.Player.Transform.SetParent(rig.Transform);
    }

    public void Dispose() => course.Dispose();

    private MovingPart Platform(bool loop, params Vector3[] path)
    {
        var mover = PlatformObstacles.MovingPlatform(null, path, loop);
        // Keeps the platform still for the first second, longer than the half second StandOn needs
        // to settle the player.
        mover.delay = 1f;
        return mover;
    }

    /// <summary>
    /// Places the feet, gives the player half a second to land and be picked up by a zone, and
    /// fails early if it is not on its feet by then.
    /// </summary>
    private void StandOn(Vector3 feet)
    {
        course.Player.Transform.Position = feet;
        course.Host.StepSeconds(0.5f);
        Assert.IsType<WalkState>(course.State);
    }

    [Fact]
    public void A_player_standing_on_a_platform_rides_it_to_the_end_and_walking_off_lets_go_on_the_floor()
    {
        var start = new Vector3(Lane, Deck, 0f);
        var end = new Vector3(Lane, Deck, 12f);
        var mover = Platform(true, start, end);
        StandOn(start);
        Assert.Equal(mover.movingPart!.Transform, rig.Transform.Parent);
        Assert.True(rig.isCurrentlySticking);
        Assert.Equal(RigidbodyInterpolation.None, rig.rigidbody!.Interpolation);

        // 1 s of delay, 0.5 s of wait, then 2.5 s to the far end.
        course.Host.StepSeconds(3.6f);
        Near.Equal(end, course.Feet, 0.15f, what: "the feet at the end of the ride");

        // Walks off sideways, across the platform's path, so the feet should land on the floor at
        // y = 0 with z still near 12.
        course.Hold(Key.D);
        Assert.True(course.StepUntil(() => rig.Transform.Parent is null, 2f), "the player was never let go");
        Assert.False(rig.isCurrentlySticking);
        Assert.Equal(RigidbodyInterpolation.Interpolate, rig.rigidbody.Interpolation);
        course.Release(Key.D);
        course.Host.StepSeconds(1.5f);
        Assert.Equal(0f, course.Feet.Y, 0.1f);
        Assert.InRange(course.Feet.Z, 11f, 13f);
    }

    [Fact]
    public void A_player_rides_a_rising_platform_up_and_a_sinking_one_down_without_bouncing_off()
    {
        var low = new Vector3(Lane, Deck, 0f);
        var high = new Vector3(Lane, Deck + 4f, 0f);
        Platform(true, low, high);
        StandOn(low);

        var lowest = float.MaxValue;
        for (var i = 0; i < 60 * 8; i++)
        {
            course.Host.Step();
            // The rig's parent is the zone, and the zone's parent is the platform whose height
            // counts. No parent gives NaN, which the next check reports as a lost rider.
            var platformTop = rig.Transform.Parent is { } zone ? zone.Parent!.Position.Y : float.NaN;
            Assert.False(float.IsNaN(platformTop), "the player left the platform at " + course.Feet);
            Assert.InRange(course.Feet.Y - platformTop, -0.05f, 0.05f);
            lowest = MathF.Min(lowest, course.Feet.Y);
        }

        // The loop compares the feet only with the platform; this ties them to a fixed height, so
        // neither may sink below the deck.
        Assert.Equal(Deck, lowest, 0.1f);
    }

    [Fact]
    public void A_one_way_platform_lets_its_rider_go_as_it_shrinks_leaving_the_player_where_it_was()
    {
        var start = new Vector3(Lane, Deck, 0f);
        var end = new Vector3(Lane, Deck, 6f);
        var mover = Platform(false, start, end);
        StandOn(start);
        var zone = mover.movingPart!.GameObject;

        var before = Vector3.Zero;
        // The condition also records: it stores the feet on each check while the zone is active,
        // so before ends as the last position ahead of the switch-off. The two comparisons below
        // then separate a jump at release from a ride that stopped short.
        Assert.True(course.StepUntil(
            () =>
            {
                if (zone.ActiveSelf)
                {
                    before = course.Feet;
                }

                return !zone.ActiveSelf;
            },
            6f));
        Assert.Null(rig.Transform.Parent);
        Assert.False(rig.isCurrentlySticking);
        Near.Equal(before, course.Feet, 0.1f, what: "the feet as the platform began to shrink");
        Near.Equal(end, before, 0.2f, what: "the feet at the end of the ride");
    }

    /// <summary>
    /// Both zones hold the player at first, and which of them is the parent then is left open. Once
    /// the first is moved 30 away, its exit must not free a rider the second still holds.
    /// </summary>
    [Fact]
    public void Leaving_one_of_two_overlapping_zones_leaves_the_player_carried_by_the_other()
    {
        var first = Zone("First zone", new Vector3(Lane, 0f, 0f));
        var second = Zone("Second zone", new Vector3(Lane, 0f, 0f));
        StandOn(new Vector3(Lane, 0f, 0f));
        Assert.NotNull(rig.Transform.Parent);

        first.Transform.Position = new Vector3(Lane, 0f, 30f);
        course.StepPhysics();
        course.StepPhysics();

        Assert.Equal(second.Transform, rig.Transform.Parent);
        Assert.True(rig.isCurrentlySticking);
        Near.Equal(new Vector3(Lane, 0f, 0f), course.Feet, 0.05f, what: "the feet");
    }

    /// <summary>
    /// A trigger with no platform under it: the box reaches from the floor to 1 above it, so a
    /// player standing on the course floor is inside.
    /// </summary>
    private static MovingZone Zone(string name, Vector3 floor)
    {
        var zone = ObstacleWorld.Thing(name, floor);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 1f, 3f);
        box.Center = new Vector3(0f, 0.5f, 0f);
        box.IsTrigger = true;
        return zone.AddComponent<MovingZone>();
    }
}
