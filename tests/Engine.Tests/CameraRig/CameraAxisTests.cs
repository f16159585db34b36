/*
 * Checks how camera angles and heights are kept in range, first on a bare axis and then through
 * the cameras that use such ranges. Headings wrap, while heights and tilts stop at their limits.
 */
using Engine.CameraRig;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.CameraRig;

public sealed class CameraAxisTests
{
    /// <summary>
    /// The range includes 0 but not 360, and several turns are taken off at once: -725 + 3 × 360 =
    /// 355.
    /// </summary>
    [Theory]
    [InlineData(370f, 10f)]
    [InlineData(-10f, 350f)]
    [InlineData(360f, 0f)]
    [InlineData(-725f, 355f)]
    [InlineData(180f, 180f)]
    public void A_heading_wraps_around_the_circle(float set, float expected)
    {
        var x = new CameraAxis(0f, 360f, wraps: true) { Value = set };

        Assert.Equal(expected, x.Value, 1e-3f);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1f)]
    public void A_height_is_clamped_to_its_range(float set, float expected)
    {
        var y = new CameraAxis(0f, 1f, wraps: false) { Value = set };

        Assert.Equal(expected, y.Value);
    }

    [Fact]
    public void The_orbit_cameras_axes_wrap_and_clamp()
    {
        using var host = new HeadlessHost();
        var orbit = new GameObject("orbit").AddComponent<OrbitCamera>();

        orbit.XAxis.Value += 370f;
        orbit.YAxis.Value = 7f;

        // The heading starts at 0, so adding 370 leaves 10, while the height of 7 stops at 1.
        Assert.Equal((10f, 1f), (orbit.XAxis.Value, orbit.YAxis.Value));
    }

    [Fact]
    public void First_person_tilt_stays_within_its_limits_as_they_change()
    {
        using var host = new HeadlessHost();
        var eyes = new GameObject("eyes").AddComponent<FirstPersonCamera>();

        eyes.Tilt = 100f;
        Assert.Equal(70f, eyes.Tilt);
        eyes.Tilt = -100f;
        Assert.Equal(-70f, eyes.Tilt);

        eyes.Tilt = 50f;
        // Narrowing a limit also pulls in the tilt already set, from 50 to 30, without a new
        // assignment.
        eyes.MaxTilt = 30f;
        Assert.Equal(30f, eyes.Tilt);
        eyes.MinTilt = -10f;
        eyes.Tilt = -45f;
        Assert.Equal(-10f, eyes.Tilt);

        eyes.Pan = -90f;
        Assert.Equal(270f, eyes.Pan);
        // The maximum is 30 by now, so a minimum of 40 would leave no valid tilt and is refused.
        Assert.Throws<ArgumentException>(() => { eyes.MinTilt = 40f; });
    }
}
