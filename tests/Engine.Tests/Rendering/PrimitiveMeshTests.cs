/*
 * Checks the geometry of the built-in meshes and how long they live. One theory walks the
 * triangles of each primitive in the table, testing size, normals and winding; the other tests
 * cover caching, write protection and facing. The meshes belong to the running engine, so the
 * stage must exist before they are read.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests : IDisposable
{
    private readonly RenderStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Holds names instead of meshes because xUnit reads member data before it constructs the test
    /// class, when the stage does not exist yet; Named fetches the mesh inside the test. The
    /// numbers are the expected width, height and depth, and the flag marks solids that enclose a
    /// volume.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Primitives => new()
    {
        { "Cube", 1f, 1f, 1f, true },
        { "Sphere", 1f, 1f, 1f, true },
        { "Cylinder", 1f, 2f, 1f, true },
        { "Capsule", 1f, 2f, 1f, true },
        { "Plane", 10f, 0f, 10f, false },
        { "Quad", 1f, 1f, 0f, false },
    };

    private static Mesh Named(string name) => name switch
    {
        "Cube" => Mesh.Cube,
        "Sphere" => Mesh.Sphere,
        "Cylinder" => Mesh.Cylinder,
        "Capsule" => Mesh.Capsule,
        "Plane" => Mesh.Plane,
        "Quad" => Mesh.Quad,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Each_primitive_has_Unity_sizes_unit_normals_and_front_faces_wound_along_their_normals(string name, float width, float height, float depth, bool closed)
    {
        var mesh = Named(name);

        Assert.InRange(mesh.VertexCount, 4, 1000);
        Assert.Equal(0, mesh.IndexCount % 3);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        Assert.True(Vector3.Distance(new Vector3(width, height, depth), mesh.Bounds.Size) < 1e-4f, name + " spans " + mesh.Bounds.Size);
        Assert.True(mesh.Bounds.Center.Length() < 1e-4f, name + " is centred at " + mesh.Bounds.Center);
        foreach (var normal in mesh.Normals)
        {
            Assert.InRange(normal.Length(), 0.999f, 1.001f);
        }

        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            Assert.All(new[] { indices[i], indices[i + 1], indices[i + 2] }, index => Assert.InRange(index, 0, mesh.VertexCount - 1));
            var a = vertices[indices[i]];
            // The cross product of two edges points to the side the winding faces, and its length
            // is twice the triangle's area, so a length near zero means a degenerate triangle.
            var face = Vector3.Cross(vertices[indices[i + 1]] - a, vertices[indices[i + 2]] - a);
            Assert.True(face.Length() > 1e-7f, name + " has a triangle without area at " + i);

            // The sum of the corner normals stands for the side the surface should face; on curved
            // meshes the three differ, so only the sign of the dot product is tested.
            var normal = mesh.Normals[indices[i]] + mesh.Normals[indices[i + 1]] + mesh.Normals[indices[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, name + " triangle " + (i / 3) + " winds against its normals");
            if (closed)
            {
                // These solids are convex and centred on the origin, so the vector to a triangle's
                // middle points outwards. Flat meshes pass through the origin and have no inside,
                // which is why they skip this.
                var middle = (a + vertices[indices[i + 1]] + vertices[indices[i + 2]]) / 3f;
                Assert.True(Vector3.Dot(normal, middle) > 0f, name + " triangle " + (i / 3) + " faces inwards");
            }
        }
    }

    [Fact]
    public void Primitives_are_built_once_per_engine_and_refuse_changes()
    {
        var cube = Mesh.Cube;
        Assert.Same(cube, Mesh.Cube);
        Assert.Throws<InvalidOperationException>(() => cube.SetVertices([Vector3.Zero]));
        Assert.Throws<InvalidOperationException>(cube.RecalculateNormals);

        // Starting a second engine makes it the one that Mesh.Cube answers for. It is disposed
        // when the method ends, before the class's own stage.
        using var other = new RenderStage();
        Assert.NotSame(cube, Mesh.Cube);
    }

    [Fact]
    public void The_quad_faces_a_camera_looking_along_forward_and_the_plane_faces_up()
    {
        // Facing -Z means facing back towards a camera that looks along +Z.
        Assert.All(Mesh.Quad.Normals.ToArray(), normal => Assert.Equal(-Vector3.UnitZ, normal));
        Assert.All(Mesh.Plane.Normals.ToArray(), normal => Assert.Equal(Vector3.UnitY, normal));
    }
}
