using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using BlendMode = Engine.Rendering.BlendMode;
using Color = Engine.Core.Color;

namespace Engine.Backends.Raylib;

/// <summary>
/// Draws the engine's 3D world with raylib's GL layer: each frame the cameras with target
/// textures first, then the screen's camera. Every pass is a short list of big draws (static
/// chunks and this frame's moving geometry, all in world space), so state changes only between
/// batches. raylib's own batch is flushed before the world is drawn and GL state is put back
/// the way raylib's 2D drawing expects it afterwards. Needs an open window.
/// </summary>
internal sealed class RaylibWorldRenderer : IRenderTargetReader, IDisposable
{
    // rlgl's cull-face values. Our view looks down +Z with +X to the right, the mirror image of
    // OpenGL's, so front faces reach the rasteriser wound clockwise: cull its "front" instead.
    private const int CullFront = 0;
    private const int CullBack = 1;

    // The sun's shadows cover a square this far either side of a point this far ahead of the
    // screen camera (about where the orbit camera's player stands), and this far along the rays.
    private const float ShadowFocusAhead = 9f;
    private const float ShadowHalfSize = 24f;
    private const float ShadowReach = 60f;

    private readonly RenderingSystem? world;
    private readonly LitShader vertexLit;
    private readonly LitShader pixelLit;
    private readonly LitShader vertexLitMoving;
    private readonly LitShader pixelLitMoving;
    private readonly SkyShader sky;
    private readonly GpuTextures textures = new();
    private readonly List<GeometryPage> sentPages = new();
    private readonly Func<GeometryPage, GpuPage> gpuOf;
    private LitShader shader;
    private LitShader movingShader;
    private float surfaceTime;
    private ShadowMap? shadowMap;
    private bool shadowsUnavailable;

    public RaylibWorldRenderer(RenderingSystem? world)
    {
        this.world = world;
        vertexLit = LitShader.Load(perPixel: false, moving: false);
        pixelLit = LitShader.Load(perPixel: true, moving: false);
        vertexLitMoving = LitShader.Load(perPixel: false, moving: true);
        pixelLitMoving = LitShader.Load(perPixel: true, moving: true);
        shader = vertexLit;
        movingShader = vertexLitMoving;
        gpuOf = GpuOf;
        sky = new SkyShader();
        if (world is not null)
        {
            world.TargetReader = this;
        }
    }

    /// <summary>The GPU copies of the textures, shared with the UI painter.</summary>
    public GpuTextures Textures => textures;

