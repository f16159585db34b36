/*
 * Forwards every draw to the one source held by Runtime.Current, so all callers share a single
 * seeded sequence, and a call throws when no engine runs on the calling thread.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>The running engine's random numbers, for game code.</summary>
public static class GameRandom
{
    public static int Range(int minInclusive, int maxExclusive) => Runtime.Current.Random.Range(minInclusive, maxExclusive);

    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);

    public static float Value => Runtime.Current.Random.Value;

    public static Vector2 InsideUnitCircle() => Runtime.Current.Random.InsideUnitCircle();
}
