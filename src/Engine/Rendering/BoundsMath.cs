using System.Numerics;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>Box arithmetic the renderer needs for culling and batching.</summary>
internal static class BoundsMath
{
    /// <summary>The world box around <paramref name="local"/> moved by <paramref name="world"/>.</summary>
    public static Bounds Transform(in Bounds local, in Matrix4x4 world)
    {
        var center = Vector3.Transform(local.Center, world);
        var e = local.Extents;
        var extents = new Vector3(
            (MathF.Abs(world.M11) * e.X) + (MathF.Abs(world.M21) * e.Y) + (MathF.Abs(world.M31) * e.Z),
            (MathF.Abs(world.M12) * e.X) + (MathF.Abs(world.M22) * e.Y) + (MathF.Abs(world.M32) * e.Z),
            (MathF.Abs(world.M13) * e.X) + (MathF.Abs(world.M23) * e.Y) + (MathF.Abs(world.M33) * e.Z));
        return new Bounds(center, extents * 2f);
    }

    public static Bounds Union(in Bounds a, in Bounds b) => Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    /// <summary>Squared distance from <paramref name="point"/> to the nearest point of the box; 0 inside it.</summary>
    public static float DistanceSquared(in Bounds box, Vector3 point)
    {
        var nearest = Vector3.Clamp(point, box.Min, box.Max);
        return Vector3.DistanceSquared(nearest, point);
    }
}
