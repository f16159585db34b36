using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Storage;
using Game.Content;
using Game.Content.Races;
using Game.Content.Races.Generated;
using Game.Core;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Races;

/// <summary>
/// The whole game started headless to play "Race 11", entered as the level selection enters it
/// (at a saved stage when one is given), with an autoplay of it unless told not to. Every frame
/// the way the player's body went is measured, so a teleport would show.
/// </summary>
internal sealed class RaceElevenGame : IDisposable
{
    /// <summary>A generous budget: a play-through takes under 10,000 frames.</summary>
    public const int FrameBudget = 24000;

    private const string MetricsPrefix = "[Metrics] Sending ";

    private readonly LogCapture metrics = new(MetricsPrefix);
    private Vector3? lastFeet;
    private object? lastPlayer;

    public RaceElevenGame(int seed = 1, int savedStage = 0, bool autoplay = true)
    {
        GameProcess.Reset();
        Host = new HeadlessHost(randomSeed: seed);
        Host.Runtime.SystemLanguage = "en";
        GameStartup.Begin(RaceElevenScene.Name);
        Assert.True(RaceLevels.Enter(RaceElevenScene.Name));
        if (savedStage > 0)
        {
            Preferences.SetInt(RaceElevenScene.Name + RacePrefsSet.RaceLevelKeySuffix, savedStage);
        }

        if (autoplay)
        {
            Autoplay = AutoplayRun.Begin(RaceElevenScene.Name, FrameBudget);
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>The player the race placed last, once it has.</summary>
    public static PlayerStateMachine? Player => RaceGame.Find<PlayerInit>()?.playerStateMachine;

    public static List<MapPiece> Pieces => RaceController.instance!.MapPieces;

    public AutoplayRun Autoplay { get; } = null!;

    /// <summary>The stage numbers of the "stage_start_" events sent so far, in order.</summary>
    public List<int> StagesStarted => metrics.Lines
        .Select(line => line.Message[MetricsPrefix.Length..])
        .Where(line => line.StartsWith("stage_start_hill_new", StringComparison.Ordinal))
        .Select(line => int.Parse(line[(line.LastIndexOf(':') + 1)..].TrimEnd('}'), CultureInfo.InvariantCulture))
        .ToList();

    /// <summary>The name of the last analytics event sent.</summary>
    public string LastEvent => metrics.Lines[^1].Message[MetricsPrefix.Length..];

    /// <summary>The longest way the player's body went in one frame, across all the players placed.</summary>
    public float LongestFrameStep { get; private set; }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it has not within <paramref name="frames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int frames)
    {
        for (var i = 0; i < frames && !Host.Runtime.QuitRequested; i++)
        {
            Host.Step();
            MeasureStep();
            if (condition())
            {
                return true;
            }
        }

        return condition();
    }

    /// <summary>Runs until the autoplay has ended, one way or the other.</summary>
    public void PlayOut() => Assert.True(StepUntil(() => Autoplay.Outcome != AutoplayOutcome.Playing, FrameBudget + 10), "The autoplay should end within its budget.");

    public void Dispose()
    {
        metrics.Dispose();
        Host.Dispose();
        GameProcess.Reset();
    }

    private void MeasureStep()
    {
        var player = Player;
        if (player?.Rigidbody is not { } body)
        {
            return;
        }

        var feet = body.Position;
        if (ReferenceEquals(player, lastPlayer) && lastFeet is { } last)
        {
            LongestFrameStep = MathF.Max(LongestFrameStep, Vector3.Distance(last, feet));
        }

        lastPlayer = player;
        lastFeet = feet;
    }
}
