using System.Numerics;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>What one camera can see: its frustum, its culling mask and, with fog on, nothing past the fog's end.</summary>
internal readonly struct CullingView(Frustum frustum, Vector3 eye, int cullingMask, float fogLimit)
{
    private readonly float fogLimitSquared = fogLimit * fogLimit;

    public Vector3 Eye => eye;

    public bool SeesLayer(int layer) => (cullingMask & (1 << layer)) != 0;

    public bool Sees(in Bounds bounds) =>
        frustum.Intersects(bounds) && BoundsMath.DistanceSquared(bounds, eye) <= fogLimitSquared;
}
