using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Backends.Raylib;

/// <summary>
/// Draws a scene's <see cref="SkyGradient"/> as one screen-filling quad at the far plane, after
/// the opaque world: the depth test keeps it to the pixels nothing covers, so llvmpipe shades
/// only those (cheaper than drawing it first and painting the world over it).
/// </summary>
internal sealed unsafe class SkyShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 clipToWorld;
        uniform vec3 cameraPosition;
        out vec3 viewRay;
        void main()
        {
            vec4 point = clipToWorld * vec4(vertexPosition.xy, 0.0, 1.0);
            viewRay = point.xyz / point.w - cameraPosition;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 viewRay;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 below;
        uniform vec3 sunColor;
        uniform vec3 toSun;
        uniform float sunCosine;
        out vec4 finalColor;
        void main()
        {
            vec3 direction = normalize(viewRay);
            vec3 sky = direction.y >= 0.0
                ? mix(horizon, zenith, sqrt(direction.y))
                : mix(horizon, below, smoothstep(0.0, 0.25, -direction.y));
            float towardsSun = max(dot(direction, toSun), 0.0);
            sky += sunColor * (pow(towardsSun, 8.0) * 0.12 + pow(towardsSun, 96.0) * 0.4);
            float disc = smoothstep(sunCosine - 0.00025, sunCosine + 0.00025, towardsSun);
            finalColor = vec4(mix(sky, sunColor, disc), 1.0);
        }
        """;

    // rlgl's table of a shader's standard locations; none is used, so all are -1.
    private const int StandardLocations = 32;

    private readonly uint id;
    private readonly int* locations;
    private readonly int clipToWorld;
    private readonly int cameraPosition;
    private readonly int zenith;
    private readonly int horizon;
    private readonly int below;
    private readonly int sunColor;
    private readonly int toSun;
    private readonly int sunCosine;

    public SkyShader()
    {
        id = ShaderCode.Compile(VertexSource, FragmentSource, "sky shader");
        locations = (int*)NativeMemory.Alloc(StandardLocations, sizeof(int));
        new Span<int>(locations, StandardLocations).Fill(-1);
        clipToWorld = ShaderCode.Uniform(id, "clipToWorld");
        cameraPosition = ShaderCode.Uniform(id, "cameraPosition");
        zenith = ShaderCode.Uniform(id, "zenith");
        horizon = ShaderCode.Uniform(id, "horizon");
        below = ShaderCode.Uniform(id, "below");
        sunColor = ShaderCode.Uniform(id, "sunColor");
        toSun = ShaderCode.Uniform(id, "toSun");
        sunCosine = ShaderCode.Uniform(id, "sunCosine");
    }

    /// <summary>Draws the sky behind what the pass drew so far; leaves the depth mask off and no shader of ours bound.</summary>
    public void Draw(RenderPass pass, RenderSettings settings)
    {
        var sky = settings.Sky;
        Rlgl.EnableShader(id);
        Rlgl.SetUniformMatrix(clipToWorld, Matrix4x4.Transpose(pass.ClipToWorld));
        ShaderCode.SetVector(cameraPosition, pass.CameraPosition);
        ShaderCode.SetColor(zenith, sky.Zenith);
        ShaderCode.SetColor(horizon, sky.Horizon);
        ShaderCode.SetColor(below, sky.Below);
        ShaderCode.SetColor(sunColor, sky.Sun);
        ShaderCode.SetVector(toSun, -settings.SunDirection);
        ShaderCode.SetFloat(sunCosine, MathF.Cos(sky.SunRadiusDegrees * (MathF.PI / 180f)));

        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetShader(id, locations);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Rlgl.UnloadShaderProgram(id);
        NativeMemory.Free(locations);
    }
}
