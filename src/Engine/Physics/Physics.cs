using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Scene queries, gravity and the layer collision matrix of the running engine. Queries see colliders where the
/// last physics step left them, skip triggers unless asked, and skip whatever holds the start point.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    public const int AllLayers = ~0;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    private static PhysicsWorld World => Runtime.Current.Physics;

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        World.Queries.Raycast(origin, direction, maxDistance, layerMask, triggers, out _);

    /// <summary>The first collider along the ray, within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        World.Queries.Raycast(origin, direction, maxDistance, layerMask, triggers, out hit);

    /// <summary>Every collider along the ray into <paramref name="results"/>, nearest first; returns how many were stored.</summary>
    public static int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        Span<RaycastHit> results,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        World.Queries.RaycastAll(origin, direction, results, maxDistance, layerMask, triggers);

    /// <summary>
    /// Sweeps a sphere from <paramref name="origin"/>; colliders it overlaps at the start are ignored. The hit's
    /// distance is how far the centre travelled, its point is on the obstacle, its normal points out of it.
    /// </summary>
    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        World.Queries.SphereCast(origin, radius, direction, maxDistance, layerMask, triggers, out hit);

    public static bool CheckSphere(
        Vector3 position,
        float radius,
        int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        World.Queries.OverlapSphere(position, radius, [], layerMask, triggers, firstOnly: true) > 0;

    /// <summary>The colliders touching the sphere into <paramref name="results"/>; returns how many were stored.</summary>
    public static int OverlapSphere(
        Vector3 position,
        float radius,
        Span<Collider> results,
        int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        World.Queries.OverlapSphere(position, radius, results, layerMask, triggers, firstOnly: false);

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);
}
