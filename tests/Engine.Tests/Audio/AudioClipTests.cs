/*
 * Checks how audio clips come by their samples and what they report about them. A synthesised clip
 * is rendered from its recipe only when loaded or read, while PCM and raw clips are given their
 * samples when made. The last test finds clips through the resource registry.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests
{
    private static readonly SoundRecipe Blip = new(new Tone(Waveform.Triangle, 660f) { Duration = 0.2f });

    [Fact]
    public void A_synthesised_clip_knows_its_length_at_once_and_makes_its_samples_on_first_use()
    {
        var clip = AudioClip.Synthesised("blip", Blip, sampleRate: 8000);

        Assert.False(clip.IsLoaded);
        Assert.Equal(Blip.Length, clip.Length, 3);
        // Asked again because reading the length must not render the samples.
        Assert.False(clip.IsLoaded);

        clip.Load();
        Assert.True(clip.IsLoaded);
        Assert.Equal(clip.FrameCount, clip.Samples.Length);
        Assert.Equal(Blip.Render(8000), clip.Samples.ToArray());

        var played = AudioClip.Synthesised("played", Blip);
        // Reading Samples renders them without a call to Load.
        _ = played.Samples;
        Assert.True(played.IsLoaded);
    }

    [Fact]
    public void Sixteen_bit_samples_become_floats_and_stereo_frames_pair_them()
    {
        // Samples are divided by 32768, so 16384 becomes 0.5. Four samples in two channels are two
        // frames, which last 0.5 s at 4 frames a second.
        var clip = AudioClip.FromPcm16("pcm", [short.MinValue, 16384, 0, -16384], sampleRate: 4, channels: 2);

        Assert.Equal([-1f, 0.5f, 0f, -0.5f], clip.Samples.ToArray());
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(0.5f, clip.Length);
    }

    [Theory]
    [InlineData(3, 2, 44100)]
    [InlineData(4, 3, 44100)]
    [InlineData(4, 0, 44100)]
    [InlineData(4, 1, 0)]
    public void Samples_that_do_not_make_whole_frames_are_refused(int sampleCount, int channels, int sampleRate) =>
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", new float[sampleCount], sampleRate, channels));

    [Fact]
    public void A_clip_registered_under_a_path_loads_by_it_without_being_synthesised()
    {
        using var host = new HeadlessHost();
        Resources.Register("Audios/blip", AudioClip.Synthesised("blip", Blip));

        var clip = Resources.Load<AudioClip>("Audios/blip");

        Assert.NotNull(clip);
        Assert.Equal("blip", clip.Name);
        // A leading slash makes no difference to the path.
        Assert.Same(clip, Resources.Load<AudioClip>("/Audios/blip"));
        Assert.False(clip.IsLoaded);
        Assert.Null(Resources.Load<AudioClip>("Audios/missing"));
    }
}
