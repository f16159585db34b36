/*
 * Builds the GLSL program that draws the world and feeds it its values. Load turns two shader
 * sources and a pair of switches into one of four variants, and the private constructor looks up
 * the location of each uniform and attribute once, so later calls write by number. Begin has to
 * run first in a pass, because OpenGL writes uniforms to the program that is bound. SetShadows,
 * SetLighting and SetSurface then adjust that program before draws. Values stay in the program
 * until overwritten, so whatever may change between passes or draws has to be sent again.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Backends.Raylib;

/// <summary>
/// The engine's one shader for the world: sun (Lambert) and hemisphere ambient lit per vertex (or,
/// at the higher qualities, per pixel),
/// up to <see cref="NearestLights.Capacity"/> point lights per pixel, linear distance fog per pixel, colour and alpha from the vertices times the texture. All
/// geometry arrives in world space, so one matrix a pass takes it to the screen. Its moving
/// variant also draws a <see cref="MovingSurface"/>'s drifting waves, sun glint and glow; only
/// such surfaces pay for them.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// Has no #version line of its own; Load puts one in front, with the defines. Under PER_PIXEL
    /// the vertex stage hands on a shadow position instead of finished light, and the fragment
    /// stage declares the matching input, so both must change together. Soft lighting wraps the sun
    /// round the shape: where the normal is at right angles to the sun (dot 0) a solid surface gets
    /// 0 and a soft one 0.5, and facing fully away both get 0.
    /// </summary>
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
        uniform float softLit;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        #ifdef PER_PIXEL
        uniform mat4 worldToShadow;
        uniform float shadowTexel;
        out vec3 fragShadow;
        #else
        out vec3 fragLight;
        #endif
        out vec3 fragNormal;
        out vec3 fragWorldPosition;
        void main()
        {
            vec3 normal = normalize(vertexNormal);
        #ifndef PER_PIXEL
            vec3 ambient = mix(mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5), ambientSky, softLit);
            float towardsSun = dot(normal, toSun);
            vec3 light = ambient + sunColor * mix(max(towardsSun, 0.0), towardsSun * 0.5 + 0.5, softLit);
            fragLight = mix(light, vec3(1.0), unlit);
        #else
            // Offset along the normal against self-shadowing; linear, so it can be interpolated.
            fragShadow = (worldToShadow * vec4(vertexPosition + normal * (shadowTexel * 1.5), 1.0)).xyz;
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
        #ifdef PER_PIXEL
        in vec3 fragShadow;
        #else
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
        uniform float softLit;
        uniform vec3 cameraPosition;
        #ifdef PER_PIXEL
        uniform sampler2DShadow shadowMap;
        uniform float shadowStrength;
        #endif
        uniform vec3 fogColor;
        uniform vec3 fogShape;
        uniform int lightCount;
        uniform vec4 lightPositionRange[LIGHT_CAPACITY];
        uniform vec4 lightRadianceFalloff[LIGHT_CAPACITY];
        out vec4 finalColor;
        #ifdef PER_PIXEL
        // How much sun reaches this point: one tap of the shadow map, filtered over 2 x 2 texels by
        // the driver, biased against self-shadowing, fading out towards the map's edge.
        float sunlight(float facing)
        {
            vec3 map = fragShadow * 0.5 + 0.5;
            float edge = max(abs(fragShadow.x), abs(fragShadow.y));
            float reach = clamp((1.0 - edge) * 6.0, 0.0, 1.0) * step(map.z, 1.0) * shadowStrength;
            float depth = map.z - 0.0006 - 0.0012 * (1.0 - facing);
            return mix(1.0, texture(shadowMap, vec3(map.xy, depth)), reach);
        }
        #endif
        #ifdef MOVING
        uniform vec4 surfaceOffsets;
        uniform float surfaceScale;
        uniform vec4 surfaceCrest;
        uniform float surfaceGlint;
        uniform vec3 surfaceGlow;
        // Two layers of waves crossing each other, from -1 to 1; each repeats every ripple, so the
        // layers' offsets are fractions of one (see MovingSurface.OffsetsAt).
        float ripples()
        {
            vec2 here = fragWorldPosition.xz / surfaceScale;
            vec2 a = (here - surfaceOffsets.xy) * 6.2831853;
            vec2 b = (here - surfaceOffsets.zw) * 6.2831853;
            return 0.5 * (sin(a.x + 0.9 * sin(a.y)) + sin(2.0 * b.y - b.x + 0.7 * sin(b.x + b.y)));
        }
        #endif
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * fragColor;
            vec3 normal = normalize(fragNormal);
        #ifdef MOVING
            float wave = ripples();
            color.rgb = mix(color.rgb, surfaceCrest.rgb, surfaceCrest.a * smoothstep(0.25, 0.95, wave));
        #endif
        #ifdef PER_PIXEL
            vec3 ambient = mix(mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5), ambientSky, softLit);
            float facing = max(dot(normal, toSun), 0.0);
            float sun = softLit > 0.5 ? dot(normal, toSun) * 0.5 + 0.5
                : facing > 0.0 && unlit < 0.5 ? facing * sunlight(facing) : facing;
            vec3 light = mix(ambient + sunColor * sun, vec3(1.0), unlit);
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
        #ifdef MOVING
            // The sun's reflection, broken up by the waves.
            vec3 halfway = normalize(toSun + normalize(cameraPosition - fragWorldPosition));
            color.rgb += sunColor * (surfaceGlint * (0.35 + 0.65 * wave * wave) * pow(max(dot(normal, halfway), 0.0), 40.0));
        #endif
            float fog = clamp((distance(fragWorldPosition, cameraPosition) - fogShape.x) * fogShape.y, 0.0, 1.0) * fogShape.z;
            finalColor = vec4(mix(color.rgb, fogColor, fog), color.a);
        #ifdef MOVING
            // Its own light: the fog hides it only towards the fog's end.
            finalColor.rgb += surfaceGlow * (1.0 - fog * fog);
        #endif
        }
        """;

    /// <summary>
    /// These fields hold uniform locations, not values. OpenGL gives location -1 to a uniform the
    /// linked variant does not use and ignores writes to it.
    /// </summary>
    private readonly int worldToClip;
    private readonly int toSun;
    private readonly int sunColor;
    private readonly int ambientSky;
    private readonly int ambientGround;
    private readonly int unlit;
    /// <summary>
    /// A float used as a switch: a mix weight in the light sums, and compared with 0.5 in the
    /// per-pixel branch, so only 0 and 1 give consistent results.
    /// </summary>
    private readonly int softLit;
    private readonly int texture;
    private readonly int cameraPosition;
    private readonly int fogColor;
    private readonly int fogShape;
    private readonly int lightCount;
    /// <summary>
    /// The location of the array's first element; sending several vectors from here fills the
    /// elements after it.
    /// </summary>
    private readonly int lightPositionRange;
    private readonly int lightRadianceFalloff;
    private readonly int shadowMap;
    private readonly int worldToShadow;
    private readonly int shadowStrength;
    private readonly int shadowTexel;
    private readonly int surfaceOffsets;
    /// <summary>
    /// World units a ripple spans: positions are divided by it, so at 4 the wave pattern repeats
    /// every 4 units along x and z. It must not be zero.
    /// </summary>
    private readonly int surfaceScale;
    private readonly int surfaceCrest;
    /// <summary>
    /// Multiplies the sun's reflection, which the waves vary between 0.35 and 1 of its strength.
    /// </summary>
    private readonly int surfaceGlint;
    /// <summary>
    /// Added after lighting and fog, so shade does not dim it. At a fog of 0.5 it still keeps 1 -
    /// 0.25 = 0.75 of its strength.
    /// </summary>
    private readonly int surfaceGlow;

    private LitShader(uint id)
    {
        // Set before the lookups below, which read it to know which program to ask.
        Id = id;
        worldToClip = Uniform("worldToClip");
        toSun = Uniform("toSun");
        sunColor = Uniform("sunColor");
        ambientSky = Uniform("ambientSky");
        ambientGround = Uniform("ambientGround");
        unlit = Uniform("unlit");
        softLit = Uniform("softLit");
        texture = Uniform("texture0");
        cameraPosition = Uniform("cameraPosition");
        fogColor = Uniform("fogColor");
        fogShape = Uniform("fogShape");
        lightCount = Uniform("lightCount");
        lightPositionRange = Uniform("lightPositionRange");
        lightRadianceFalloff = Uniform("lightRadianceFalloff");
        shadowMap = Uniform("shadowMap");
        worldToShadow = Uniform("worldToShadow");
        shadowStrength = Uniform("shadowStrength");
        shadowTexel = Uniform("shadowTexel");
        surfaceOffsets = Uniform("surfaceOffsets");
        surfaceScale = Uniform("surfaceScale");
        surfaceCrest = Uniform("surfaceCrest");
        surfaceGlint = Uniform("surfaceGlint");
        surfaceGlow = Uniform("surfaceGlow");
        // Unlike the uniforms, these four are checked here: a shader edit that leaves one without
        // effect on the output lets the linker drop it, and loading then throws.
        PositionAttribute = Attribute("vertexPosition");
        UvAttribute = Attribute("vertexTexCoord");
        NormalAttribute = Attribute("vertexNormal");
        ColorAttribute = Attribute("vertexColor");
    }

    public uint Id { get; }

    /// <summary>
    /// The GLSL fixes no locations, so they are read from the linked program and may differ between
    /// variants.
    /// </summary>
    public uint PositionAttribute { get; }

    public uint UvAttribute { get; }

    public uint NormalAttribute { get; }

    public uint ColorAttribute { get; }

    /// <exception cref="InvalidOperationException">The GPU driver did not compile or link it.</exception>
    public static LitShader Load(bool perPixel, bool moving)
    {
        // GLSL wants #version before anything else, so the defines follow it. Both stages get the
        // same header, which keeps the outputs of one matched to the inputs of the other.
        var header = "#version 330\n" + (perPixel ? "#define PER_PIXEL\n" : string.Empty) + (moving ? "#define MOVING\n" : string.Empty);
        // Sizes the GLSL light arrays from the same constant as the buffers in SetLights, so the
        // two cannot drift apart.
        var fragment = FragmentSource.Replace("LIGHT_CAPACITY", NearestLights.Capacity.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return new(ShaderCode.Compile(header + VertexSource, header + fragment, "world shader"));
    }

    /// <summary>Binds the shader with what stays the same for the whole pass: camera, sun, ambient light, fog and point lights.</summary>
    public void Begin(RenderPass pass, RenderSettings settings)
    {
        Rlgl.EnableShader(Id);
        // System.Numerics matrices are made for row vectors, while the GLSL multiplies column
        // vectors, hence the transpose.
        Rlgl.SetUniformMatrix(worldToClip, Matrix4x4.Transpose(pass.WorldToClip));
        // The setting points the way the light travels and the shader wants the way back: (0, -1,
        // 0) becomes (0, 1, 0), which gives upward faces a dot of 1. The shader does not normalise
        // it, so its length scales the sunlight.
        ShaderCode.SetVector(toSun, -settings.SunDirection);
        ShaderCode.SetColor(sunColor, settings.SunColor);
        ShaderCode.SetColor(ambientSky, settings.AmbientSkyColor);
        ShaderCode.SetColor(ambientGround, settings.AmbientGroundColor);
        ShaderCode.SetVector(cameraPosition, pass.CameraPosition);
        ShaderCode.SetColor(fogColor, settings.FogColor);
        // The floor keeps the division below finite when the fog ends at or before its start; the
        // fog then closes within a thousandth of a unit.
        var span = MathF.Max(pass.FogEnd - pass.FogStart, 1e-3f);
        // Start, inverse span and on/off switch. With fog from 50 to 150 the second value is 0.01,
        // so a point 100 away gets (100 - 50) * 0.01 = 0.5.
        ShaderCode.SetVector(fogShape, new Vector3(pass.FogStart, 1f / span, settings.Fog ? 1f : 0f));
        var slot = 0;
        Rlgl.SetUniform(texture, &slot, (int)ShaderUniformDataType.Int, 1);
        SetLights(pass.Lights);
        // Clears what the last draw of an earlier pass left in the program.
        SetLighting(unlit: false, softLit: false);
    }

    /// <summary>Samples <paramref name="map"/> from texture slot 1 for the sun's shadows; with no map drawn yet, the sun reaches everything.</summary>
    public void SetShadows(ShadowMap? map)
    {
        // Set even without a map: samplers start at slot 0, and OpenGL refuses to draw when two
        // samplers of different types share a slot.
        var slot = 1;
        Rlgl.SetUniform(shadowMap, &slot, (int)ShaderUniformDataType.Int, 1);
        if (map?.Box is not { } box)
        {
            // Zero strength makes the shader's mix return full sun whatever the map lookup gives,
            // so the matrix and texel size need no update.
            ShaderCode.SetFloat(shadowStrength, 0f);
            return;
        }

        Rlgl.SetUniformMatrix(worldToShadow, Matrix4x4.Transpose(box.WorldToClip));
        ShaderCode.SetFloat(shadowStrength, 1f);
        // The vertex stage moves the lookup point 1.5 texels along the normal: a texel of 0.04
        // units shifts it by 0.06.
        ShaderCode.SetFloat(shadowTexel, box.TexelSize);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(map.DepthTexture);
        // Back to slot 0, or the next texture bound would replace the shadow map in slot 1.
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>How the next draws take the light: not at all, softly all round, or as solid surfaces (neither).</summary>
    public void SetLighting(bool unlit, bool softLit)
    {
        // If both are set, unlit wins: it mixes the light to plain white and skips the point
        // lights.
        ShaderCode.SetFloat(this.unlit, unlit ? 1f : 0f);
        ShaderCode.SetFloat(this.softLit, softLit ? 1f : 0f);
    }

    /// <summary>How the next draws move and glow, as <paramref name="surface"/> stands at <paramref name="time"/>; for the moving variant only.</summary>
    public void SetSurface(MovingSurface surface, float time)
    {
        var offsets = surface.OffsetsAt(time);
        Rlgl.SetUniform(surfaceOffsets, &offsets, (int)ShaderUniformDataType.Vec4, 1);
        ShaderCode.SetFloat(surfaceScale, surface.Scale);
        // The alpha is the strength of the crest colour, not transparency: at 0.5, the highest
        // waves take half their colour from it.
        var crest = surface.Crest;
        var crestValues = new Vector4(crest.R, crest.G, crest.B, crest.A);
        Rlgl.SetUniform(surfaceCrest, &crestValues, (int)ShaderUniformDataType.Vec4, 1);
        ShaderCode.SetFloat(surfaceGlint, surface.Glint);
        ShaderCode.SetColor(surfaceGlow, surface.Glow);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(Id);

    private void SetLights(ReadOnlySpan<LocalLight> lights)
    {
        // At most NearestLights.Capacity lights may come in; one more would index past the buffers
        // below and throw.
        var count = lights.Length;
        Span<Vector4> positions = stackalloc Vector4[NearestLights.Capacity];
        Span<Vector4> radiances = stackalloc Vector4[NearestLights.Capacity];
        for (var i = 0; i < count; i++)
        {
            // The range must not be zero, as the shader divides by its square. With range 10 and
            // falloff 0.1, a light 5 away has reach 1 - 25/100 = 0.75 and a strength of 0.75 *
            // 0.75 / (1 + 0.1 * 25), about 0.16, before the surface's angle.
            positions[i] = new Vector4(lights[i].Position, lights[i].Range);
            radiances[i] = new Vector4(lights[i].Radiance, lights[i].Falloff);
        }

        // Sent even when zero, or the previous pass's lights would go on shining; the arrays may
        // then keep old values, since the shader does not read them.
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
        // A missing attribute comes back negative; cast to uint it would turn into a huge index,
        // so it is refused here.
        var location = ShaderCode.Attribute(Id, name);
        return location >= 0 ? (uint)location : throw new InvalidOperationException("The world shader lost its attribute " + name + ".");
    }
}
