using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Game.Content.Characters;

/// <summary>
/// Builds a small convex mesh with flat faces, each triangle with vertices of its own. Every
/// triangle is turned to face away from the origin, which lies inside the shape.
/// </summary>
internal sealed class FlatMeshBuilder
{
    private readonly List<Vector3> positions = new();

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var outward = Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) >= 0f;
        positions.Add(a);
        positions.Add(outward ? b : c);
        positions.Add(outward ? c : b);
    }

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(CollectionsMarshal.AsSpan(positions));
        var triangles = new int[positions.Count];
        for (var i = 0; i < triangles.Length; i++)
        {
            triangles[i] = i;
        }

        mesh.SetTriangles(triangles);
        mesh.RecalculateNormals();
        return mesh;
    }
}
