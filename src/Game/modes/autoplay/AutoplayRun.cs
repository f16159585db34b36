using System.Globalization;
using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Bots;
using Game.Modes.Collect;
using Game.Modes.ColorTrap;
using Game.Platform;
using Game.Player;

namespace Game.Modes.Autoplay;

/// <summary>
/// A play-through of one race, from start-up to its win screen: every player the race places
/// (again after each lost attempt) gets a <see cref="RoutePilot"/>, and whatever else needs a
/// finger gets one: an interstitial ad is closed as soon as it can be, and a skip offer is
/// turned down for a plain retry. It ends when the win screen shows (in an open world with a
/// summit and no finish, when the summit is reached) or when its frame budget is spent, and quits
/// the game either way.
/// </summary>
public sealed class AutoplayRun : Behaviour, IFindAllHandler
{
    public const string LogTag = "[Autoplay] ";

    private readonly List<GameObject> roots = [];
    private string race = string.Empty;
    private int frameLimit;
    private CollectionMainUI? winScreen;
    private CollectionMainUI? tutorialScreen;
    private GameCanvas? retriedOn;
    private Behaviour? pilot;
    private SummitGoal? summit;

    public AutoplayOutcome Outcome { get; private set; }

    /// <summary>Frames played so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The pilot of the player placed last; null while there is none.</summary>
    public IRacePilot? Pilot => IsMissing(pilot) ? null : pilot as IRacePilot;

