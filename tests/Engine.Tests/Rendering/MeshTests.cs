/*
 * Covers meshes filled from code: derived bounds and normals, rejected input, and what a change of
 * vertex count discards. Vertices have to be set before triangles and colours, because both are
 * checked against the current vertex count. Triangle supplies the valid three-vertex mesh that the
 * tests start from.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    private static Mesh Triangle()
    {
        var mesh = new Mesh("triangle");
        mesh.SetVertices([new Vector3(0f, 0f, 0f), new Vector3(0f, 2f, 0f), new Vector3(3f, 0f, 1f)]);
        mesh.SetTriangles([0, 1, 2]);
        return mesh;
    }

    [Fact]
    public void A_mesh_from_code_gets_its_bounds_from_its_vertices_and_its_normals_from_its_triangles()
    {
        var mesh = Triangle();
        Assert.Equal(new Vector3(0f, 0f, 0f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(3f, 2f, 1f), mesh.Bounds.Max);
        Assert.True(mesh.Normals.IsEmpty);

        mesh.RecalculateNormals();

        // The cross product of the two edges from vertex 0 is (2, 0, -6), so the order 0, 1, 2
        // gives a normal leaning towards -Z.
        var expected = Vector3.Normalize(Vector3.Cross(new Vector3(0f, 2f, 0f), new Vector3(3f, 0f, 1f)));
        Assert.All(mesh.Normals.ToArray(), normal => Assert.True(Vector3.Distance(expected, normal) < 1e-5f));
    }

    [Fact]
    public void Indices_past_the_vertices_too_many_vertices_and_attributes_of_the_wrong_length_are_refused()
    {
        var mesh = Triangle();

        // With three vertices the highest valid index is 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 3]));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1]));
        Assert.Throws<ArgumentException>(() => mesh.SetColors([Color.Red, Color.Red]));
        Assert.Throws<ArgumentException>(() => mesh.SetVertices(new Vector3[Mesh.MaxVertices + 1]));
        // A refused call leaves the earlier triangle in place.
        Assert.Equal(3, mesh.IndexCount);
    }

    [Fact]
    public void New_positions_of_another_count_drop_the_triangles_and_attributes_that_no_longer_fit()
    {
        var mesh = Triangle();
        mesh.SetColors([Color.Red, Color.Green, Color.Blue]);

        mesh.SetVertices([Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ]);

        // Indices 0 to 2 would still be in range with four vertices, but the triangles are dropped
        // whenever the count changes.
        Assert.Equal(0, mesh.IndexCount);
        Assert.True(mesh.Colors.IsEmpty);
    }
}
