/*
 * Supplies the sphere shape for the collider base class, building a new one or resizing the
 * existing one in place, with both paths sharing one radius calculation.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; the largest axis of the object's scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new SphereShape(ScaledRadius(scale));

    private protected override bool TryResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        // Any other shape is left untouched, and false reports that no resize happened.
        if (primitive is not SphereShape sphere)
        {
            return false;
        }

        sphere.Radius = ScaledRadius(scale);
        return true;
    }

    /// <summary>
    /// Radius 0.5 at scale (1, 3, 2) passes 0.5 * 3 = 1.5 to Solid.
    /// </summary>
    private float ScaledRadius(Vector3 scale) => Solid(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
