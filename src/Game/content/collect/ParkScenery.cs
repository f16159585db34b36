using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Content.Collect;

/// <summary>
/// The park's ground and what stands on it: paths along some of the ways, a pond with a fence
/// round it, the perches (climbing frames with ladders and slides, kiosks with jump pads
/// before them, bandstands up ramps), trees, benches, flower beds and lamps in the cells
/// between the ways, and the city's blocks beyond the hedge.
/// </summary>
internal sealed class ParkScenery(CollectMap map, float half)
{
    private const int Seed = 8;
    private const float PondRadius = 7.5f;
    private const int CityBlocks = 26;

    private readonly MapProps props = new(map.Root, Seed);
    private readonly Material paving = new(Color.FromBytes(226, 216, 196), "Path");
    private readonly Material water = SurfaceMaterials.Water(Color.FromBytes(80, 150, 220), "Pond");
    private readonly Material stone = new(Color.FromBytes(170, 168, 160), "Stone");
    private readonly Material wood = new(Color.FromBytes(176, 120, 72), "Wood");
    private readonly Material darkWood = new(Color.FromBytes(120, 80, 50), "Dark wood");
    private readonly Material frame = new(Color.FromBytes(70, 150, 235), "Climbing frame");
    private readonly Material slide = new(Color.FromBytes(255, 200, 60), "Slide");
    private readonly Material kiosk = new(Color.FromBytes(246, 240, 228), "Kiosk");
    private readonly Material roof = new(Color.FromBytes(230, 90, 80), "Kiosk roof");
    private readonly Material leaves = new(Color.FromBytes(64, 150, 72), "Leaves");
    private readonly Material blossom = new(Color.FromBytes(255, 176, 200), "Blossom tree");
    private readonly Material lamp = new(Color.FromBytes(50, 56, 70), "Lamp post");
    private readonly Material[] flowers = [new(Color.FromBytes(255, 90, 120), "Flower"), new(Color.FromBytes(255, 220, 70), "Flower"), new(Color.FromBytes(190, 120, 255), "Flower")];
    private readonly Material[] buildings = [new(Color.FromBytes(200, 196, 210), "Building"), new(Color.FromBytes(220, 180, 150), "Building"), new(Color.FromBytes(170, 190, 210), "Building")];
    private readonly Material windows = new(Color.FromBytes(120, 160, 210), "Windows");

    public void Build()
    {
        Pond(row: 6, westColumn: 3, eastColumn: 4);
        map.LinkGrid();
        Paths();
        ClimbingFrames();
        Kiosks();
        Bandstands();
        map.PlaceOnGroundChequered();

        FillCells();
        City();
    }

