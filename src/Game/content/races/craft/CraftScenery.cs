using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Content.Races.Craft;

/// <summary>
/// The block world under and around a track floating high above it: a grass plain to the
/// horizon with ponds, terraced hills of grass over dirt, trees of logs and leaves, and flat
/// clouds of blocks overhead. Laid out from a fixed seed, so every visit looks the same.
/// </summary>
internal sealed class CraftScenery
{
    private const float PlainLevel = -26f;
    private const float GrassCap = 0.25f;
    private const int Hills = 26;
    private const int Trees = 64;
    private const int Ponds = 6;
    private const int Clouds = 22;

    private readonly SceneryKit kit;
    private readonly Material grass;
    private readonly Material dirt;
    private readonly Material log;
    private readonly Material leaves;
    private readonly Material water;
    private readonly Material cloud = new(Color.White, "Cloud");

    private CraftScenery(BlockTextures textures, int seed)
    {
        kit = new SceneryKit(seed);
        grass = new Material("Grass") { MainTexture = textures.Grass };
        dirt = new Material("Dirt") { MainTexture = textures.Dirt };
        log = new Material("Log") { MainTexture = textures.Log };
        leaves = new Material("Leaves") { MainTexture = textures.Leaves };
        water = SurfaceMaterials.Water(Color.White, "Water");
        water.MainTexture = textures.Water;
        cloud.EnableKeyword(Material.UnlitKeyword);
    }

    /// <summary>Lays the world around a track running along +Z from 0 to <paramref name="trackLength"/>.</summary>
    public static void Build(float trackLength, BlockTextures textures, int seed)
    {
        var scenery = new CraftScenery(textures, seed);
        var kit = scenery.kit;
        scenery.Plain(trackLength);
        for (var i = 0; i < Ponds; i++)
        {
            scenery.Pond(new Vector3(SceneryKit.Side(i) * kit.Between(25f, 70f), PlainLevel, kit.Between(0f, trackLength)));
        }

        for (var i = 0; i < Hills; i++)
        {
            scenery.Hill(new Vector3(SceneryKit.Side(i) * kit.Between(22f, 110f), PlainLevel, kit.Between(-40f, trackLength + 60f)));
        }

        for (var i = 0; i < Trees; i++)
        {
            scenery.Tree(new Vector3(SceneryKit.Side(i) * kit.Between(14f, 90f), PlainLevel, kit.Between(-30f, trackLength + 40f)));
        }

        for (var i = 0; i < Clouds; i++)
        {
            scenery.CloudAt(new Vector3(kit.Between(-130f, 130f), kit.Between(26f, 44f), kit.Between(-30f, trackLength + 80f)));
        }
    }

    /// <summary>A whole number of metres, so blocks line up with the plain's tiles.</summary>
    private float Blocks(int min, int max) => kit.From(min, max);

    private void Plain(float trackLength)
    {
        var length = MathF.Ceiling(trackLength + 500f);
        kit.Shape("Plain", Mesh.Cube, new Vector3(0.5f, PlainLevel - 0.5f, (trackLength / 2f) + 0.5f), new Vector3(600f, 1f, length), grass);
    }

    /// <summary>A block of grass on dirt, its top centred on <paramref name="top"/>.</summary>
    private void GrassBlock(Vector3 top, Vector3 size)
    {
        kit.Shape("Turf", Mesh.Cube, top - new Vector3(0f, GrassCap / 2f, 0f), size with { Y = GrassCap }, grass);
        kit.Shape("Dirt", Mesh.Cube, top - new Vector3(0f, GrassCap + ((size.Y - GrassCap) / 2f), 0f), size with { Y = size.Y - GrassCap }, dirt);
    }

    /// <summary>Terraces of grass over dirt, each smaller and higher than the one below.</summary>
    private void Hill(Vector3 foot)
    {
        var across = Blocks(10, 22);
        var deep = Blocks(10, 22);
        var top = foot;
        var terraces = 2 + kit.Below(3);
        for (var i = 0; i < terraces && across > 2f && deep > 2f; i++)
        {
            var height = Blocks(2, 5);
            top += new Vector3(Blocks(-1, 1), height, Blocks(-1, 1));
            GrassBlock(top, new Vector3(across, height, deep));
            across -= Blocks(3, 6);
            deep -= Blocks(3, 6);
            if (kit.Below(3) == 0)
            {
                Tree(top + new Vector3(Blocks(-1, 1), 0f, Blocks(-1, 1)));
            }
        }
    }

    /// <summary>A log trunk under a crown of leaves, wider below than above.</summary>
    private void Tree(Vector3 foot)
    {
        var height = Blocks(4, 6);
        kit.Shape("Trunk", Mesh.Cube, foot + new Vector3(0f, height / 2f, 0f), new Vector3(1f, height, 1f), log);
        var crown = 3f + (2f * kit.Below(2));
        kit.Shape("Leaves", Mesh.Cube, foot + new Vector3(0f, height, 0f), new Vector3(crown, 2f, crown), leaves);
        kit.Shape("Leaves", Mesh.Cube, foot + new Vector3(0f, height + 1.5f, 0f), new Vector3(crown - 2f, 1f, crown - 2f), leaves);
    }

    private void Pond(Vector3 centre)
    {
        kit.Shape("Pond", Mesh.Cube, centre + new Vector3(0f, 0.02f, 0f), new Vector3(Blocks(8, 18), 0.1f, Blocks(8, 18)), water);
    }

    /// <summary>A flat white cloud of two or three slabs.</summary>
    private void CloudAt(Vector3 centre)
    {
        var slabs = 2 + kit.Below(2);
        for (var i = 0; i < slabs; i++)
        {
            var offset = new Vector3(Blocks(-6, 6), 0.02f * i, Blocks(-4, 4));
            kit.Shape("Cloud", Mesh.Cube, centre + offset, new Vector3(Blocks(6, 16), 2f, Blocks(4, 10)), cloud);
        }
    }
}
