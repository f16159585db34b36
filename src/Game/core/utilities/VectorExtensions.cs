using System.Numerics;

namespace Game.Core;

/// <summary>Conversions between the 3D world and the ground plane, where a Vector2 is (X, Z).</summary>
public static class VectorExtensions
{
    private const float MinLengthProduct = 1e-15f;

    public static Vector2 WithoutYAxis(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 WithNewYAxis(this Vector2 v, float value) => new(v.X, value, v.Y);

    /// <summary>Reads <paramref name="v"/> as coordinates along <paramref name="right"/> and <paramref name="forward"/>.</summary>
    public static Vector2 AtNewOrthonormalBasis(this Vector2 v, Vector2 right, Vector2 forward) => (v.X * right) + (v.Y * forward);

    public static bool IsForwardDirection(this Vector2 v) => v.Y > 0f;

    /// <summary>1 for the same direction, 0 for opposite ones, linear in the angle between; 1 when either vector is zero.</summary>
    public static float NormalizedAngle(this Vector2 from, Vector2 to)
    {
        var lengthProduct = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengthProduct < MinLengthProduct)
        {
            return 1f;
        }

        var cosine = Math.Clamp(Vector2.Dot(from, to) / lengthProduct, -1f, 1f);
        var degrees = MathF.Acos(cosine) * (180f / MathF.PI);
        return 1f - (degrees / 180f);
    }
}
