/*
 * Keeps a box's local size and builds the Jitter2 box from it, rebuilding on a size change while
 * registered with a world.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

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
            ShapeChanged();
        }
    }

    /// <summary>
    /// Size 2 at scale 3 gives 6; Solid raises a zero side to 0.001.
    /// </summary>
    internal override RigidBodyShape CreatePrimitive(Vector3 scale) =>
        new BoxShape(Solid(size.X * scale.X), Solid(size.Y * scale.Y), Solid(size.Z * scale.Z));
}
