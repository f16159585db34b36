using Engine.Core;
using Engine.Storage;
using EventBusSystem;
using Game.Analytics;
using Game.Bots;
using Game.Core;
using Game.Effects;
using Game.Obstacles;
using Game.Persistence;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// The rules of a parkour stage, bound to its map piece's events: its start reports it, sends
/// the bots onto it and arms its fall volume and hazards; its ad checkpoint prepares the
/// checkpoint ad; its end counts the checkpoint, forgives the deaths and lets the ad show.
/// </summary>
public sealed class RegularGameModeHelper : Behaviour
{
    public const string CheckpointAdPlacement = "ad_checkpoint";

    /// <summary>The checkpoint ad shows no sooner than this after the ad checkpoint...</summary>
    public const float AdAfterCheckpointSeconds = 2f;

    /// <summary>...and no sooner than this after the stage's end.</summary>
    public const float AdAfterEndSeconds = 0.5f;

    public const string StageNumberParameter = "stage_number";

    /// <summary>The quiz race draws new questions after each win.</summary>
    public const string QuizRace = SceneNames.Race13;

    /// <summary>The top of this object is where the stage's bots appear.</summary>
    public GameObject? spawnArea;

    public RegularGameModeHelper? previousCheckpoint;

    public RegularGameModeHelper? nextCheckpoint;

    public BotsController? botsController;

    /// <summary>An effect shown when the stage ends.</summary>
    public GameObject? particles;

    /// <summary>The stage's fall volume, active only while the stage is current.</summary>
    public GameObject? lowLevel;

    /// <summary>The stage's electric hazards, running only while the stage is current.</summary>
    public List<Electricity> allElectricity = [];

    public bool isLastPoint;

    /// <summary>A checkpoint ad was asked for and may show once the stage ends, no sooner than <see cref="timeStamp"/>.</summary>
    public bool willShowAd;

    public float timeStamp;

    /// <summary>An open-world stage whose bots start with the scene.</summary>
    public bool isAutoGame;

    /// <summary>No finish sound at the stage's end.</summary>
    public bool isSilent;

    /// <summary>A stage start wakes the neighbouring stages (<see cref="activeNext"/> after it, <see cref="activePrevious"/> before it).</summary>
    public bool isOccludeNext;

    public int activeNext;

    public int activePrevious;

    private static string ModeName => MetricsHelper.GetGameModeFromScene(SceneManager.GetActiveScene().Name);

    /// <summary>The stage becomes current.</summary>
    public void OnActivate()
    {
        MetricsController.InstanceOrNull?.Send("stage_start_" + ModeName, new Dictionary<string, object>
        {
            [StageNumberParameter] = RacePrefsSet.GetCurrentRaceLevel(),
        });

        if (isAutoGame)
        {
            ResetOpenWorld();
        }
        else
        {
            ResetStage();
        }

        lowLevel?.SetActive(true);
        for (var i = 0; i < allElectricity.Count; i++)
        {
            allElectricity[i].ToggleElectricity(true);
        }

        WakeNeighbours();
    }

    /// <summary>The player reached the stage's ad checkpoint: the checkpoint ad counts down and waits for the end.</summary>
    public void OnDeactivateOffset()
    {
        if (isLastPoint)
        {
            return;
        }

        willShowAd = true;
        timeStamp = CheckpointAd.Prepare();
    }

    /// <summary>The player reached the stage's end.</summary>
    public void OnDeactivate()
    {
        if (!isLastPoint)
        {
            CheckpointAd.Complete(ref willShowAd, timeStamp, GameObject);
        }

        Preferences.SetInt(GameCanvas.DeathCountKey, 0);
        particles?.SetActive(true);
        if (GetComponent<MapPiece>()?.mapEnd is { } end)
        {
            StageCelebration.Play(end.Transform.Position, isLastPoint);
        }
        lowLevel?.SetActive(false);
        for (var i = 0; i < allElectricity.Count; i++)
        {
            allElectricity[i].ToggleElectricity(false);
        }

        if (!isSilent)
        {
            AudioController.instance?.OnFinish();
        }

        if (isLastPoint && SceneManager.GetActiveScene().Name == QuizRace)
        {
            // Saved by the win that follows at once.
            DataStorage.Instance.PlayerData.soundQuizSeed = unchecked((int)DateTime.Now.Ticks);
        }
    }

    /// <summary>What the bots need of this stage, with a fresh copy of its waypoints.</summary>
    public CheckpointData GetNextCheckpoint() => new()
    {
        area = spawnArea,
        points = botsController?.GetProperPoints() ?? [],
    };

    /// <summary>Sends the bots onto this stage alone again.</summary>
    public void RelaunchBots() => ResetOpenWorld();

    protected override void Start()
    {
        if (isAutoGame)
        {
            ResetOpenWorld();
        }
    }

    private static void RaiseCheckpoint(List<CheckpointData?> stages) =>
        EventBus.RaiseEvent<IRegularGameModeHandler>(handler => handler.OnCheckpoint(stages));

    private void ResetStage()
    {
        Log.Warning("Finishing Map " + Name);
        RaiseCheckpoint([GetNextCheckpoint(), nextCheckpoint?.GetNextCheckpoint()]);
    }

    private void ResetOpenWorld()
    {
        Log.Warning("Resetting GameModeOpenWorld");
        RaiseCheckpoint([GetNextCheckpoint()]);
    }

    private void WakeNeighbours()
    {
        if (!isOccludeNext || activeNext <= 0)
        {
            return;
        }

        var next = nextCheckpoint;
        for (var i = 0; i < activeNext && next is not null; i++)
        {
            next.GameObject.SetActive(true);
            next = next.nextCheckpoint;
        }

        var previous = previousCheckpoint;
        for (var i = 0; i < activePrevious && previous is not null; i++)
        {
            previous.GameObject.SetActive(true);
            previous = previous.previousCheckpoint;
        }
    }
}
