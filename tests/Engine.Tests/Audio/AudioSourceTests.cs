/*
 * Checks when sources start, hold and end their sounds, seen through IsPlaying, Time, the list of
 * playing clips and the mixer's voice count. A test makes a source, plays a clip or one-shots on
 * it, and steps the HeadlessHost, which moves the audio clock on without a sound device. Clip
 * lengths come from sample counts, so the expected ends can be worked out by hand. Most checks sit
 * a little before and a little after an end, because time moves in whole frames.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

/// <summary>Sources on the silent backend of a headless run: what plays and when it ends, frame by frame at 60 a second.</summary>
public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// 4000 samples at 8000 a second make 0.5 s, which is 30 frames.
    /// </summary>
    private readonly AudioClip halfSecond = new("half", new float[4000], sampleRate: 8000);
    private readonly AudioClip second = new("second", new float[8000], sampleRate: 8000);
    private readonly List<AudioClip> playing = new();

    public void Dispose() => host.Dispose();

    private AudioMixer Mixer => host.Runtime.Audio;

    private static AudioSource MakeSource(AudioClip? clip = null)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// The list is shared between calls and not cleared here, so the exact comparisons in the tests
    /// rely on GetPlayingClips replacing its contents. The names are copied into a new array, so an
    /// earlier result survives a later call.
    /// </summary>
    private string[] PlayingOn(AudioSource source)
    {
        source.GetPlayingClips(playing);
        return playing.Select(clip => clip.Name).ToArray();
    }

    [Fact]
    public void A_clip_plays_for_its_length_on_the_audio_clock_and_then_stops()
    {
        var source = MakeSource(halfSecond);
        source.Play();

        // The clip lasts 30 frames. Frame 29 is just before the end and frame 31 just after, which
        // keeps the test clear of rounding on frame 30 itself.
        host.Step(29);
        Assert.True(source.IsPlaying);
        Assert.Equal(29 / 60f, source.Time, 3);
        Assert.Equal(["half"], PlayingOn(source));

        host.Step(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(PlayingOn(source));
        Assert.False(Mixer.IsAudible);
        Assert.Equal(0, Mixer.VoiceCount);
    }

    /// <summary>
    /// The time to the end is 0.5 s divided by the pitch: 0.25 s at 2 and 1 s at 0.5. The last case
    /// asks for more than MaxPitch and must end as if MaxPitch had been set.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    [InlineData(10f, 0.5f / AudioSource.MaxPitch)]
    public void The_pitch_speeds_the_clip_up_or_slows_it_down(float pitch, float endsAfter)
    {
        var source = MakeSource(halfSecond);
        source.Pitch = pitch;
        source.Play();

        // The checks fall 0.02 s to either side of the expected end, a little more than one frame
        // of about 0.017 s.
        host.StepSeconds(endsAfter - 0.02f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.04f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_pitch_change_while_playing_moves_the_end_from_where_the_clip_is()
    {
        var source = MakeSource(halfSecond);
        source.Play();
        host.StepSeconds(0.25f);

        // Half the clip, 0.25 s, is left, and at half speed it takes 0.5 s. It must still play
        // after 0.45 s and be over after 0.55 s.
        source.Pitch = 0.5f;
        host.StepSeconds(0.45f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_comes_round_until_it_is_switched_off_and_then_finishes_its_round()
    {
        var source = MakeSource(halfSecond);
        source.Loop = true;
        source.Play();

        // 75 frames are 1.25 s, or two and a half rounds, so Time reads 0.25 s into the third
        // round and not the total played.
        host.Step(75);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);

        source.Loop = false;
        // The current round has 0.25 s left: the source still plays after 0.2 s and has finished
        // after 0.3 s.
        host.StepSeconds(0.2f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_on_one_source_each_ending_after_its_own_length()
    {
        var source = MakeSource(second);
        source.Play();
        source.PlayOneShot(halfSecond);
        host.StepSeconds(0.25f);
        source.PlayOneShot(halfSecond, volumeScale: 0.5f);

        Assert.Equal(["second", "half", "half"], PlayingOn(source));
        // Now at 0.55 s, the first one-shot ended at 0.5 s. The second began at 0.25 s and ends at
        // 0.75 s, before the next check at 0.8 s, while the one-second clip plays on.
        host.StepSeconds(0.3f);
        Assert.Equal(["second", "half"], PlayingOn(source));
        host.StepSeconds(0.25f);
        Assert.Equal(["second"], PlayingOn(source));
        Assert.Equal(1, Mixer.VoiceCount);
    }

    [Fact]
    public void Stop_silences_the_clip_and_every_one_shot()
    {
        var source = MakeSource(second);
        source.Play();
        source.PlayOneShot(halfSecond);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Empty(PlayingOn(source));
        Assert.Equal(0, Mixer.VoiceCount);
    }

    [Fact]
    public void A_pause_holds_the_clip_and_its_one_shots_where_they_are()
    {
        var source = MakeSource(halfSecond);
        source.Play();
        source.PlayOneShot(second);
        host.StepSeconds(0.3f);

        source.Pause();
        var heldAt = source.Time;
        // The wait is longer than either clip, so a pause that let time run on would end both.
        host.StepSeconds(2f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Empty(PlayingOn(source));
        Assert.Equal(heldAt, source.Time);

        source.UnPause();
        Assert.Equal(["half", "second"], PlayingOn(source));
        // Held at 0.3 s, the clip has 0.2 s left and the one-shot 0.7 s, so 0.25 s ends the first
        // and leaves the second.
        host.StepSeconds(0.25f);
        Assert.Equal(["second"], PlayingOn(source));
    }

    [Fact]
    public void Stopping_game_time_does_not_hold_the_sound_back()
    {
        var source = MakeSource(halfSecond);
        Time.TimeScale = 0f;
        source.Play();

        // The wait is just over the clip's 0.5 s, so the source stops only if the audio clock
        // ignores the zero time scale.
        host.StepSeconds(0.55f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_new_clip_stops_the_one_playing_and_the_next_play_starts_it()
    {
        var source = MakeSource(halfSecond);
        source.Play();
        host.StepSeconds(0.2f);

        source.Clip = second;
        Assert.False(source.IsPlaying);

        source.Play();
        // Started from its beginning, the one-second clip still plays after 0.9 s. Had it taken
        // over the old clip's 0.2 s position, it would have ended by now.
        host.StepSeconds(0.9f);
        Assert.Equal(["second"], PlayingOn(source));
    }

    [Fact]
    public void Deactivating_or_destroying_the_source_stops_it_and_an_inactive_one_will_not_play()
    {
        var kept = MakeSource(second);
        var destroyed = MakeSource(second);
        kept.Play();
        destroyed.PlayOneShot(halfSecond);

        kept.GameObject.SetActive(false);
        EngineObject.Destroy(destroyed.GameObject);
        // A frame runs before the checks so that the destroyed object's voice is gone from the
        // count as well.
        host.Step();
        Assert.False(kept.IsPlaying);
        Assert.Equal(0, Mixer.VoiceCount);

        kept.Play();
        kept.PlayOneShot(halfSecond);
        Assert.False(kept.IsPlaying);
        Assert.Equal(0, Mixer.VoiceCount);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_built_source_wakes()
    {
        SceneManager.Register("Hall", _ =>
        {
            var music = new GameObject("music").AddComponent<AudioSource>();
            music.Clip = halfSecond;
            music.PlayOnAwake = true;
            new GameObject("quiet").AddComponent<AudioSource>().Clip = halfSecond;
        });
        SceneManager.LoadScene("Hall");
        // Loading is asked for above and the scene is looked up after a frame has run, when its
        // objects have been built and woken.
        host.Step();

        var scene = SceneManager.GetSceneByName("Hall")!;
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        // Roots come back in the order the scene built them: the music source first, then the one
        // that leaves PlayOnAwake unset.
        Assert.True(roots[0].GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(roots[1].GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Playing_loops_and_one_shots_allocates_nothing_frame_to_frame()
    {
        var music = MakeSource(halfSecond);
        music.Loop = true;
        music.Play();
        var effects = MakeSource();
        effects.PlayOneShot(halfSecond);
        effects.PlayOneShot(halfSecond);
        // One second of warm-up lets both one-shots end and the loop come round, so work done the
        // first time falls outside the measurement.
        host.Step(60);

        var allocated = SteadyAllocation.BytesOf(() =>
        {
            for (var frame = 0; frame < 300; frame++)
            {
                // A one-shot lasts 30 frames and a new one starts every 20, so at most two
                // overlap, the number already played together during the warm-up. The volumes
                // change here too, so that path is measured as well.
                if (frame % 20 == 0)
                {
                    effects.PlayOneShot(halfSecond);
                    music.Volume = frame / 300f;
                    Mixer.EffectsVolume = 1f - (frame / 300f);
                }

                host.Step();
            }
        });

        Assert.Equal(0, allocated);
        Assert.True(music.IsPlaying);
    }
}
