using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races.Horror;

/// <summary>
/// The night forest the horror race runs through: tall blocky pines in silhouette on both sides,
/// rising out of the dark far below the track (no floor: the fog swallows it) to stand over it,
/// fireflies drifting among them and pairs of eyes glowing in the dark between the trunks. Laid
/// out from a fixed seed, so every visit looks the same.
/// </summary>
internal sealed class ForestScenery
{
    /// <summary>Where the pines' feet are, deep in the dark under the track.</summary>
    private const float FloorLevel = -20f;
    private const float TreeSpacing = 8f;
    private const float NearestTree = 16f;
    private const int Fireflies = 70;
    private const int Eyes = 26;

    private readonly SceneryKit kit;
    // The wood is too far from the track for the lamps to reach: flat dark silhouettes, which
    // also spare the renderer the local lights over most of the screen.
    private readonly Material bark = Flat(Color.FromBytes(30, 24, 22), "Pine trunk");
    private readonly Material[] needles =
    [
        Flat(Color.FromBytes(22, 40, 32), "Pine needles"),
        Flat(Color.FromBytes(22, 32, 40), "Blue pine needles"),
        Flat(Color.FromBytes(28, 44, 28), "Moss pine needles"),
    ];

    private readonly Material firefly = Flat(Color.FromBytes(210, 255, 120), "Firefly");
    private readonly Material eyes = Flat(Color.FromBytes(255, 70, 40), "Eyes");

    private ForestScenery(int seed)
    {
        kit = new SceneryKit(seed);
    }

    /// <summary>Lays the forest round a track running along +Z from 0 to <paramref name="trackLength"/>.</summary>
    public static void Build(float trackLength, int seed)
    {
        var forest = new ForestScenery(seed);
        var kit = forest.kit;
        for (var z = -40f; z < trackLength + 60f; z += TreeSpacing)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                forest.Pine(new Vector3(side * kit.Between(NearestTree, 22f), FloorLevel, z + kit.Between(-2f, 2f)));
                forest.Pine(new Vector3(side * kit.Between(25f, 36f), FloorLevel, z + kit.Between(-3f, 3f)));
            }
        }

        for (var i = 0; i < Fireflies; i++)
        {
            var spot = new Vector3(SceneryKit.Side(i) * kit.Between(12f, 24f), kit.Between(-4f, 6f), kit.Between(-10f, trackLength + 20f));
            kit.Shape("Firefly", Mesh.Sphere, spot, new Vector3(0.12f), forest.firefly);
        }

        for (var i = 0; i < Eyes; i++)
        {
            forest.PairOfEyes(new Vector3(SceneryKit.Side(i) * kit.Between(18f, 32f), kit.Between(-6f, 3f), kit.Between(0f, trackLength)));
        }
    }

    /// <summary>A material shown in its own colour whatever the light: glowing things, and shapes too far off to be lit.</summary>
    private static Material Flat(Color color, string name)
    {
        var material = new Material(color, name);
        material.EnableKeyword(Material.UnlitKeyword);
        return material;
    }

    /// <summary>A pine of three square tiers turned a quarter of a square to the trunk, narrowing to its top.</summary>
    private void Pine(Vector3 foot)
    {
        var height = kit.Between(22f, 34f);
        var crown = needles[kit.Below(needles.Length)];
        kit.Shape("Pine trunk", Mesh.Cube, foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.9f, height, 0.9f), bark);
        var width = kit.Between(5f, 7f);
        for (var tier = 0; tier < 3; tier++)
        {
            var size = width * (1f - (tier * 0.28f));
            var centre = foot + new Vector3(0f, height - 9f + (tier * 3.2f), 0f);
            var shape = kit.Shape("Pine tier", Mesh.Cube, centre, new Vector3(size, 3.4f, size), crown);
            shape.Transform.Rotation = Euler.ToQuaternion(0f, 45f + kit.Between(-10f, 10f), 0f);
        }
    }

    private void PairOfEyes(Vector3 centre)
    {
        var across = centre.X < 0f ? new Vector3(0f, 0f, 0.22f) : new Vector3(0f, 0f, -0.22f);
        kit.Shape("Eye", Mesh.Sphere, centre + across, new Vector3(0.16f, 0.1f, 0.16f), eyes);
        kit.Shape("Eye", Mesh.Sphere, centre - across, new Vector3(0.16f, 0.1f, 0.16f), eyes);
    }
}
