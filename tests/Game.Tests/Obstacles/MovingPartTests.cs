/*
 * Checks where a MovingPart has put its target, and when it raised its events, at chosen times on
 * the physics clock. Mover builds the way-points and the component and hooks four callbacks to the
 * shared events list; At runs the world to a time and compares the platform's position. The
 * platform belongs to the test class, not to the mover, so a second mover in the same test drives
 * the same object. Times passed to At must rise, because RunTo refuses to go back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Tweening;
using Game.Obstacles;

namespace Game.Tests.Obstacles;

/// <summary>A moving platform's timeline on the physics clock: its legs, waits, events, the one-way shrink and its pauses.</summary>
public sealed class MovingPartTests : IDisposable
{
    private static readonly Vector3 A = Vector3.Zero;
    private static readonly Vector3 B = new(10f, 0f, 0f);
    private static readonly Vector3 C = new(10f, 0f, 10f);

    private readonly ObstacleWorld world = new();
    private readonly List<(string Name, float At)> events = new();
    /// <summary>
    /// It starts off every path used here, so finding it on the first way-point proves that the
    /// mover placed it there.
    /// </summary>
    private readonly Transform platform = ObstacleWorld.Thing("Platform", new Vector3(-5f, 3f, 0f)).Transform;

    public void Dispose() => world.Dispose();

    private MovingPart Mover(params Vector3[] path)
    {
        var mover = ObstacleWorld.Thing("Mover", Vector3.Zero).AddComponent<MovingPart>();
        for (var i = 0; i < path.Length; i++)
        {
            mover.points.Add(ObstacleWorld.Thing("Point " + i, path[i]).Transform);
        }

        // The target and the timings are set before a frame runs, so the mover starts with them in
        // place.
        mover.target = platform;
        mover.moveDuration = 2f;
        mover.onBeforeStart = () => events.Add(("before start", world.Time));
        mover.onStart = () => events.Add(("start", world.Time));
        mover.onStartEnd = () => events.Add(("start end", world.Time));
        mover.onGoBack = () => events.Add(("go back", world.Time));
        return mover;
    }

    private void At(float seconds, Vector3 expected)
    {
        world.RunTo(seconds);
        // At 10 m in 2 s the platform covers 0.1 m in a physics step, so the tolerance allows for
        // about one step of lateness.
        Near.Equal(expected, platform.Position, 0.15f, what: "the platform at " + seconds + " s");
    }

    [Fact]
    public void A_looping_platform_waits_for_its_delay_then_ping_pongs_along_its_legs_waiting_at_both_ends()
    {
        var mover = Mover(A, B, C);
        mover.delay = 1f;
        mover.isWaitingAtEnds = true;
        mover.waitingTime = 0.5f;

        // Placed on the first way-point at start; from 1 s: wait 0.5 s, two legs of 2 s, wait 0.5 s, then all of it backwards.
        At(0.5f, A);
        // The first leg runs from 1.5 to 3.5 s, so 2.5 s is its midpoint. The second runs to 5.5
        // s, and at 5 s three quarters of it are done.
        At(2.5f, new Vector3(5f, 0f, 0f));
        At(5f, new Vector3(10f, 0f, 7.5f));
        At(6.2f, C);
        // The way back opens with a wait of its own, from 6 to 6.5 s, so the platform rests a full
        // second at the far end. At 7.5 s it is halfway from C to B.
        At(7.5f, new Vector3(10f, 0f, 5f));
        At(9f, new Vector3(7.5f, 0f, 0f));
        // Home is reached at 10.5 s and the next cycle begins at 11 s, ten seconds after the
        // first, with its own wait before it moves.
        At(10.8f, A);
        At(12.5f, new Vector3(5f, 0f, 0f));

        // Events are raised going out only, each at its point of the timeline (or the physics step after).
        var expected = new (string, float)[] { ("before start", 1f), ("start", 1.5f), ("start end", 5.5f), ("go back", 6f), ("before start", 11f), ("start", 11.5f) };
        Assert.Equal(expected.Select(e => e.Item1), events.Select(e => e.Name));
        for (var i = 0; i < expected.Length; i++)
        {
            // An event may come up to two physics steps of 0.02 s late, but not early beyond
            // rounding.
            Assert.InRange(events[i].At, expected[i].Item2 - 0.001f, expected[i].Item2 + 0.041f);
        }
    }

    [Fact]
    public void A_start_wait_of_its_own_replaces_the_end_wait_at_the_first_way_point()
    {
        var mover = Mover(A, B);
        mover.isWaitingAtEnds = true;
        mover.waitingTime = 0.5f;
        mover.additionalWaitAtStart = true;
        mover.waitingTimeStart = 1.5f;

        At(1.4f, A);
        // The leg runs from 1.5 to 3.5 s. If the two waits were added together it would start at 2
        // s, and the platform would be only 2.5 m along here.
        At(2.5f, new Vector3(5f, 0f, 0f));
        At(3.7f, B);
    }

    [Fact]
    public void A_one_way_platform_shrinks_at_the_end_reappears_at_the_start_and_grows_back_with_its_zone_off_meanwhile()
    {
        var mover = Mover(A, new Vector3(0f, 0f, 8f));
        mover.loop = false;
        mover.shrinkDuration = 0.5f;
        mover.shrinkInEase = Ease.Linear;
        mover.shrinkOutEase = Ease.Linear;
        platform.LocalScale = new Vector3(2f, 1f, 2f);
        var zone = ObstacleWorld.Thing("Zone", Vector3.Zero);
        // The zone is a child of the platform, and the mover switches it off for as long as the
        // platform shrinks and regrows.
        zone.Transform.SetParent(platform, worldPositionStays: false);
        mover.movingPart = zone.AddComponent<MovingZone>();

        At(1f, new Vector3(0f, 0f, 4f));
        Assert.True(zone.ActiveSelf);
        // Travel ends at 2 s, shrinking at 2.5 s and regrowing at 3 s. So 2.25 s is half shrunk at
        // the far end, and 2.75 s half regrown at the start.
        At(2.25f, new Vector3(0f, 0f, 8f));
        Near.Equal(new Vector3(1f, 0.5f, 1f), platform.LocalScale, 0.13f, what: "the shrinking scale");
        Assert.False(zone.ActiveSelf);
        At(2.75f, A);
        Near.Equal(new Vector3(1f, 0.5f, 1f), platform.LocalScale, 0.13f, what: "the regrowing scale");
        Assert.False(zone.ActiveSelf);
        // The second trip began at 3 s, so half a second of it covers a quarter of the 8 m.
        At(3.5f, new Vector3(0f, 0f, 2f));
        Assert.Equal(new Vector3(2f, 1f, 2f), platform.LocalScale);
        Assert.True(zone.ActiveSelf);
        // The go-back event is raised on a one-way platform too, although it jumps home instead of
        // travelling.
        Assert.Equal(["before start", "start", "start end", "go back", "before start", "start"], events.Select(e => e.Name));
    }

    [Fact]
    public void A_platform_with_one_way_point_snaps_to_it_and_stays_and_one_way_still_shrinks_there_every_cycle()
    {
        var staying = Mover(A);
        staying.isWaitingAtEnds = true;
        staying.waitingTime = 1f;
        At(3f, A);
        Assert.Equal(Vector3.One, platform.LocalScale);

        // The first mover has to go before the second is made, as both would drive the one
        // platform.
        EngineObject.Destroy(staying);
        var shrinking = Mover(C);
        shrinking.loop = false;
        shrinking.shrinkDuration = 0.5f;
        shrinking.shrinkInEase = Ease.Linear;
        shrinking.shrinkOutEase = Ease.Linear;

        // It starts at the next physics step, and its timeline takes that step's first 0.02 s.
        var start = world.Time;
        foreach (var cycle in new[] { 0f, 1f })
        {
            // With no leg to travel, the move duration adds nothing: a cycle is 0.5 s of shrinking
            // and 0.5 s of growing, so each starts a whole second after the last.
            world.RunTo(start + cycle + 0.25f);
            Near.Equal(new Vector3(0.5f), platform.LocalScale, 0.06f, what: "half shrunk in cycle " + cycle);
            Near.Equal(C, platform.Position, 0.001f, what: "the platform in cycle " + cycle);
        }
    }

    [Fact]
    public void Nothing_moves_while_time_stands_still_or_once_the_platform_is_destroyed()
    {
        var mover = Mover(A, B);
        At(1f, new Vector3(5f, 0f, 0f));

        Time.TimeScale = 0f;
        // Frames are counted here because the physics clock stands still at time scale 0, and
        // RunFor would wait for it without end.
        world.Host.Step(100);
        Near.Equal(new Vector3(5f, 0f, 0f), platform.Position, 0.001f, what: "the paused platform");

        Time.TimeScale = 1f;
        // Half a second of physics time after the pause gives 2.5 m more, so the hundred paused
        // frames left no mark on the timeline.
        At(1.5f, new Vector3(7.5f, 0f, 0f));

        EngineObject.Destroy(mover);
        world.RunFor(1f);
        Near.Equal(new Vector3(7.5f, 0f, 0f), platform.Position, 0.15f, what: "the platform after its mover went");
    }
}
