/*
 * Surrounds a laid quiz track with scenery sized from the track's own ground. The track must be
 * assigned and laid before OnInitialize runs, because the water level and the area to scatter over
 * are derived from its measured bounds. Water, shallows and columns are placed by formula, then
 * islets and clouds at positions drawn from one seeded kit. The helpers for islets, palms, notes
 * and clouds share that kit, so adding or reordering a draw changes what later draws produce.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Races.Generated;
using Game.Core;
using Game.Content.Art;

namespace Game.Content.Races.Quiz;

/// <summary>
/// Once the quiz track is laid, builds the sunny lagoon under it: turquoise water to the
/// horizon, sandstone columns holding the runway up, sandy islets with palm trees and giant
/// music notes, and clouds. Laid out from a fixed seed.
/// </summary>
internal sealed class LagoonScenery : SceneModule
{
    /// <summary>How far under the track's lowest ground the water lies.</summary>
    public const float Depth = 10f;

    private const float ColumnSpacing = 19f;
    /// <summary>
    /// Widens the scattering area beyond the ground on all four sides, and also caps how far an
    /// islet's centre lies from x = 0.
    /// </summary>
    private const float Margin = 120f;
    private const float IsletsPerSquareKm = 220f;

    /// <summary>The generated track's container.</summary>
    public Transform? track;

    /// <summary>
    /// Read once, when OnInitialize makes the kit; a later change moves nothing.
    /// </summary>
    public int seed = 13;

    private readonly Material water = SurfaceMaterials.Water(Color.FromBytes(40, 186, 206), "Lagoon");
    private readonly Material shallows = new(Color.FromBytes(110, 220, 214), "Shallows");
    private readonly Material sand = new(Color.FromBytes(246, 226, 170), "Sand");
    private readonly Material column = new(Color.FromBytes(214, 184, 136), "Sandstone column");
    private readonly Material trunk = new(Color.FromBytes(150, 104, 60), "Palm trunk");
    private readonly Material frond = new(Color.FromBytes(60, 170, 80), "Palm leaves");
    private readonly Material cloud = CloudPuffs.Material(Color.White);
    private readonly Material[] notes =
    [
        new(Color.FromBytes(255, 90, 140), "Music note"), new(Color.FromBytes(140, 90, 255), "Music note"), new(Color.FromBytes(255, 180, 40), "Music note"),
    ];

    /// <summary>
    /// Stays null until OnInitialize has found ground, so the helpers below may run only after
    /// that.
    /// </summary>
    private SceneryKit kit = null!;

    public override void OnInitialize()
    {
        if (track is null || !TrackBounds.TryMeasureGround(track, out var lowest, out var highest))
        {
            Log.Error("The quiz track has no ground to lay the lagoon under.");
            return;
        }

        kit = new SceneryKit(seed);
        var level = lowest.Y - Depth;
        var min = lowest - new Vector3(Margin, 0f, Margin);
        var max = highest + new Vector3(Margin, 0f, Margin);
        // The slab is 1 thick and centred half a unit down, so its top face lies at level. It runs
        // 300 past the scattering area at either end in Z.
        kit.Shape("Lagoon", Mesh.Cube, new Vector3(0f, level - 0.5f, (min.Z + max.Z) / 2f), new Vector3(800f, 1f, max.Z - min.Z + 600f), water);
        // Centred 0.05 higher than the water, so its top shows above the surface rather than
        // sharing its plane.
        kit.Shape("Shallows", Mesh.Cube, new Vector3(0f, level - 0.45f, (lowest.Z + highest.Z) / 2f), new Vector3(30f, 1f, highest.Z - lowest.Z + 20f), shallows);
        // Ground from z = 0 to 50 gets columns at 2, 21 and 40; the next, at 59, is past the end.
        for (var z = lowest.Z + 2f; z < highest.Z; z += ColumnSpacing)
        {
            // A cylinder's Y size is half its height: with a depth of 10, a size of 5 centred 5
            // under the lowest ground spans from water to ground.
            kit.Shape("Column", Mesh.Cylinder, new Vector3(0f, (lowest.Y + level) / 2f, z), new Vector3(3f, (lowest.Y - level) / 2f, 3f), column);
        }

        // The area is in square metres, hence the division by a million. Ground 10 by 300 becomes
        // 250 by 540 with margins, giving 29.7, cut to 29 islets and so 9 clouds.
        var islets = (int)((max.X - min.X) * (max.Z - min.Z) * IsletsPerSquareKm / 1e6f);
        for (var i = 0; i < islets; i++)
        {
            var side = SceneryKit.Side(i);
            // The gap of 20 keeps islet centres clear of the shallows, which reach 15 to either
            // side of x = 0.
            var spot = new Vector3(side * kit.Between(20f, Margin), level, kit.Between(min.Z, max.Z));
            Islet(spot);
        }

        for (var i = 0; i < islets / 3; i++)
        {
            Cloud(new Vector3(kit.Between(min.X, max.X), highest.Y + kit.Between(20f, 36f), kit.Between(min.Z, max.Z)));
        }
    }

    private Transform Put(string name, Mesh mesh, Vector3 centre, Vector3 size, Material material) =>
        kit.Shape(name, mesh, centre, size, material).Transform;

    /// <summary>A low sandy islet with a palm or two, now and then a giant music note.</summary>
    private void Islet(Vector3 centre)
    {
        var radius = kit.Between(5f, 11f);
        // Centred on the water level, so only the upper 1.2 of the 2.4 height shows; palms and
        // notes stand at 1, just under that crown.
        Put("Islet", Mesh.Sphere, centre, new Vector3(radius * 2f, 2.4f, radius * 2f * kit.Between(0.7f, 1.2f)), sand);
        var palms = kit.From(1, 2);
        for (var i = 0; i < palms; i++)
        {
            Palm(centre + new Vector3(kit.Between(-radius, radius) * 0.4f, 1f, kit.Between(-radius, radius) * 0.4f));
        }

        if (kit.Below(3) == 0)
        {
            Note(centre + new Vector3(0f, 1f, 0f));
        }
    }

    /// <summary>A leaning palm: a trunk and a crown of drooping fronds.</summary>
    private void Palm(Vector3 foot)
    {
        var height = kit.Between(6f, 9f);
        var lean = kit.Between(-12f, 12f);
        Put("Palm trunk", Mesh.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.6f, height / 2f, 0.6f), trunk).Rotation = Euler.ToQuaternion(0f, 0f, lean);
        // The crown shifts against the sign of the lean: a lean of 10 degrees at height 8 moves it
        // 1.39 towards negative X.
        var top = foot + new Vector3(-MathF.Sin(lean * MathF.PI / 180f) * height, height, 0f);
        for (var i = 0; i < 5; i++)
        {
            var yaw = i * 72f;
            var direction = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(0f, yaw, 0f));
            // A frond is 3.6 long and centred 1.6 out, so its inner end passes the crown's middle
            // and the five leave no hole there.
            Put("Palm frond", Mesh.Sphere, top + (direction * 1.6f) - new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.35f, 3.6f), frond).Rotation = Euler.ToQuaternion(20f, yaw, 0f);
        }
    }

    /// <summary>A giant quaver standing on the sand.</summary>
    private void Note(Vector3 foot)
    {
        var colour = notes[kit.Below(notes.Length)];
        Put("Note head", Mesh.Sphere, foot + new Vector3(0f, 1.4f, 0f), new Vector3(3.2f, 2.4f, 1.4f), colour).Rotation = Euler.ToQuaternion(0f, 0f, -20f);
        // Spans 1.25 to 8.75 above the foot and starts inside the head's edge, so the two join.
        Put("Note stem", Mesh.Cube, foot + new Vector3(1.3f, 5f, 0f), new Vector3(0.5f, 7.5f, 0.5f), colour);
        Put("Note flag", Mesh.Cube, foot + new Vector3(2.2f, 7.8f, 0f), new Vector3(2f, 0.6f, 0.5f), colour).Rotation = Euler.ToQuaternion(0f, 0f, -35f);
    }

    private void Cloud(Vector3 centre)
    {
        var length = kit.Between(14f, 24f);
        Put("Cloud", Mesh.Sphere, centre, new Vector3(length, 2.5f, length * 0.45f), cloud);
        // The upper puff overlaps the body and, even shifted by 3, stays within its length: at
        // length 14 it reaches 5.8 of 7.
        Put("Cloud", Mesh.Sphere, centre + new Vector3(kit.Between(-3f, 3f), 1.4f, 0f), new Vector3(length * 0.4f, 3.6f, length * 0.3f), cloud);
    }
}
