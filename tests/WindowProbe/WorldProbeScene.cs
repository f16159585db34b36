using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace WindowProbe;

/// <summary>
/// The 3D scene the probe draws with <c>--world</c>: a lit cube on a fogged floor, a floating
/// ball with its blob shadow, two see-through quads against the sky (the near one made first,
/// so only sorting draws them right), a quad tiled with a repeating texture, a warm point light over the floor, a patch glowing through the fog, a plate that casts no shadow, and a second
/// camera drawing two cubes into a render texture. The window tests build the same scene headless to find where each thing lands.
/// </summary>
internal static class WorldProbeScene
{
    public const string SceneName = "World probe";
    public const float QuadAlpha = 0.5f;
    public const int TargetSize = 96;
    public const int IconLayer = 8;

    public static readonly Vector3 CameraPosition = new(-3f, 2.5f, -6f);
    public static readonly Vector3 CameraTarget = new(0f, 1f, 0f);

    public static readonly Color Sky = new(0.55f, 0.75f, 0.95f);
    public static readonly Color FogColor = new(0.8f, 0.7f, 0.85f);
    public const float FogStart = 12f;
    public const float FogEnd = 45f;

    /// <summary>Light travels towards +X and down: faces turned to -X are in the sun.</summary>
    public static readonly Vector3 SunDirection = new(1f, -0.5f, 0f);
    public static readonly Color SunColor = new(0.6f, 0.6f, 0.6f);
    public static readonly Color AmbientSky = new(0.4f, 0.4f, 0.4f);
    public static readonly Color AmbientGround = new(0.2f, 0.2f, 0.2f);

    public static readonly Color FloorColor = new(0.35f, 0.6f, 0.3f);
    public static readonly Color CubeColor = new(0.9f, 0.9f, 0.9f);

    /// <summary>The cube is 2 m wide on the floor: its faces are 1 m from this centre.</summary>
    public static readonly Vector3 CubeCenter = new(0f, 1f, 0f);

    public static readonly Vector3 BallPosition = new(3f, 1.5f, -2f);
    public const float ShadowRadius = 0.8f;
    public const float ShadowOpacity = 0.5f;
    public const float ShadowReach = 12f;

    public static readonly Color NearQuadColor = new(1f, 0f, 0f, QuadAlpha);
    public static readonly Color FarQuadColor = new(0f, 0f, 1f, QuadAlpha);

    /// <summary>The quads sit on one line of sight from the camera, so their centres overlap on the screen.</summary>
    public static readonly Vector3 QuadSightLine = Vector3.Normalize(new Vector3(2f, 1.6f, 12f));
    public const float NearQuadDistance = 7f;
    public const float FarQuadDistance = 9f;

    /// <summary>A two-pixel texture, red then blue, repeated twice across a quad facing the camera.</summary>
    public static readonly Vector3 TiledQuadCenter = new(-3.6f, 1.5f, 2f);
    public const float TiledQuadSize = 1.5f;
    public const int TileRepeats = 2;
    public static readonly Color TileLeft = new(1f, 0f, 0f);
    public static readonly Color TileRight = new(0f, 0f, 1f);

    /// <summary>A warm lamp hanging 1 m over the floor, away from everything else the tests look at.</summary>
    public static readonly Vector3 LampPosition = new(4.5f, 1f, 1.5f);
    public static readonly Color LampColor = new(1f, 0.6f, 0.2f);
    public const float LampRange = 2.5f;
    public const float LampIntensity = 1.5f;
    public const float LampFalloff = 0.5f;

    /// <summary>A black patch glowing of its own far out in the fog, left of the cube on the screen, its pattern switched off.</summary>
    public static readonly Vector3 GlowPatchCenter = new(1f, 0.02f, 21f);
    public static readonly Color GlowColor = new(0.1f, 0.45f, 0.2f);

