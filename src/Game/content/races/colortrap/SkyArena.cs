using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races.ColorTrap;

/// <summary>
/// The world around the colour trap: an arena high in a bright sky, over a sea of clouds, with
/// rainbows arching over the floors and balloons in the colours of the cells floating round
/// them. Laid out from a fixed seed, so every visit looks the same.
/// </summary>
internal sealed class SkyArena
{
    private const float CloudSeaLevel = -45f;
    private const int CloudSeaPuffs = 18;
    private const int HighClouds = 14;
    private const int Balloons = 28;
    private const float RainbowRadius = 34f;
    private const float BandWidth = 1.6f;
    private const int RainbowSegments = 12;

    /// <summary>A rainbow's bands from the outside in.</summary>
    public static readonly IReadOnlyList<Color> RainbowBands =
    [
        Color.FromBytes(235, 60, 60),
        Color.FromBytes(250, 150, 40),
        Color.FromBytes(250, 225, 60),
        Color.FromBytes(80, 200, 90),
        Color.FromBytes(60, 140, 240),
        Color.FromBytes(150, 80, 220),
    ];

    private readonly SceneryKit kit;
    private readonly Material cloud = new(Color.White, "Cloud");
    private readonly Material cloudShade = new(Color.FromBytes(222, 236, 255), "Cloud shade");
    private readonly Material balloonString = new(Color.FromBytes(250, 250, 250), "Balloon string");
    private readonly Material[] bands = new Material[RainbowBands.Count];

    private SkyArena(int seed)
    {
        kit = new SceneryKit(seed);
        for (var i = 0; i < bands.Length; i++)
        {
            bands[i] = new Material(RainbowBands[i], "Rainbow " + (i + 1));
        }
    }

    /// <summary>Lays the arena round a race running along +Z from 0 to <paramref name="trackLength"/>, one rainbow over each floor centre of <paramref name="floorCentres"/>.</summary>
    public static void Build(float trackLength, IReadOnlyList<float> floorCentres, int seed)
    {
        var arena = new SkyArena(seed);
        var kit = arena.kit;
        // A few wide puffs far below: a whole sea of big overlapping puffs costs the renderer dearly.
        for (var i = 0; i < CloudSeaPuffs; i++)
        {
            var centre = new Vector3(SceneryKit.Side(i) * kit.Between(30f, 140f), CloudSeaLevel, kit.Between(-60f, trackLength + 80f));
            CloudPuffs.Build(kit, centre, 12f, 22f, arena.cloud);
        }

        for (var i = 0; i < HighClouds; i++)
        {
            CloudPuffs.Build(kit, new Vector3(kit.Between(-130f, 130f), kit.Between(28f, 48f), kit.Between(-30f, trackLength + 80f)), 6f, 12f, arena.cloud);
        }

        // Over every other floor: rainbows one behind another cost the renderer dearly too.
        for (var i = 0; i < floorCentres.Count; i += 2)
        {
            arena.Rainbow(floorCentres[i]);
        }

        var balloonColours = CellPalette.Colours;
        for (var i = 0; i < Balloons; i++)
        {
            var side = SceneryKit.Side(i);
            var at = new Vector3(side * kit.Between(16f, 40f), kit.Between(-6f, 14f), kit.Between(0f, trackLength));
            arena.Balloon(at, new Material(balloonColours[i % balloonColours.Count].Color, "Balloon"));
        }
    }

    /// <summary>Six bands in a half circle across the track at <paramref name="z"/>, standing on the cloud sea.</summary>
    private void Rainbow(float z)
    {
        for (var band = 0; band < bands.Length; band++)
        {
            var radius = RainbowRadius - (band * BandWidth);
            var length = (MathF.PI * radius / RainbowSegments) + 0.3f;
            for (var i = 0; i < RainbowSegments; i++)
            {
                var angle = (i + 0.5f) * MathF.PI / RainbowSegments;
                var centre = new Vector3(MathF.Cos(angle) * radius, (MathF.Sin(angle) * radius) - 8f, z);
                var segment = kit.Shape("Rainbow", Mesh.Cube, centre, new Vector3(length, BandWidth, 1.2f), bands[band]);
                segment.Transform.Rotation = Euler.ToQuaternion(0f, 0f, (angle * 180f / MathF.PI) + 90f);
            }
        }
    }

    private void Balloon(Vector3 at, Material colour)
    {
        var size = kit.Between(2.2f, 3.4f);
        kit.Shape("Balloon", Mesh.Sphere, at, new Vector3(size, size * 1.2f, size), colour);
        kit.Shape("String", Mesh.Cube, at - new Vector3(0f, (size * 0.6f) + 2f, 0f), new Vector3(0.08f, 4f, 0.08f), balloonString);
    }
}
