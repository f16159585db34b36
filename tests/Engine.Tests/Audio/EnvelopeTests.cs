/*
 * Pins the envelope's level over time and its audible length to values worked out by hand.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class EnvelopeTests
{
    private static readonly Envelope Shape = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.4f);

    /// <summary>
    /// Held for 1 s, the attack rises in a straight line, but decay and release fall along a
    /// square. Halfway through the decay the level is 0.5 + 0.5 × 0.5² = 0.625, and halfway through
    /// the release it is 0.5 × 0.5² = 0.125.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.625f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.9f, 0.5f)]
    [InlineData(1.2f, 0.125f)]
    [InlineData(1.4f, 0f)]
    [InlineData(5f, 0f)]
    public void Rises_falls_to_the_sustain_while_held_and_fades_out_after(float time, float level) =>
        Assert.Equal(level, Shape.LevelAt(time, held: 1f), 4);

    [Fact]
    public void Let_go_during_the_attack_it_fades_from_where_it_got_to()
    {
        Assert.Equal(0.5f, Shape.LevelAt(0.05f, held: 0.05f), 4);
        // The release starts from the 0.5 reached, not from the peak or the sustain; 0.2 s into
        // its 0.4 s leaves a quarter of that.
        Assert.Equal(0.125f, Shape.LevelAt(0.25f, held: 0.05f), 4);
    }

    [Fact]
    public void Without_a_release_it_stops_at_once() =>
        Assert.Equal(0f, new Envelope(0f, 0f, 1f, 0f).LevelAt(0.5f, held: 0.5f));

    [Theory]
    [InlineData(0.2f, 0.21f)]
    [InlineData(0.5f, 0.3f)]
    [InlineData(2f, 0.3f)]
    public void A_struck_sound_is_silent_after_its_decay_however_long_it_is_held(float held, float audible)
    {
        var hit = new Envelope(0.1f, 0.2f, 0f, 0.01f);

        // With no sustain, sound ends at the earlier of attack plus decay (0.3 s) and held plus
        // release (0.2 + 0.01 = 0.21 s).
        Assert.Equal(audible, hit.AudibleLength(held), 4);
        Assert.Equal(0f, hit.LevelAt(audible, held), 5);
        Assert.True(hit.LevelAt(audible - 0.005f, held) > 0f);
    }

    [Fact]
    public void A_sustained_sound_lasts_until_its_release_has_faded() =>
        Assert.Equal(1.4f, Shape.AudibleLength(1f), 4);
}
