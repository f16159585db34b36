using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

internal static class BodyMass
{
    /// <summary>Gives <paramref name="body"/> <paramref name="mass"/>, with the inertia of its solid shapes; triggers weigh nothing.</summary>
    public static void Apply(RigidBody body, float mass)
    {
        var inertia = JSymmetricMatrix.Zero;
        var volume = 0f;
        var shapes = body.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is ColliderShape { Collider.IsTrigger: false } shape)
            {
                shape.CalculateMassInertia(out var shapeInertia, out _, out var shapeVolume);
                inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
                volume += shapeVolume;
            }
        }

        if (volume <= 0f)
        {
            // Like Jitter2's shapeless body: a unit inertia, scaled with the mass.
            inertia = JSymmetricMatrix.Identity;
            volume = 1f;
        }

        inertia = JSymmetricMatrix.Multiply(inertia, mass / volume);
        body.SetMassInertia(inertia, mass);
    }
}
