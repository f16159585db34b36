using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Geometry appended in draw order across as many pages as it needs, with the draw calls that
/// cover it: appends in a row that share a state and a queue extend one batch. Clearing keeps
/// the pages for reuse, so a stream refilled every frame stops allocating once it has grown.
/// </summary>
internal sealed class GeometryStream
{
    private readonly List<GeometryPage> pages = new();
    private readonly List<GeometryBatch> batches = new();
    private int pagesInUse;

    public ReadOnlySpan<GeometryBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public int PageCount => pagesInUse;

    /// <summary>The viewing camera's right, which billboards lie along; set as each pass is built.</summary>
    public Vector3 BillboardRight { get; private set; } = Vector3.UnitX;

    /// <summary>The viewing camera's up.</summary>
    public Vector3 BillboardUp { get; private set; } = Vector3.UnitY;

    /// <summary>Faces back towards the camera.</summary>
    public Vector3 BillboardNormal { get; private set; } = -Vector3.UnitZ;

    public void FaceBillboards(Vector3 cameraForward, Vector3 cameraUp)
    {
        BillboardRight = Vector3.Normalize(Vector3.Cross(cameraUp, cameraForward));
        BillboardUp = cameraUp;
        BillboardNormal = -cameraForward;
    }

    public GeometryPage PageAt(int index) => pages[index];

    public void Clear()
    {
        for (var i = 0; i < pagesInUse; i++)
        {
            pages[i].Clear();
        }

        pagesInUse = 0;
        batches.Clear();
    }

    /// <summary>Adds <paramref name="mesh"/> in world space; returns the page it went into, or null when it has no triangles.</summary>
    public GeometryPage? Append(Mesh mesh, in Matrix4x4 world, Color tint, int stateId, int queue)
    {
        if (mesh.IndexCount == 0)
        {
            return null;
        }

        var page = PageWithRoomFor(mesh.VertexCount);
        var firstIndex = page.IndexCount;
        page.Append(mesh, world, tint);
        Extend(page, firstIndex, stateId, queue);
        return page;
    }

    /// <summary>Adds one quad facing the camera of this pass (see <see cref="BillboardRight"/>), turned by <paramref name="angle"/> radians in its plane.</summary>
    public void AppendBillboard(Vector3 center, float halfSize, float angle, uint color, int stateId, int queue)
    {
        var (sine, cosine) = MathF.SinCos(angle);
        var halfRight = ((BillboardRight * cosine) + (BillboardUp * sine)) * halfSize;
        var halfUp = ((BillboardUp * cosine) - (BillboardRight * sine)) * halfSize;
        var page = PageWithRoomFor(4);
        var firstIndex = page.IndexCount;
        page.AppendQuad(center, halfRight, halfUp, BillboardNormal, color);
        Extend(page, firstIndex, stateId, queue);
    }

    /// <summary>Extends the last draw call when the new triangles follow on from it with the same state and queue, or starts a new one.</summary>
    private void Extend(GeometryPage page, int firstIndex, int stateId, int queue)
    {
        var added = page.IndexCount - firstIndex;
        if (batches.Count > 0)
        {
            var last = batches[^1];
            if (last.Page == page && last.StateId == stateId && last.Queue == queue && last.FirstIndex + last.IndexCount == firstIndex)
            {
                batches[^1] = last with { IndexCount = last.IndexCount + added };
                return;
            }
        }

        batches.Add(new GeometryBatch(page, firstIndex, added, stateId, queue));
    }

    private GeometryPage PageWithRoomFor(int vertices)
    {
        if (pagesInUse > 0 && pages[pagesInUse - 1].HasRoomFor(vertices))
        {
            return pages[pagesInUse - 1];
        }

        if (pagesInUse == pages.Count)
        {
            pages.Add(new GeometryPage());
        }

        return pages[pagesInUse++];
    }
}
