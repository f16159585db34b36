using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Jitter2 bodies out of use, kept in their world without shapes and static, so nothing touches or steps
/// them, and handed out again: an object switched off and on (a pooled ball, a bot) would otherwise make a
/// new body every time it comes back. The store never holds more than the most bodies ever out of use at once.
/// </summary>
internal sealed class SpareBodies
{
    private readonly Stack<RigidBody> spare = new();

    /// <summary>A body with no shapes, at rest: a spare one when there is one.</summary>
    public RigidBody Take(Jitter2.World world) => spare.TryPop(out var body) ? body : world.CreateRigidBody();

    /// <summary>Parks <paramref name="body"/>, whose shapes are already gone, for <see cref="Take"/>.</summary>
    public void Return(RigidBody body)
    {
        body.BeginCollide -= LowerFriction.Apply;
        if (body.MotionType != MotionType.Static)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.MotionType = MotionType.Static;
        }

        body.EnableCcd = false;
        spare.Push(body);
    }

    /// <summary>Forgets every spare body, as when their world goes.</summary>
    public void Clear() => spare.Clear();
}
