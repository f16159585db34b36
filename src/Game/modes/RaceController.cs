using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Game.Analytics;
using Game.Core;
using Game.Modes.Ghosts;
using Game.Modes.Timing;
using Game.Monetisation;
using Game.Player;

namespace Game.Modes;

/// <summary>
/// Sets a race scene up: numbers the map pieces, marks those before the saved stage as done,
/// shows the stage on the HUD and places the player on the saved stage's start plate (or, in an
/// open world, at a random spawn point).
/// </summary>
public sealed class RaceController : SceneModule
{
    /// <summary>The scene whose pieces always spawn the player on the first one.</summary>
    public const string FirstPieceScene = "Race";

    public const float SpawnHeight = 0.5f;

    /// <summary>The live controller of the loaded scene; a new one takes the slot when it is empty or its holder was destroyed.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = SceneInstance.SlotName)]
    public static RaceController? instance => SceneInstance<RaceController>.Current;

    // The character stands a quarter turn to the left of the way its start point faces.
    private static readonly Quaternion SpawnTurn = Euler.ToQuaternion(0f, -90f, 0f);

    /// <summary>The stage the scene was entered at.</summary>
    public int CurrentRaceLevel;

    /// <summary>The player rig.</summary>
    public Template? Player;

    /// <summary>The track, in stage order.</summary>
    public List<MapPiece> MapPieces = [];

    /// <summary>Open worlds spawn the player at a random spawn point instead of the saved stage.</summary>
    public bool isSpawnPlayerOnRandomCheckpoint;

    public List<Transform> spawnPoints = [];

    public bool isSkinGalleryOnSpawn;

    public Template? skinGalleryPrefab;

    /// <summary>Report the mode as completed when the scene is left.</summary>
    public bool isSendingMetrics;

    public override void OnInitialize()
    {
        CurrentRaceLevel = RacePrefsSet.GetCurrentRaceLevel();
        if (MapPieces.Count > 0 && CurrentRaceLevel > MapPieces.Count)
        {
            // Only a skip on the last piece saves a stage past the end: the race resumes on its last piece.
            CurrentRaceLevel = MapPieces.Count;
            RacePrefsSet.SetCurrentRaceLevel(CurrentRaceLevel);
        }

        InitializePieces();
        GameCanvas.instance?.PreSetStage(CurrentRaceLevel, MapPieces.Count);
        AdsController.InstanceOrNull?.CheckIfNeedToShowAd();
        if (isSpawnPlayerOnRandomCheckpoint)
        {
            SpawnAtRandomPoint();
        }
        else
        {
            SpawnAtSavedStage();
        }
    }

    /// <summary>Saves <paramref name="index"/> as the race's stage, keeping the stage read before in <see cref="CurrentRaceLevel"/>.</summary>
    public void SetCurrentRaceLevel(int index)
    {
        CurrentRaceLevel = RacePrefsSet.GetCurrentRaceLevel();
        RacePrefsSet.SetCurrentRaceLevel(index);
    }

    /// <summary>Moves the saved stage one on.</summary>
    public void SkipRaceLevel()
    {
        CurrentRaceLevel = RacePrefsSet.GetCurrentRaceLevel() + 1;
        RacePrefsSet.SetCurrentRaceLevel(CurrentRaceLevel);
    }

    /// <summary>The player reached the plate of stage <paramref name="index"/>: the HUD's bar moves there and the race timer takes a split.</summary>
    public void OnFinish(int index)
    {
        GameCanvas.instance?.SetStage(index, MapPieces.Count);
        RaceClock.instance?.Split(index);
    }

    public void SetSpawnPoints(List<Transform> points)
    {
        spawnPoints.Clear();
        spawnPoints.AddRange(points);
    }

    protected override void Awake()
    {
        SceneInstance<RaceController>.Claim(this);
    }

    protected override void OnDestroy()
    {
        if (isSendingMetrics)
        {
            MetricsController.InstanceOrNull?.Send("completed_" + MetricsHelper.GetGameModeFromScene(GameObject.Scene.Name));
        }
    }

    private void InitializePieces()
    {
        if (MapPieces.Count == 0)
        {
            return;
        }

        for (var i = 0; i < MapPieces.Count; i++)
        {
            MapPieces[i].Init(i + 1);
        }

        for (var i = 0; i < MapPieces.Count && i < CurrentRaceLevel; i++)
        {
            MapPieces[i].ToggleCompleted();
            if (i < CurrentRaceLevel - 1)
            {
                MapPieces[i].ToggleEnd();
            }
        }

        MapPieces[^1].SetLast();
    }

    private void SpawnAtSavedStage()
    {
        var index = CurrentRaceLevel == 0 || SceneManager.GetActiveScene().Name == FirstPieceScene ? 0 : CurrentRaceLevel - 1;
        var plate = index < MapPieces.Count ? MapPieces[index]._MapStart : null;
        if (plate is null)
        {
            Log.Error("The race has no start plate for stage " + (index + 1) + "; the player is not placed.");
            return;
        }

        plate.SetStartingPoint();
        var position = plate.Transform.Position + new Vector3(0f, SpawnHeight, 0f);
        var player = Spawn(position, plate.Transform.Rotation * SpawnTurn);
        var race = GameObject.Scene.Name;
        RaceClock.instance?.Begin(race, MapPieces.Count, resumed: index > 0);
        if (player is not null)
        {
            GhostRace.instance?.Begin(race, player, resumed: index > 0);
        }
    }

    private void SpawnAtRandomPoint()
    {
        if (spawnPoints.Count == 0)
        {
            Log.Error("The open world has no spawn points; the player is not placed.");
            return;
        }

        var point = spawnPoints[GameRandom.Range(0, spawnPoints.Count)];
        Spawn(point.Position, point.Rotation * SpawnTurn);

        // An open world is timed to its goal (the summit, the maze's way out) from any spawn point; with no plates it has no splits.
        RaceClock.instance?.Begin(GameObject.Scene.Name, stageCount: 1, resumed: false);
    }

    private PlayerStateMachine? Spawn(Vector3 position, Quaternion rotation)
    {
        if (isSkinGalleryOnSpawn)
        {
            skinGalleryPrefab?.Instantiate(position, Quaternion.Identity);
        }

        if (Player is null)
        {
            Log.Error("The race has no player template; the player is not placed.");
            return null;
        }

        var rig = Player.Instantiate(position, Quaternion.Identity).GetComponent<PlayerInit>();
        rig?.Init(rotation);
        return rig?.playerStateMachine;
    }
}
