namespace Engine.Physics;

/// <summary>
/// Discrete detection tests poses step by step; continuous detection also sweeps the body, so a small,
/// fast body cannot pass through a thin plate between two steps.
/// </summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
}
