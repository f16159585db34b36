using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Characters;

/// <summary>The meshes of the <see cref="PartShape"/>s for one engine, each filling the unit box around its origin.</summary>
internal sealed class ShapeMeshes
{
    private const int RoundSegments = 10;

    private readonly Mesh box = Mesh.Cube;
    private readonly Mesh ball = Round("Ball", RoundedProfile(-0.5f, 0.5f, 4, 0f), flatBottom: false);
    private readonly Mesh capsule = Round("Capsule", RoundedProfile(-0.5f, 0.5f, 2, 0.5f), flatBottom: false);
    private readonly Mesh cylinder = HalfHeight(Mesh.Cylinder, "Unit cylinder");
    private readonly Mesh cone = Cone("Cone", RoundSegments, 0f);
    private readonly Mesh pyramid = Cone("Pyramid", 4, MathF.PI / 4f);
    private readonly Mesh dome = Round("Dome", DomeProfile(), flatBottom: true);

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

    private static Mesh Round(string name, (float, float)[] rings, bool flatBottom) => RoundMeshBuilder.Revolve(name, rings, RoundSegments, flatBottom);

    /// <summary>
    /// A ball stretched to fill the box from <paramref name="bottom"/> to <paramref name="top"/>,
    /// <paramref name="ringsPerCap"/> rings on each round end and a straight middle <paramref name="straight"/> of the height long.
    /// </summary>
    private static (float, float)[] RoundedProfile(float bottom, float top, int ringsPerCap, float straight)
    {
        var capHeight = (top - bottom) * (1f - straight) / 2f;
        var rings = new List<(float, float)>();
        for (var end = 0; end < 2; end++)
        {
            var centre = end == 0 ? top - capHeight : bottom + capHeight;
            for (var i = 0; i <= ringsPerCap; i++)
            {
                // Both ends share the equator when there is no straight middle.
                if (end == 1 && i == 0 && straight <= 0f)
                {
                    continue;
                }

                var polar = (end == 0 ? i : ringsPerCap - i) * (MathF.PI / 2f / ringsPerCap);
                var height = MathF.Cos(polar) * capHeight * (end == 0 ? 1f : -1f);
                rings.Add((centre + height, 0.5f * MathF.Sin(polar)));
            }
        }

        return [.. rings];
    }

    /// <summary>The top half of a ball filling the unit box: its pole at the top, its rim at the bottom.</summary>
    private static (float, float)[] DomeProfile()
    {
        const int rings = 4;
        var profile = new (float, float)[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var polar = i * (MathF.PI / 2f / rings);
            profile[i] = (-0.5f + MathF.Cos(polar), 0.5f * MathF.Sin(polar));
        }

        return profile;
    }
}
