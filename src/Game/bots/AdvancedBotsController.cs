using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using EventBusSystem;
using Game.Core;
using Game.Modes;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// Spawns the bots of a race scene: on the current and next stage when the scene starts, more
/// every <see cref="delay"/> seconds, never more than <see cref="botsLimit"/> at once. Bots that
/// leave rest in its pool and are handed out again before any new one is built.
/// </summary>
public sealed class AdvancedBotsController : SceneModule, IRegularGameModeHandler, IAdvancedBotsHandler
{
    private const int SpawnTries = 20;

    // A bot's middle this near the player's capsule would stand in it: its own radius and a step more.
    private const float PlayerClearance = BotTemplate.Radius + 0.6f;

    /// <summary>Half the side of the default square, around the spawn area's centre, where bots appear.</summary>
    public const float DefaultSpawnHalfSize = 3f;

    /// <summary>Seconds between top-ups.</summary>
    public float delay = 7f;

    /// <summary>The bot to spawn: a template whose root carries an <see cref="AdvancedBot"/>.</summary>
    public Template? botPrefab;

    /// <summary>Most bots alive at once.</summary>
    public int botsLimit = 5;

    /// <summary>Handed to every bot spawned: in the scenes that allow it, bots start anywhere on their graph.</summary>
    public bool isRandomPlacement;

    /// <summary>Spawn a crowd of <see cref="forceSpawnCount"/> on the current stage when the scene starts.</summary>
    public bool isForceSpawn;

    public int forceSpawnCount = 10;

    /// <summary>Run bots on the current stage only.</summary>
    public bool isOnlyCurrentCheckpoint;

    /// <summary>Spawn within ±<see cref="customSpawnAreaSize"/> (X and Z), moved by <see cref="customSpawnAreaOffset"/>, instead of the default square.</summary>
    public bool isCustomSpawnArea;

    public Vector2 customSpawnAreaSize;

    public Vector2 customSpawnAreaOffset;

    /// <summary>The live bots.</summary>
    public List<GameObject> botInstances = [];

    /// <summary>The stages bots are spawned on; the very list the stage handed over, null until one has.</summary>
    public List<CheckpointData?>? currentCheckpoints;

    /// <summary>Seconds gathered towards the next top-up.</summary>
    public float time;

    private readonly BotPool pool = new();

    // The top-up's log line by the stage's point count: it is logged every few seconds all race long.
    private readonly Dictionary<int, string> addingMessages = [];

    public override void OnInitialize()
    {
        if (currentCheckpoints is not { Count: > 0 } checkpoints)
        {
            return;
        }

        if (isForceSpawn)
        {
            for (var i = 0; i < forceSpawnCount; i++)
            {
                AddBot(checkpoints[0], isRandomPlacement);
            }
        }
        else if (checkpoints.Count == 2)
        {
            AddBot(checkpoints[0], isRandomPlacement);
            AddBot(checkpoints[1], isRandomPlacement);
        }
    }

    public void OnCheckpoint(List<CheckpointData?> activeCheckpoints)
    {
        currentCheckpoints = activeCheckpoints;
        if (isOnlyCurrentCheckpoint && activeCheckpoints.Count > 1)
        {
            activeCheckpoints.RemoveRange(1, activeCheckpoints.Count - 1);
        }
    }

    public void OnRemoveBot(GameObject bot) => botInstances.Remove(bot);

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time < delay)
        {
            return;
        }

        time -= delay;
        if (currentCheckpoints is null)
        {
            return;
        }

        for (var i = 0; i < currentCheckpoints.Count; i++)
        {
            AddBot(currentCheckpoints[i], isRandomPlacement);
        }
    }

    /// <summary>A random spot on the top of <paramref name="area"/>, near its middle; the origin for a missing area.</summary>
    private static Vector3 GetRandomPointOnTop(GameObject? area)
    {
        if (EngineObject.IsMissing(area))
        {
            return Vector3.Zero;
        }

        var position = area!.Transform.Position;
        var scale = area.Transform.LossyScale;
        return new Vector3(
            position.X + GameRandom.Range(-scale.X / 6f, scale.X / 6f),
            position.Y + (scale.Y * 0.5f),
            position.Z + GameRandom.Range(-scale.Z / 10f, scale.Z / 10f));
    }

    /// <summary>Spawns one bot on <paramref name="checkpoint"/>'s spawn area, unless the limit is reached; a missing stage is skipped.</summary>
    private void AddBot(CheckpointData? checkpoint, bool isRandom)
    {
        if (checkpoint is null)
        {
            return;
        }

        Log.Warning(AddingMessage(checkpoint.points.Count));
        if (botInstances.Count >= botsLimit || botPrefab is null)
        {
            return;
        }

        var position = SpawnPosition(checkpoint.area);
        var runner = pool.TakeResting(position);
        if (runner is null)
        {
            var bot = botPrefab.Instantiate(position, Quaternion.Identity);
            runner = bot.GetComponent<AdvancedBot>();
            if (runner is null)
            {
                botInstances.Add(bot);
                Log.Error("[Bots] The bot template \"" + botPrefab.Name + "\" has no AdvancedBot.");
                return;
            }

            runner.pool = pool;
        }

        // Listed before it starts, so a bot that leaves at once (an empty graph) is taken off the list again.
        botInstances.Add(runner.GameObject);
        runner.Initialize(checkpoint.points, isRandom);
    }

    private string AddingMessage(int pointCount)
    {
        if (!addingMessages.TryGetValue(pointCount, out var message))
        {
            message = string.Format(CultureInfo.InvariantCulture, "[Bots] Adding bots on {0}", pointCount);
            addingMessages.Add(pointCount, message);
        }

        return message;
    }

    /// <summary>A spot on <paramref name="area"/> clear of the player, so a bot never appears inside them (or, after a few tries, the last spot tried).</summary>
    private Vector3 SpawnPosition(GameObject? area)
    {
        var spot = RandomSpawnPosition(area);
        for (var tries = 1; tries < SpawnTries && IsAtThePlayer(spot); tries++)
        {
            spot = RandomSpawnPosition(area);
        }

        return spot;
    }

    private static bool IsAtThePlayer(Vector3 feet) =>
        Physics.CheckSphere(feet + new Vector3(0f, BotTemplate.Height / 2f, 0f), PlayerClearance, LayerMask.GetMask(ViewLayers.Player));

    private Vector3 RandomSpawnPosition(GameObject? area)
    {
        var centre = EngineObject.IsMissing(area) ? Vector3.Zero : area!.Transform.Position;
        var top = GetRandomPointOnTop(area).Y;
        if (isCustomSpawnArea)
        {
            return new Vector3(
                centre.X + GameRandom.Range(-customSpawnAreaSize.X, customSpawnAreaSize.X) + customSpawnAreaOffset.X,
                top,
                centre.Z + GameRandom.Range(-customSpawnAreaSize.Y, customSpawnAreaSize.Y) + customSpawnAreaOffset.Y);
        }

        return new Vector3(
            centre.X + GameRandom.Range(-DefaultSpawnHalfSize, DefaultSpawnHalfSize),
            top,
            centre.Z + GameRandom.Range(-DefaultSpawnHalfSize, DefaultSpawnHalfSize));
    }
}