    /// <summary>A pond over the points of <paramref name="row"/> from <paramref name="westColumn"/> to <paramref name="eastColumn"/>, which leave the grid, fenced round.</summary>
    private void Pond(int row, int westColumn, int eastColumn)
    {
        for (var column = westColumn; column <= eastColumn; column++)
        {
            map.RemoveNode(column, row);
        }

        var west = map.NodeAt(westColumn, row);
        var east = map.NodeAt(eastColumn, row);
        var centre = (west + east) / 2f;
        var length = (east - west).Length() + (PondRadius * 2f);
        props.Shape("Pond", Mesh.Cylinder, centre + new Vector3(0f, 0.02f, 0f), new Vector3(length, 0.02f, PondRadius * 2f), water);
        const int posts = 28;
        for (var i = 0; i < posts; i++)
        {
            var angle = i * MathF.Tau / posts;
            var at = centre + new Vector3(MathF.Cos(angle) * (length / 2f + 0.4f), 0f, MathF.Sin(angle) * (PondRadius + 0.4f));
            props.Solid("Pond fence", Mesh.Cube, at + new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.9f, 0.25f), darkWood).Transform.Rotation = Euler.ToQuaternion(0f, -angle * 180f / MathF.PI + 90f, 0f);
        }
    }

    /// <summary>Paved paths along the middle column and row and round the park.</summary>
    private void Paths()
    {
        var span = map.HalfSpan * 2f;
        props.Shape("Path", Mesh.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(2.4f, 0.02f, span), paving);
        props.Shape("Path", Mesh.Cube, new Vector3(0f, 0.01f, map.NodeAt(0, 2).Z), new Vector3(span, 0.02f, 2.4f), paving);
        props.Shape("Path", Mesh.Cube, new Vector3(0f, 0.01f, map.NodeAt(0, 9).Z), new Vector3(span, 0.02f, 2.4f), paving);
        props.Shape("Path", Mesh.Cube, new Vector3(map.NodeAt(1, 0).X, 0.01f, 0f), new Vector3(2.4f, 0.02f, span), paving);
        props.Shape("Path", Mesh.Cube, new Vector3(map.NodeAt(9, 0).X, 0.01f, 0f), new Vector3(2.4f, 0.02f, span), paving);
    }

    /// <summary>Climbing frames: a tower up a ladder, with rails round its deck and a slide down its north side.</summary>
    private void ClimbingFrames()
    {
        foreach (var (column, row) in (ReadOnlySpan<(int, int)>)[(1, 4), (7, 7), (6, 2)])
        {
            var tower = map.LadderPerch(column, row, 4f, frame);
            var deck = tower.Transform.Position + new Vector3(0f, 2f, 0f);
            foreach (var x in (ReadOnlySpan<float>)[-2.3f, 2.3f])
            {
                props.Shape("Rail", Mesh.Cube, deck + new Vector3(x, 0.6f, 0f), new Vector3(0.15f, 0.15f, CollectMap.PerchSize), slide);
                props.Shape("Post", Mesh.Cube, deck + new Vector3(x, 0.3f, 2.3f), new Vector3(0.2f, 0.6f, 0.2f), slide);
            }

            var chute = props.Shape("Slide", Mesh.Cube, deck + new Vector3(-1.6f, -2f, 4.2f), new Vector3(1.2f, 0.15f, 4.6f), slide);
            chute.Transform.Rotation = Euler.ToQuaternion(50f, 0f, 0f);
        }
    }

    /// <summary>Kiosks: a white hut with a red roof a jump pad throws the player onto.</summary>
    private void Kiosks()
    {
        foreach (var (column, row) in (ReadOnlySpan<(int, int)>)[(2, 8), (8, 4)])
        {
            var hut = map.PadPerch(column, row, 3.5f, kiosk);
            var top = hut.Transform.Position + new Vector3(0f, 1.75f, 0f);
            // The roof's red top is the floor up there, flush with the hut's top.
            props.Shape("Roof", Mesh.Cube, top + new Vector3(0f, -0.09f, 0f), new Vector3(CollectMap.PerchSize + 0.4f, 0.2f, CollectMap.PerchSize + 0.4f), roof);
            props.Shape("Counter", Mesh.Cube, top + new Vector3(0f, -1.8f, -2.55f), new Vector3(3f, 0.8f, 0.2f), wood);
        }
    }

    /// <summary>Bandstands: a low stage up a paved ramp, with posts round its edge and a roof.</summary>
    private void Bandstands()
    {
        foreach (var (column, row) in (ReadOnlySpan<(int, int)>)[(4, 3), (5, 8)])
        {
            var stage = map.RampPerch(column, row, 1.2f, stone, paving);
            var top = stage.Transform.Position + new Vector3(0f, 0.6f, 0f);
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-2.2f, 2.2f), (2.2f, 2.2f), (-2.2f, -0.2f), (2.2f, -0.2f)])
            {
                props.Shape("Bandstand post", Mesh.Cylinder, top + new Vector3(x, 1.2f, z), new Vector3(0.2f, 1.2f, 0.2f), kiosk);
            }

            props.Shape("Bandstand roof", Mesh.Cube, top + new Vector3(0f, 2.5f, 1f), new Vector3(5f, 0.2f, 3f), roof);
        }
    }

    /// <summary>Something in most of the other cells, drawn from the map's seed: a tree, a bench by a lamp, or a flower bed.</summary>
    private void FillCells()
    {
        foreach (var centre in map.FreeCellCentres())
        {
            switch (props.Kit.Below(5))
            {
                case 0:
                case 1:
                    Tree(props.Near(centre, 1.5f), props.Kit.Between(3.5f, 5.5f), props.Kit.Below(4) == 0 ? blossom : leaves);
                    break;
                case 2:
                    Bench(centre);
                    break;
                case 3:
                    FlowerBed(centre);
                    break;
                default:
                    Tree(props.Near(centre, 2f), props.Kit.Between(3f, 4f), leaves);
                    Bench(centre + new Vector3(0f, 0f, -2.5f));
                    break;
            }
        }
    }

    private void Tree(Vector3 foot, float height, Material crown)
    {
        props.Solid("Trunk", Mesh.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.6f, height / 2f, 0.6f), darkWood, new Vector3(1f, 2f, 1f));
        var size = 2.6f + (height * 0.3f);
        props.Shape("Crown", Mesh.Sphere, foot + new Vector3(0f, height + (size * 0.25f), 0f), new Vector3(size, size * 0.9f, size), crown);
    }

    /// <summary>A bench facing south, with a lamp at its end.</summary>
    private void Bench(Vector3 at)
    {
        props.Solid("Bench seat", Mesh.Cube, at + new Vector3(0f, 0.45f, 0f), new Vector3(2f, 0.12f, 0.6f), wood);
        props.Shape("Bench back", Mesh.Cube, at + new Vector3(0f, 0.85f, 0.28f), new Vector3(2f, 0.5f, 0.08f), wood);
        foreach (var x in (ReadOnlySpan<float>)[-0.85f, 0.85f])
        {
            props.Shape("Bench leg", Mesh.Cube, at + new Vector3(x, 0.2f, 0f), new Vector3(0.1f, 0.4f, 0.5f), lamp);
        }

        props.Solid("Lamp post", Mesh.Cylinder, at + new Vector3(1.6f, 1.6f, 0f), new Vector3(0.15f, 1.6f, 0.15f), lamp, new Vector3(1f, 2f, 1f));
        props.Shape("Lamp", Mesh.Sphere, at + new Vector3(1.6f, 3.3f, 0f), new Vector3(0.45f), kiosk);
    }

    private void FlowerBed(Vector3 centre)
    {
        props.Solid("Flower bed", Mesh.Cylinder, centre + new Vector3(0f, 0.15f, 0f), new Vector3(3.2f, 0.15f, 3.2f), stone, new Vector3(1f, 2f, 1f));
        for (var i = 0; i < 9; i++)
        {
            var angle = i * 2.4f;
            var distance = 0.3f + (i * 0.13f);
            props.Shape("Flower", Mesh.Sphere, centre + new Vector3(MathF.Cos(angle) * distance, 0.45f, MathF.Sin(angle) * distance), new Vector3(0.35f), flowers[i % flowers.Length]);
        }
    }

    /// <summary>The city's blocks round the park, beyond the hedge, with rows of windows.</summary>
    private void City()
    {
        for (var i = 0; i < CityBlocks; i++)
        {
            var angle = i * MathF.Tau / CityBlocks;
            var distance = half + props.Kit.Between(18f, 40f);
            var height = props.Kit.Between(14f, 40f);
            var width = props.Kit.Between(12f, 20f);
            var at = new Vector3(MathF.Cos(angle) * distance, height / 2f, MathF.Sin(angle) * distance);
            var block = props.Shape("Building", Mesh.Cube, at, new Vector3(width, height, width), buildings[i % buildings.Length]);
            block.Transform.Rotation = Euler.ToQuaternion(0f, -angle * 180f / MathF.PI, 0f);
            for (var floor = 4f; floor < height - 2f; floor += 4f)
            {
                var band = props.Shape("Windows", Mesh.Cube, at with { Y = floor }, new Vector3(width + 0.1f, 1.2f, width + 0.1f), windows);
                band.Transform.Rotation = block.Transform.Rotation;
            }
        }
    }
}
