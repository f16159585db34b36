using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Backends.Raylib;

/// <summary>
/// The sun's shadow map: a square depth texture drawn from the sun over a <see cref="ShadowBox"/>
/// and sampled with the driver's depth comparison and bilinear filtering (hardware PCF). It is
/// drawn after the frame's main pass for the next frame, so llvmpipe renders it while the CPU
/// prepares that frame instead of the frame waiting for it; one frame of lag does not show.
/// </summary>
internal sealed unsafe partial class ShadowMap : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 worldToShadow;
        void main()
        {
            gl_Position = worldToShadow * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        void main()
        {
        }
        """;

    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureMinFilter = 0x2801;
    private const int GlTextureMagFilter = 0x2800;
    private const int GlTextureWrapS = 0x2802;
    private const int GlTextureWrapT = 0x2803;
    private const int GlLinear = 0x2601;
    private const int GlClampToEdge = 0x812F;
    private const int GlTextureCompareMode = 0x884C;
    private const int GlTextureCompareFunc = 0x884D;
    private const int GlCompareRefToTexture = 0x884E;
    private const int GlLessOrEqual = 0x0203;
    private const int GlNone = 0;
    private const int GlDepthComponent16 = 0x81A5;
    private const int GlDepthComponent = 0x1902;
    private const int GlUnsignedShort = 0x1403;

    // rlgl's "back" value: with the light's view as mirrored as the camera's, that culls the faces towards the sun.
    private const int CullSunFacing = 1;

    private readonly uint framebuffer;
    private readonly uint program;
    private readonly int worldToShadow;

    private ShadowMap(int size, uint framebuffer, uint depth, uint program)
    {
        Size = size;
        this.framebuffer = framebuffer;
        DepthTexture = depth;
        this.program = program;
        worldToShadow = ShaderCode.Uniform(program, "worldToShadow");
    }

    public int Size { get; }

    public uint DepthTexture { get; }

    /// <summary>The box the map holds now; none until it is first drawn.</summary>
    public ShadowBox? Box { get; private set; }

    /// <exception cref="InvalidOperationException">The driver cannot draw into a depth texture.</exception>
    public static ShadowMap Create(int size)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        // 16 bits instead of rlgl's 24: llvmpipe writes and filters half the memory, and over the
        // box's depth a step is still a few millimetres, far finer than the bias.
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(depth);
        GlTexImage2D(GlTexture2D, 0, GlDepthComponent16, size, size, 0, GlDepthComponent, GlUnsignedShort, null);
        Rlgl.DisableTexture();
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        GlDrawBuffer(GlNone);
        GlReadBuffer(GlNone);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            throw new InvalidOperationException("The GPU driver cannot draw the shadow map into a depth texture.");
        }

        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(depth);
        GlTexParameteri(GlTexture2D, GlTextureMinFilter, GlLinear);
        GlTexParameteri(GlTexture2D, GlTextureMagFilter, GlLinear);
        GlTexParameteri(GlTexture2D, GlTextureWrapS, GlClampToEdge);
        GlTexParameteri(GlTexture2D, GlTextureWrapT, GlClampToEdge);
        GlTexParameteri(GlTexture2D, GlTextureCompareMode, GlCompareRefToTexture);
        GlTexParameteri(GlTexture2D, GlTextureCompareFunc, GlLessOrEqual);
        Rlgl.DisableTexture();
        return new ShadowMap(size, framebuffer, depth, ShaderCode.Compile(VertexSource, FragmentSource, "shadow map shader"));
    }

    /// <summary>
    /// Draws the depth of the opaque geometry of <paramref name="casters"/> that casts shadows (see
    /// <paramref name="states"/>), seen from the sun over
    /// <paramref name="box"/>; leaves the screen's framebuffer and a viewport of
    /// <paramref name="screenWidth"/> by <paramref name="screenHeight"/> bound.
    /// </summary>
    public void Draw(ShadowBox box, ReadOnlySpan<GeometryBatch> casters, RenderStates states, Func<GeometryPage, GpuPage> gpuOf, int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.ClearScreenBuffers();

        // Only the faces turned away from the sun: half the triangles to fill, and lit faces do not shadow themselves.
        Rlgl.SetCullFace(CullSunFacing);
        Rlgl.EnableShader(program);
        Rlgl.SetUniformMatrix(worldToShadow, Matrix4x4.Transpose(box.WorldToClip));
        for (var i = 0; i < casters.Length; i++)
        {
            if (casters[i].Queue < RenderQueue.Shadows && states[casters[i].StateId].CastsShadows && box.MayHold(casters[i].Page.Bounds))
            {
                gpuOf(casters[i].Page).Draw(casters[i].FirstIndex, casters[i].IndexCount);
            }
        }

        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Box = box;
    }

    public void Dispose()
    {
        // rlgl deletes the attached depth texture with the framebuffer.
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadShaderProgram(program);
    }

    // rlgl has no way to set a depth texture's format or comparison mode, or a framebuffer's draw buffers.
    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void GlTexParameteri(int target, int name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static partial void GlTexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glDrawBuffer")]
    private static partial void GlDrawBuffer(int mode);

    [LibraryImport("libGL.so.1", EntryPoint = "glReadBuffer")]
    private static partial void GlReadBuffer(int mode);
}
