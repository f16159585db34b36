using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using EventBusSystem;
using Game.Core;
using Game.Items;
using Game.Items.Galleries;
using Game.Monetisation;

namespace Game.Modes.Collect;

/// <summary>
/// The collect race: places characters in the gallery's skins on the map's points when the
/// scene starts, counts them as the player collects them and wins the race with the last one.
/// The points are the scene's own, or handed over by <see cref="SetList"/> by a level that
/// lays its map when it starts (the maze).
/// </summary>
public sealed class CollectableController : SceneModule, ICollectableSkinHandler
{
    /// <summary>How many characters a race places, and how many collections win it.</summary>
    public const int SkinsToPlace = 30;

    public const string AdPlacement = "ad_collect";

    /// <summary>Extra seconds an ad after a collection waits on the last interstitial.</summary>
    public const float AdExtraSeconds = 45f;

    /// <summary>Where the ground is looked for, above a point.</summary>
    private const float GroundProbeLift = 1f;

    public Template? collectPrefab;

    public GalleryController? galleryController;

    public List<Transform> points = [];

    /// <summary>Always receives the first skin, before the other points.</summary>
    public Transform? tutorialPoint;

    /// <summary>One character on every point (at most <see cref="SkinsToPlace"/>) instead of exactly that many.</summary>
    public bool isForEveryPoint;

    public List<CollectableSkin> spawned = [];

    public int skinsCountCurrent;

    /// <summary>The number of collections that wins: every character placed.</summary>
    public int skinsCount;

    /// <summary>The P key wins at once: for developers trying the win, never in a player's build.</summary>
    public bool isDevelopmentBuild = BuildInfo.IsDevelopmentBuild;

    /// <summary>The race has been won.</summary>
    public bool IsWon { get; private set; }

    /// <summary>Replaces the placement points with <paramref name="newPoints"/>, in their order.</summary>
    public void SetList(List<Transform> newPoints)
    {
        points.Clear();
        points.AddRange(newPoints);
    }

    public override void OnInitialize()
    {
        Place();
        var placed = spawned.Count;
        EventBus.RaiseEvent<ICollectableSkinUIHandler>(handler => handler.OnSetMax(placed));
        var family = galleryController?.GetSpecialIndex() ?? 0;
        EventBus.RaiseEvent<IFindAllHandler>(handler => handler.OnInitializeTutorial(family));
    }

    public void OnCollect()
    {
        skinsCountCurrent++;
        if (skinsCountCurrent == skinsCount)
        {
            Win();
        }

        var collected = skinsCountCurrent;
        EventBus.RaiseEvent<ICollectableSkinUIHandler>(handler => handler.OnUpdate(collected));
        AdsController.InstanceOrNull?.ShowInterstitialWithEvents(AdPlacement, false, AdExtraSeconds);
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    protected override void Update()
    {
        if (isDevelopmentBuild && GameInput.GetKeyDown(Key.P))
        {
            Win();
        }
    }

    private static void SettleOnGround(Transform collectable)
    {
        if (Physics.Raycast(collectable.Position + new Vector3(0f, GroundProbeLift, 0f), -Vector3.UnitY, out var hit))
        {
            collectable.Position = hit.Point;
        }
    }

    private void Win()
    {
        if (IsWon)
        {
            return;
        }

        IsWon = true;
        Log.Warning("Win");
        EventBus.RaiseEvent<IFindAllHandler>(static handler => handler.OnWin());
    }

    private void Place()
    {
        if (collectPrefab is null)
        {
            Log.Error("The collect race of \"" + GameObject.Scene.Name + "\" has no collectable to place.");
            return;
        }

        var skins = SkinsOnOffer();
        if (skins.Count == 0)
        {
            Log.Error("The collect race of \"" + GameObject.Scene.Name + "\" has no skins to place.");
            return;
        }

        var order = CollectOrder.Points(tutorialPoint, points);
        var count = isForEveryPoint ? Math.Min(order.Count, SkinsToPlace) : SkinsToPlace;
        if (order.Count < count || (isForEveryPoint && order.Count > SkinsToPlace))
        {
            Log.Error("The collect race of \"" + GameObject.Scene.Name + "\" places " + count.ToString(CultureInfo.InvariantCulture)
                + " characters on " + order.Count.ToString(CultureInfo.InvariantCulture) + " points.");
            count = Math.Min(count, order.Count);
        }

        var list = CollectOrder.Skins(skins, count);
        for (var k = 0; k < count; k++)
        {
            var point = order[k];
            var collectable = collectPrefab.Instantiate(point.Position, point.Rotation, Transform).GetComponent<CollectableSkin>();
            if (collectable is null)
            {
                Log.Error("The collectable \"" + collectPrefab.Name + "\" has no collectable skin.");
                return;
            }

            collectable.Init(list[k]);
            SettleOnGround(collectable.Transform);
            spawned.Add(collectable);
        }

        skinsCount = spawned.Count;
    }

    /// <summary>
    /// The gallery's skins on offer; when it offers none (the player owns every skin of the
    /// family already) the family's shown skins, owned or not, so the race can still be played.
    /// </summary>
    private IReadOnlyList<PlayerObject> SkinsOnOffer()
    {
        if (galleryController is null)
        {
            return [];
        }

        var available = galleryController.GetAvailableSkins();
        if (available.Count > 0)
        {
            return available;
        }

        Log.Warning("[Collect] Every skin of character type " + galleryController.GetSpecialIndex().ToString(CultureInfo.InvariantCulture) + " is owned; placing them all the same.");
        return galleryController.GetFamilySkins();
    }
}
