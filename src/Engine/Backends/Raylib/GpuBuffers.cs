/*
 * Keeps a geometry page's vertices and indices on the GPU and draws ranges of them. Send has to
 * come before Draw: it either builds the vertex array and its buffers at the full length of the
 * page's arrays, or overwrites the used part of the existing ones. A vertexArray of zero means
 * nothing is allocated, as before the first Send and after Dispose.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Backends.Raylib;

/// <summary>One vertex array with a buffer per attribute and an index buffer, sized to a page's arrays.</summary>
internal sealed unsafe class GpuBuffers : IDisposable
{
    private uint vertexArray;
    private uint positions;
    private uint normals;
    private uint colors;
    private uint uvs;
    private uint indices;
    private int vertexCapacity;
    private int indexCapacity;

    public void Send(GeometryPage page, LitShader shader)
    {
        // Capacities are array lengths, not used counts, so a page filling up within its arrays is
        // only updated. Positions alone stands for the vertex side, so the other attribute arrays
        // have to grow along with it.
        if (vertexArray == 0 || vertexCapacity < page.Positions.Length || indexCapacity < page.Indices.Length)
        {
            Create(page, shader);
        }
        else
        {
            Update(page);
        }
    }

    public void Draw(int firstIndex, int indexCount)
    {
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArrayElements(firstIndex, indexCount, null);
    }

    public void Dispose()
    {
        if (vertexArray == 0)
        {
            return;
        }

        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(positions);
        Rlgl.UnloadVertexBuffer(normals);
        Rlgl.UnloadVertexBuffer(colors);
        Rlgl.UnloadVertexBuffer(uvs);
        Rlgl.UnloadVertexBuffer(indices);
        // Zero makes a second Dispose do nothing and the next Send build afresh.
        vertexArray = 0;
    }

    private static uint Buffer<T>(T[] data, uint attribute, int components, int type, bool normalized)
        where T : unmanaged
    {
        uint id;
        fixed (T* p = data)
        {
            id = Rlgl.LoadVertexBuffer(p, data.Length * sizeof(T), true);
        }

        // The attribute is recorded in the bound vertex array and reads from the buffer just
        // loaded, so Create binds the array before calling this.
        Rlgl.SetVertexAttribute(attribute, components, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(attribute);
        return id;
    }

    private static void Send<T>(uint buffer, T[] data, int count)
        where T : unmanaged
    {
        fixed (T* p = data)
        {
            Rlgl.UpdateVertexBuffer(buffer, p, count * sizeof(T), 0);
        }
    }

    private void Create(GeometryPage page, LitShader shader)
    {
        Dispose();
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        positions = Buffer(page.Positions, shader.PositionAttribute, 3, Rlgl.FLOAT, false);
        normals = Buffer(page.Normals, shader.NormalAttribute, 3, Rlgl.FLOAT, false);
        // Each uint is read as four bytes, normalised so that 255 reaches the shader as 1.
        colors = Buffer(page.Colors, shader.ColorAttribute, 4, Rlgl.UNSIGNED_BYTE, true);
        uvs = Buffer(page.Uvs, shader.UvAttribute, 2, Rlgl.FLOAT, false);
        fixed (ushort* p = page.Indices)
        {
            indices = Rlgl.LoadVertexBufferElement(p, page.Indices.Length * sizeof(ushort), true);
        }

        Rlgl.DisableVertexArray();
        vertexCapacity = page.Positions.Length;
        indexCapacity = page.Indices.Length;
    }

    private void Update(GeometryPage page)
    {
        // Only the used front of each array is copied: 100 vertices send 1200 bytes of positions.
        // Anything beyond keeps older data, so draws must stay within IndexCount.
        var count = page.VertexCount;
        Send<Vector3>(positions, page.Positions, count);
        Send<Vector3>(normals, page.Normals, count);
        Send<uint>(colors, page.Colors, count);
        Send<Vector2>(uvs, page.Uvs, count);

        // The element buffer belongs to the vertex array bound when it is touched: bind ours first.
        Rlgl.EnableVertexArray(vertexArray);
        fixed (ushort* p = page.Indices)
        {
            Rlgl.UpdateVertexBufferElements(indices, p, page.IndexCount * sizeof(ushort), 0);
        }

        Rlgl.DisableVertexArray();
    }
}
