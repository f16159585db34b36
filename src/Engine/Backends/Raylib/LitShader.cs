using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Backends.Raylib;

/// <summary>
/// The engine's one shader for the world: sun (Lambert) and hemisphere ambient lit per vertex (or,
/// at the higher qualities, per pixel),
/// up to <see cref="NearestLights.Capacity"/> point lights per pixel, linear distance fog per pixel, colour and alpha from the vertices times the texture. All
/// geometry arrives in world space, so one matrix a pass takes it to the screen.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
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
        #ifndef PER_PIXEL
        out vec3 fragLight;
        #endif
        out vec3 fragNormal;
        out vec3 fragWorldPosition;
        void main()
        {
            vec3 normal = normalize(vertexNormal);
        #ifndef PER_PIXEL
            vec3 ambient = mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5);
            vec3 light = ambient + sunColor * max(dot(normal, toSun), 0.0);
            fragLight = mix(light, vec3(1.0), unlit);
        #endif
            fragColor = vertexColor;
            fragNormal = normal;
            fragTexCoord = vertexTexCoord;
            fragWorldPosition = vertexPosition;
            gl_Position = worldToClip * vec4(vertexPosition, 1.0);
        }
        """;

    // The point lights: position and range, then colour times intensity and falloff (see PointLight).
    private const string FragmentSource = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        #ifndef PER_PIXEL
        in vec3 fragLight;
        #endif
        in vec3 fragNormal;
        in vec3 fragWorldPosition;
        uniform sampler2D texture0;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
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
            vec3 normal = normalize(fragNormal);
        #ifdef PER_PIXEL
            vec3 ambient = mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5);
            vec3 light = mix(ambient + sunColor * max(dot(normal, toSun), 0.0), vec3(1.0), unlit);
        #else
            vec3 light = fragLight;
        #endif
            if (unlit < 0.5 && lightCount > 0)
            {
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
    public static LitShader Load(bool perPixel)
    {
        var header = perPixel ? "#version 330\n#define PER_PIXEL\n" : "#version 330\n";
        var fragment = FragmentSource.Replace("LIGHT_CAPACITY", NearestLights.Capacity.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return new(ShaderCode.Compile(header + VertexSource, header + fragment, "world shader"));
    }

    /// <summary>Binds the shader with what stays the same for the whole pass: camera, sun, ambient light, fog and point lights.</summary>
    public void Begin(RenderPass pass, RenderSettings settings)
    {
        Rlgl.EnableShader(Id);
        Rlgl.SetUniformMatrix(worldToClip, Matrix4x4.Transpose(pass.WorldToClip));
        ShaderCode.SetVector(toSun, -settings.SunDirection);
        ShaderCode.SetColor(sunColor, settings.SunColor);
        ShaderCode.SetColor(ambientSky, settings.AmbientSkyColor);
        ShaderCode.SetColor(ambientGround, settings.AmbientGroundColor);
        ShaderCode.SetVector(cameraPosition, pass.CameraPosition);
        ShaderCode.SetColor(fogColor, settings.FogColor);
        var span = MathF.Max(settings.FogEndDistance - settings.FogStartDistance, 1e-3f);
        ShaderCode.SetVector(fogShape, new Vector3(settings.FogStartDistance, 1f / span, settings.Fog ? 1f : 0f));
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

    private int Uniform(string name) => ShaderCode.Uniform(Id, name);

    private uint Attribute(string name)
    {
        var location = ShaderCode.Attribute(Id, name);
        return location >= 0 ? (uint)location : throw new InvalidOperationException("The world shader lost its attribute " + name + ".");
    }
}
