using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Game.Content.Obstacles;
using Game.Persistence;
using Game.Tests.Support;
using Game.UI;
using VentraCore;

namespace Game.Tests.Obstacles;

/// <summary>
/// A headless game with nothing in it, running one physics step a frame so that timelines on
/// the physics clock and on the frame clock read the same time. Times are seconds since start.
/// </summary>
internal sealed class ObstacleWorld : IDisposable
{
    private readonly GameTestHost game = new();

    public ObstacleWorld()
    {
        Host.FrameDelta = Clock.DefaultFixedDeltaTime;
    }

    public HeadlessHost Host => game.Host;

    /// <summary>Seconds the physics clock has run.</summary>
    public float Time => Host.Runtime.Clock.FixedTime;

    public static GameObject Thing(string name, Vector3 position)
    {
        var thing = new GameObject(name);
        thing.Transform.Position = position;
        return thing;
    }

    /// <summary>A ball the triggers notice, half a metre round, that stays where it is put.</summary>
    public static GameObject Visitor(string tag, Vector3 position)
    {
        var visitor = Thing(tag + " visitor", position);
        visitor.Tag = tag;
        visitor.AddComponent<SphereCollider>().Radius = 0.5f;
        visitor.AddComponent<Rigidbody>().IsKinematic = true;
        return visitor;
    }

    /// <summary>The heading of a local rotation, in degrees from 0 up to 360.</summary>
    public static float Yaw(Transform transform) => Euler.FromQuaternion(transform.LocalRotation).Y;

    /// <summary>Runs frames until the clock reads <paramref name="seconds"/>.</summary>
    public void RunTo(float seconds)
    {
        Assert.True(seconds >= Time - 0.001f, "the clock is already at " + Time + ", past " + seconds);
        Host.StepUntil(() => Time >= seconds - 0.001f, int.MaxValue);
    }

    public void RunFor(float seconds) => RunTo(Time + seconds);

    /// <summary>The objects at the scene's root called <paramref name="name"/>, live ones only.</summary>
    public static List<GameObject> Roots(string name)
    {
        var roots = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        return roots.FindAll(root => root.Name == name && !root.IsDestroyRequested);
    }

    /// <summary>Starts the profile module, as the game's start-up does.</summary>
    public static PlayerData StartProfile()
    {
        StartModule<DataStorage>();
        return DataStorage.Instance.PlayerData;
    }

    /// <summary>Starts the sound module with the obstacles' sounds registered; returns the names of the clips playing.</summary>
    public static Func<List<string>> StartSounds()
    {
        ObstacleSounds.Register();
        var sounds = StartModule<SoundController>();
        return () =>
        {
            var sources = new List<AudioSource>();
            sounds.soundParent?.GetComponents(sources);
            return sources.ConvertAll(source => source.Clip?.Name ?? string.Empty);
        };
    }

    /// <summary>Reseeds the engine's random numbers so that the next whole number drawn from <paramref name="min"/> up to <paramref name="max"/> is <paramref name="wanted"/>.</summary>
    public void NextRangeWillBe(int min, int max, int wanted)
    {
        for (var seed = 1; seed < 10_000; seed++)
        {
            if (new GameRandomSource(seed).Range(min, max) == wanted)
            {
                Host.Runtime.Random.Reseed(seed);
                return;
            }
        }

        Assert.Fail("no seed draws " + wanted);
    }

    public void Dispose() => game.Dispose();

    private static T StartModule<T>()
        where T : ModuleInstance<T>, new()
    {
        var module = new GameObject(typeof(T).Name).AddComponent<T>();
        _ = new ModuleManager([module]);
        ModuleManager.StartInitialize();
        return module;
    }
}
