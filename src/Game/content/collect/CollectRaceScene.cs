using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Bots;
using Game.Content.Races;
using Game.Items.Galleries;
using Game.Modes;
using Game.Modes.Collect;

namespace Game.Content.Collect;

/// <summary>
/// Builds a collect race: an open map of <see cref="CollectRace.Side"/> by
/// <see cref="CollectRace.Side"/> waypoints that the race lays itself, walled round, with the
/// start plate at the south edge where the player appears facing north; one map piece over it
/// all (its start reports the race's start and hands the graph to the bots); the gallery of the
/// race's character type, the characters on the map's points, the HUD's counter and mini-map.
/// </summary>
internal static class CollectRaceScene
{
    /// <summary>How far the ground reaches past the outermost points.</summary>
    public const float Margin = 12f;

    /// <summary>Bots roaming the map when the player arrives, where the race has bots.</summary>
    public const int BotsAtStart = 5;

    public static void Build(CollectRace race)
    {
        race.Look.Apply(Runtime.Current.RenderSettings);
        var paint = new TrackPaint(race.Look);
        var root = new GameObject(race.Name + " map").Transform;
        var pieceObject = new GameObject("Map piece");
        var piece = pieceObject.AddComponent<MapPiece>();

        var half = ((race.Side - 1) * CollectMap.Spacing / 2f) + Margin;
        var ground = TrackBlocks.Box("Ground", root, new Vector3(0f, -0.5f, 0f), new Vector3(half * 2f, 1f, half * 2f), paint.NextPlatform());
        var plate = StartPlates.Build(root, new Vector3(0f, 0f, -half + (Margin / 2f)), 1, 6f, paint);
        var rules = RegularStages.Bind(piece, plate, ground);
        rules.isAutoGame = true;
        rules.isSilent = true;
        FallVolumes.Under(root, new Vector3(-half, 0f, -half), new Vector3(half, 0f, half));
        Boundary(root, half, paint.Walls);

        var map = new CollectMap(root, paint, piece.botController!, race.Side);
        race.LayMap(map, half);
        var tutorialPoint = map.Node(race.Side / 2, 0)!.transform;

        var gallery = new GameObject("Galleries").AddComponent<GalleryController>();
        gallery.isSpecial = true;
        gallery.index = race.Family;
        gallery.uniqueCount = 0;
        var collect = new GameObject("Collectables").AddComponent<CollectableController>();
        collect.collectPrefab = CollectableTemplates.Create(race.IsCage);
        collect.galleryController = gallery;
        collect.points = map.PlacementPoints;
        collect.tutorialPoint = tutorialPoint;

        var game = RaceScene.BuildGame([piece], _ => [gallery, collect]);
        var bots = game.GetComponent<AdvancedBotsController>()!;
        if (race.HasBots)
        {
            bots.isRandomPlacement = true;
            bots.isForceSpawn = true;
            bots.forceSpawnCount = BotsAtStart;
        }
        else
        {
            bots.botsLimit = 0;
        }

        var hud = game.GetComponent<RacePrefsSet>()!.collectablesPanel!.Transform.Parent!;
        Hud.CollectMiniMapPanel.Build(hud, collect);
    }

    /// <summary>A wall round the ground's edge, so nobody walks off the map.</summary>
    private static void Boundary(Transform root, float half, Engine.Rendering.Material material)
    {
        const float height = 2.4f;
        const float thickness = 1f;
        var length = (half * 2f) + (thickness * 2f);
        var edge = half + (thickness / 2f);
        TrackBlocks.Box("Boundary", root, new Vector3(0f, height / 2f, -edge), new Vector3(length, height, thickness), material);
        TrackBlocks.Box("Boundary", root, new Vector3(0f, height / 2f, edge), new Vector3(length, height, thickness), material);
        TrackBlocks.Box("Boundary", root, new Vector3(-edge, height / 2f, 0f), new Vector3(thickness, height, length), material);
        TrackBlocks.Box("Boundary", root, new Vector3(edge, height / 2f, 0f), new Vector3(thickness, height, length), material);
    }
}

/// <summary>
/// One collect race: its scene name, look and character type (the gallery's family, which
/// also picks the tutorial pictures), whether a collected character stays caged, whether bots
/// roam it, the side of its grid of points, and what it lays on the grid (given the map and
/// how far the ground reaches from the middle).
/// </summary>
internal sealed record CollectRace(string Name, RaceLook Look, int Family, bool IsCage, bool HasBots, int Side, Action<CollectMap, float> LayMap);
