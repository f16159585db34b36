using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// World-space triangles ready for the GPU, at most <see cref="Mesh.MaxVertices"/> vertices so
/// 16-bit indices reach them all: one static chunk, or a page of a frame's moving geometry.
/// Colours are baked in (material colour times vertex colour times tint), so one page draws
/// with one call whatever colours it mixes. Cleared pages keep their arrays and GPU buffers.
/// </summary>
internal sealed class GeometryPage
{
    private const int InitialVertices = 256;

    private Vector3 min = new(float.PositiveInfinity);
    private Vector3 max = new(float.NegativeInfinity);

    public Vector3[] Positions { get; private set; } = new Vector3[InitialVertices];

    public Vector3[] Normals { get; private set; } = new Vector3[InitialVertices];

    /// <summary>RGBA bytes packed little-endian: red in the lowest byte.</summary>
    public uint[] Colors { get; private set; } = new uint[InitialVertices];

    public Vector2[] Uvs { get; private set; } = new Vector2[InitialVertices];

    public ushort[] Indices { get; private set; } = new ushort[InitialVertices * 3 / 2];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>Counts every change of content, so the GPU copy is refreshed when it is behind.</summary>
    public int Version { get; private set; }

    /// <summary>Around every vertex appended since the last clear.</summary>
    public Bounds Bounds => VertexCount == 0 ? default : Bounds.FromMinMax(min, max);

    /// <summary>What the drawing backend keeps for this page on the GPU.</summary>
    public object? GpuResource { get; set; }

    public bool HasRoomFor(int vertices) => VertexCount + vertices <= Mesh.MaxVertices;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        Version++;
    }

    /// <summary>Appends <paramref name="mesh"/> moved by <paramref name="world"/> and coloured by <paramref name="tint"/>; the caller checked <see cref="HasRoomFor"/>.</summary>
    public void Append(Mesh mesh, in Matrix4x4 world, Color tint)
    {
        mesh.EnsureNormals();
        var first = VertexCount;
        var count = mesh.VertexCount;
        Reserve(first + count, IndexCount + mesh.IndexCount);

        var sourcePositions = mesh.Vertices;
        var sourceNormals = mesh.Normals;
        var normalMatrix = NormalMatrix(world);
        for (var i = 0; i < count; i++)
        {
            var position = Vector3.Transform(sourcePositions[i], world);
            Positions[first + i] = position;
            Normals[first + i] = Vector3.Normalize(Vector3.TransformNormal(sourceNormals[i], normalMatrix));
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }

        WriteColors(mesh.Colors, tint, first, count);
        var sourceUvs = mesh.Uvs;
        if (sourceUvs.IsEmpty)
        {
            Array.Clear(Uvs, first, count);
        }
        else
        {
            sourceUvs.CopyTo(Uvs.AsSpan(first));
        }

        var sourceIndices = mesh.Indices;
        var indexBase = (ushort)first;
        for (var i = 0; i < sourceIndices.Length; i++)
        {
            Indices[IndexCount + i] = (ushort)(sourceIndices[i] + indexBase);
        }

        VertexCount += count;
        IndexCount += sourceIndices.Length;
        Version++;
    }

    /// <summary>Appends one flat quad of <paramref name="color"/>, centred at <paramref name="center"/> and facing along <paramref name="normal"/>; the caller checked <see cref="HasRoomFor"/>.</summary>
    public void AppendQuad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Vector3 normal, uint color)
    {
        var first = VertexCount;
        Reserve(first + 4, IndexCount + 6);
        SetCorner(first, center - halfRight - halfUp, normal, color, new Vector2(0f, 0f));
        SetCorner(first + 1, center - halfRight + halfUp, normal, color, new Vector2(0f, 1f));
        SetCorner(first + 2, center + halfRight + halfUp, normal, color, new Vector2(1f, 1f));
        SetCorner(first + 3, center + halfRight - halfUp, normal, color, new Vector2(1f, 0f));

        var indices = Indices.AsSpan(IndexCount, 6);
        var corner = (ushort)first;
        indices[0] = corner;
        indices[1] = (ushort)(corner + 1);
        indices[2] = (ushort)(corner + 2);
        indices[3] = corner;
        indices[4] = (ushort)(corner + 2);
        indices[5] = (ushort)(corner + 3);
        VertexCount += 4;
        IndexCount += 6;
        Version++;
    }

    public static uint Pack(Color color) =>
        ToByte(color.R) | ((uint)ToByte(color.G) << 8) | ((uint)ToByte(color.B) << 16) | ((uint)ToByte(color.A) << 24);

    public static Color Unpack(uint packed) =>
        Color.FromBytes((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));

    /// <summary>The inverse transpose, which keeps normals square to their surfaces under uneven scaling.</summary>
    private static Matrix4x4 NormalMatrix(in Matrix4x4 world)
    {
        var linear = world with { M41 = 0f, M42 = 0f, M43 = 0f };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }

    private static byte ToByte(float component) => (byte)((Math.Clamp(component, 0f, 1f) * 255f) + 0.5f);

    private void SetCorner(int index, Vector3 position, Vector3 normal, uint color, Vector2 uv)
    {
        Positions[index] = position;
        Normals[index] = normal;
        Colors[index] = color;
        Uvs[index] = uv;
        min = Vector3.Min(min, position);
        max = Vector3.Max(max, position);
    }

    private void WriteColors(ReadOnlySpan<Color> sourceColors, Color tint, int first, int count)
    {
        if (sourceColors.IsEmpty)
        {
            Colors.AsSpan(first, count).Fill(Pack(tint));
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var c = sourceColors[i];
            Colors[first + i] = Pack(new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
        }
    }

    private void Reserve(int vertices, int indices)
    {
        if (Positions.Length < vertices)
        {
            var size = Math.Min(Mesh.MaxVertices, Math.Max(vertices, Positions.Length * 2));
            Positions = Grow(Positions, size, VertexCount);
            Normals = Grow(Normals, size, VertexCount);
            Colors = Grow(Colors, size, VertexCount);
            Uvs = Grow(Uvs, size, VertexCount);
        }

        if (Indices.Length < indices)
        {
            Indices = Grow(Indices, Math.Max(indices, Indices.Length * 2), IndexCount);
        }
    }

    private static T[] Grow<T>(T[] array, int size, int used)
    {
        var grown = new T[size];
        Array.Copy(array, grown, used);
        return grown;
    }
}
