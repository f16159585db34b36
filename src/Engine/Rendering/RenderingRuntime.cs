using Engine.Core;

namespace Engine.Rendering;

/// <summary>The 3D world of a running engine.</summary>
public static class RenderingRuntime
{
    extension(Runtime runtime)
    {
        /// <summary>The 3D world to draw: renderers, cameras, static chunks, shared meshes and materials.</summary>
        public RenderingSystem Rendering => runtime.Services.Require<RenderingSystem>();

        /// <summary>The look of the world (sky, sun, ambient light, fog), set by each scene.</summary>
        public RenderSettings RenderSettings => runtime.Rendering.Settings;
    }
}