    /// <summary>A plate hanging over the floor whose material casts no shadow: the sun, travelling towards +X and down, would put its shadow 1.6 m further along X.</summary>
    public static readonly Vector3 ShadowlessPlateCenter = new(-4f, 0.8f, 4f);

    public static readonly Color IconTopColor = new(1f, 0.9f, 0.1f);
    public static readonly Color IconBottomColor = new(0.1f, 0.3f, 1f);
    public static readonly Vector3 IconCameraPosition = new(500f, 0f, -5f);

    /// <summary>Builds the scene into the scene being loaded; returns the render texture its second camera draws into.</summary>
    public static RenderTexture Build()
    {
        var settings = Runtime.Current.RenderSettings;
        settings.SkyColor = Sky;
        settings.Fog = true;
        settings.FogColor = FogColor;
        settings.FogStartDistance = FogStart;
        settings.FogEndDistance = FogEnd;
        settings.SunDirection = SunDirection;
        settings.SunColor = SunColor;
        settings.AmbientSkyColor = AmbientSky;
        settings.AmbientGroundColor = AmbientGround;

        var camera = new GameObject("Main camera").AddComponent<Camera>();
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        camera.CullingMask = ~(1 << IconLayer);

        var floor = Solid("Floor", Mesh.Plane, new Material(FloorColor), Vector3.Zero, new Vector3(20f, 1f, 20f));
        var cube = Solid("Cube", Mesh.Cube, new Material(CubeColor), CubeCenter, new Vector3(2f));
        floor.IsStatic = true;
        cube.IsStatic = true;
        var ground = new GameObject("Ground collider").AddComponent<BoxCollider>();
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Size = new Vector3(200f, 1f, 200f);

        var ball = Solid("Ball", Mesh.Sphere, new Material(new Color(0.9f, 0.5f, 0.2f)), BallPosition, Vector3.One);
        var shadow = ball.GameObject.AddComponent<BlobShadow>();
        shadow.Radius = ShadowRadius;
        shadow.Opacity = ShadowOpacity;
        shadow.MaxDistance = ShadowReach;

        Lamp();
        SeeThroughQuad("Near quad", NearQuadColor, NearQuadDistance);
        SeeThroughQuad("Far quad", FarQuadColor, FarQuadDistance);
        TiledQuad();
        GlowPatch();
        Solid("Shadowless plate", Mesh.Cube, new Material(new Color(0.9f, 0.8f, 0.3f)) { CastsShadows = false }, ShadowlessPlateCenter, new Vector3(1f, 0.1f, 1f)).IsStatic = true;
        return BuildIconCamera();
    }

    /// <summary>Where the shadow lies: on the floor straight under the ball.</summary>
    public static Vector3 ShadowCenter => new(BallPosition.X, 0f, BallPosition.Z);

    public static Vector3 QuadCenter(float distance) => CameraPosition + (QuadSightLine * distance);

    /// <summary>The lit colour the shader gives a surface of <paramref name="albedo"/> facing <paramref name="normal"/>.</summary>
    public static Color Lit(Color albedo, Vector3 normal)
    {
        var up = (normal.Y * 0.5f) + 0.5f;
        var sun = MathF.Max(0f, Vector3.Dot(normal, -Vector3.Normalize(SunDirection)));
        float Channel(float a, float ground, float sky, float light) => a * (ground + ((sky - ground) * up) + (light * sun));
        return new Color(
            Channel(albedo.R, AmbientGround.R, AmbientSky.R, SunColor.R),
            Channel(albedo.G, AmbientGround.G, AmbientSky.G, SunColor.G),
            Channel(albedo.B, AmbientGround.B, AmbientSky.B, SunColor.B));
    }

    /// <summary>What the lamp adds on a surface facing straight at it from <paramref name="distance"/> away, per unit of albedo.</summary>
    public static Color LampLight(float distance)
    {
        var strength = PointLight.Attenuation(distance, LampRange, LampIntensity, LampFalloff);
        return new Color(LampColor.R * strength, LampColor.G * strength, LampColor.B * strength);
    }

