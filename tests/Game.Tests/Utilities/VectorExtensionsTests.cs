/*
 * Pins down the vector helpers for angles, ground-plane conversion, change of basis and the
 * forward test. Each test calls the extension methods on literal vectors, with no engine host or
 * shared state.
 */
using System.Numerics;
using Game.Core;

namespace Game.Tests.Utilities;

public sealed class VectorExtensionsTests
{
    /// <summary>
    /// Length plays no part, only direction: (0, 1) to (-1, -1) is 135 degrees, so 1 - 135 / 180 =
    /// 0.25. A zero vector on either side counts as no angle and gives 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0.5f)]
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 0f, 1f)]
    [InlineData(2f, 0f, -5f, 0f, 0f)]
    [InlineData(3f, 3f, 0.5f, 0.5f, 1f)]
    [InlineData(1f, 0f, 1f, 1f, 0.75f)]
    [InlineData(0f, 1f, -1f, -1f, 0.25f)]
    public void NormalizedAngle_is_one_minus_the_angle_over_180_degrees(float fromX, float fromY, float toX, float toY, float expected)
    {
        Assert.Equal(expected, new Vector2(fromX, fromY).NormalizedAngle(new Vector2(toX, toY)), 5);
    }

    [Fact]
    public void NormalizedAngle_stays_in_range_when_rounding_pushes_the_cosine_past_one()
    {
        var v = new Vector2(0.1f, 0.7f);

        // Without a clamp, a cosine just above 1 would make the arc cosine NaN. Three decimals are
        // compared because the arc cosine is steep here: an error of 1e-7 in the cosine already
        // moves the result by about 0.00014.
        Assert.Equal(1f, v.NormalizedAngle(v * 3f), 3);
        Assert.Equal(0f, v.NormalizedAngle(v * -3f), 3);
    }

    [Fact]
    public void Ground_plane_conversions_swap_between_xz_and_xyz()
    {
        var ground = new Vector3(1f, 2f, 3f).WithoutYAxis();

        Assert.Equal(new Vector2(1f, 3f), ground);
        Assert.Equal(new Vector3(1f, 9f, 3f), ground.WithNewYAxis(9f));
    }

    [Fact]
    public void AtNewOrthonormalBasis_maps_the_axes_onto_right_and_forward()
    {
        var right = new Vector2(0.6f, -0.8f);
        var forward = new Vector2(0.8f, 0.6f);

        Assert.Equal(forward, new Vector2(0f, 1f).AtNewOrthonormalBasis(right, forward));
        Assert.Equal(right, new Vector2(1f, 0f).AtNewOrthonormalBasis(right, forward));
        // X scales right and Y scales forward: 2 * (0.6, -0.8) - 3 * (0.8, 0.6) = (-1.2, -3.4).
        Assert.Equal((2f * right) - (3f * forward), new Vector2(2f, -3f).AtNewOrthonormalBasis(right, forward));
    }

    [Theory]
    [InlineData(0f, 0.01f, true)]
    [InlineData(-5f, 1f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, -1f, false)]
    public void IsForwardDirection_needs_a_positive_forward_component(float x, float y, bool expected)
    {
        Assert.Equal(expected, new Vector2(x, y).IsForwardDirection());
    }
}
