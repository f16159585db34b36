using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Obstacles;
using Game.Content.Art;

namespace Game.Content.Races;

/// <summary>
/// The world around a track raised over a lava field: glowing lava to the horizon, black rock
/// islands, smoking volcanoes with glowing craters, and steel pylons with warning lights
/// holding the track up.
/// </summary>
internal static class VolcanoScenery
{
    private const float LavaLevel = -30f;
    private const int Rocks = 22;
    private const int Volcanoes = 5;
    private const int SmokePuffs = 6;
    private const float PylonSpacing = 24f;

    /// <summary>Lays the scenery around a track running along +Z from 0 to <paramref name="trackLength"/>.</summary>
    public static void Build(float trackLength, int seed)
    {
        var kit = new SceneryKit(seed);
        var basalt = new Material(Color.FromBytes(46, 40, 44), "Basalt");
        var crust = new Material(Color.FromBytes(78, 52, 48), "Crust");
        var glow = SurfaceMaterials.Lava(Color.FromBytes(255, 120, 30), "Lava field");
        var smoke = new Material(Color.FromBytes(70, 62, 66), "Smoke");
        kit.Ground("Lava field", LavaLevel, 700f, trackLength, glow);

        for (var i = 0; i < Rocks; i++)
        {
            var size = kit.Between(6f, 16f);
            kit.Shape("Rock", Mesh.Sphere, new Vector3(SceneryKit.Side(i) * kit.Between(14f, 90f), LavaLevel, kit.Between(-30f, trackLength + 60f)), new Vector3(size * 1.4f, size * kit.Between(0.4f, 0.8f), size), (i % 3) == 0 ? crust : basalt);
        }

        for (var i = 0; i < Volcanoes; i++)
        {
            Volcano(kit, new Vector3(SceneryKit.Side(i) * kit.Between(70f, 120f), LavaLevel, kit.Between(0f, trackLength + 60f)), basalt, glow, smoke);
        }

        Pylons(trackLength, kit);
    }

    /// <summary>A cone of stacked rock rings narrowing to a glowing crater, with smoke above.</summary>
    private static void Volcano(SceneryKit kit, Vector3 foot, Material rock, Material glow, Material smoke)
    {
        var radius = kit.Between(28f, 40f);
        var y = foot.Y;
        const int rings = 6;
        for (var i = 0; i < rings; i++)
        {
            var ring = radius * (1f - (i / (float)rings * 0.8f));
            const float height = 8f;
            kit.Shape("Volcano", Mesh.Cylinder, new Vector3(foot.X, y + (height / 2f), foot.Z), new Vector3(ring * 2f, height / 2f, ring * 2f), rock);
            y += height;
        }

        var crater = radius * 0.3f;
        kit.Shape("Crater", Mesh.Cylinder, new Vector3(foot.X, y + 0.1f, foot.Z), new Vector3(crater * 1.6f, 0.3f, crater * 1.6f), glow);
        for (var i = 0; i < SmokePuffs; i++)
        {
            var size = kit.Between(8f, 14f) + (i * 2f);
            kit.Shape("Smoke", Mesh.Sphere, new Vector3(foot.X + kit.Between(-4f, 4f) + (i * 2f), y + 6f + (i * 7f), foot.Z + kit.Between(-4f, 4f)), new Vector3(size, size * 0.7f, size), smoke);
        }
    }

    /// <summary>Steel pylons either side of the track, from the lava up to its level, each with a warning light.</summary>
    private static void Pylons(float trackLength, SceneryKit kit)
    {
        var steel = new Material(Color.FromBytes(88, 92, 104), "Pylon");
        var light = ObstacleParts.Glowing(Color.FromBytes(255, 60, 40), "Warning light");
        var height = -LavaLevel - 3f;
        for (var z = 0f; z < trackLength; z += PylonSpacing)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = side * kit.Between(13f, 16f);
                kit.Shape("Pylon", Mesh.Cube, new Vector3(x, LavaLevel + (height / 2f), z), new Vector3(0.9f, height, 0.9f), steel);
                kit.Shape("Girder", Mesh.Cube, new Vector3(x, -6f, z), new Vector3(0.5f, 0.5f, 6f), steel);
                kit.Shape("Warning light", Mesh.Sphere, new Vector3(x, LavaLevel + height + 0.4f, z), new Vector3(0.8f), light);
            }
        }
    }
}
