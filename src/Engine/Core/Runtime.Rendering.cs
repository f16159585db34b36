using Engine.Rendering;

namespace Engine.Core;

public sealed partial class Runtime
{
    private RenderingSystem? rendering;

    /// <summary>The 3D world to draw: renderers, static chunks, shared meshes and materials.</summary>
    public RenderingSystem Rendering => rendering ??= new RenderingSystem(Cameras);

    /// <summary>The look of the world (sky, sun, ambient light, fog), set by each scene.</summary>
    public RenderSettings RenderSettings => Rendering.Settings;
}
