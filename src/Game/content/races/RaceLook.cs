using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races;

/// <summary>
/// How a race looks: its sky and light, the colours its platforms cycle through and the
/// colours of its plates, arches, walls and ladders, with pictures over some of them.
/// </summary>
public sealed record RaceLook
{
    public required Color Sky { get; init; }

    /// <summary>Where the fog begins and where it hides everything, in metres from the camera.</summary>
    public float FogStart { get; init; } = 45f;

    public float FogEnd { get; init; } = 170f;

    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));

    public Color SunColor { get; init; } = new(0.7f, 0.66f, 0.58f);

    public Color AmbientSky { get; init; } = new(0.55f, 0.6f, 0.68f);

    public Color AmbientGround { get; init; } = new(0.32f, 0.3f, 0.28f);

    /// <summary>The platforms' colours, one after another along the track.</summary>
    public required IReadOnlyList<Color> Platforms { get; init; }

    /// <summary>The light strips along the platforms' edges.</summary>
    public Color Trim { get; init; } = Color.White;

    public required Color Walls { get; init; }

    public required Color Ladders { get; init; }

    /// <summary>The start plates' colour before they are reached; once reached they turn <see cref="PlateReached"/>.</summary>
    public Color PlateOpen { get; init; } = Color.FromBytes(240, 240, 250);

    public Color PlateReached { get; init; } = Color.FromBytes(76, 204, 90);

    /// <summary>The arches over the start plates.</summary>
    public required Color Arches { get; init; }

    /// <summary>The boards on the arches and the stage numbers on them.</summary>
    public Color Boards { get; init; } = Color.White;

    public Color Numbers { get; init; } = Color.FromBytes(24, 32, 74);

    /// <summary>Pictures over the platforms' colours, in the order of <see cref="Platforms"/>; none for plain colours. A block repeats its picture once a metre.</summary>
    public IReadOnlyList<Texture> PlatformTextures { get; init; } = [];

    /// <summary>The picture on the walls, over their colour; none for a plain colour.</summary>
    public Texture? WallTexture { get; init; }

    /// <summary>The picture on the arches, over their colour; none for a plain colour.</summary>
    public Texture? ArchTexture { get; init; }

    /// <summary>Puts the sky, the fog and the light into the scene being built.</summary>
    public void Apply(RenderSettings settings) => new SceneLight
    {
        SunDirection = SunDirection,
        SunColor = SunColor,
        AmbientSky = AmbientSky,
        AmbientGround = AmbientGround,
        FogStart = FogStart,
        FogEnd = FogEnd,
    }.Apply(settings, Sky);
}
