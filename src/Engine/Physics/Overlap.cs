using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Exact overlap tests through Jitter2's narrow phase, with each shape at its body's pose.</summary>
internal static class Overlap
{
    public static bool Test(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    public static bool Test(in SupportPrimitives.Sphere sphere, JVector center, ColliderShape shape)
    {
        var body = shape.RigidBody;
        return NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, center, body.Position);
    }
}
