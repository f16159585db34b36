using System.Numerics;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// The point lights a pass shades with: of those whose reach the camera can see (its frustum, culling mask and fog), the
/// <see cref="Capacity"/> nearest to the eye, nearest first. Kept in fixed arrays, so
/// gathering them every frame allocates nothing.
/// </summary>
internal sealed class NearestLights
{
    /// <summary>How many local lights the world shader takes at once.</summary>
    public const int Capacity = 4;

    private readonly LocalLight[] lights = new LocalLight[Capacity];
    private readonly float[] distances = new float[Capacity];

    public int Count { get; private set; }

    public ReadOnlySpan<LocalLight> Lights => lights.AsSpan(0, Count);

    public void Gather(IReadOnlyList<PointLight> candidates, in CullingView view)
    {
        Count = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            var light = candidates[i];
            if (light.Intensity <= 0f || !view.SeesLayer(light.GameObject.Layer))
            {
                continue;
            }

            var snapshot = light.Snapshot();
            var reach = new Bounds(snapshot.Position, new Vector3(2f * snapshot.Range));
            if (view.Sees(reach))
            {
                Offer(snapshot, Vector3.DistanceSquared(snapshot.Position, view.Eye));
            }
        }
    }

    /// <summary>Insertion into the short sorted list: a light farther than all kept ones is dropped when the list is full.</summary>
    private void Offer(LocalLight light, float distance)
    {
        var at = Count;
        while (at > 0 && distances[at - 1] > distance)
        {
            at--;
        }

        if (at == Capacity)
        {
            return;
        }

        var last = Math.Min(Count, Capacity - 1);
        for (var i = last; i > at; i--)
        {
            lights[i] = lights[i - 1];
            distances[i] = distances[i - 1];
        }

        lights[at] = light;
        distances[at] = distance;
        Count = Math.Min(Count + 1, Capacity);
    }
}
