namespace Engine.Rendering;

/// <summary>
/// A static renderer as the batches last saw it: which cell holds it, which chunk its triangles
/// went into, and the versions of what it was built from, so any change shows up.
/// </summary>
internal sealed class StaticEntry(MeshRenderer renderer)
{
    private Mesh? mesh;
    private int meshVersion;
    private Material? material;
    private int materialVersion;
    private int transformVersion;
    private int layer;

    public MeshRenderer Renderer { get; } = renderer;

    /// <summary>Its place in the batches' list of entries.</summary>
    public int Index { get; set; }

    /// <summary>The cell that draws it; null when it cannot be batched (no mesh, or a see-through material).</summary>
    public StaticCell? Cell { get; set; }

    /// <summary>The chunk its triangles are in since the cell's last build.</summary>
    public GeometryPage? Chunk { get; set; }

    public void Record()
    {
        mesh = Renderer.Mesh;
        meshVersion = mesh?.Version ?? 0;
        material = Renderer.DrawnMaterial;
        materialVersion = material.Version;
        transformVersion = Renderer.Transform.Version;
        layer = Renderer.GameObject.Layer;
    }

    /// <summary>Whether the mesh, the material, the pose or the layer changed since <see cref="Record"/>.</summary>
    public bool IsStale()
    {
        var currentMesh = Renderer.Mesh;
        var currentMaterial = Renderer.DrawnMaterial;
        return currentMesh != mesh || (currentMesh is not null && currentMesh.Version != meshVersion)
            || currentMaterial != material || currentMaterial.Version != materialVersion
            || Renderer.Transform.Version != transformVersion || Renderer.GameObject.Layer != layer;
    }
}
