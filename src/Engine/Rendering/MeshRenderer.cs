using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object at the object's pose. A static
/// renderer (level geometry that never moves) is merged with its neighbours into a chunk when
/// it is first drawn, and one draw call covers the chunk; moving one anyway rebuilds its chunk.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;
    private bool isStatic;

    /// <summary>Level geometry that stays where the scene builder put it; see-through materials still draw on their own.</summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic != value)
            {
                isStatic = value;
                if (RegistryIndex >= 0)
                {
                    Runtime.Current.Rendering.StaticFlagChanged(this);
                }
            }
        }
    }

    public override Bounds Bounds => Mesh is { } mesh
        ? BoundsMath.Transform(mesh.Bounds, Transform.LocalToWorld)
        : new Bounds(Transform.Position, default);

    internal Mesh? Mesh
    {
        get
        {
            if (filter is null || filter.IsDestroyed)
            {
                filter = GetComponent<MeshFilter>();
            }

            return filter?.Mesh;
        }
    }

    /// <summary>Where the static batches keep this renderer; null unless it is static and drawn.</summary>
    internal StaticEntry? StaticEntry { get; set; }

    internal override bool HasGeometry => Mesh is { IndexCount: > 0 };

    internal override bool IsStaticallyBatched => StaticEntry?.Cell is not null;

    internal override void AppendTo(GeometryStream stream, Color materialColor, int stateId, int queue)
    {
        if (Mesh is { } mesh)
        {
            stream.Append(mesh, Transform.LocalToWorld, materialColor, stateId, queue);
        }
    }
}
