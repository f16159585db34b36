using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Collects vertices and triangles for a <see cref="Mesh"/> built in code (the primitives).</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> triangles = new();

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>
    /// A flat square face around <paramref name="center"/> facing <paramref name="normal"/>:
    /// <paramref name="halfUp"/> points to its top edge as seen from the front, and the picture's
    /// u runs to the right of that view.
    /// </summary>
    public void AddFace(Vector3 center, Vector3 normal, Vector3 halfUp, float halfWidth)
    {
        var halfRight = Vector3.Normalize(Vector3.Cross(normal, halfUp)) * halfWidth;
        var bottomLeft = AddVertex(center - halfRight - halfUp, normal, new Vector2(0f, 0f));
        var topLeft = AddVertex(center - halfRight + halfUp, normal, new Vector2(0f, 1f));
        var topRight = AddVertex(center + halfRight + halfUp, normal, new Vector2(1f, 1f));
        var bottomRight = AddVertex(center + halfRight - halfUp, normal, new Vector2(1f, 0f));
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(bottomLeft, topRight, bottomRight);
    }

    /// <summary>
    /// A closed round surface about the Y axis from rings listed top to bottom: each ring is a
    /// polar angle from +Y (0 at the top pole, π at the bottom) and a height it is raised by. The
    /// normal is the direction on the unit sphere, which a raised hemisphere keeps.
    /// </summary>
    public void AddRevolvedSurface(ReadOnlySpan<(float PolarAngle, float Lift)> rings, int segments, float radius)
    {
        var first = VertexCount;
        var columns = segments + 1;
        for (var ring = 0; ring < rings.Length; ring++)
        {
            var (polar, lift) = rings[ring];
            var v = 1f - ((float)ring / (rings.Length - 1));
            for (var segment = 0; segment <= segments; segment++)
            {
                var azimuth = segment * (MathF.Tau / segments);
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                AddVertex((normal * radius) + new Vector3(0f, lift, 0f), normal, new Vector2(1f - ((float)segment / segments), v));
            }
        }

        for (var ring = 0; ring + 1 < rings.Length; ring++)
        {
            for (var segment = 0; segment < segments; segment++)
            {
                var upperLeft = first + (ring * columns) + segment;
                var upperRight = upperLeft + 1;
                var lowerRight = upperRight + columns;
                var lowerLeft = upperLeft + columns;

                // At a pole one ring shrinks to a point and half of the quad has no area.
                if (rings[ring].PolarAngle > 0f)
                {
                    AddTriangle(upperLeft, upperRight, lowerRight);
                }

                if (rings[ring + 1].PolarAngle < MathF.PI)
                {
                    AddTriangle(upperLeft, lowerRight, lowerLeft);
                }
            }
        }
    }

    /// <summary>A flat disc of <paramref name="radius"/> at height <paramref name="y"/>, facing up or down.</summary>
    public void AddDisc(float y, float radius, int segments, bool facingUp)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        var center = AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var rim = VertexCount;
        for (var segment = 0; segment <= segments; segment++)
        {
            var azimuth = segment * (MathF.Tau / segments);
            var (sin, cos) = MathF.SinCos(azimuth);
            AddVertex(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + (0.5f * cos), 0.5f + (0.5f * sin)));
        }

        for (var segment = 0; segment < segments; segment++)
        {
            if (facingUp)
            {
                AddTriangle(center, rim + segment + 1, rim + segment);
            }
            else
            {
                AddTriangle(center, rim + segment, rim + segment + 1);
            }
        }
    }

    /// <summary>The open side of a cylinder about the Y axis from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public void AddTube(float bottom, float top, float radius, int segments)
    {
        var first = VertexCount;
        for (var segment = 0; segment <= segments; segment++)
        {
            var azimuth = segment * (MathF.Tau / segments);
            var (sin, cos) = MathF.SinCos(azimuth);
            var normal = new Vector3(cos, 0f, sin);
            var u = 1f - ((float)segment / segments);
            AddVertex(new Vector3(cos * radius, bottom, sin * radius), normal, new Vector2(u, 0f));
            AddVertex(new Vector3(cos * radius, top, sin * radius), normal, new Vector2(u, 1f));
        }

        for (var segment = 0; segment < segments; segment++)
        {
            var bottomLeft = first + (2 * segment);
            var topLeft = bottomLeft + 1;
            var bottomRight = bottomLeft + 2;
            var topRight = bottomLeft + 3;
            AddTriangle(bottomLeft, topLeft, topRight);
            AddTriangle(bottomLeft, topRight, bottomRight);
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(CollectionsMarshal.AsSpan(positions));
        mesh.SetNormals(CollectionsMarshal.AsSpan(normals));
        mesh.SetUvs(CollectionsMarshal.AsSpan(uvs));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(triangles));
        return mesh;
    }
}
