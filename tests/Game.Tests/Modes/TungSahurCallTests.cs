/*
 * Checks when the chaser's call sounds, by letting two SoundHelper animals play and counting the
 * audio sources that result. The constructor starts the sound module before making the chaser,
 * since Listen reads SoundController.Instance. Tests switch the call on with Init, play an animal,
 * then run Listen to step the game and gather sources in the shared heard set.
 */
using Engine.Audio;
using Engine.Core;
using Game.Modes.Horror;
using Game.Tests.Support;
using Game.UI;
using VentraCore;

namespace Game.Tests.Modes;

/// <summary>The chaser's call: animals that see the character make it call, once per call's length, and only where the horror race switched it on.</summary>
public sealed class TungSahurCallTests : IDisposable
{
    private const float CallSeconds = 1f;

    private readonly GameTestHost game = new();
    /// <summary>
    /// One second of silent samples: the length is what matters, as it sets how soon a second call
    /// may sound.
    /// </summary>
    private readonly AudioClip call = new("call", new float[(int)(CallSeconds * AudioClip.DefaultSampleRate)]);
    /// <summary>
    /// Holds distinct sources, so one that plays over many frames counts once, and one already
    /// destroyed still counts.
    /// </summary>
    private readonly HashSet<AudioSource> heard = [];
    private readonly TungTungTungSahurController chaser;

    public TungSahurCallTests()
    {
        var module = new GameObject("SoundController").AddComponent<SoundController>();
        _ = new ModuleManager([module]);
        ModuleManager.StartInitialize();
        chaser = new GameObject("Player").AddComponent<TungTungTungSahurController>();
        chaser.sound = new SimpleSound(call);
    }

    public void Dispose() => game.Dispose();

    /// <summary>Every call source that has played, gathered frame by frame (each lives for the call's length).</summary>
    private void Listen(float seconds)
    {
        var sources = new List<AudioSource>();
        // The bound is inclusive, so even Listen(0) looks once and steps one frame. Looking comes
        // before stepping, which catches a source made just before the call.
        for (var elapsed = 0f; elapsed <= seconds; elapsed += game.Host.FrameDelta)
        {
            SoundController.Instance.soundParent?.GetComponents(sources);
            heard.UnionWith(sources);
            game.Host.Step();
        }
    }

    /// <summary>
    /// With a call of 1 s, a gap of 0 or 0.6 s falls within the first call and gives one; 1.2 s is
    /// past it and gives two.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1)]
    [InlineData(true, 0.6f, 1)]
    [InlineData(true, 1.2f, 2)]
    [InlineData(false, 0f, 0)]
    [InlineData(false, 1.2f, 0)]
    public void Two_animals_seeing_the_character_make_one_call_within_a_calls_length(bool switchedOn, float secondsBetween, int calls)
    {
        var deer = new GameObject("Deer").AddComponent<SoundHelper>();
        var fox = new GameObject("Fox").AddComponent<SoundHelper>();
        if (switchedOn)
        {
            chaser.Init();
        }

        game.Host.StepSeconds(0.5f);
        deer.Play();
        Listen(secondsBetween);
        fox.Play();
        Listen(0.2f);

        Assert.Equal(calls, heard.Count);
        Assert.All(heard, source => Assert.Same(call, source.Clip));
    }

    [Fact]
    public void The_first_call_sounds_at_once_and_a_destroyed_chaser_hears_no_more_animals()
    {
        chaser.Init();
        var deer = new GameObject("Deer").AddComponent<SoundHelper>();

        deer.Play();
        // Compared before any step, while the clock still shows the moment of the play.
        Assert.Equal(Time.CurrentTime, chaser.timestamp);
        Listen(0.2f);
        EngineObject.Destroy(chaser.GameObject);
        // Two call lengths pass, so the wait between calls is over and only the destroyed chaser
        // can explain the silence.
        game.Host.StepSeconds(2f * CallSeconds);
        deer.Play();
        Listen(0.2f);

        Assert.Single(heard);
    }
}
