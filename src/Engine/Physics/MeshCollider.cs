using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The convex hull of a list of points in local space (the vertices of a prop's mesh will do). Jitter2 collides
/// convex shapes, so a concave prop is built from several of these.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] points = [];

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>Takes a copy of <paramref name="hullPoints"/>; at least four points that do not lie in one plane.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> hullPoints)
    {
        points = hullPoints.ToArray();
        ShapeChanged();
    }

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale)
    {
        if (points.Length == 0)
        {
            return null;
        }

        var scaled = new JVector[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            scaled[i] = (points[i] * scale).ToJitter();
        }

        try
        {
            return new PointCloudShape(scaled);
        }
        catch (InvalidOperationException)
        {
            Log.Error("The mesh collider on \"" + Name + "\" has no volume: its " + points.Length + " points lie in one plane.");
            return null;
        }
    }
}
