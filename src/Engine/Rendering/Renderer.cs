using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// What makes an object visible: geometry drawn with a material while the renderer is enabled
/// and its object active. Renderers without a material draw with the engine's default one.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material? sharedMaterial;
    private bool ownsMaterial;

    private protected Renderer()
    {
    }

    /// <summary>The material as given, possibly shared with other renderers: changing it changes all of them.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read copies the shared one, so changes touch this renderer alone.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                var source = DrawnMaterial;
                sharedMaterial = new Material(source) { Name = source.Name + " (Instance)" };
                ownsMaterial = true;
            }

            return sharedMaterial!;
        }

        set => SharedMaterial = value;
    }

    /// <summary>Where the renderer draws, in world space.</summary>
    public abstract Bounds Bounds { get; }

    internal Material DrawnMaterial => sharedMaterial ?? FallbackMaterial;

    /// <summary>Its place in the engine's list of live renderers; -1 while it is not drawn.</summary>
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Whether there is anything to draw this frame.</summary>
    internal abstract bool HasGeometry { get; }

    /// <summary>Drawn as part of a static chunk rather than on its own.</summary>
    internal virtual bool IsStaticallyBatched => false;

    private protected virtual Material FallbackMaterial => Runtime.Current.Rendering.DefaultMaterial;

    /// <summary>Appends this frame's geometry in world space, coloured by the material (its colour is baked into the vertices).</summary>
    internal abstract void AppendTo(GeometryStream stream, Color materialColor, int stateId, int queue);

    protected sealed override void OnEnable() => Runtime.Current.Rendering.Add(this);

    protected sealed override void OnDisable() => Runtime.Current.Rendering.Remove(this);
}
