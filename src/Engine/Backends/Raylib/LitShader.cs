using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Core.Color;

namespace Engine.Backends.Raylib;

/// <summary>
/// The engine's one shader for the world: sun (Lambert) and hemisphere ambient lit per vertex,
/// up to <see cref="NearestLights.Capacity"/> point lights per pixel, linear distance fog per pixel, colour and alpha from the vertices times the texture. All
/// geometry arrives in world space, so one matrix a pass takes it to the screen.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 worldToClip;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float unlit;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragNormal;
        out vec3 fragWorldPosition;
        void main()
        {
            vec3 normal = normalize(vertexNormal);
            vec3 ambient = mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5);
            vec3 light = ambient + sunColor * max(dot(normal, toSun), 0.0);
            fragLight = mix(light, vec3(1.0), unlit);
            fragColor = vertexColor;
            fragNormal = normal;
            fragTexCoord = vertexTexCoord;
            fragWorldPosition = vertexPosition;
            gl_Position = worldToClip * vec4(vertexPosition, 1.0);
        }
        """;

    // The point lights: position and range, then colour times intensity and falloff (see PointLight).
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragNormal;
        in vec3 fragWorldPosition;
        uniform sampler2D texture0;
        uniform float unlit;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec3 fogShape;
        uniform int lightCount;
        uniform vec4 lightPositionRange[LIGHT_CAPACITY];
        uniform vec4 lightRadianceFalloff[LIGHT_CAPACITY];
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * fragColor;
            vec3 light = fragLight;
            if (unlit < 0.5 && lightCount > 0)
            {
                vec3 normal = normalize(fragNormal);
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 toLight = lightPositionRange[i].xyz - fragWorldPosition;
                    float distanceSquared = dot(toLight, toLight);
                    float range = lightPositionRange[i].w;
                    float reach = clamp(1.0 - distanceSquared / (range * range), 0.0, 1.0);
                    float facing = max(dot(normal, toLight * inversesqrt(max(distanceSquared, 1e-8))), 0.0);
                    light += lightRadianceFalloff[i].rgb * (reach * reach / (1.0 + lightRadianceFalloff[i].w * distanceSquared)) * facing;
                }
            }

            color.rgb *= light;
            float fog = clamp((distance(fragWorldPosition, cameraPosition) - fogShape.x) * fogShape.y, 0.0, 1.0) * fogShape.z;
            finalColor = vec4(mix(color.rgb, fogColor, fog), color.a);
        }
        """;

    private readonly int worldToClip;
    private readonly int toSun;
    private readonly int sunColor;
    private readonly int ambientSky;
    private readonly int ambientGround;
    private readonly int unlit;
    private readonly int texture;
    private readonly int cameraPosition;
    private readonly int fogColor;
    private readonly int fogShape;
    private readonly int lightCount;
    private readonly int lightPositionRange;
    private readonly int lightRadianceFalloff;

    private LitShader(uint id)
    {
        Id = id;
        worldToClip = Uniform("worldToClip");
        toSun = Uniform("toSun");
        sunColor = Uniform("sunColor");
        ambientSky = Uniform("ambientSky");
        ambientGround = Uniform("ambientGround");
        unlit = Uniform("unlit");
        texture = Uniform("texture0");
        cameraPosition = Uniform("cameraPosition");
        fogColor = Uniform("fogColor");
        fogShape = Uniform("fogShape");
        lightCount = Uniform("lightCount");
        lightPositionRange = Uniform("lightPositionRange");
        lightRadianceFalloff = Uniform("lightRadianceFalloff");
        PositionAttribute = Attribute("vertexPosition");
        UvAttribute = Attribute("vertexTexCoord");
        NormalAttribute = Attribute("vertexNormal");
        ColorAttribute = Attribute("vertexColor");
    }

    public uint Id { get; }

    public uint PositionAttribute { get; }

    public uint UvAttribute { get; }

    public uint NormalAttribute { get; }

    public uint ColorAttribute { get; }

    /// <exception cref="InvalidOperationException">The GPU driver did not compile or link it.</exception>
    public static LitShader Load()
    {
        var vertex = Encoding.UTF8.GetBytes(VertexSource + "\0");
        var fragment = Encoding.UTF8.GetBytes(FragmentSource.Replace("LIGHT_CAPACITY", NearestLights.Capacity.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal) + "\0");
        uint id;
        fixed (byte* v = vertex)
        fixed (byte* f = fragment)
        {
            id = Rlgl.LoadShaderCode((sbyte*)v, (sbyte*)f);
        }

        // raylib falls back to its default shader when ours fails; raylib's log says why.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The world shader did not compile on this GPU driver.");
        }

        return new LitShader(id);
    }

    /// <summary>Binds the shader with what stays the same for the whole pass: camera, sun, ambient light, fog and point lights.</summary>
    public void Begin(RenderPass pass, RenderSettings settings)
    {
        Rlgl.EnableShader(Id);
        Rlgl.SetUniformMatrix(worldToClip, Matrix4x4.Transpose(pass.WorldToClip));
        SetVector(toSun, -settings.SunDirection);
        SetColor(sunColor, settings.SunColor);
        SetColor(ambientSky, settings.AmbientSkyColor);
        SetColor(ambientGround, settings.AmbientGroundColor);
        SetVector(cameraPosition, pass.CameraPosition);
        SetColor(fogColor, settings.FogColor);
        var span = MathF.Max(settings.FogEndDistance - settings.FogStartDistance, 1e-3f);
        SetVector(fogShape, new Vector3(settings.FogStartDistance, 1f / span, settings.Fog ? 1f : 0f));
        var slot = 0;
        Rlgl.SetUniform(texture, &slot, (int)ShaderUniformDataType.Int, 1);
        SetLights(pass.Lights);
        SetUnlit(false);
    }

    public void SetUnlit(bool value)
    {
        var flag = value ? 1f : 0f;
        Rlgl.SetUniform(unlit, &flag, (int)ShaderUniformDataType.Float, 1);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(Id);

    private void SetLights(ReadOnlySpan<LocalLight> lights)
    {
        var count = lights.Length;
        Span<Vector4> positions = stackalloc Vector4[NearestLights.Capacity];
        Span<Vector4> radiances = stackalloc Vector4[NearestLights.Capacity];
        for (var i = 0; i < count; i++)
        {
            positions[i] = new Vector4(lights[i].Position, lights[i].Range);
            radiances[i] = new Vector4(lights[i].Radiance, lights[i].Falloff);
        }

        Rlgl.SetUniform(lightCount, &count, (int)ShaderUniformDataType.Int, 1);
        if (count == 0)
        {
            return;
        }

        fixed (Vector4* p = positions)
        fixed (Vector4* r = radiances)
        {
            Rlgl.SetUniform(lightPositionRange, p, (int)ShaderUniformDataType.Vec4, count);
            Rlgl.SetUniform(lightRadianceFalloff, r, (int)ShaderUniformDataType.Vec4, count);
        }
    }

    private static void SetVector(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private static void SetColor(int location, Color color) => SetVector(location, new Vector3(color.R, color.G, color.B));

    private int Uniform(string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* p = bytes)
        {
            return Rlgl.GetLocationUniform(Id, (sbyte*)p);
        }
    }

    private uint Attribute(string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* p = bytes)
        {
            var location = Rlgl.GetLocationAttrib(Id, (sbyte*)p);
            return location >= 0 ? (uint)location : throw new InvalidOperationException("The world shader lost its attribute " + name + ".");
        }
    }
}
