/*
 * Checks the dead zone that RaylibInputSource applies to a stick position.
 */
using System.Numerics;
using Engine.Backends.Raylib;

namespace Engine.Tests.Window;

public sealed class RaylibInputSourceTests
{
    /// <summary>
    /// The dead zone is 0.15 of the stick's length: 0.575 gives (0.575 - 0.15) / 0.85 = 0.5, and
    /// lengths over 1 are cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.1f, -0.1f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -2f, 0f, -1f)]
    [InlineData(0.575f, 0f, 0.5f, 0f)]
    [InlineData(-0.6f, 0.8f, -0.6f, 0.8f)]
    public void Sticks_ignore_the_dead_zone_and_ramp_up_from_its_edge(float x, float y, float expectedX, float expectedY)
    {
        var stick = RaylibInputSource.ApplyDeadZone(new Vector2(x, y));

        Assert.Equal(expectedX, stick.X, 3);
        Assert.Equal(expectedY, stick.Y, 3);
    }
}
