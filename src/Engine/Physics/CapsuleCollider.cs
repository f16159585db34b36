using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> from end to end (caps included) along the
/// local axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z). The scale along that axis scales the height, the larger
/// of the other two the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private static readonly Quaternion YToX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion YToZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private float height = 2f;
    private float radius = 0.5f;
    private int direction = 1;

    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 2);
            direction = value;
            ShapeChanged();
        }
    }

    private protected override Quaternion PrimitiveRotation => direction switch
    {
        0 => YToX,
        2 => YToZ,
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var (scaledRadius, cylinder) = ScaledSize(scale);
        return new CapsuleShape(scaledRadius, cylinder);
    }

    private protected override bool TryResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        var (scaledRadius, cylinder) = ScaledSize(scale);
        if (primitive is not CapsuleShape capsule || cylinder <= 0f)
        {
            return false;
        }

        capsule.Radius = scaledRadius;
        capsule.Length = cylinder;
        return true;
    }

    /// <summary>The radius and the length of the straight part between the caps at <paramref name="scale"/>.</summary>
    private (float Radius, float Cylinder) ScaledSize(Vector3 scale)
    {
        var (along, across1, across2) = direction switch
        {
            0 => (scale.X, scale.Y, scale.Z),
            2 => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        var scaledRadius = Solid(radius * MathF.Max(across1, across2));
        return (scaledRadius, MathF.Max(0f, height * along - 2f * scaledRadius));
    }
}
