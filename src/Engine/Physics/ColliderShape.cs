using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A collider's Jitter2 shape: its primitive placed in the body's frame (centre, axis, and for a child
/// of a rigidbody the child's pose), tagged with the collider so filters and queries can find it.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape primitive, JVector translation, JMatrix linear)
        : base(primitive, translation, linear)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}
