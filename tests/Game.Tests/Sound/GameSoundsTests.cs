/*
 * Checks the registered sounds as data: their length, loudness, names and distinctness, and that
 * registration alone does not load them. The constructor registers them in a fresh engine for each
 * test, and the tests then fetch clips by resource path, mostly through Load. Loudness is judged
 * by Rms over the raw samples, so nothing has to be played.
 */
using Engine.Audio;
using Engine.Core;
using Game.Content.Sounds;
using Game.Tests.Support;

namespace Game.Tests.Sound;

public sealed class GameSoundsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public GameSoundsTests() => GameSounds.Register();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Turns a missing resource into a failure that names the path, so callers can use the clip
    /// without a null check.
    /// </summary>
    private static AudioClip Load(string path) => Resources.Load<AudioClip>(path) ?? throw new InvalidOperationException(path + " is not registered.");

    /// <summary>
    /// Root mean square: squares are summed in double, averaged and rooted, so samples of 0.3 and
    /// -0.3 give 0.3 where a plain mean would give 0. An empty span gives NaN, which fails the
    /// callers' "greater than" checks.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    [Theory]
    [InlineData("Audios/knopki", 0.01f, 0.1f)]
    [InlineData("Audios/prigok", 0.2f, 0.6f)]
    [InlineData("Audios/padenie", 0.6f, 1.5f)]
    [InlineData("Audios/death", 1.5f, 3f)]
    [InlineData("Audios/Finish", 0.6f, 2f)]
    [InlineData("Audios/Buy", 0.3f, 1f)]
    [InlineData("Audios/batoot", 0.3f, 1f)]
    [InlineData("Audios/Run/Run1", 0.02f, 0.2f)]
    [InlineData("Audios/Run/Run6", 0.02f, 0.2f)]
    public void Each_effect_is_short_and_audible(string path, float shortest, float longest)
    {
        var clip = Load(path);

        Assert.InRange(clip.Length, shortest, longest);
        // The expected name is what follows the last slash: "Audios/Run/Run6" gives "Run6".
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], clip.Name);
        Assert.True(Rms(clip.Samples) > 0.02f, path + " should be audible.");
        // The peak is taken on absolute values, so a negative swing counts too. The upper bound of
        // 1 is full scale for float samples.
        Assert.InRange(clip.Samples.ToArray().Max(MathF.Abs), 0.3f, 1f);
    }

    [Fact]
    public void The_six_footsteps_differ_from_each_other()
    {
        var steps = Enumerable.Range(1, 6).Select(i => Load("Audios/Run/Run" + i).Samples.ToArray()).ToArray();

        for (var a = 0; a < steps.Length; a++)
        {
            // Starting at a + 1 compares each pair once, 15 in all, and never a step with itself.
            // Equality is exact, so a single differing sample is enough to pass.
            for (var b = a + 1; b < steps.Length; b++)
            {
                Assert.False(steps[a].AsSpan().SequenceEqual(steps[b]), "Run" + (a + 1) + " and Run" + (b + 1) + " are the same.");
            }
        }
    }

    [Fact]
    public void The_music_loops_are_twenty_to_forty_seconds_of_beats_at_tempos_of_their_own()
    {
        var paths = GameSounds.TrackPaths.Append(GameSounds.SpecialMusicPath).ToArray();
        var lengths = new List<float>();
        foreach (var path in paths)
        {
            var clip = Load(path);
            Assert.InRange(clip.Length, 20f, 40f);
            Assert.True(Rms(clip.Samples) > 0.05f, path + " should be audible.");
            lengths.Add(clip.Length);
        }

        Assert.Equal(["Track1", "Track2", "Track3", "Special"], paths.Select(path => Load(path).Name));
        // 64 beats at 128 a minute last 30 seconds; the comparison is to three decimals.
        Assert.Equal(64 * 60f / 128f, lengths[0], 3);
        // Lengths are rounded to a tenth of a second first, so two loops that differ by less can
        // count as equal and fail the test.
        Assert.Equal(lengths.Count, lengths.Select(length => MathF.Round(length, 1)).Distinct().Count());
    }

    [Fact]
    public void Registering_synthesises_nothing_until_a_sound_is_needed()
    {
        var all = Resources.LoadAll<AudioClip>("Audios");

        Assert.Equal(18, all.Count);
        // The clip objects exist at this point, but IsLoaded is still false on each. The test
        // reads no samples, since it is the untouched state that matters.
        Assert.All(all, clip => Assert.False(clip.IsLoaded));
    }
}
