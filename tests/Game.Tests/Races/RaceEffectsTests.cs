/*
 * Counts the particles a race emits, once while the autoplay runs and once after the player is
 * moved off the track. Both tests step a headless RaceGame until a condition holds, then read the
 * counts from Bursts by effect look.
 */
using System.Numerics;
using Engine.Particles;
using Game.Content.Races;
using Game.Effects;
using Game.Modes;

namespace Game.Tests.Races;

/// <summary>The particle effects of a race as it is played: dust, confetti over the plates, embers over the lava and a puff on a fall.</summary>
public sealed class RaceEffectsTests
{
    [Fact]
    public void Racing_over_the_lava_kicks_up_dust_throws_confetti_at_each_plate_and_the_pits_give_off_embers()
    {
        using var game = new RaceGame(RaceThreeScene.Name, seed: 1);

        Assert.True(game.StepUntil(() => game.StagesStarted.Contains(3), RaceGame.FrameBudget), "The autoplay should reach the third plate.");

        Assert.True(Bursts.EmittedCount(EffectLooks.RunDust) > 0, "running kicks up dust");
        Assert.True(Bursts.EmittedCount(EffectLooks.LandingDust) >= EffectLooks.LandingDust.Count, "a landing kicks up dust");
        // Stage 3 has started by now, yet the total must be exactly two bursts; a repeated burst
        // at a plate would break the equality.
        Assert.Equal(2 * EffectLooks.Confetti.Count, Bursts.EmittedCount(EffectLooks.Confetti));
        Assert.Equal(0, Bursts.EmittedCount(EffectLooks.Firework));
        var embers = RaceGame.FindAll<ParticleEmitter>().Where(emitter => emitter.GameObject.Name == EffectLooks.Embers.Name).ToList();
        Assert.NotEmpty(embers);
        Assert.True(embers.Sum(emitter => emitter.LiveCount) > 0, "the lava pits give off embers");
        Assert.All(embers, emitter => Assert.True(emitter.LiveCount <= emitter.Capacity));
    }

    [Fact]
    public void Falling_off_the_track_throws_up_a_puff_where_the_player_fell()
    {
        using var game = new RaceGame(RaceOneScene.Name, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 120));
        var body = game.Player!.Rigidbody;
        // The shift is sideways only, and with the velocity cleared the fall starts from rest; no
        // autoplay is there to steer the body back.
        body.Transform.Position += new Vector3(30f, 0f, 0f);
        body.Velocity = Vector3.Zero;

        Assert.True(game.StepUntil(() => Bursts.EmittedCount(EffectLooks.FallPuff) > 0, 600), "the fall should end in a puff");

        // Stepping stopped at the first frame with a puff, so its particles are all still alive,
        // and a second puff would raise the count.
        Assert.Equal(EffectLooks.FallPuff.Count, Bursts.LiveCount(EffectLooks.FallPuff));
        Assert.Contains(RaceGame.FindAll<LowLevel>(), low => low.isTriggered);
    }
}
