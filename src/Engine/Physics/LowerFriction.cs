using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Jitter2 gives a contact the higher friction of its two bodies; we give it the lower, so a frictionless
/// character slides along any wall and floor.
/// </summary>
internal static class LowerFriction
{
    public static void Apply(Arbiter arbiter)
    {
        ref var contact = ref arbiter.Handle.Data;
        contact.Friction = MathF.Min(arbiter.Body1.Friction, arbiter.Body2.Friction);
    }
}