    /// <summary>
    /// Starts playing <paramref name="race"/> (the race scene the game is opening), allowing
    /// <paramref name="frameLimit"/> frames for the win.
    /// </summary>
    public static AutoplayRun Begin(string race, int frameLimit)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frameLimit, 1);
        var holder = new GameObject("Autoplay");
        holder.DontDestroyOnLoad();
        var autoplay = holder.AddComponent<AutoplayRun>();
        autoplay.race = race;
        autoplay.frameLimit = frameLimit;
        Log.Info(LogTag + "Playing \"" + race + "\" within " + frameLimit.ToString(CultureInfo.InvariantCulture) + " frames.");
        return autoplay;
    }

    public void OnWinRegular() => winScreen = FindInActiveScene<CollectionMainUI>();

    public void OnWin() => winScreen = FindInActiveScene<CollectionMainUI>();

    /// <summary>A collect race's tutorial card leaves the race running; it is closed once its button works, as a player would.</summary>
    public void OnInitializeTutorial(int index) => tutorialScreen = FindInActiveScene<CollectionMainUI>();

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    protected override void Update()
    {
        if (Outcome != AutoplayOutcome.Playing)
        {
            return;
        }

        Frames++;
        if (winScreen?.winCanvasGroup is { Interactable: true })
        {
            Finish(AutoplayOutcome.Won, "Won \"" + race + "\"");
            return;
        }

        if (summit is { IsReached: true })
        {
            Finish(AutoplayOutcome.Won, "Reached the summit of \"" + race + "\"");
            return;
        }

        if (Frames >= frameLimit)
        {
            Finish(AutoplayOutcome.OutOfTime, "\"" + race + "\" was not won in time; the player was on stage " + ((Pilot?.PieceIndex ?? -1) + 1).ToString(CultureInfo.InvariantCulture));
            return;
        }

        if (Time.TimeScale == 0f)
        {
            CloseInterstitial();
        }

        TurnDownSkip();
        CloseTutorial();
        if (Pilot is null)
        {
            BoardPlayer();
        }
    }

    private void Finish(AutoplayOutcome outcome, string what)
    {
        Outcome = outcome;
        var line = LogTag + what + " after " + Frames.ToString(CultureInfo.InvariantCulture) + " frames (" + Time.CurrentTime.ToString("0.0", CultureInfo.InvariantCulture) + " s).";
        if (outcome == AutoplayOutcome.Won)
        {
            Log.Info(line);
        }
        else
        {
            Log.Error(line);
        }

        Application.Quit();
    }

    /// <summary>Puts a pilot on the player the race has just placed, from the stage it was placed on.</summary>
    private void BoardPlayer()
    {
        var track = RaceController.instance;
        if (IsMissing(track))
        {
            return;
        }

        var rig = FindInActiveScene<PlayerInit>();
        if (rig?.playerStateMachine is not { } player || player.IsDead)
        {
            return;
        }

        var controls = PilotControls.Find(SceneManager.GetActiveScene(), player);
        if (controls is null)
        {
            Finish(AutoplayOutcome.OutOfTime, "\"" + race + "\" cannot be played: the player has no on-screen controls");
            return;
        }

        var pieces = track!.MapPieces;
        var stage = Math.Max(track.CurrentRaceLevel, 1);
        Log.Info(LogTag + "Playing from stage " + stage.ToString(CultureInfo.InvariantCulture) + ".");
        pilot = CellFloorPilot.Fly(player, controls, pieces, FindInActiveScene<ColorTrapUI>(), stage - 1);
        if (pilot is not null)
        {
            return;
        }

        var graphs = new List<BotsController?>(pieces.Count);
        for (var i = 0; i < pieces.Count; i++)
        {
            graphs.Add(pieces[i].botController);
        }

        if (FindInActiveScene<SummitGoal>() is { } goal)
        {
            summit = goal;
            pilot = RoutePilot.Fly(player, controls, new SummitRoute(NavigationGraph(graphs), goal.Transform.Position, player.Rigidbody.Position));
            Log.Info(LogTag + "Climbing to the summit.");
            return;
        }

        if (FindInActiveScene<CollectableController>() is { } collect)
        {
            var map = NavigationGraph(graphs);
            pilot = RoutePilot.Fly(player, controls, new CollectRoute(map, collect, player.Rigidbody.Position));
            Log.Info(LogTag + "Collecting " + collect.spawned.Count.ToString(CultureInfo.InvariantCulture) + " characters over " + map.Count.ToString(CultureInfo.InvariantCulture) + " waypoints.");
            return;
        }

        pilot = RoutePilot.Fly(player, controls, graphs, stage - 1);
    }

    /// <summary>The graph a collect race's map is walked over: its map piece's waypoints, or else the first waypoint graph in the scene (a maze's).</summary>
    private List<BotsController.Point> NavigationGraph(List<BotsController?> pieceGraphs)
    {
        for (var i = 0; i < pieceGraphs.Count; i++)
        {
            if (pieceGraphs[i]?.GetProperPoints() is { Count: > 0 } points)
            {
                return points;
            }
        }

        return FindInActiveScene<BotsController>()?.GetProperPoints() ?? [];
    }

    /// <summary>On the skip offer after repeated losses, plays the stage again instead, once the button can be pressed.</summary>
    private void TurnDownSkip()
    {
        var canvas = GameCanvas.instance;
        if (IsMissing(canvas) || ReferenceEquals(canvas, retriedOn) || canvas!.SkipScreen is not { ActiveInHierarchy: true })
        {
            return;
        }

        if (canvas.continueButtonCanvasGroup?.GetComponent<Button>() is { IsActiveAndEnabled: true, IsInteractable: true } retry)
        {
            retriedOn = canvas;
            retry.OnClick.Invoke();
        }
    }

    private void CloseTutorial()
    {
        if (tutorialScreen?.tutorialCanvasGroup is { Interactable: true })
        {
            tutorialScreen.CloseTutorial();
            tutorialScreen = null;
        }
    }

    /// <summary>Closes an interstitial ad over the game once its close button works.</summary>
    private void CloseInterstitial()
    {
        SceneManager.PersistentScene.GetRootGameObjects(roots);
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponent<InterstitialAdScreen>()?.CloseButton is { IsInteractable: true } close)
            {
                close.OnClick.Invoke();
                return;
            }
        }
    }

    private T? FindInActiveScene<T>()
        where T : Component
    {
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