    /// <summary>Draws into every camera's target texture, then the screen camera's view; with no such camera the screen is just cleared to <paramref name="background"/>.</summary>
    public void Draw(Color background)
    {
        if (world is null)
        {
            ClearBackground(RaylibPainter.ToRaylib(background));
            return;
        }

        world.FramesDrawn++;
        world.PrepareFrame();
        var perPixel = world.Quality != RenderQuality.Low;
        shader = perPixel ? pixelLit : vertexLit;
        movingShader = perPixel ? pixelLitMoving : vertexLitMoving;
        surfaceTime = world.SurfaceTime;
        KeepShadowMapOf(world.Quality.ShadowMapSize);
        world.SunCastsShadows = shadowMap is not null;
        textures.ReleaseDisposed();
        var slot = 0;
        var cameras = world.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is { IsDisposed: false } target)
            {
                BeginTextureMode(textures.TargetOf(target));
                DrawPass(world, world.BuildPass(cameras[i], slot++));
                EndTextureMode();
                target.HasContent = true;
            }
        }

        var screenCamera = world.ScreenCamera;
        if (screenCamera is null)
        {
            ClearBackground(RaylibPainter.ToRaylib(background));
            return;
        }

        var pass = world.BuildPass(screenCamera, slot);
        DrawPass(world, pass);
        if (shadowMap is not null)
        {
            var focus = screenCamera.Transform.Position + (screenCamera.Transform.Forward * ShadowFocusAhead);
            shadowMap.Draw(ShadowBox.Fit(focus, world.Settings.SunDirection, ShadowHalfSize, ShadowReach, shadowMap.Size), pass.Commands, world.States, gpuOf, GetRenderWidth(), GetRenderHeight());
            RestoreRaylibState();
        }
    }

    public bool TryRead(RenderTexture texture, Span<byte> rgba) => textures.TryRead(texture, rgba);

    public void Dispose()
    {
        if (world is not null && world.TargetReader == this)
        {
            world.TargetReader = null;
        }

        // The pages outlive this window (they belong to the engine): let go of their GPU side too.
        for (var i = 0; i < sentPages.Count; i++)
        {
            (sentPages[i].GpuResource as GpuPage)?.Dispose();
            sentPages[i].GpuResource = null;
        }

        sentPages.Clear();
        shadowMap?.Dispose();
        textures.Dispose();
        vertexLit.Dispose();
        pixelLit.Dispose();
        vertexLitMoving.Dispose();
        pixelLitMoving.Dispose();
        sky.Dispose();
    }

    private static void ApplyBlend(RenderState state)
    {
        if (state.SrcBlend == BlendMode.One && state.DstBlend == BlendMode.Zero)
        {
            // Plain replacement: skipping the blend stage saves llvmpipe a read of every pixel.
            Rlgl.DisableColorBlend();
            return;
        }

        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactors(GlFactor(state.SrcBlend), GlFactor(state.DstBlend), Rlgl.FUNC_ADD);

        // Changing the mode flushes raylib's batch, and that flush unbinds whatever shader is bound.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Custom);
    }

    private static int GlFactor(BlendMode mode) => mode switch
    {
        BlendMode.Zero => Rlgl.ZERO,
        BlendMode.One => Rlgl.ONE,
        BlendMode.DstColor => Rlgl.DST_COLOR,
        BlendMode.SrcColor => Rlgl.SRC_COLOR,
        BlendMode.OneMinusDstColor => Rlgl.ONE_MINUS_DST_COLOR,
        BlendMode.SrcAlpha => Rlgl.SRC_ALPHA,
        BlendMode.OneMinusSrcColor => Rlgl.ONE_MINUS_SRC_COLOR,
        BlendMode.DstAlpha => Rlgl.DST_ALPHA,
        BlendMode.OneMinusDstAlpha => Rlgl.ONE_MINUS_DST_ALPHA,
        BlendMode.SrcAlphaSaturate => Rlgl.SRC_ALPHA_SATURATE,
        BlendMode.OneMinusSrcAlpha => Rlgl.ONE_MINUS_SRC_ALPHA,
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };

    /// <summary>Restores what raylib's 2D drawing assumes: its blend mode, depth writes on, no depth test, back faces culled.</summary>
    private static void RestoreRaylibState()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableShader();
    }

    private void DrawPass(RenderingSystem world, RenderPass pass)
    {
        ClearBackground(RaylibPainter.ToRaylib(pass.Background));
        Rlgl.DrawRenderBatchActive();
        // Everything reaches the GPU before drawing starts: making a texture or buffer rebinds GL state.
        var commands = pass.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            GpuOf(commands[i].Page).Sync(commands[i].Page, shader);
            textures.SampledId(world.States[commands[i].StateId].Texture);
        }

        movingShader.Begin(pass, world.Settings);
        movingShader.SetShadows(shadowMap);
        shader.Begin(pass, world.Settings);
        shader.SetShadows(shadowMap);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        var currentState = -1;
        var skyToDraw = pass.DrawsSky;
        for (var i = 0; i < commands.Length; i++)
        {
            var command = commands[i];
            if (skyToDraw && command.Queue >= RenderQueue.Transparent)
            {
                DrawSky(pass);
                skyToDraw = false;
                currentState = -1;
            }

            if (command.StateId != currentState)
            {
                currentState = command.StateId;
                Apply(world.States[currentState]);
            }

            GpuOf(command.Page).Draw(command.FirstIndex, command.IndexCount);
        }

        if (skyToDraw)
        {
            DrawSky(pass);
        }

        RestoreRaylibState();
    }

    private void KeepShadowMapOf(int size)
    {
        if ((shadowMap?.Size ?? 0) == size || (size > 0 && shadowsUnavailable))
        {
            return;
        }

        shadowMap?.Dispose();
        shadowMap = null;
        if (size == 0)
        {
            return;
        }

        try
        {
            shadowMap = ShadowMap.Create(size);
        }
        catch (InvalidOperationException e)
        {
            // The picture is still whole without them: lit per pixel, with no sun shadows.
            shadowsUnavailable = true;
            Log.Error("The sun's shadows are off: " + e.Message);
        }
    }

    private void DrawSky(RenderPass pass)
    {
        sky.Draw(pass, world!.Settings);
        Rlgl.SetCullFace(CullFront);
    }

    private void Apply(RenderState state)
    {
        ApplyBlend(state);
        if (state.ZWrite)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(textures.SampledId(state.Texture));
        var program = state.Surface is null ? shader : movingShader;
        Rlgl.EnableShader(program.Id);
        program.SetLighting(state.Unlit, state.SoftLit);
        if (state.Surface is { } surface)
        {
            program.SetSurface(surface, surfaceTime);
        }
    }

    private GpuPage GpuOf(GeometryPage page)
    {
        if (page.GpuResource is not GpuPage gpu)
        {
            gpu = new GpuPage();
            page.GpuResource = gpu;
            sentPages.Add(page);
        }

        return gpu;
    }
}
