using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Characters;

/// <summary>The meshes of the <see cref="PartShape"/>s for one engine, each filling the unit box around its origin.</summary>
internal sealed class ShapeMeshes
{
    private const int RoundSegments = 12;
    private const int DomeRings = 4;

    private readonly Mesh box = Mesh.Cube;
    private readonly Mesh ball = Mesh.Sphere;
    private readonly Mesh capsule = HalfHeight(Mesh.Capsule, "Unit capsule");
    private readonly Mesh cylinder = HalfHeight(Mesh.Cylinder, "Unit cylinder");
    private readonly Mesh cone = Cone("Cone", RoundSegments, 0f);
    private readonly Mesh pyramid = Cone("Pyramid", 4, MathF.PI / 4f);
    private readonly Mesh dome = Dome();

    /// <summary>The mesh of <paramref name="shape"/>; null for <see cref="PartShape.Segment"/>, which takes the body's own.</summary>
    public Mesh? Of(PartShape shape) => shape switch
    {
        PartShape.Box => box,
        PartShape.Ball => ball,
        PartShape.Capsule => capsule,
        PartShape.Cylinder => cylinder,
        PartShape.Cone => cone,
        PartShape.Pyramid => pyramid,
        PartShape.Dome => dome,
        _ => null,
    };

    /// <summary>A copy of a primitive 2 m tall squeezed to 1 m.</summary>
    private static Mesh HalfHeight(Mesh source, string name)
    {
        var vertices = source.Vertices.ToArray();
        var normals = source.Normals.ToArray();
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i].Y *= 0.5f;
            normals[i] = Vector3.Normalize(normals[i] * new Vector3(1f, 2f, 1f));
        }

        var triangles = new int[source.IndexCount];
        for (var i = 0; i < triangles.Length; i++)
        {
            triangles[i] = source.Indices[i];
        }

        var mesh = new Mesh(name);
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetTriangles(triangles);
        return mesh;
    }

    private static Vector3 Rim(int segment, int segments, float turn, float y, float radius)
    {
        var (sin, cos) = MathF.SinCos(turn + (segment * MathF.Tau / segments));
        return new Vector3(cos * radius, y, sin * radius);
    }

    private static Mesh Cone(string name, int segments, float turn)
    {
        // A square pyramid's corners reach the box's corners; a round cone's rim its faces.
        var radius = segments == 4 ? MathF.Sqrt(0.5f) : 0.5f;
        var tip = new Vector3(0f, 0.5f, 0f);
        var baseCentre = new Vector3(0f, -0.5f, 0f);
        var builder = new FlatMeshBuilder();
        for (var i = 0; i < segments; i++)
        {
            var a = Rim(i, segments, turn, -0.5f, radius);
            var b = Rim(i + 1, segments, turn, -0.5f, radius);
            builder.AddTriangle(tip, a, b);
            builder.AddTriangle(baseCentre, b, a);
        }

        return builder.Build(name);
    }

    private static Mesh Dome()
    {
        var builder = new FlatMeshBuilder();
        Vector3 Point(int ring, int segment)
        {
            var polar = ring * (MathF.PI / 2f / DomeRings);
            return Rim(segment, RoundSegments, 0f, -0.5f + MathF.Cos(polar), 0.5f * MathF.Sin(polar));
        }

        for (var segment = 0; segment < RoundSegments; segment++)
        {
            for (var ring = 0; ring < DomeRings; ring++)
            {
                var upperLeft = Point(ring, segment);
                var upperRight = Point(ring, segment + 1);
                var lowerLeft = Point(ring + 1, segment);
                var lowerRight = Point(ring + 1, segment + 1);
                if (ring > 0)
                {
                    builder.AddTriangle(upperLeft, upperRight, lowerRight);
                }

                builder.AddTriangle(upperLeft, lowerRight, lowerLeft);
            }

            builder.AddTriangle(new Vector3(0f, -0.5f, 0f), Point(DomeRings, segment), Point(DomeRings, segment + 1));
        }

        return builder.Build("Dome");
    }
}
