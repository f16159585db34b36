/*
 * Supplies the collider's box shape, its edges the local size times the object's scale, built new
 * or refitted in place.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A box, <see cref="Size"/> in local units, around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            // Without a world this does nothing; the next build reads the new size.
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new BoxShape(ScaledSize(scale));

    private protected override bool TryResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        if (primitive is not BoxShape box)
        {
            return false;
        }

        box.Size = ScaledSize(scale);
        return true;
    }

    /// <summary>
    /// Solid drops the sign and keeps edges at least 0.001: size -2 at scale 3 gives 6, size 0
    /// gives 0.001.
    /// </summary>
    private JVector ScaledSize(Vector3 scale) => new(Solid(size.X * scale.X), Solid(size.Y * scale.Y), Solid(size.Z * scale.Z));
}
