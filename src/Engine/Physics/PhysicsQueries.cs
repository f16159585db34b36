using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Ray casts, sphere sweeps and sphere overlaps over the broad-phase tree. The filters are made once and read the
/// current query's mask from fields, so a query allocates nothing. Jitter2 reports a shape that holds the start
/// of a ray or sweep as a hit at distance 0; those are left out, so a probe ignores what it starts inside.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld physics;
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly DynamicTree.RayCastFilterPre rayAccepts;
    private readonly DynamicTree.RayCastFilterPost rayLeavesStart;
    private readonly DynamicTree.RayCastFilterPost rayRecords;
    private readonly DynamicTree.SweepCastFilterPre sweepAccepts;
    private readonly DynamicTree.SweepCastFilterPost sweepLeavesStart;
    private RaycastHit[] recorded = new RaycastHit[8];
    private int recordedCount;
    private Vector3 rayOrigin;
    private Vector3 rayDirection;
    private int layerMask;
    private bool hitsTriggers;

    public PhysicsQueries(PhysicsWorld physics)
    {
        this.physics = physics;
        rayAccepts = Accepts;
        sweepAccepts = Accepts;
        rayLeavesStart = static result => result.Lambda > 0f;
        sweepLeavesStart = static result => result.Lambda > 0f;
        rayRecords = Record;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!Begin(ref direction, mask, triggers))
        {
            return false;
        }

        if (!physics.World.DynamicTree.RayCast(origin.ToJitter(), direction.ToJitter(), Reach(maxDistance), rayAccepts, rayLeavesStart, out var proxy, out var normal, out var distance))
        {
            return false;
        }

        hit = new RaycastHit(origin + direction * distance, normal.ToNumerics(), distance, ColliderOf(proxy));
        return true;
    }

    /// <summary>Every hit along the ray, nearest first, as many as <paramref name="results"/> holds; one pass through the tree.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        if (!Begin(ref direction, mask, triggers))
        {
            return 0;
        }

        rayOrigin = origin;
        rayDirection = direction;
        recordedCount = 0;
        physics.World.DynamicTree.RayCast(origin.ToJitter(), direction.ToJitter(), Reach(maxDistance), rayAccepts, rayRecords, out _, out _, out _);
        SortRecordedByDistance();
        var count = Math.Min(recordedCount, results.Length);
        recorded.AsSpan(0, count).CopyTo(results);
        Array.Clear(recorded, 0, recordedCount);
        return count;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        if (radius <= 0f)
        {
            return Raycast(origin, direction, maxDistance, mask, triggers, out hit);
        }

        hit = default;
        if (!Begin(ref direction, mask, triggers))
        {
            return false;
        }

        var position = origin.ToJitter();
        var sweep = direction.ToJitter();
        if (!physics.World.DynamicTree.SweepCastSphere(radius, position, sweep, Reach(maxDistance), sweepAccepts, sweepLeavesStart, out var proxy, out _, out var touched, out var normal, out var distance))
        {
            return false;
        }

        // Jitter2's sweep normal points into the obstacle.
        var outward = -Vector3.Normalize(normal.ToNumerics());
        hit = new RaycastHit(touched.ToNumerics(), outward, distance, ColliderOf(proxy));
        return true;
    }

    /// <summary>The colliders that the sphere overlaps, as many as <paramref name="results"/> holds; with <paramref name="firstOnly"/>, 1 at the first.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int mask, QueryTriggerInteraction triggers, bool firstOnly)
    {
        if (radius <= 0f)
        {
            return 0;
        }

        layerMask = mask;
        hitsTriggers = triggers == QueryTriggerInteraction.Collide;
        var position = center.ToJitter();
        var box = new JBoundingBox(position - new JVector(radius), position + new JVector(radius));
        var sphere = SupportPrimitives.CreateSphere(radius);
        candidates.Clear();
        physics.World.DynamicTree.Query(candidates, box);
        var count = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (!Accepts(candidates[i]) || !Overlap.Test(sphere, position, (ColliderShape)candidates[i]))
            {
                continue;
            }

            if (firstOnly)
            {
                return 1;
            }

            if (count < results.Length)
            {
                results[count++] = ColliderOf(candidates[i]);
            }
        }

        return count;
    }

    private static Collider ColliderOf(IDynamicTreeProxy? proxy) => ((ColliderShape)proxy!).Collider;

    /// <summary>Infinity reaches as far as Jitter2 can count.</summary>
    private static float Reach(float maxDistance) => MathF.Min(maxDistance, float.MaxValue);

    private bool Begin(ref Vector3 direction, int mask, QueryTriggerInteraction triggers)
    {
        var length = direction.Length();
        if (length < 1e-12f || float.IsNaN(length))
        {
            return false;
        }

        direction /= length;
        layerMask = mask;
        hitsTriggers = triggers == QueryTriggerInteraction.Collide;
        return true;
    }

    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape
        && (layerMask & (1 << shape.Collider.GameObject.Layer)) != 0
        && (hitsTriggers || !shape.Collider.IsTrigger);

    /// <summary>Keeps the hit and rejects it, so the cast goes on to the next one.</summary>
    private bool Record(DynamicTree.RayCastResult result)
    {
        if (result.Lambda <= 0f)
        {
            return false;
        }

        if (recordedCount == recorded.Length)
        {
            Array.Resize(ref recorded, recorded.Length * 2);
        }

        var point = rayOrigin + rayDirection * result.Lambda;
        recorded[recordedCount++] = new RaycastHit(point, result.Normal.ToNumerics(), result.Lambda, ColliderOf(result.Entity));
        return false;
    }

    private void SortRecordedByDistance()
    {
        for (var i = 1; i < recordedCount; i++)
        {
            var hit = recorded[i];
            var j = i - 1;
            while (j >= 0 && recorded[j].Distance > hit.Distance)
            {
                recorded[j + 1] = recorded[j];
                j--;
            }

            recorded[j + 1] = hit;
        }
    }
}
