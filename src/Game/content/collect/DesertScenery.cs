/*
 * Lays out the desert race's map in one pass of Build, which links the grid, raises the perches at
 * fixed columns and rows, places the characters, then fills the free cells and rings the map with
 * dunes and mesas. The map supplies the perches and the free cells, while props adds the
 * decoration, as Shape for looks only or Solid where a box must stop the player. Cells, dunes and
 * far mesas share one seeded sequence of draws, so adding, removing or reordering a draw changes
 * everything drawn after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Collect;

/// <summary>
/// The desert's ground and what stands on it: the perches (ruined towers with ladders,
/// flat-topped rocks with jump pads before them, temple platforms up sand ramps), boulders, cacti, broken walls
/// and columns in the cells between the ways, and dunes and far mesas beyond the wall.
/// </summary>
internal sealed class DesertScenery(CollectMap map, float half)
{
    /// <summary>
    /// Fixes the scattered scenery, so the layout comes out the same on each build; another value
    /// reshuffles it but leaves the perch positions alone.
    /// </summary>
    private const int Seed = 7;

    private readonly MapProps props = new(map.Root, Seed);
    private readonly Material sandstone = new(Color.FromBytes(206, 150, 96), "Sandstone");
    private readonly Material ruin = new(Color.FromBytes(222, 196, 150), "Ruin");
    private readonly Material rock = new(Color.FromBytes(168, 104, 70), "Desert rock");
    private readonly Material darkRock = new(Color.FromBytes(136, 86, 60), "Dark rock");
    private readonly Material cactus = new(Color.FromBytes(84, 150, 84), "Cactus");
    private readonly Material dune = new(Color.FromBytes(240, 204, 140), "Dune");
    private readonly Material bush = new(Color.FromBytes(150, 136, 80), "Dry bush");

    public void Build()
    {
        map.LinkGrid();
        Towers();
        Mesas();
        Temples();
        map.PlaceOnGroundChequered();

        FillCells();
        Dunes();
    }

    private void Towers()
    {
        foreach (var (column, row) in (ReadOnlySpan<(int, int)>)[(2, 6), (7, 3), (5, 8)])
        {
            var tower = map.LadderPerch(column, row, 4.5f, sandstone);
            // The position is the block's middle, so half of the 4.5 height gives the deck; change
            // both numbers together or the battlements float or sink.
            var top = tower.Transform.Position + new Vector3(0f, 2.25f, 0f);
            // Battlements round the top, clear of the ladder's head at the south edge.
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-2.2f, 2.2f), (2.2f, 2.2f), (-2.2f, -0.5f), (2.2f, -0.5f), (0f, 2.2f)])
            {
                props.Shape("Battlement", Mesh.Cube, top + new Vector3(x, 0.35f, z), new Vector3(0.6f, 0.7f, 0.6f), ruin);
            }
        }
    }

    private void Mesas()
    {
        foreach (var (column, row) in (ReadOnlySpan<(int, int)>)[(1, 2), (8, 7)])
        {
            var mesa = map.PadPerch(column, row, 4f, rock);
            var centre = mesa.Transform.Position;
            // The band is 0.1 wider than the perch, so it stands 0.05 proud on each side and its
            // faces don't flicker against the rock's.
            props.Shape("Rock band", Mesh.Cube, centre + new Vector3(0f, -0.6f, 0f), new Vector3(CollectMap.PerchSize + 0.1f, 0.6f, CollectMap.PerchSize + 0.1f), darkRock);
        }
    }

    private void Temples()
    {
        foreach (var (column, row) in (ReadOnlySpan<(int, int)>)[(4, 4), (6, 1)])
        {
            var temple = map.RampPerch(column, row, 1.8f, ruin, sandstone);
            var top = temple.Transform.Position + new Vector3(0f, 0.9f, 0f);
            foreach (var x in (ReadOnlySpan<float>)[-2f, 2f])
            {
                // A cylinder is two units tall before scaling, so a Y scale of 1.4 makes a 2.8
                // column whose foot rests on the platform.
                props.Shape("Column", Mesh.Cylinder, top + new Vector3(x, 1.4f, 1.8f), new Vector3(0.5f, 1.4f, 0.5f), ruin);
            }
        }
    }

    /// <summary>Something in most of the other cells, drawn from the map's seed: rocks, cacti, ruins or a dry bush.</summary>
    private void FillCells()
    {
        foreach (var centre in map.FreeCellCentres())
        {
            // One draw in six outcomes: boulders and cacti take two each, a broken wall and a bush
            // one each.
            switch (props.Kit.Below(6))
            {
                case 0:
                case 1:
                    Boulders(centre);
                    break;
                case 2:
                case 3:
                    Cactus(props.Near(centre, 1.5f), props.Kit.Between(2f, 3.4f));
                    break;
                case 4:
                    BrokenWall(centre);
                    break;
                default:
                    props.Shape("Dry bush", Mesh.Sphere, props.Near(centre, 2f) + new Vector3(0f, 0.3f, 0f), new Vector3(1.4f, 0.7f, 1.4f), bush);
                    break;
            }
        }
    }

    private void Boulders(Vector3 centre)
    {
        var count = props.Kit.From(1, 3);
        for (var i = 0; i < count; i++)
        {
            var size = props.Kit.Between(1.2f, 2.6f);
            // Raising the centre by only 0.3 of the size buries the base: a boulder of size 2 is
            // centred at 0.6 and reaches 0.4 below ground. The first is the lighter rock, the
            // others dark.
            props.Solid("Boulder", Mesh.Sphere, props.Near(centre, 1.8f) + new Vector3(0f, size * 0.3f, 0f), new Vector3(size * 1.3f, size, size * 1.1f), i == 0 ? rock : darkRock);
        }
    }

    /// <summary>A saguaro: a trunk with an arm raised on either side.</summary>
    private void Cactus(Vector3 foot, float height)
    {
        // The collider is doubled in Y to match the two-unit cylinder; the arms and top have none,
        // so only the trunk blocks the player.
        props.Solid("Cactus", Mesh.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.55f, height / 2f, 0.55f), cactus, new Vector3(1f, 2f, 1f));
        props.Shape("Cactus top", Mesh.Sphere, foot + new Vector3(0f, height, 0f), new Vector3(0.55f), cactus);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Uneven arms: on a cactus 3 high they leave the trunk at 1.35 and 1.8, and each
            // upright rises 1 from there.
            var armHeight = height * (side < 0f ? 0.45f : 0.6f);
            props.Shape("Cactus arm", Mesh.Cube, foot + new Vector3(side * 0.5f, armHeight, 0f), new Vector3(0.6f, 0.3f, 0.3f), cactus);
            props.Shape("Cactus arm", Mesh.Cylinder, foot + new Vector3(side * 0.75f, armHeight + 0.5f, 0f), new Vector3(0.32f, 0.5f, 0.32f), cactus);
        }
    }

    /// <summary>A stretch of ruined wall with a gap, and a fallen column beside it.</summary>
    private void BrokenWall(Vector3 centre)
    {
        var alongX = props.Kit.Below(2) == 0;
        var size = alongX ? new Vector3(2.2f, 2f, 0.6f) : new Vector3(0.6f, 2f, 2.2f);
        // Each piece is 2.2 long and shifted 1.6 from the centre, which leaves a gap of 1 between
        // them.
        var step = alongX ? new Vector3(1.6f, 0f, 0f) : new Vector3(0f, 0f, 1.6f);
        props.Solid("Ruin wall", Mesh.Cube, centre - step + new Vector3(0f, 1f, 0f), size, ruin);
        props.Solid("Ruin wall", Mesh.Cube, centre + step + new Vector3(0f, 0.6f, 0f), size with { Y = 1.2f }, ruin);
        var column = props.Shape("Fallen column", Mesh.Cylinder, centre + new Vector3(alongX ? 0f : 1.4f, 0.3f, alongX ? 1.4f : 0f), new Vector3(0.6f, 1.3f, 0.6f), ruin);
        // The first turn lays the cylinder flat along Z, and the second swings it along X when the
        // wall runs that way, keeping the two parallel.
        column.Transform.Rotation = Euler.ToQuaternion(90f, alongX ? 90f : 0f, 0f);
    }

    /// <summary>Sand heaped against the wall all round, and dunes and mesas out to the haze.</summary>
    private void Dunes()
    {
        for (var i = 0; i < 28; i++)
        {
            var angle = i * MathF.Tau / 28f;
            var distance = half + props.Kit.Between(8f, 30f);
            var radius = props.Kit.Between(12f, 22f);
            // Mostly buried, so only a low crest shows: a radius of 20 gives a height of 14
            // centred at -4, peaking at 3.
            props.Shape("Dune", Mesh.Sphere, new Vector3(MathF.Cos(angle) * distance, -radius * 0.2f, MathF.Sin(angle) * distance), new Vector3(radius * 2.2f, radius * 0.7f, radius * 1.6f), dune);
        }

        for (var i = 0; i < 6; i++)
        {
            // The half step puts the mesas at 30, 90, 150 degrees and so on. Their distance is
            // measured from the map's middle and, unlike the dunes', doesn't grow with the ground.
            var angle = (i + 0.5f) * MathF.Tau / 6f;
            var distance = props.Kit.Between(150f, 190f);
            var height = props.Kit.Between(14f, 26f);
            var at = new Vector3(MathF.Cos(angle) * distance, height / 2f, MathF.Sin(angle) * distance);
            props.Shape("Mesa", Mesh.Cube, at, new Vector3(props.Kit.Between(30f, 50f), height, props.Kit.Between(20f, 36f)), rock);
        }
    }
}
