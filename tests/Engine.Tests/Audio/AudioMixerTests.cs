/*
 * Checks the calls and per-voice state that reach an audio backend when volumes, pitches, loops,
 * pauses and stops change on sources. Every test runs a real engine in a HeadlessHost whose mixer
 * is switched to a RecordingAudioBackend before the test body starts. Tests act on sources or on
 * the mixer, step the host when time has to pass, then read the backend's Voices for current state
 * or its Calls for order. The host is disposed after each test, so a test must build its own
 * sources.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Audio;

/// <summary>What the mixer tells a backend that makes sound: gains from the volumes, pitches, loops coming round, pauses and stops.</summary>
public sealed class AudioMixerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RecordingAudioBackend backend = new();
    /// <summary>
    /// The sample arrays set the lengths the timings below depend on: 4000 samples at 8000 a second
    /// last 0.5 s, and the 8000 of the next clip last 1 s.
    /// </summary>
    private readonly AudioClip beep = new("beep", new float[4000], sampleRate: 8000);
    private readonly AudioClip tune = new("tune", new float[8000], sampleRate: 8000);

    /// <summary>
    /// Field initialisers run before this body, so the host and its mixer already exist when the
    /// backend is handed over.
    /// </summary>
    public AudioMixerTests() => Mixer.UseBackend(backend);

    public void Dispose() => host.Dispose();

    private AudioMixer Mixer => host.Runtime.Audio;

    private static AudioSource MakeSource(AudioGroup group = AudioGroup.Effects)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Group = group;
        return source;
    }

    /// <summary>
    /// Single throws when the clip has no voice or more than one, so a test may ask about a clip
    /// only while exactly one voice plays it.
    /// </summary>
    private float GainOf(AudioClip clip) => backend.Voices.Values.Single(voice => voice.Clip == clip).Gain;

    [Fact]
    public void A_voice_is_as_loud_as_its_source_its_one_shot_scale_its_group_and_the_master_together()
    {
        Mixer.MasterVolume = 0.5f;
        Mixer.EffectsVolume = 0.8f;
        Mixer.MusicVolume = 0.25f;
        Mixer.InterfaceVolume = 0.4f;
        var effects = MakeSource();
        effects.Volume = 0.5f;
        effects.PlayOneShot(beep, volumeScale: 0.5f);
        var music = MakeSource(AudioGroup.Music);
        music.Clip = tune;
        music.Play();
        var click = new AudioClip("click", new float[800], sampleRate: 8000);
        MakeSource(AudioGroup.Interface).PlayOneShot(click);

        // The four factors multiply: source 0.5, one-shot scale 0.5, effects 0.8 and master 0.5
        // give 0.1. The music gives 0.125 and the click 0.2, so a group volume applied to the
        // wrong group would show.
        Assert.Equal(0.5f * 0.5f * 0.8f * 0.5f, GainOf(beep), 5);
        Assert.Equal(1f * 0.25f * 0.5f, GainOf(tune), 5);
        Assert.Equal(0.4f * 0.5f, GainOf(click), 5);
    }

    [Fact]
    public void Volume_changes_reach_the_voices_already_playing()
    {
        var effects = MakeSource();
        effects.PlayOneShot(beep, volumeScale: 0.5f);
        var music = MakeSource(AudioGroup.Music);
        music.Clip = tune;
        music.Play();

        Mixer.MusicVolume = 0.5f;
        // The beep stays at its one-shot scale of 0.5, because the music volume must not touch the
        // effects group.
        Assert.Equal(0.5f, GainOf(beep), 5);
        Assert.Equal(0.5f, GainOf(tune), 5);

        Mixer.MasterVolume = 0.5f;
        effects.Volume = 0.4f;
        Assert.Equal(0.4f * 0.5f * 0.5f, GainOf(beep), 5);

        // Moving the source to another group must change the gain of a voice already playing: from
        // 0.5 music times 0.5 master, 0.25, to full effects times 0.5 master, 0.5.
        music.Group = AudioGroup.Effects;
        Assert.Equal(0.5f, GainOf(tune), 5);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(7f, 1f)]
    public void Volumes_stay_between_silence_and_full(float asked, float kept)
    {
        Mixer.MasterVolume = asked;
        Mixer.MusicVolume = asked;
        Mixer.EffectsVolume = asked;
        Mixer.InterfaceVolume = asked;
        var source = MakeSource();
        source.Volume = asked;

        Assert.Equal((kept, kept, kept, kept, kept), (Mixer.MasterVolume, Mixer.MusicVolume, Mixer.EffectsVolume, Mixer.InterfaceVolume, source.Volume));
    }

    [Fact]
    public void A_loop_restarts_its_sound_each_time_it_comes_round_and_the_sound_stops_when_the_voice_ends()
    {
        var source = MakeSource();
        source.Clip = beep;
        source.Loop = true;
        source.Pitch = 2f;
        source.Play();
        Assert.Equal(2f, backend.Voices.Values.Single().Pitch);

        // At pitch 2 the half-second clip takes 0.25 s a round, so 0.8 s passes its end at 0.25,
        // 0.5 and 0.75 s: three restarts on one voice.
        host.StepSeconds(0.8f);
        Assert.Equal(3, backend.Voices.Values.Single().Restarts);

        source.Loop = false;
        // The fourth round has 0.2 s left when looping is switched off, so 0.3 s carries the voice
        // past its end.
        host.StepSeconds(0.3f);
        Assert.Empty(backend.Voices);
        Assert.Equal("stop beep", backend.Calls[^1]);
    }

    [Fact]
    public void Pausing_and_pitching_a_source_reach_all_its_voices()
    {
        var source = MakeSource();
        source.Clip = tune;
        source.Play();
        source.PlayOneShot(beep);

        source.Pause();
        Assert.All(backend.Voices.Values, voice => Assert.True(voice.Paused));
        source.Pitch = 1.5f;
        source.UnPause();

        Assert.All(backend.Voices.Values, voice => Assert.False(voice.Paused));
        Assert.All(backend.Voices.Values, voice => Assert.Equal(1.5f, voice.Pitch));
    }

    [Fact]
    public void A_new_backend_takes_over_the_voices_playing_and_keeps_a_paused_one_paused()
    {
        var source = MakeSource();
        source.Clip = tune;
        source.Play();
        source.PlayOneShot(beep);
        source.Pause();
        var next = new RecordingAudioBackend();

        Mixer.UseBackend(next);

        Assert.Empty(backend.Voices);
        // The order matters: a voice is started and paused before the next one is started, so the
        // new backend learns of the pause right after the play.
        Assert.Equal(["play tune", "pause tune", "play beep", "pause beep"], next.Calls);
        Assert.True(next.Voices.Values.All(voice => voice.Paused));
    }

    [Fact]
    public void Out_of_voices_a_sound_goes_unheard_but_keeps_its_time()
    {
        backend.Exhausted = true;
        var source = MakeSource();
        source.Clip = beep;
        source.Play();
        source.Volume = 0.5f;
        source.Pause();
        source.UnPause();

        // No frame ran between the pause and the resume, so the clip still has its full 0.5 s: it
        // plays at 0.45 s and is over at 0.55 s.
        host.StepSeconds(0.45f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
        // The refused play is the one call made; the volume change, pause, resume and end are not
        // sent for a voice the backend never gave.
        Assert.Equal(["play beep"], backend.Calls);
    }
}
