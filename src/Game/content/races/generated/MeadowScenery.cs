/*
 * Measures the solid ground of the finished track, then scatters scenery over a slab far below it
 * and clouds above it. OnInitialize does all the work: it creates the kit, lays the slab, then
 * sends each random spot to one of the builders, which place their shapes through Put. The module
 * must be initialised after the track generator, since pieces added later would not be measured.
 * Every random number comes from the one seeded kit, so adding, removing or reordering a draw
 * changes all the scenery laid after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;

namespace Game.Content.Races.Generated;

/// <summary>
/// Once the track has been generated, lays the meadow far below it: grass to the horizon with
/// rolling hills, round trees, flower patches, hay bales and grazing sheep, and clouds above the
/// track. Laid out from a fixed seed, so every visit looks the same.
/// </summary>
internal sealed class MeadowScenery : SceneModule
{
    /// <summary>How far under the track's lowest ground the meadow lies (the track's pillars reach it).</summary>
    public const float Depth = 27f;

    /// <summary>
    /// Widens the scattered area beyond the track on all four sides, so even a tiny track gets at
    /// least 180 by 180 units of scenery.
    /// </summary>
    private const float Border = 90f;
    private const float SpotsPerSquareKm = 900f;

    /// <summary>The generated track's container.</summary>
    public Transform? track;

    /// <summary>
    /// Read once in OnInitialize, so it has to be set before then to have an effect.
    /// </summary>
    public int seed = 11;

    private readonly Material meadow = new(Color.FromBytes(104, 182, 76), "Meadow");
    private readonly Material hill = new(Color.FromBytes(78, 160, 66), "Hill");
    private readonly Material bark = new(Color.FromBytes(122, 84, 56), "Tree trunk");
    private readonly Material leaves = new(Color.FromBytes(44, 124, 58), "Tree crown");
    private readonly Material blossom = new(Color.FromBytes(246, 120, 160), "Blossom");
    private readonly Material buttercup = new(Color.FromBytes(255, 220, 70), "Buttercup");
    private readonly Material hay = new(Color.FromBytes(232, 196, 98), "Hay");
    private readonly Material wool = new(Color.FromBytes(248, 248, 244), "Wool");
    private readonly Material face = new(Color.FromBytes(52, 48, 50), "Sheep face");
    private readonly Material cloud = CloudPuffs.Material(Color.White);

    /// <summary>
    /// Null until OnInitialize has found ground; the builders below rely on it and are called only
    /// after that.
    /// </summary>
    private SceneryKit kit = null!;

    public override void OnInitialize()
    {
        // The measured box counts only blocks with a solid collider, so pillars do not pull the
        // meadow down. Without any ground nothing at all is laid.
        if (track is null || !TrackBounds.TryMeasureGround(track, out var lowest, out var highest))
        {
            Log.Error("The generated track has no ground to lay the meadow under.");
            return;
        }

        kit = new SceneryKit(seed);
        var min = lowest - new Vector3(Border, 0f, Border);
        var max = highest + new Vector3(Border, 0f, Border);
        var floor = lowest.Y - Depth;
        var centre = (min + max) / 2f;
        // The slab is one unit thick and centred half a unit down, which puts its top exactly at
        // floor. It reaches 300 units past the scattered area on each side.
        kit.Shape("Meadow", Mesh.Cube, new Vector3(centre.X, floor - 0.5f, centre.Z), new Vector3(max.X - min.X + 600f, 1f, max.Z - min.Z + 600f), meadow);

        // Units are taken as metres: an area of 400 by 300 is 120,000 square metres, which gives
        // 108 spots and, below, 18 clouds.
        var spots = (int)((max.X - min.X) * (max.Z - min.Z) * SpotsPerSquareKm / 1e6f);
        for (var i = 0; i < spots; i++)
        {
            var spot = new Vector3(kit.Between(min.X, max.X), floor, kit.Between(min.Z, max.Z));
            // Two of the six values give a tree, so trees come up about twice as often as anything
            // else.
            switch (kit.Below(6))
            {
                case 0:
                    Hill(spot);
                    break;
                case 1:
                case 2:
                    Tree(spot);
                    break;
                case 3:
                    Flowers(spot);
                    break;
                case 4:
                    HayBale(spot);
                    break;
                default:
                    Sheep(spot);
                    break;
            }
        }

        var clouds = spots / 6;
        for (var i = 0; i < clouds; i++)
        {
            CloudAt(new Vector3(kit.Between(min.X, max.X), highest.Y + kit.Between(22f, 40f), kit.Between(min.Z, max.Z)));
        }
    }

    private Transform Put(string name, Mesh mesh, Vector3 centre, Vector3 size, Material material) =>
        kit.Shape(name, mesh, centre, size, material).Transform;

    private void Hill(Vector3 foot)
    {
        var radius = kit.Between(14f, 30f);
        // The centre lies on the floor, so only the upper half shows: a radius of 20 rises 5 to 9
        // units. Half a turn covers every heading, as an ellipsoid looks the same from behind.
        Put("Hill", Mesh.Sphere, foot, new Vector3(radius * 2f, radius * kit.Between(0.5f, 0.9f), radius * 2f * kit.Between(0.8f, 1.2f)), hill).Rotation = Euler.ToQuaternion(0f, kit.Between(0f, 180f), 0f);
    }

    private void Tree(Vector3 foot)
    {
        var height = kit.Between(4f, 7f);
        Put("Trunk", Mesh.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(1.1f, height / 2f, 1.1f), bark);
        var crown = kit.Between(7f, 10f);
        // The crown reaches 0.45 of its width below its centre but is raised only 0.35, so it
        // swallows the trunk's top and leaves no gap.
        Put("Crown", Mesh.Sphere, foot + new Vector3(0f, height + (crown * 0.35f), 0f), new Vector3(crown, crown * 0.9f, crown), leaves);
        if (kit.Below(3) == 0)
        {
            // Reaches 0.875 of the crown's width above the trunk, against 0.8 for the crown
            // itself, so it shows as a cap.
            Put("Blossom", Mesh.Sphere, foot + new Vector3(0f, height + (crown * 0.7f), 0f), new Vector3(crown * 0.5f, crown * 0.35f, crown * 0.5f), blossom);
        }
    }

    private void Flowers(Vector3 centre)
    {
        // Drawn once, outside the loop, so that a patch has a single colour.
        var colour = kit.Below(2) == 0 ? blossom : buttercup;
        for (var i = 0; i < 5; i++)
        {
            var size = kit.Between(1.4f, 2.4f);
            Put("Flower", Mesh.Sphere, centre + new Vector3(kit.Between(-5f, 5f), size * 0.3f, kit.Between(-5f, 5f)), new Vector3(size, size * 0.6f, size), colour);
        }
    }

    private void HayBale(Vector3 foot)
    {
        // A round bale lies on its side.
        Put("Hay bale", Mesh.Cylinder, foot + new Vector3(0f, 0.9f, 0f), new Vector3(1.8f, 0.7f, 1.8f), hay).Rotation = Euler.ToQuaternion(90f, kit.Between(0f, 180f), 0f);
    }

    private void Sheep(Vector3 foot)
    {
        var yaw = kit.Between(0f, 360f);
        var facing = Euler.ToQuaternion(0f, yaw, 0f);
        Put("Sheep", Mesh.Sphere, foot + new Vector3(0f, 0.9f, 0f), new Vector3(1.3f, 1f, 1.8f), wool).Rotation = facing;
        // The head goes one unit from the body's middle along the turned +Z axis, which is the
        // body's long axis, so it stays at the front whatever the yaw.
        Put("Sheep head", Mesh.Sphere, foot + new Vector3(0f, 1.2f, 0f) + Vector3.Transform(Vector3.UnitZ, facing), new Vector3(0.5f, 0.55f, 0.6f), face).Rotation = facing;
    }

    /// <summary>A fair-weather cloud: a long flat base with a few round heaps on top.</summary>
    private void CloudAt(Vector3 centre)
    {
        var length = kit.Between(14f, 24f);
        Put("Cloud", Mesh.Sphere, centre, new Vector3(length, 2.5f, length * 0.45f), cloud);
        // Gives two to four heaps.
        var heaps = 2 + kit.Below(3);
        for (var i = 0; i < heaps; i++)
        {
            var size = kit.Between(4f, 7f);
            // Spaces the heaps evenly about the middle: two heaps give -0.25 and 0.25, which on a
            // cloud 20 long puts them 3.5 to either side.
            var along = ((i + 0.5f) / heaps) - 0.5f;
            Put("Cloud", Mesh.Sphere, centre + new Vector3(along * length * 0.7f, size * 0.3f, kit.Between(-1f, 1f)), new Vector3(size, size * 0.8f, size), cloud);
        }
    }
}
