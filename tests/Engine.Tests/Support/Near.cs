/*
 * Gives tests approximate equality for floats and vectors, with a failure message that names both
 * values and the tolerance. The bound is inclusive, and a NaN on either side fails because it
 * compares false.
 */
using System.Numerics;

namespace Engine.Tests.Support;

/// <summary>Asserts that a measured value lies within a tolerance of the expected one, saying what was measured.</summary>
public static class Near
{
    public const float DefaultTolerance = 1e-3f;

    public static void Equal(float expected, float actual, float tolerance = DefaultTolerance, string? what = null) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, Message(expected, actual, tolerance, what));

    /// <summary>
    /// The tolerance limits the straight-line distance, not each component: being off by 0.0008 on
    /// both axes is about 0.0011 and fails at the default.
    /// </summary>
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = DefaultTolerance, string? what = null) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, Message(expected, actual, tolerance, what));

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = DefaultTolerance, string? what = null) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, Message(expected, actual, tolerance, what));

    private static string Message<T>(T expected, T actual, float tolerance, string? what) =>
        (what is null ? "" : what + ": ") + "expected " + expected + " ± " + tolerance + ", got " + actual;
}
