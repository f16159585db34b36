using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races;

/// <summary>
/// The world around a track strung across a canyon at sunset: the canyon floor far below with
/// its boulders, flat-topped mesas banded in red and ochre rising either side, and slender rock
/// pillars standing nearer the track.
/// </summary>
internal static class CanyonScenery
{
    private const float FloorLevel = -45f;
    private const int Mesas = 16;
    private const int Pillars = 14;
    private const int Boulders = 30;

    private static readonly Color[] Bands =
    [
        Color.FromBytes(176, 86, 58),
        Color.FromBytes(204, 122, 72),
        Color.FromBytes(150, 70, 52),
        Color.FromBytes(222, 160, 96),
    ];

    /// <summary>Lays the scenery around a track running along +Z from 0 to <paramref name="trackLength"/>.</summary>
    public static void Build(float trackLength, int seed)
    {
        var kit = new SceneryKit(seed);
        var bands = new Material[Bands.Length];
        for (var i = 0; i < bands.Length; i++)
        {
            bands[i] = new Material(Bands[i], "Rock band " + (i + 1));
        }

        kit.Ground("Canyon floor", FloorLevel, 600f, trackLength, new Material(Color.FromBytes(196, 120, 78), "Canyon floor"));
        for (var i = 0; i < Mesas; i++)
        {
            Mesa(kit, bands, new Vector3(SceneryKit.Side(i) * kit.Between(40f, 100f), FloorLevel, kit.Between(-40f, trackLength + 80f)));
        }

        for (var i = 0; i < Pillars; i++)
        {
            Pillar(kit, bands, new Vector3(SceneryKit.Side(i) * kit.Between(16f, 34f), FloorLevel, kit.Between(0f, trackLength)));
        }

        var stone = bands[2];
        for (var i = 0; i < Boulders; i++)
        {
            var size = kit.Between(2f, 6f);
            kit.Shape("Boulder", Mesh.Sphere, new Vector3(kit.Between(-60f, 60f), FloorLevel + (size * 0.3f), kit.Between(-20f, trackLength + 40f)), new Vector3(size, size * 0.7f, size), stone);
        }
    }

    /// <summary>A mesa of stacked rock bands, each a little narrower than the one below.</summary>
    private static void Mesa(SceneryKit kit, Material[] bands, Vector3 foot)
    {
        var width = kit.Between(18f, 34f);
        var depth = kit.Between(16f, 30f);
        var top = foot.Y;
        var layers = 3 + kit.Below(2);
        var first = kit.Below(bands.Length);
        for (var i = 0; i < layers; i++)
        {
            var height = kit.Between(9f, 16f);
            var shrink = 1f - (i * 0.08f);
            kit.Shape("Mesa", Mesh.Cube, new Vector3(foot.X, top + (height / 2f), foot.Z), new Vector3(width * shrink, height, depth * shrink), bands[(first + i) % bands.Length]);
            top += height;
        }
    }

    private static void Pillar(SceneryKit kit, Material[] bands, Vector3 foot)
    {
        var height = kit.Between(30f, 48f);
        var radius = kit.Between(2f, 4f);
        kit.Shape("Pillar", Mesh.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(radius * 2f, height / 2f, radius * 2f), bands[kit.Below(bands.Length)]);
        kit.Shape("Pillar cap", Mesh.Cylinder, foot + new Vector3(0f, height, 0f), new Vector3(radius * 2.6f, 1.2f, radius * 2.6f), bands[kit.Below(bands.Length)]);
    }
}
