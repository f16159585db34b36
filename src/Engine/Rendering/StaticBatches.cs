
namespace Engine.Rendering;

/// <summary>
/// Static renderers merged into chunks: a grid of <see cref="CellSize"/> cells per render state,
/// queue and layer, each cell split into chunks of at most <see cref="Mesh.MaxVertices"/>
/// vertices. Checked every frame before drawing: a member that changed moves to its new cell,
/// and only the cells that changed are built again.
/// </summary>
internal sealed class StaticBatches(RenderStates states)
{
    public const float CellSize = 40f;

    private readonly List<StaticEntry> entries = new();
    private readonly Dictionary<StaticCellKey, StaticCell> cellsByKey = new();
    private readonly List<StaticCell> cells = new();

    public IReadOnlyList<StaticCell> Cells => cells;

    public int EntryCount => entries.Count;

    public void Add(MeshRenderer renderer)
    {
        var entry = new StaticEntry(renderer) { Index = entries.Count };
        entries.Add(entry);
        renderer.StaticEntry = entry;
        Place(entry);
    }

    public void Remove(MeshRenderer renderer)
    {
        if (renderer.StaticEntry is not { } entry)
        {
            return;
        }

        entry.Cell?.Remove(entry);
        var last = entries[^1];
        entries[entry.Index] = last;
        last.Index = entry.Index;
        entries.RemoveAt(entries.Count - 1);
        renderer.StaticEntry = null;
    }

    /// <summary>Moves members that changed, then rebuilds the cells that need it.</summary>
    public void Refresh()
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.IsStale())
            {
                entry.Cell?.Remove(entry);
                Place(entry);
            }
        }

        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].IsDirty)
            {
                cells[i].Rebuild();
            }
        }
    }

    private static int CellOf(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private void Place(StaticEntry entry)
    {
        entry.Record();
        var renderer = entry.Renderer;
        var material = renderer.DrawnMaterial;
        if (!renderer.HasGeometry || material.IsTransparent)
        {
            return;
        }

        var center = renderer.Bounds.Center;
        var key = new StaticCellKey(states.IdOf(material), material.RenderQueue, renderer.GameObject.Layer, CellOf(center.X), CellOf(center.Y), CellOf(center.Z));
        if (!cellsByKey.TryGetValue(key, out var cell))
        {
            cell = new StaticCell(key);
            cellsByKey.Add(key, cell);
            cells.Add(cell);
        }

        cell.Add(entry);
    }
}
