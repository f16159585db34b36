using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The 3D world of one engine as the renderer sees it: the live renderers, cameras and point
/// lights, the static chunks, the scene's <see cref="RenderSettings"/> and the shared meshes and materials.
/// A drawing backend asks it, once a frame, for a <see cref="RenderPass"/> per camera; with no
/// backend (headless) nothing is asked and nothing is built.
/// </summary>
public sealed class RenderingSystem
{
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<RenderPass> passes = new();
    private readonly List<PointLight> lights = new();
    private Material? defaultMaterial;
    private Material? shadowMaterial;

    internal RenderingSystem()
    {
        StaticBatches = new StaticBatches(States);
    }

    public RenderSettings Settings { get; } = new();

    /// <summary>The picture's quality for every scene; the player's choice, kept by the game.</summary>
    public RenderQuality Quality { get; set; } = RenderQuality.Low;

    /// <summary>Whether the drawing backend draws the sun's shadow map: then passes leave the blob shadows out.</summary>
    internal bool SunCastsShadows { get; set; }

    /// <summary>How many frames a drawing backend has drawn; stays 0 headless.</summary>
    public int FramesDrawn { get; internal set; }

    /// <summary>The scene's time in seconds, which moving surfaces move by: it stands still while the game is paused.</summary>
    internal float SurfaceTime => Runtime.Current.Clock.Time;

    internal PrimitiveMeshes Primitives { get; } = new();

    internal RenderStates States { get; } = new();

    internal StaticBatches StaticBatches { get; }

    internal IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>The enabled cameras of the loaded scenes.</summary>
    internal List<Camera> Cameras => cameras;

    /// <summary>The enabled point lights of active objects, in no particular order.</summary>
    internal IReadOnlyList<PointLight> Lights => lights;

    /// <summary>Set by the drawing backend while it can read pictures back from the GPU.</summary>
    internal IRenderTargetReader? TargetReader { get; set; }

    internal Material DefaultMaterial => defaultMaterial ??= new Material(new Color(0.8f, 0.8f, 0.8f), "Default");

    internal Material ShadowMaterial => shadowMaterial ??= CreateShadowMaterial();

    /// <summary>The camera that draws to the screen: the enabled one with the highest depth that has no target texture.</summary>
    internal Camera? ScreenCamera
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (camera.TargetTexture is null && (best is null || camera.Depth > best.Depth))
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    /// <summary>What the camera's picture starts as: the sky or the camera's own colour.</summary>
    internal Color BackgroundOf(Camera camera) => camera.ClearFlags == CameraClearFlags.Sky ? Settings.SkyColor : camera.ClearColor;

    /// <summary>Brings the static chunks up to date; once a frame, before any pass is built.</summary>
    internal void PrepareFrame() => StaticBatches.Refresh();

    /// <summary>
    /// What <paramref name="camera"/> sees, in draw order. Each <paramref name="slot"/> keeps its own
    /// geometry, so two passes in one frame do not overwrite buffers the GPU may still be reading.
    /// </summary>
    internal RenderPass BuildPass(Camera camera, int slot)
    {
        while (passes.Count <= slot)
        {
            passes.Add(new RenderPass());
        }

        var pass = passes[slot];
        pass.Build(this, camera);
        return pass;
    }

    internal void Add(Renderer renderer)
    {
        renderer.RegistryIndex = renderers.Count;
        renderers.Add(renderer);
        if (renderer is MeshRenderer { IsStatic: true } staticRenderer)
        {
            StaticBatches.Add(staticRenderer);
        }
    }

    internal void Remove(Renderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0)
        {
            return;
        }

        var last = renderers[^1];
        renderers[index] = last;
        last.RegistryIndex = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.RegistryIndex = -1;
        if (renderer is MeshRenderer meshRenderer)
        {
            StaticBatches.Remove(meshRenderer);
        }
    }

    internal void AddLight(PointLight light) => lights.Add(light);

    internal void RemoveLight(PointLight light) => lights.Remove(light);

    internal void StaticFlagChanged(MeshRenderer renderer)
    {
        if (renderer.IsStatic)
        {
            StaticBatches.Add(renderer);
        }
        else
        {
            StaticBatches.Remove(renderer);
        }
    }

    private static Material CreateShadowMaterial()
    {
        var material = Material.Transparent(new Color(0f, 0f, 0f, 1f), "Blob shadow");
        material.RenderQueue = RenderQueue.Shadows;
        material.MainTexture = SoftDisc.Create(64);
        material.EnableKeyword(Material.UnlitKeyword);
        return material;
    }
}
