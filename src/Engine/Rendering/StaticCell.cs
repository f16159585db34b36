namespace Engine.Rendering;

/// <summary>The static renderers of one grid cell and the chunks they are merged into, rebuilt whenever a member changes.</summary>
internal sealed class StaticCell(StaticCellKey key)
{
    private readonly List<StaticEntry> members = new();

    public StaticCellKey Key { get; } = key;

    public bool IsDirty { get; private set; }

    public IReadOnlyList<StaticEntry> Members => members;

    /// <summary>One page per chunk, each a single draw.</summary>
    public GeometryStream Chunks { get; } = new();

    public void Add(StaticEntry entry)
    {
        members.Add(entry);
        entry.Cell = this;
        IsDirty = true;
    }

    public void Remove(StaticEntry entry)
    {
        members.Remove(entry);
        entry.Cell = null;
        entry.Chunk = null;
        IsDirty = true;
    }

    public void Rebuild()
    {
        Chunks.Clear();
        for (var i = 0; i < members.Count; i++)
        {
            var entry = members[i];
            var renderer = entry.Renderer;
            entry.Chunk = Chunks.Append(renderer.Mesh!, renderer.Transform.LocalToWorld, renderer.DrawnMaterial.Color, Key.StateId, Key.Queue);
        }

        IsDirty = false;
    }
}
