using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using EventBusSystem;
using Game.Core;
using Game.Modes.Timing;
using Game.Player;

namespace Game.Modes.Ghosts;

/// <summary>
/// Races the player against their best run of a track race: from the first plate on it records
/// the player's pose on race time into a buffer made once (<see cref="GhostRecorder"/>), writes it
/// as the race's ghost when the run is a new best, and replays the ghost of the best run so far
/// as a see-through copy of the character (<see cref="GhostReplay"/>), unless the player turned
/// ghosts off. A race resumed at a saved stage records nothing and shows no ghost.
/// </summary>
public sealed class GhostRace : Behaviour, IBestRunHandler
{
    private readonly GhostRecorder recorder = new();
    private string race = string.Empty;
    private bool recording;

    /// <summary>The live ghost race of the loaded scene.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = SceneInstance.SlotName)]
    public static GhostRace? instance => SceneInstance<GhostRace>.Current;

    /// <summary>The ghost running beside the player; null when this race has none.</summary>
    public GhostReplay? Replay { get; private set; }

    public GhostRun Recorded => recorder.Run;

    /// <summary>The player was placed at the start of <paramref name="race"/>'s stage, the first one unless <paramref name="resumed"/>.</summary>
    public void Begin(string race, PlayerStateMachine player, bool resumed)
    {
        this.race = race;
        recording = !resumed;
        recorder.Start(player);
        if (!resumed && GhostStore.Load(race) is { } best)
        {
            Replay = GhostReplay.Create(best, player, Transform);
            Replay.SetShown(GhostSettings.IsShown);
        }
    }

    /// <summary>Shows or hides the ghost at once and keeps the choice for later races.</summary>
    public void SetShown(bool shown)
    {
        GhostSettings.IsShown = shown;
        Replay?.SetShown(shown);
    }

    public void OnBestRun()
    {
        if (recording)
        {
            recording = false;
            GhostStore.Save(race, recorder.Run);
        }
    }

    protected override void Awake()
    {
        SceneInstance<GhostRace>.Claim(this);
        EventBus.Subscribe(this);
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    // After every frame's moves and the race timer's tick, so the pose and the race time agree.
    protected override void LateUpdate()
    {
        if (RaceClock.instance is not { IsRunning: true } clock)
        {
            return;
        }

        if (recording)
        {
            recorder.RecordUntil(clock.Elapsed);
        }

        if (Replay is { IsShown: true })
        {
            Replay.ShowAt(clock.Elapsed);
        }
    }
}
