/*
 * Dresses the hill with scenery, working from fixed tables of spots and from the terraces and
 * spawn points of the shared layout. Build walks the tables first, then places the windmill, the
 * flags and the cairn, handing each spot to a helper that assembles the prop from primitive shapes
 * under the root. Whatever a player must walk round goes through Solid, which draws a shape and
 * adds a box collider; crowns, flowers, roof and sails are only drawn. Variety comes from each
 * entry's index, not from chance, so the hill looks the same on every build.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Obstacles;
using Game.Obstacles;
using static Game.Content.Races.OpenWorld.HillLayout;

namespace Game.Content.Races.OpenWorld;

/// <summary>
/// What stands about on the hill: round trees and boulders to walk round, flower beds, a
/// windmill turning on the second terrace, flags by the spawn pads and up high, and a cairn on
/// the summit with a beacon that marks the top from below. All placed off the ways and off the
/// strips kept for stands.
/// </summary>
internal sealed class HillProps(Transform root, TrackPaint paint)
{
    /// <summary>
    /// Each Y is the top of the ground at that spot, typed by hand, so a change to a terrace's
    /// height or outline in the layout must be repeated here. Order matters too: the index picks a
    /// tree's height and crown, so an entry inserted midway changes the trees after it.
    /// </summary>
    private static readonly Vector3[] Trees =
    [
        new(-45f, 0f, -50f), new(-50f, 0f, -20f), new(-48f, 0f, 10f), new(-50f, 0f, 40f), new(-20f, 0f, 52f), new(15f, 0f, 52f),
        new(45f, 0f, 45f), new(50f, 0f, 10f), new(50f, 0f, -30f), new(30f, 0f, -55f), new(-30f, 0f, -56f), new(-55f, 0f, -58f),
        new(-33f, 3f, 38f), new(25f, 3f, 20f), new(-5f, 3f, 42f), new(-22f, 6.5f, 12f), new(-10f, 6.5f, 38f), new(8f, 10f, 30f),
        new(-14f, 10f, 34f), new(4f, 14f, 31f),
    ];

    private static readonly Vector3[] Boulders =
    [
        new(-35f, 0f, -40f), new(40f, 0f, 30f), new(-8f, 3f, -19f), new(-30f, 3f, -20f), new(10f, 6.5f, -6f), new(-2f, 10f, 33f),
        new(55f, 0f, -50f), new(-57f, 0f, 25f),
    ];

    private static readonly Vector3[] FlowerBeds =
    [
        new(-28f, 0f, -36f), new(28f, 0f, -36f), new(-12f, 0f, -30f), new(14f, 0f, -30f), new(-44f, 0f, -5f), new(46f, 0f, 0f),
        new(-20f, 3f, 30f), new(26f, 3f, -4f), new(-16f, 6.5f, 36f), new(10f, 10f, 18f), new(-6f, 14f, 25f),
    ];

    private static readonly Color[] FlagColours = [Color.FromBytes(232, 96, 72), Color.FromBytes(255, 206, 64), Color.FromBytes(70, 140, 235), Color.FromBytes(170, 100, 230)];

    private static readonly Color[] Blossoms = [Color.FromBytes(255, 90, 120), Color.FromBytes(255, 220, 70), Color.FromBytes(250, 250, 255), Color.FromBytes(190, 120, 255)];

    private readonly Material bark = new(Color.FromBytes(130, 88, 56), "Bark");
    private readonly Material leaves = new(Color.FromBytes(62, 150, 70), "Leaves");
    private readonly Material blossomLeaves = new(Color.FromBytes(255, 170, 190), "Blossom leaves");
    private readonly Material stone = new(Color.FromBytes(150, 146, 140), "Stone");
    private readonly Material windmillWall = new(Color.FromBytes(244, 238, 226), "Windmill");
    private readonly Material windmillRoof = new(Color.FromBytes(206, 72, 58), "Windmill roof");
    private readonly Material sail = new(Color.FromBytes(250, 246, 236), "Sail");
    /// <summary>
    /// One material for each colour, shared by the flower beds.
    /// </summary>
    private readonly Material[] blossoms = Array.ConvertAll(Blossoms, colour => new Material(colour, "Blossom"));

    public void Build()
    {
        for (var i = 0; i < Trees.Length; i++)
        {
            // Heights cycle through 4, 5 and 6 m and every fourth tree blossoms: tree 4 is 5 m
            // tall with a pink crown, tree 5 is 6 m and green.
            Tree(Trees[i], 4f + (i % 3), (i % 4) == 0 ? blossomLeaves : leaves);
        }

        for (var i = 0; i < Boulders.Length; i++)
        {
            var size = 1.4f + ((i % 3) * 0.5f);
            // Raising the centre by 0.3 of the height, not half, sinks the bottom fifth into the
            // ground, so the boulder looks bedded in.
            Solid("Boulder", Mesh.Sphere, Boulders[i] + new Vector3(0f, size * 0.3f, 0f), new Vector3(size * 1.3f, size, size), stone);
        }

        for (var i = 0; i < FlowerBeds.Length; i++)
        {
            FlowerBed(FlowerBeds[i], i);
        }

        Windmill(new Vector3(-22f, Terraces[1].Top, -5f));
        for (var i = 0; i < SpawnPoints.Count; i++)
        {
            LevelProps.WavingFlag(root, SpawnPoints[i] + new Vector3(3.5f, 0f, 1f), FlagColours[i % FlagColours.Length]);
        }

        // The terraces are listed from the bottom up, so the last is the summit.
        var summit = Terraces[^1];
        LevelProps.WavingFlag(root, new Vector3(summit.Min.X + 0.5f, summit.Top, summit.Min.Y + 0.5f), paint.Look.Arches);
        LevelProps.WavingFlag(root, new Vector3(summit.Max.X - 0.5f, summit.Top, summit.Min.Y + 0.5f), paint.Look.Arches);
        LevelProps.WavingFlag(root, new Vector3(Lookout.Min.X + 0.6f, Lookout.Top, Lookout.Max.Y - 0.6f), paint.Look.Trim);
        LevelProps.WavingFlag(root, new Vector3(BallPlatform.Max.X - 0.6f, BallPlatform.Top, BallPlatform.Max.Y - 0.6f), paint.Look.Trim);
        // In a corner, out of the way of the camera behind a player looking out from the top.
        Cairn(new Vector3(summit.Max.X - 1f, summit.Top, summit.Max.Y - 1f));
    }

    private void Tree(Vector3 foot, float height, Material crown)
    {
        // The cylinder is two units tall, so half the height is its scale, and the collider is
        // doubled along Y to cover the whole trunk.
        Solid("Trunk", Mesh.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.7f, height / 2f, 0.7f), bark, new Vector3(1f, 2f, 1f));
        var size = 2.2f + (height * 0.35f);
        // A 4 m trunk gets a crown 3.6 wide whose underside is at about 3.5 m, so the trunk's top
        // is hidden inside it.
        TrackBlocks.Shape("Crown", root, Mesh.Sphere, foot + new Vector3(0f, height + (size * 0.3f), 0f), new Vector3(size, size * 0.9f, size), crown);
        TrackBlocks.Shape("Crown", root, Mesh.Sphere, foot + new Vector3(size * 0.3f, height + (size * 0.6f), size * 0.2f), new Vector3(size * 0.7f), crown);
    }

    private void FlowerBed(Vector3 centre, int seed)
    {
        for (var i = 0; i < 7; i++)
        {
            // Steps of 2.4 radians, close to the golden angle, with a growing distance spread
            // seven flowers in a spiral from 0.4 to 1.72 m out. The seed turns the spiral and
            // shifts the colours, so neighbouring entries differ.
            var angle = (i * 2.4f) + seed;
            var distance = 0.4f + (i * 0.22f);
            var at = centre + new Vector3(MathF.Cos(angle) * distance, 0.15f, MathF.Sin(angle) * distance);
            TrackBlocks.Shape("Stalk", root, Mesh.Cube, at - new Vector3(0f, 0.05f, 0f), new Vector3(0.06f, 0.3f, 0.06f), leaves);
            TrackBlocks.Shape("Blossom", root, Mesh.Cube, at + new Vector3(0f, 0.15f, 0f), new Vector3(0.22f), blossoms[(i + seed) % blossoms.Length]);
        }
    }

    /// <summary>A white tower with a red roof whose four sails turn to the south, towards the way up.</summary>
    private void Windmill(Vector3 foot)
    {
        const float height = 7f;
        // The box is narrowed to 2.56 m across the 3.2 m tower, so its corners stand out only
        // about 0.2 m beyond the round wall.
        Solid("Windmill", Mesh.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(3.2f, height / 2f, 3.2f), windmillWall, new Vector3(0.8f, 2f, 0.8f));
        TrackBlocks.Shape("Roof", root, Mesh.Sphere, foot + new Vector3(0f, height, 0f), new Vector3(3.8f, 2.6f, 3.8f), windmillRoof);
        // The hub hangs 2.1 m south of the axis, clear of the wall's 1.6 m radius. The spars reach
        // 4.4 m from it, so they sweep down to 1.8 m above the ground.
        var hub = ContentBlocks.Anchor("Sails", root, foot + new Vector3(0f, height - 0.8f, -2.1f));
        ContentBlocks.Shape("Hub", hub.Transform, Mesh.Cube, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.5f), windmillRoof);
        for (var i = 0; i < 4; i++)
        {
            var arm = ContentBlocks.Anchor("Arm", hub.Transform, hub.Transform.Position);
            arm.Transform.LocalRotation = Euler.ToQuaternion(0f, 0f, i * 90f);
            ContentBlocks.Shape("Spar", arm.Transform, Mesh.Cube, new Vector3(0f, 2.3f, 0f), new Vector3(0.18f, 4.2f, 0.12f), windmillRoof);
            ContentBlocks.Shape("Sail", arm.Transform, Mesh.Cube, new Vector3(0.5f, 2.6f, 0.05f), new Vector3(0.9f, 3.4f, 0.06f), sail);
        }

        // The arms are children of the hub, so turning it carries all four sails while the tower
        // stands still.
        hub.AddComponent<Rotator>().zForceDirection = 0.8f;
    }

    /// <summary>A stack of stones with a pulsing beacon on top.</summary>
    private void Cairn(Vector3 foot)
    {
        // Tracks the top of the stack: the stones end 2.1 m above the foot, and the beacon floats
        // 0.8 m over that.
        var y = foot.Y;
        foreach (var (size, height) in (ReadOnlySpan<(float, float)>)[(1.6f, 0.8f), (1.2f, 0.7f), (0.8f, 0.6f)])
        {
            Solid("Cairn stone", Mesh.Cube, new Vector3(foot.X, y + (height / 2f), foot.Z), new Vector3(size, height, size), stone);
            y += height;
        }

        LevelProps.Beacon(root, new Vector3(foot.X, y + 0.8f, foot.Z));
    }

    /// <summary>A shape a player bumps into; <paramref name="colliderScale"/> fits the box to primitives taller than a unit.</summary>
    private void Solid(string name, Mesh mesh, Vector3 centre, Vector3 size, Material material, Vector3? colliderScale = null)
    {
        var shape = TrackBlocks.Shape(name, root, mesh, centre, size, material);
        ContentBlocks.SolidBox(shape, colliderScale ?? Vector3.One);
    }
}
