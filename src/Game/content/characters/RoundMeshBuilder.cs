using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Characters;

/// <summary>
/// Builds a smooth round mesh by turning a profile about the Y axis: rings listed top to bottom,
/// each a height and a radius (a radius of 0 is a pole). Shared vertices give smooth normals; a
/// flat bottom gets vertices of its own, so its edge stays sharp. The shapes are convex about the
/// origin, and every triangle is turned to face away from it. Kept coarse: characters are drawn
/// on the CPU vertex by vertex.
/// </summary>
internal static class RoundMeshBuilder
{
    public static Mesh Revolve(string name, ReadOnlySpan<(float Height, float Radius)> rings, int segments, bool flatBottom)
    {
        var positions = new List<Vector3>();
        var triangles = new List<int>();
        var previous = AddRing(positions, rings[0], segments);
        for (var ring = 1; ring < rings.Length; ring++)
        {
            var current = AddRing(positions, rings[ring], segments);
            Stitch(positions, triangles, previous, current, segments);
            previous = current;
        }

        if (flatBottom)
        {
            var rim = AddRing(positions, rings[^1], segments);
            var centre = AddRing(positions, (rings[^1].Height, 0f), segments);
            Stitch(positions, triangles, rim, centre, segments);
        }

        var mesh = new Mesh(name);
        mesh.SetVertices(positions.ToArray());
        mesh.SetTriangles(triangles.ToArray());
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Adds a ring (or one pole vertex) and returns its first vertex and whether it is a pole.</summary>
    private static (int First, bool IsPole) AddRing(List<Vector3> positions, (float Height, float Radius) ring, int segments)
    {
        var first = positions.Count;
        if (ring.Radius <= 0f)
        {
            positions.Add(new Vector3(0f, ring.Height, 0f));
            return (first, true);
        }

        for (var segment = 0; segment < segments; segment++)
        {
            var (sin, cos) = MathF.SinCos(segment * MathF.Tau / segments);
            positions.Add(new Vector3(cos * ring.Radius, ring.Height, sin * ring.Radius));
        }

        return (first, false);
    }

    private static void Stitch(List<Vector3> positions, List<int> triangles, (int First, bool IsPole) upper, (int First, bool IsPole) lower, int segments)
    {
        for (var segment = 0; segment < segments; segment++)
        {
            var next = (segment + 1) % segments;
            var upperA = upper.IsPole ? upper.First : upper.First + segment;
            var upperB = upper.IsPole ? upper.First : upper.First + next;
            var lowerA = lower.IsPole ? lower.First : lower.First + segment;
            var lowerB = lower.IsPole ? lower.First : lower.First + next;
            if (!upper.IsPole)
            {
                Outward(positions, triangles, upperA, upperB, lowerB);
            }

            if (!lower.IsPole)
            {
                Outward(positions, triangles, upperA, lowerB, lowerA);
            }
        }
    }

    private static void Outward(List<Vector3> positions, List<int> triangles, int a, int b, int c)
    {
        var (pa, pb, pc) = (positions[a], positions[b], positions[c]);
        var outward = Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), pa + pb + pc) >= 0f;
        triangles.Add(a);
        triangles.Add(outward ? b : c);
        triangles.Add(outward ? c : b);
    }
}
