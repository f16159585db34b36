using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// Triangles for the renderer: positions, normals, optional vertex colours and texture
/// coordinates, and an index list. Front faces wind so that Cross(b - a, c - a) points along the
/// outward normal. At most <see cref="MaxVertices"/> vertices, so every index fits in 16 bits.
/// Every attribute holds either no entries or one per vertex; setting the positions to a new
/// count drops the others and the triangles. The primitives (<see cref="Cube"/> and the rest)
/// are built once per engine, shared and read-only.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65535;

    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private Vector2[] uvs = [];
    private ushort[] indices = [];
    private int vertexCount;
    private int normalCount;
    private int colorCount;
    private int uvCount;
    private int indexCount;

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    /// <summary>A 1 m cube centred on the origin.</summary>
    public static Mesh Cube => Primitives.Cube;

    /// <summary>A sphere 1 m across, centred on the origin.</summary>
    public static Mesh Sphere => Primitives.Sphere;

    /// <summary>A cylinder 1 m across and 2 m tall along Y, centred on the origin.</summary>
    public static Mesh Cylinder => Primitives.Cylinder;

    /// <summary>A capsule 1 m across and 2 m tall along Y, centred on the origin.</summary>
    public static Mesh Capsule => Primitives.Capsule;

    /// <summary>A 10 x 10 m square in the XZ plane facing up.</summary>
    public static Mesh Plane => Primitives.Plane;

    /// <summary>A 1 x 1 m square in the XY plane facing -Z, towards a camera that looks along +Z.</summary>
    public static Mesh Quad => Primitives.Quad;

    public string Name { get; set; }

    /// <summary>Shared meshes refuse changes: every object that draws them would change with them.</summary>
    public bool IsReadOnly { get; private set; }

    public int VertexCount => vertexCount;

    /// <summary>Three indices a triangle.</summary>
    public int IndexCount => indexCount;

    /// <summary>The box around the positions, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    public ReadOnlySpan<Vector3> Vertices => positions.AsSpan(0, vertexCount);

    /// <summary>Empty until set or recalculated; the renderer recalculates missing normals when it first draws the mesh.</summary>
    public ReadOnlySpan<Vector3> Normals => normals.AsSpan(0, normalCount);

    /// <summary>Empty when the mesh has no vertex colours (it draws as white then).</summary>
    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, colorCount);

    /// <summary>Texture coordinates, (0, 0) at the bottom left of the picture; empty when the mesh has none.</summary>
    public ReadOnlySpan<Vector2> Uvs => uvs.AsSpan(0, uvCount);

    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, indexCount);

    /// <summary>Counts every change, so whatever was built from the mesh knows to build again.</summary>
    internal int Version { get; private set; }

    private static PrimitiveMeshes Primitives => Runtime.Current.Rendering.Primitives;

    public void Clear()
    {
        EnsureWritable();
        vertexCount = normalCount = colorCount = uvCount = indexCount = 0;
        Bounds = default;
        Version++;
    }

    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        EnsureWritable();
        if (vertices.Length > MaxVertices)
        {
            throw new ArgumentException("A mesh holds at most " + MaxVertices + " vertices; split \"" + Name + "\" (" + vertices.Length + ").", nameof(vertices));
        }

        if (vertices.Length != vertexCount)
        {
            normalCount = colorCount = uvCount = indexCount = 0;
        }

        vertexCount = vertices.Length;
        Store(ref positions, vertices);
        RecalculateBounds();
    }

    public void SetNormals(ReadOnlySpan<Vector3> values) => normalCount = SetAttribute(ref normals, values, nameof(values));

    public void SetColors(ReadOnlySpan<Color> values) => colorCount = SetAttribute(ref colors, values, nameof(values));

    public void SetUvs(ReadOnlySpan<Vector2> values) => uvCount = SetAttribute(ref uvs, values, nameof(values));

    /// <summary>Three indices a triangle, each naming one of the vertices already set.</summary>
    public void SetTriangles(ReadOnlySpan<int> triangles)
    {
        EnsureWritable();
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException("Triangles take three indices each; \"" + Name + "\" got " + triangles.Length + ".", nameof(triangles));
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            if ((uint)triangles[i] >= (uint)vertexCount)
            {
                throw new ArgumentOutOfRangeException(nameof(triangles), "Index " + triangles[i] + " at " + i + " names no vertex of \"" + Name + "\" (" + vertexCount + ").");
            }
        }

        if (indices.Length < triangles.Length)
        {
            indices = new ushort[triangles.Length];
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            indices[i] = (ushort)triangles[i];
        }

        indexCount = triangles.Length;
        Version++;
    }

    /// <summary>Normals from the triangles, each vertex averaging the faces that use it, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        EnsureWritable();
        if (normals.Length < vertexCount)
        {
            normals = new Vector3[vertexCount];
        }

        Array.Clear(normals, 0, vertexCount);
        for (var i = 0; i + 2 < indexCount; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < vertexCount; i++)
        {
            var length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }

        normalCount = vertexCount;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (vertexCount == 0)
        {
            Bounds = default;
            Version++;
            return;
        }

        var min = positions[0];
        var max = positions[0];
        for (var i = 1; i < vertexCount; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }

        Bounds = Bounds.FromMinMax(min, max);
        Version++;
    }

    public override string ToString() => Name + " (" + vertexCount + " vertices, " + (indexCount / 3) + " triangles)";

    internal void MakeReadOnly() => IsReadOnly = true;

    /// <summary>Called before drawing: a mesh set up without normals gets them from its triangles, once (shared meshes always have them).</summary>
    internal void EnsureNormals()
    {
        if (normalCount != vertexCount)
        {
            RecalculateNormals();
        }
    }

    private static void Store<T>(ref T[] storage, ReadOnlySpan<T> values)
    {
        if (storage.Length < values.Length)
        {
            storage = new T[values.Length];
        }

        values.CopyTo(storage);
    }

    private int SetAttribute<T>(ref T[] storage, ReadOnlySpan<T> values, string parameter)
    {
        EnsureWritable();
        if (values.Length != 0 && values.Length != vertexCount)
        {
            throw new ArgumentException("\"" + Name + "\" has " + vertexCount + " vertices; give one value each, or none.", parameter);
        }

        Store(ref storage, values);
        Version++;
        return values.Length;
    }

    private void EnsureWritable()
    {
        if (IsReadOnly)
        {
            throw new InvalidOperationException("\"" + Name + "\" is shared by everything that draws it and cannot change; build a mesh of your own.");
        }
    }
}
