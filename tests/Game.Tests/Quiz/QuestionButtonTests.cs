/*
 * Steps a visitor on and off the sound quiz's floor button in a small physics world and watches
 * sound, material, scale and caption. The constructor starts the sounds and the localisation,
 * builds the button, gives it a clip of known length and parks the visitor out of reach. StepOn
 * then teleports the visitor onto the button and back, and the tests compare the time that has
 * passed with the length of the clip.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;
using Game.Content.Races.Quiz;
using Game.Modes.Quiz;
using Game.Player;
using Game.Tests.Obstacles;
using Game.UI;
using VentraCore;

namespace Game.Tests.Quiz;

/// <summary>The sound quiz's floor button stepped on: the question's sound on the quiz channel, once per clip, with its light, pulse and caption.</summary>
public sealed class QuestionButtonTests : IDisposable
{
    private const float ClipSeconds = 1.5f;

    /// <summary>
    /// Far enough from the button at the origin for the visitor to start, and wait, without
    /// touching it.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0f, -6f);

    private readonly ObstacleWorld world = new();
    private readonly QuestionButtonController button;
    private readonly GameObject visitor;
    private readonly Vector3 restScale;

    public QuestionButtonTests()
    {
        ObstacleWorld.StartSounds();
        var language = new GameObject("Localization").AddComponent<Localization>();
        _ = new ModuleManager([language]);
        ModuleManager.StartInitialize();
        var look = new QuizGateLook
        {
            Wall = new Material(),
            Frame = new Material(),
            Lights = new Material(),
            Underside = new Material(),
            HasSoundButton = true,
            Button = new Material(Color.White, "Up"),
            ButtonPressed = new Material(Color.White, "Pressed"),
        };
        button = QuizButtons.Build(null!, Vector3.Zero, look);
        // The length in samples is 1.5 × 44100 = 66150, which is what lets the tests reckon when
        // the sound ends.
        button.Init(new SimpleSound(new AudioClip("Bell", new float[(int)(ClipSeconds * 44100)])));
        // Kept before anyone steps on the button, as the measure for the pulse and for the return
        // to rest.
        restScale = button.button!.LocalScale;
        visitor = ObstacleWorld.Visitor(PlayerBody.Tag, Away);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up afresh on every read, and null as long as no source is registered under the tag.
    /// </summary>
    private AudioSource? QuizChannel => SoundController.Instance.soundWithTag.GetValueOrDefault(QuestionButtonController.SoundTag);

    /// <summary>Steps onto the button, waits <paramref name="seconds"/> there and steps off again.</summary>
    private void StepOn(float seconds)
    {
        visitor.Transform.Position = new Vector3(0f, 0.5f, 0f);
        world.RunFor(seconds);
        visitor.Transform.Position = Away;
        // Lets the world notice that the visitor has left, without which a following step would
        // not count as a new one. A call therefore takes 0.05 s longer than the time asked for.
        world.RunFor(0.05f);
    }

    [Fact]
    public void Stepping_on_it_plays_the_sound_on_the_quiz_channel_lights_the_button_pulses_it_and_names_the_sound_until_it_ends()
    {
        StepOn(0.25f);

        Assert.True(QuizChannel is { IsPlaying: true, Clip.Name: "Bell" });
        Assert.Equal("Pressed", button.buttonRenderer!.SharedMaterial!.Name);
        // The pulse widens the button by more than a tenth along X and Z, while its height must
        // stay exactly as it was.
        Assert.True(button.button!.LocalScale.X > restScale.X * 1.1f && button.button.LocalScale.Z > restScale.Z * 1.1f, "the button should swell");
        Assert.Equal(restScale.Y, button.button.LocalScale.Y);
        Assert.False(button.collider!.Enabled, "the cap gives way under the foot");
        Assert.Equal("ding-dong!", button.caption!.Shown);

        // With the 0.3 s already spent this makes 1.8 s, past the end of the 1.5 s clip.
        world.RunFor(ClipSeconds);

        Assert.Equal("Up", button.buttonRenderer.SharedMaterial!.Name);
        Near.Equal(restScale, button.button.LocalScale, 0.001f, "the button after its pulse");
        Assert.Equal(string.Empty, button.caption.Shown);
    }

    [Fact]
    public void A_second_step_while_the_sound_plays_does_not_start_it_again_and_one_after_it_does()
    {
        StepOn(0.2f);
        StepOn(0.2f);

        // Two calls take 2 × 0.25 = 0.5 s. Had the second step restarted the clip, it would stand
        // at about 0.25 s, so 0.4 tells the two cases apart.
        Assert.True(QuizChannel!.Time > 0.4f, "the sound should have played on from the first step, not from " + QuizChannel.Time + " s");

        world.RunFor(ClipSeconds);
        StepOn(0.1f);

        Assert.True(QuizChannel.IsPlaying);
        // The replay began about 0.15 s ago; a clip that had not been restarted could not stand
        // this early.
        Assert.True(QuizChannel.Time < 0.3f, "a step after the sound ended should play it again, at " + QuizChannel.Time + " s");
    }
}