    private static void Lamp()
    {
        var lamp = new GameObject("Lamp").AddComponent<PointLight>();
        lamp.Transform.Position = LampPosition;
        lamp.Color = LampColor;
        lamp.Range = LampRange;
        lamp.Intensity = LampIntensity;
        lamp.Falloff = LampFalloff;
    }

    private static MeshRenderer Solid(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        gameObject.Transform.LocalScale = scale;
        gameObject.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static void SeeThroughQuad(string name, Color color, float distance)
    {
        var material = Material.Transparent(color);
        material.EnableKeyword(Material.UnlitKeyword);
        Solid(name, Mesh.Quad, material, QuadCenter(distance), new Vector3(1.5f));
    }

    /// <summary>An unlit quad whose texture coordinates run to <see cref="TileRepeats"/> across, over a repeating, crisp texture.</summary>
    private static void TiledQuad()
    {
        var texture = new Texture2D(2, 1) { WrapMode = TextureWrapMode.Repeat, FilterMode = FilterMode.Point };
        texture.SetPixel(0, 0, TileLeft);
        texture.SetPixel(1, 0, TileRight);
        var quad = Mesh.Quad;
        var tiled = new Mesh("Tiled quad");
        tiled.SetVertices(quad.Vertices);
        tiled.SetNormals(quad.Normals);
        var uvs = quad.Uvs.ToArray();
        for (var i = 0; i < uvs.Length; i++)
        {
            uvs[i].X *= TileRepeats;
        }

        tiled.SetUvs(uvs);
        var triangles = new int[quad.IndexCount];
        for (var i = 0; i < triangles.Length; i++)
        {
            triangles[i] = quad.Indices[i];
        }

        tiled.SetTriangles(triangles);
        var material = new Material("Tiles") { MainTexture = texture };
        material.EnableKeyword(Material.UnlitKeyword);
        Solid("Tiled quad", tiled, material, TiledQuadCenter, new Vector3(TiledQuadSize));
    }

    /// <summary>How thick the fog is at <paramref name="point"/> seen from the camera, from 0 to 1.</summary>
    /// <summary>How much fog covers <paramref name="point"/>, with the fog's distances stretched by the quality's <paramref name="reach"/>.</summary>
    public static float FogAt(Vector3 point, float reach) => Math.Clamp((Vector3.Distance(point, CameraPosition) - (FogStart * reach)) / ((FogEnd - FogStart) * reach), 0f, 1f);

    private static void GlowPatch()
    {
        var material = new Material(Color.Black, "Glow patch")
        {
            Surface = new MovingSurface { Crest = Color.White.WithAlpha(0f), Glow = GlowColor },
        };
        material.EnableKeyword(Material.UnlitKeyword);
        Solid("Glow patch", Mesh.Plane, material, GlowPatchCenter, new Vector3(0.6f, 1f, 0.8f)).IsStatic = true;
    }

    private static RenderTexture BuildIconCamera()
    {
        var target = new RenderTexture(TargetSize, TargetSize);
        var camera = new GameObject("Icon camera").AddComponent<Camera>();
        camera.Transform.Position = IconCameraPosition;
        camera.TargetTexture = target;
        camera.CullingMask = 1 << IconLayer;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = Color.Black;
        IconCube("Icon top", IconTopColor, 1.2f);
        IconCube("Icon bottom", IconBottomColor, -1.2f);
        return target;
    }

    private static void IconCube(string name, Color color, float height)
    {
        var material = new Material(color);
        material.EnableKeyword(Material.UnlitKeyword);
        var cube = Solid(name, Mesh.Cube, material, IconCameraPosition + new Vector3(0f, height, 5f), Vector3.One);
        cube.GameObject.Layer = IconLayer;
    }
}
