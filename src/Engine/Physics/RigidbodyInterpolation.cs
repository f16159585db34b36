namespace Engine.Physics;

/// <summary>Whether the renderer should smooth a rigidbody's pose between physics steps; the simulation ignores it.</summary>
public enum RigidbodyInterpolation
{
    None,
    Interpolate,
}
