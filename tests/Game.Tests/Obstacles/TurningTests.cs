/*
 * Checks how turning, spinning and punching parts move one shared prop as the clock of an
 * ObstacleWorld advances. xUnit builds a new instance for each test case, so every case gets its
 * own world and prop, and Dispose ends that world. A test attaches and sets up a part first, then
 * runs the world to rising times or by a number of steps, and compares the prop with a pose worked
 * out by hand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Game.Obstacles;

namespace Game.Tests.Obstacles;

/// <summary>Props that turn through angles, spin, or punch back and forth, timed on their clocks.</summary>
public sealed class TurningTests : IDisposable
{
    private readonly ObstacleWorld world = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the world exists before the prop is made.
    /// </summary>
    private readonly Transform prop = ObstacleWorld.Thing("Prop", Vector3.Zero).Transform;

    public void Dispose() => world.Dispose();

    private RotatingPart Turner(params float[] yaws)
    {
        var turner = ObstacleWorld.Thing("Turner", Vector3.Zero).AddComponent<RotatingPart>();
        turner.target = prop;
        foreach (var yaw in yaws)
        {
            turner.rotationPoints.Add(new Vector3(0f, yaw, 0f));
        }

        return turner;
    }

    private void YawAt(float seconds, float expected)
    {
        world.RunTo(seconds);
        // Measures across the wrap at 360: a yaw of 359 against 0 gives 899 % 360 - 180 = -1, so 1
        // degree apart and not 359.
        var difference = MathF.Abs(((ObstacleWorld.Yaw(prop) - expected + 540f) % 360f) - 180f);
        Assert.True(difference <= 2.5f, "the yaw at " + seconds + " s: expected " + expected + ", got " + ObstacleWorld.Yaw(prop));
    }

    [Fact]
    public void A_looping_turner_waits_turns_waits_and_turns_back()
    {
        var turner = Turner(0f, 90f);
        turner.waitTimeStart = 0.5f;
        turner.waitTimeEnd = 0.5f;

        // The quarter turn takes 1 s and the two waits join into a 1 s rest: turning from 0.5 to
        // 1.5 s, resting to 2.5 s, back by 3.5 s. A round is 4 s, so 5 s repeats the pose of 1 s.
        YawAt(0.4f, 0f);
        YawAt(1f, 45f);
        YawAt(1.75f, 90f);
        YawAt(2.25f, 90f);
        YawAt(3f, 45f);
        YawAt(3.75f, 0f);
        YawAt(5f, 45f);
    }

    [Fact]
    public void Each_turn_takes_the_short_way_and_a_return_to_the_first_angle_is_instant_when_played_once()
    {
        prop.LocalRotation = Euler.ToQuaternion(0f, 30f, 0f);
        var turner = Turner(0f, 270f, 0f);
        turner.loop = false;
        turner.startDelay = 1f;

        // The prop leaves its 30 degrees for the first angle before the delay ends. From 1 s it
        // turns 90 degrees down, not 270 up: -45 is 315 at 1.5 s, and -81 is 279 at 1.9 s.
        YawAt(0.5f, 0f);
        YawAt(1.5f, 315f);
        YawAt(1.9f, 279f);
        YawAt(2.1f, 0f);
        YawAt(4f, 0f);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 1f, false)]
    [InlineData(0f, 0.5f, 0f, 2f, false)]
    [InlineData(0f, 1f, 0f, 1f, true)]
    [InlineData(1f, 0f, 0f, 1f, true)]
    public void A_spinner_turns_50_degrees_a_second_per_unit_about_its_own_axes_or_the_worlds(float x, float y, float z, float multiplier, bool world)
    {
        var tilted = Euler.ToQuaternion(0f, 0f, 90f);
        prop.Rotation = tilted;
        var spinner = prop.GameObject.AddComponent<Rotator>();
        (spinner.xForceDirection, spinner.yForceDirection, spinner.zForceDirection) = (x, y, z);
        spinner.speedMultiplier = multiplier;
        spinner.worldPivote = world;

        // The bool parameter hides the field of the same name, hence "this".
        this.world.Host.Step(50);

        var turn = Euler.ToQuaternion(new Vector3(x, y, z) * (multiplier * 50f));
        // The right factor of a quaternion product applies first, so turn * tilted spins about the
        // world's axes and tilted * turn about the prop's own. The starting tilt is what makes the
        // two results differ.
        var expected = world ? turn * tilted : tilted * turn;
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, prop.Rotation)) > 0.9999f, "expected " + expected + ", got " + prop.Rotation);
        Assert.Equal(world ? Rotator.RotationSpace.World : Rotator.RotationSpace.Self, spinner.spacePivot);
    }

    [Fact]
    public void A_spinner_with_no_direction_stays_put()
    {
        prop.Rotation = Euler.ToQuaternion(10f, 20f, 30f);
        // Taken after the rotation is set, so that the test's own write is not counted as
        // movement.
        var before = prop.Version;
        prop.GameObject.AddComponent<Rotator>().speedMultiplier = 3f;

        world.Host.Step(50);

        Assert.Equal(before, prop.Version);
    }

    [Fact]
    public void A_piston_waits_then_rests_punches_out_rests_and_draws_back_over_and_over_but_not_while_time_stands_still()
    {
        var housing = ObstacleWorld.Thing("Housing", new Vector3(5f, 0f, 5f)).Transform;
        prop.SetParent(housing, worldPositionStays: false);
        // Starts away from every point, so z = 0 at 0.4 s shows that the ram was placed before its
        // delay ran out.
        prop.LocalPosition = new Vector3(0f, 0f, -5f);
        var retracted = ObstacleWorld.Thing("Retracted", Vector3.Zero).Transform;
        var extended = ObstacleWorld.Thing("Extended", Vector3.Zero).Transform;
        retracted.SetParent(housing, worldPositionStays: false);
        extended.SetParent(housing, worldPositionStays: false);
        extended.LocalPosition = new Vector3(0f, 0f, 3f);
        var punches = new List<string>();
        var piston = housing.GameObject.AddComponent<PunchPart>();
        piston.target = prop;
        piston.delay = 0.5f;
        piston.points.Add(new PunchPart.Move { point = retracted, delayAfter = 0.5f, onStart = () => punches.Add("rest") });
        piston.points.Add(new PunchPart.Move { point = extended, duration = 0.2f, delayAfter = 0.3f, onStart = () => punches.Add("out"), onEnd = () => punches.Add("out end") });
        piston.points.Add(new PunchPart.Move { point = retracted, duration = 1f, onStart = () => punches.Add("back") });

        // Put where the first move goes at start; from 0.5 s, each round: rest 0.5 s, out in 0.2 s, rest 0.3 s, back in 1 s.
        foreach (var (seconds, z) in new[] { (0.4f, 0f), (0.9f, 0f), (1.1f, 1.5f), (1.4f, 3f), (2f, 1.5f), (2.6f, 0f), (3.1f, 1.5f) })
        {
            world.RunTo(seconds);
            // The punch covers 3 units in 0.2 s, which is 0.3 in 0.02 s; the tolerance allows for
            // about that much.
            Near.Equal(new Vector3(0f, 0f, z), prop.LocalPosition, 0.31f, what: "the ram at " + seconds + " s");
        }

        // The second punch lasts from 3.0 to 3.2 s, so at 3.1 s it has started but not yet added
        // its "out end".
        Assert.Equal(["rest", "out", "out end", "back", "rest", "out"], punches);

        Time.TimeScale = 0f;
        // The ram is in mid-punch here, so it would move during these steps if time were running.
        var paused = prop.LocalPosition;
        world.Host.Step(30);
        Assert.Equal(paused, prop.LocalPosition);
    }
}
