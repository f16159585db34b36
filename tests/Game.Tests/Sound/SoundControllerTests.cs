/*
 * Checks how SoundController creates, shares and removes audio sources. The constructor brings the
 * module up through ModuleManager and then takes its static Instance. Untagged sounds get a source
 * each, which is destroyed when the clip ends, while tagged ones reuse the source kept in
 * soundWithTag. Tests play a SimpleSound, advance the headless clock where time matters, and
 * inspect the components on soundParent through Sources and Playing.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Tests.Support;
using Game.UI;
using VentraCore;

namespace Game.Tests.Sound;

public sealed class SoundControllerTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly AudioClip coin = new("coin", new float[4410]);
    private readonly AudioClip chime = new("chime", new float[8820]);
    private readonly SoundController sounds;

    public SoundControllerTests()
    {
        var module = new GameObject("SoundController").AddComponent<SoundController>();
        // The manager is reached through its static StartInitialize afterwards, so the object
        // itself is not kept. Instance is read only once initialization has been started.
        _ = new ModuleManager([module]);
        ModuleManager.StartInitialize();
        sounds = SoundController.Instance;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Returns a new list per call, so a list taken earlier still holds sources that have since
    /// been destroyed. Without a soundParent the result is empty.
    /// </summary>
    private List<AudioSource> Sources()
    {
        var sources = new List<AudioSource>();
        sounds.soundParent?.GetComponents(sources);
        return sources;
    }

    private static string[] Playing(AudioSource source)
    {
        var clips = new List<AudioClip>();
        source.GetPlayingClips(clips);
        return clips.Select(clip => clip.Name).ToArray();
    }

    [Fact]
    public void The_module_starts_at_once()
    {
        game.Host.Step();

        Assert.True(SoundController.Initialized());
        Assert.Empty(sounds.soundWithTag);
    }

    [Fact]
    public void Sounds_played_together_each_get_their_own_source_which_goes_once_its_clip_is_over()
    {
        sounds.PlayCreateSound(new SimpleSound(coin) { volume = 0.4f });
        sounds.PlayCreateSound(new SimpleSound(coin) { group = AudioGroup.Interface });

        var sources = Sources();
        Assert.Equal(2, sources.Count);
        Assert.All(sources, source => Assert.Equal(["coin"], Playing(source)));
        // The sound that sets no volume plays at 1, and the one that sets no group goes to
        // Effects.
        Assert.Equal([0.4f, 1f], sources.Select(source => source.Volume));
        Assert.Equal([AudioGroup.Effects, AudioGroup.Interface], sources.Select(source => source.Group));
        Assert.All(sources, source => Assert.False(source.Loop));
        Assert.Same(sounds.Transform, sounds.soundParent!.Transform.Parent);

        // Stops 0.02 s short of the end, when both sources must still exist; the next 0.04 s
        // carries the clock 0.02 s past it.
        game.Host.StepSeconds(coin.Length - 0.02f);
        Assert.Equal(2, Sources().Count);
        game.Host.StepSeconds(0.04f);
        Assert.Empty(Sources());
        Assert.All(sources, source => Assert.True(source.IsDestroyed));
    }

    [Fact]
    public void Sounds_of_one_tag_share_a_source_and_each_cuts_the_last()
    {
        sounds.PlayCreateSoundSpecific(new SimpleSound(chime), "reward");
        game.Host.StepSeconds(0.05f);
        sounds.PlayCreateSoundSpecific(new SimpleSound(coin) { volume = 0.5f }, "reward");

        var source = Assert.Single(Sources());
        Assert.Same(source, sounds.soundWithTag["reward"]);
        // Only the coin is left: the second sound replaced the chime on the shared source instead
        // of mixing with it.
        Assert.Equal(["coin"], Playing(source));
        Assert.Equal(0.5f, source.Volume);

        sounds.PlayCreateSoundSpecific(new SimpleSound(chime), "door");
        Assert.Equal(2, Sources().Count);
        // Unlike untagged sources, these stay in place as time passes, ready for the next sound of
        // their tag.
        game.Host.StepSeconds(2f);
        Assert.Equal(2, Sources().Count);
    }

    [Fact]
    public void The_pitch_is_drawn_from_the_sounds_range()
    {
        var pitches = new List<float>();
        for (var i = 0; i < 50; i++)
        {
            sounds.PlayCreateSoundSpecific(new SimpleSound(coin) { pitchRange = new Vector2(0.9f, 1.1f) }, "step");
            // The tag's one source is reused, so its pitch has to be read after each play, before
            // the next draw overwrites it.
            pitches.Add(sounds.soundWithTag["step"].Pitch);
        }

        Assert.All(pitches, pitch => Assert.InRange(pitch, 0.9f, 1.1f));
        // The range is 0.2 wide. Even draws would almost never keep all fifty within half of it,
        // while a fixed pitch gives a spread of 0.
        Assert.True(pitches.Max() - pitches.Min() > 0.1f, "Fifty draws should spread over the range.");

        sounds.PlayCreateSound(new SimpleSound(coin));
        // The newest source is last in the list, after the "step" one. A sound without a pitch
        // range plays at 1.
        Assert.Equal(1f, Sources()[^1].Pitch);
    }

    [Fact]
    public void Sources_go_under_the_parent_the_game_gives()
    {
        var parent = new GameObject("Speakers");
        // Set before the first sound, so the controller has no need to make a parent of its own;
        // the child count of 0 below confirms it made none.
        sounds.soundParent = parent;

        sounds.PlayCreateSound(new SimpleSound(coin));

        Assert.NotNull(parent.GetComponent<AudioSource>());
        Assert.Equal(0, sounds.Transform.ChildCount);
    }
}
