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
        var added = page.IndexCount - firstIndex;

        if (batches.Count > 0)
        {
            var last = batches[^1];
            if (last.Page == page && last.StateId == stateId && last.Queue == queue && last.FirstIndex + last.IndexCount == firstIndex)
            {
                batches[^1] = last with { IndexCount = last.IndexCount + added };
                return page;
            }
        }

        batches.Add(new GeometryBatch(page, firstIndex, added, stateId, queue));
        return page;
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
