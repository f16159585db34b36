namespace Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over one physics step and divided by the mass.</summary>
    Force,

    /// <summary>An acceleration, applied over one physics step whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant impulse, divided by the mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity whatever the mass.</summary>
    VelocityChange,
}
