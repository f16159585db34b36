using System.Numerics;

namespace Engine.Physics;

/// <summary>Forces asked for between two physics steps, kept as the velocity change they add at the next step.</summary>
internal struct ForceAccumulator
{
    private Vector3 acceleration;
    private Vector3 velocityChange;

    /// <summary>Adds <paramref name="value"/>; <paramref name="perMass"/> is the same vector divided by the mass (or inertia).</summary>
    public void Add(ForceMode mode, Vector3 value, Vector3 perMass)
    {
        switch (mode)
        {
            case ForceMode.Force:
                acceleration += perMass;
                break;
            case ForceMode.Acceleration:
                acceleration += value;
                break;
            case ForceMode.Impulse:
                velocityChange += perMass;
                break;
            case ForceMode.VelocityChange:
                velocityChange += value;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode));
        }
    }

    /// <summary>The velocity change of a step of <paramref name="dt"/> seconds; the accumulator is empty afterwards.</summary>
    public Vector3 Take(float dt)
    {
        var change = velocityChange + acceleration * dt;
        acceleration = Vector3.Zero;
        velocityChange = Vector3.Zero;
        return change;
    }
}
