using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Game.Content;
using Game.Content.Races;
using Game.Modes.Ghosts;
using Game.Player;

namespace Benchmarks;

/// <summary>
/// What a ghost costs a frame in "Race 1", headless, with the real player placed: recording
/// (the samples due at a 60 frames a second race time, taken from the player's pose) and
/// replaying (the ghost's pose and animation set for the frame's race time).
/// </summary>
[MemoryDiagnoser]
public class GhostBenchmarks
{
    private const float Frame = 1f / 60f;

    /// <summary>Well inside the buffer, which is never grown here.</summary>
    private const float RestartAfter = 500f;

    private readonly GhostRecorder recorder = new();
    private HeadlessHost host = null!;
    private PlayerStateMachine player = null!;
    private GhostReplay replay = null!;
    private float raceTime;

    [GlobalSetup]
    public void PlaceThePlayer()
    {
        host = new HeadlessHost();
        GameStartup.Begin(RaceOneScene.Name);
        RaceLevels.Enter(RaceOneScene.Name);
        for (var i = 0; i < 600 && GhostRace.instance is null; i++)
        {
            host.Step();
        }

        host.Step(60);
        player = FindPlayer() ?? throw new InvalidOperationException("The race placed no player.");
        recorder.Start(player);
        var best = new GhostRun();
        for (var t = 0f; t < RestartAfter; t += GhostRun.SampleSeconds)
        {
            best.Add(new GhostPose(new System.Numerics.Vector3(t, 1f, t * 7f), t * 10f, 1f, GhostMotion.Grounded));
        }

        replay = GhostReplay.Create(best, player, GhostRace.instance!.Transform);
    }

    private static PlayerStateMachine? FindPlayer()
    {
        var roots = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            if (root.GetComponentInChildren<PlayerStateMachine>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    [GlobalCleanup]
    public void Close() => host.Dispose();

    [Benchmark]
    public int RecordAFrame()
    {
        raceTime += Frame;
        if (raceTime > RestartAfter)
        {
            raceTime = 0f;
            recorder.Start(player);
        }

        recorder.RecordUntil(raceTime);
        return recorder.Run.Count;
    }

    [Benchmark]
    public float ReplayAFrame()
    {
        raceTime = raceTime > RestartAfter ? 0f : raceTime + Frame;
        replay.ShowAt(raceTime);
        return replay.Pose.Yaw;
    }
}
