using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Bots;
using Game.Items.Galleries;
using Game.Modes;

namespace Game.Content.Races.OpenWorld;

/// <summary>
/// "Race 9", the hill: an open world with no stages and no finish. The player starts at one of
/// the spawn points on the meadow, chosen at random, and roams the terraces up to the summit by
/// ramps, stairs, ladders, jump pads and bridges, past the balls rolling down the east side,
/// picking up the coins the spawners put out. Bots come into the world on their own and roam it
/// too. Falling off the world starts the player again at a spawn point. A gold arrow over the
/// summit and a caption with its height show the goal, and the caption says when it is reached.
/// </summary>
public static class RaceNineScene
{
    public const string Name = "Race 9";

    /// <summary>Bots walking the hill when the player arrives; more join until the spawner's limit.</summary>
    public const int BotsAtStart = 3;

    public static readonly RaceLook Look = new()
    {
        Sky = Color.FromBytes(255, 204, 168),
        FogStart = 70f,
        FogEnd = 240f,
        SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.8f, 0.45f)),
        SunColor = new Color(0.8f, 0.64f, 0.48f),
        AmbientSky = new Color(0.6f, 0.55f, 0.6f),
        AmbientGround = new Color(0.36f, 0.31f, 0.26f),
        Platforms = [Color.FromBytes(126, 200, 92), Color.FromBytes(150, 212, 100), Color.FromBytes(108, 186, 86), Color.FromBytes(172, 218, 112)],
        Trim = Color.FromBytes(255, 236, 196),
        Walls = Color.FromBytes(176, 124, 84),
        Ladders = Color.FromBytes(112, 72, 42),
        Arches = Color.FromBytes(232, 96, 72),
    };

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        Look.Apply(Runtime.Current.RenderSettings);
        var paint = new TrackPaint(Look);
        var root = new GameObject("Hill").Transform;
        var ground = new HillGround(root, paint);
        ground.Build();

        // Made before the race's modules, so the bots' stage is handed over before the bot spawner starts.
        var roamers = new GameObject("Hill roamers");
        var graph = roamers.AddComponent<BotsController>();
        HillWays.Build(new HillPaths(root, paint, new RouteGraph(graph, roamers.Transform)));
        var world = roamers.AddComponent<RegularGameModeHelper>();
        world.isAutoGame = true;
        world.isSilent = true;
        world.spawnArea = ground.BotPlazaArea;
        world.botsController = graph;

        BallRun.Build(root, paint);
        new HillProps(root, paint).Build();
        HillCoins.Build(root);
        new HillSky(root, seed: 9).Build();
        HillStands.Build(root);
        HillGoal.Build(root);

        var race = RaceScene.BuildGame([], static _ => [new GameObject("Galleries").AddComponent<GalleryController>()]);
        race.isSpawnPlayerOnRandomCheckpoint = true;
        race.SetSpawnPoints(SpawnPoints(root));
        var bots = race.GetComponent<AdvancedBotsController>()!;
        bots.isForceSpawn = true;
        bots.forceSpawnCount = BotsAtStart;
    }

    /// <summary>The spawn points, each turned so the player placed on it faces north, up the hill.</summary>
    private static List<Transform> SpawnPoints(Transform root)
    {
        // The race turns the player a quarter left of its spawn point.
        var facingNorth = Euler.ToQuaternion(0f, 90f, 0f);
        var points = new List<Transform>(HillLayout.SpawnPoints.Count);
        for (var i = 0; i < HillLayout.SpawnPoints.Count; i++)
        {
            var point = ContentBlocks.Anchor("Spawn point " + (i + 1), root, HillLayout.SpawnPoints[i]).Transform;
            point.Rotation = facingNorth;
            points.Add(point);
        }

        return points;
    }
}
