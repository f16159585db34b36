using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Content.Races.Generated;

/// <summary>The box around the solid ground of a generated track, hidden stages included.</summary>
internal static class TrackBounds
{
    /// <summary>
    /// The corners of the box around every solid block drawn under <paramref name="track"/>
    /// (looks without a collider, such as the pillars under it, do not count); false when there
    /// is none.
    /// </summary>
    public static bool TryMeasureGround(Transform track, out Vector3 lowest, out Vector3 highest)
    {
        var renderers = new List<MeshRenderer>();
        track.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        lowest = new Vector3(float.MaxValue);
        highest = new Vector3(float.MinValue);
        var found = false;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].GetComponent<Collider>() is { IsTrigger: false })
            {
                var bounds = renderers[i].Bounds;
                lowest = Vector3.Min(lowest, bounds.Min);
                highest = Vector3.Max(highest, bounds.Max);
                found = true;
            }
        }

        return found;
    }
}
