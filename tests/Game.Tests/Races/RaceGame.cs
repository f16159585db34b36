using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Content;
using Game.Content.Races;
using Game.Content.Races.Craft;
using Game.Content.Races.Horror;
using Engine.Storage;
using Game.Analytics;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Races;

/// <summary>
/// The whole game started headless the way the app starts it to play a race ("Race 1" unless
/// told another): from start-up into the race, entered as the level selection enters it, with
/// an autoplay of it (unless told not to). Every frame the position of the player's body is
/// checked against the last one, and the camera is checked to be inside no part of the level.
/// </summary>
internal sealed class RaceGame : IDisposable
{
    /// <summary>A generous budget: a play-through takes under 12,000 frames, deaths on the way included.</summary>
    public const int FrameBudget = 20000;

    private readonly LogCapture metrics = new("[Metrics] Sending ");
    private readonly string race;
    private readonly int frameBudget;
    /// <summary>Around the camera's eye, a little more than its near plane's corners reach.</summary>
    private const float EyeRadius = 0.15f;

    private readonly Collider[] aroundEye = new Collider[4];
    private PlayerStateMachine? lastPlayer;
    private Vector3 lastFeet;

    /// <summary>
    /// With a <paramref name="savedStage"/>, the race goes on from that stage, as after an earlier
    /// visit; with a <paramref name="dataPath"/>, the game keeps its files there (and leaves them).
    /// </summary>
    public RaceGame(string race = RaceOneScene.Name, int seed = 1, int frameBudget = FrameBudget, bool autoplay = true, int savedStage = 0, string? dataPath = null)
    {
        this.race = race;
        this.frameBudget = frameBudget;
        Host = new HeadlessHost(dataPath, randomSeed: seed);
        Host.Runtime.SystemLanguage = "en";
        GameStartup.Begin(race);
        Assert.True(RaceLevels.Enter(race));
        if (savedStage > 0)
        {
            Preferences.SetInt(race + RacePrefsSet.RaceLevelKeySuffix, savedStage);
        }

        if (autoplay)
        {
            Autoplay = AutoplayRun.Begin(race, frameBudget);
        }
    }

    public HeadlessHost Host { get; }

    public AutoplayRun Autoplay { get; } = null!;

    /// <summary>The analytics events sent so far, as "name" or "name with parameters: {...}".</summary>
    public List<string> Events => metrics.Lines.Select(line => line.Message["[Metrics] Sending ".Length..]).ToList();

    /// <summary>The stage numbers of the race's "stage_start_" events sent so far, in order.</summary>
    public List<int> StagesStarted => Events
        .Where(line => line.StartsWith("stage_start_" + MetricsHelper.GetGameModeFromScene(race), StringComparison.Ordinal))
        .Select(line => int.Parse(line[(line.LastIndexOf(':') + 1)..].TrimEnd('}'), System.Globalization.CultureInfo.InvariantCulture))
        .ToList();

    /// <summary>The longest way the player's body went in one frame while alive, across all the players placed (a dead one may be flung by what killed it).</summary>
    public float LongestFrameStep { get; private set; }

    /// <summary>The first frames the camera was found inside a collider of the level (or the see-through props), each with what it was in.</summary>
    public List<string> CameraInside { get; } = new();

    /// <summary>How many players the race has placed (one more after each lost attempt).</summary>
    public int PlayersPlaced { get; private set; }

    public static RaceController Race => RaceController.instance!;

    /// <summary>The stages <paramref name="race"/> is built from.</summary>
    public static IReadOnlyList<StagePlan> StagesOf(string race) => race switch
    {
        RaceOneScene.Name => RaceOneScene.Stages,
        RaceTwoScene.Name => RaceTwoScene.Stages,
        RaceThreeScene.Name => RaceThreeScene.Stages,
        RaceFiveScene.Name => RaceFiveScene.Stages,
        RaceTwelveScene.Name => RaceTwelveScene.Stages,
        _ => throw new ArgumentOutOfRangeException(nameof(race), race, "No such race."),
    };

    /// <summary>The player the race placed last, once it has.</summary>
    public PlayerStateMachine? Player => EngineObject.IsMissing(RaceController.instance) ? null : FindPlayer();

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it has not within <paramref name="frames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Host.Runtime.QuitRequested)
            {
                return condition();
            }

            Host.Step();
            Watch();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs until the autoplay has ended, one way or the other.</summary>
    public void PlayOut() => Assert.True(StepUntil(() => Autoplay.Outcome != AutoplayOutcome.Playing, frameBudget + 10), "The autoplay should end within its budget.");

    public void Dispose()
    {
        metrics.Dispose();
        Host.Dispose();
    }

    /// <summary>The first <typeparamref name="T"/> in the active scene (inactive objects too).</summary>
    public static T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>Every <typeparamref name="T"/> in the active scene (inactive objects too).</summary>
    public static List<T> FindAll<T>()
        where T : class => SceneObjects.In<T>(SceneManager.GetActiveScene());

    private static PlayerStateMachine? FindPlayer() => Find<PlayerInit>()?.playerStateMachine;

    private void Watch()
    {
        WatchCamera();
        var player = Player;
        if (player?.Rigidbody is not { } body)
        {
            return;
        }

        var feet = body.Position;
        if (ReferenceEquals(player, lastPlayer))
        {
            if (!player.IsDead)
            {
                LongestFrameStep = MathF.Max(LongestFrameStep, Vector3.Distance(lastFeet, feet));
            }
        }
        else
        {
            PlayersPlaced++;
            lastPlayer = player;
        }

        lastFeet = feet;
    }

    private void WatchCamera()
    {
        if (Camera.Main is not { } camera || CameraInside.Count >= 5)
        {
            return;
        }

        var eye = camera.Transform.Position;
        var count = Engine.Physics.Physics.OverlapSphere(eye, EyeRadius, aroundEye, ViewLayers.Solid | ViewLayers.SeeThroughProps);
        if (count > 0)
        {
            CameraInside.Add($"frame {Time.FrameCount}: camera at {eye} inside \"{aroundEye[0].Name}\"");
        }
    }
}
