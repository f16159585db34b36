using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Obstacles;

namespace Game.Content.Obstacles;

/// <summary>
/// The default looks of rolling obstacles: balls that roll down a slope under their own gravity
/// with the spawners that drop them and the sink that swallows them, and the boulders and logs
/// that roll along a scripted path with trampoline hops.
/// </summary>
public static class RollingObstacles
{
    public const float BallDiameter = 1.6f;

    /// <summary>The radius of the boulders and logs: a track's path runs this high over its floor.</summary>
    public const float RollRadius = 0.8f;

    /// <summary>How fast a boulder or a log rolls, in metres a second.</summary>
    private const float RollSpeed = 8f;

    /// <summary>Heavy enough to knock a character over, light enough to be bounced off a wall.</summary>
    private const float BallMass = 8f;

    private static readonly Color BallColor = Color.FromBytes(225, 60, 60);
    private static readonly Color BoulderColor = Color.FromBytes(150, 140, 130);
    private static readonly Color LogColor = Color.FromBytes(150, 95, 50);
    private static readonly Color SinkColor = Color.FromBytes(30, 30, 40);

    /// <summary>A boulder rolled along a path by its centre; it shoves what it meets.</summary>
    public static readonly Template Boulder = new("Boulder", BuildBoulder);

    /// <summary>A log lying across a path running along −Z, rolled along it by its axis.</summary>
    public static readonly Template Log = new("Log", BuildLog);

    /// <summary>A jump pad on the floor under a track's path, which runs <see cref="RollRadius"/> higher.</summary>
    private static readonly Template TrackTrampoline = new("Track trampoline", root =>
        JumpPads.Trampoline.Instantiate(root.Transform).Transform.LocalPosition = new Vector3(0f, -RollRadius, 0f));

    /// <summary>A ball rolling <paramref name="downhill"/> under its own gravity, tagged for the sink at the bottom.</summary>
    public static Template RollingBall(Vector3 downhill) => new("Rolling ball", root =>
    {
        root.Tag = ObstacleTags.Ball;
        root.Transform.LocalScale = new Vector3(BallDiameter);
        root.AddComponent<SphereCollider>();
        root.AddComponent<Rigidbody>().Mass = BallMass;
        root.AddComponent<CustomGravityRoll>().gravityDirection = downhill;
        root.AddComponent<RollLifetime>();
        ContentBlocks.Shape("Ball", root.Transform, Mesh.Sphere, Vector3.Zero, Vector3.One, new Material(BallColor, "Rolling ball"));
    });

    /// <summary>
    /// A track over the floor from <paramref name="start"/> to <paramref name="end"/>, laid out
    /// running towards −Z, down which a boulder or a log rolls again and again, hopping off up
    /// to two trampolines. The level calls <see cref="RollSpawner.Prepare"/> and switches it on.
    /// </summary>
    public static RollSpawner RollingTrack(Transform? parent, Vector3 start, Vector3 end)
    {
        var lift = new Vector3(0f, RollRadius, 0f);
        var root = ContentBlocks.Anchor("Rolling track", parent, start);
        var track = root.AddComponent<RollSpawner>();
        track.startPoint = ContentBlocks.Anchor("Start", root.Transform, start + lift).Transform;
        track.endPoint = ContentBlocks.Anchor("End", root.Transform, end + lift).Transform;
        track.objectsToSpawn.Add(Boulder);
        track.objectsToSpawn.Add(Log);
        track.trampolinePrefab = TrackTrampoline;
        track.fullDuration = Vector3.Distance(start, end) / RollSpeed;
        return track;
    }

    /// <summary>Drops balls rolling <paramref name="downhill"/> at one of <paramref name="points"/> every 2 to 4 seconds, once the level switches it on.</summary>
    public static SpawnerController BallDropper(Transform? parent, IReadOnlyList<Vector3> points, Vector3 downhill)
    {
        ArgumentOutOfRangeException.ThrowIfZero(points.Count);
        var root = ContentBlocks.Anchor("Ball dropper", parent, points[0]);
        var dropper = root.AddComponent<SpawnerController>();
        for (var i = 0; i < points.Count; i++)
        {
            dropper.pointToSpawn.Add(ContentBlocks.Anchor("Drop point " + (i + 1), root.Transform, points[i]).Transform);
        }

        dropper.objectsPrefabs.Add(RollingBall(downhill));
        return dropper;
    }

    /// <summary>Drops a ball rolling <paramref name="downhill"/> at <paramref name="position"/> every two seconds.</summary>
    public static Spawner BallSpawner(Transform? parent, Vector3 position, Vector3 downhill)
    {
        var spawner = ContentBlocks.Anchor("Ball spawner", parent, position).AddComponent<Spawner>();
        spawner.prefab = RollingBall(downhill);
        return spawner;
    }

    /// <summary>A pit <paramref name="size"/> big whose top is centred at <paramref name="top"/>: the balls that roll in are gone.</summary>
    public static BallsArea Sink(Transform? parent, Vector3 top, Vector3 size)
    {
        var sink = ContentBlocks.Anchor("Ball sink", parent, top - new Vector3(0f, size.Y / 2f, 0f));
        ContentBlocks.TriggerBox(sink, size);
        ContentBlocks.Shape("Pit", sink.Transform, Mesh.Cube, new Vector3(0f, -size.Y / 2f, 0f), new Vector3(size.X, 0.05f, size.Z), new Material(SinkColor, "Ball sink"));
        return sink.AddComponent<BallsArea>();
    }

    private static void BuildBoulder(GameObject root)
    {
        ObstacleParts.Kinematic(root);
        root.AddComponent<SphereCollider>().Radius = RollRadius;
        ContentBlocks.Shape("Stone", root.Transform, Mesh.Sphere, Vector3.Zero, new Vector3(2f * RollRadius), new Material(BoulderColor, "Boulder"));
    }

    private static void BuildLog(GameObject root)
    {
        const float length = 4f;
        ObstacleParts.Kinematic(root);
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Direction = 0;
        capsule.Height = length;
        capsule.Radius = RollRadius;
        var trunk = ContentBlocks.Shape("Trunk", root.Transform, Mesh.Cylinder, Vector3.Zero, new Vector3(2f * RollRadius, length / 2f, 2f * RollRadius), new Material(LogColor, "Log"));
        trunk.Transform.LocalRotation = Euler.ToQuaternion(0f, 0f, 90f);
    }
}
