using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Player;
using Game.UI;

namespace Game.Modes.Quiz;

/// <summary>
/// The sound quiz's floor button: stepping on it plays the question's sound on the quiz's own
/// channel (a new sound cuts the last one off), at most once per length of the sound, lights
/// the button while it plays and gives it a pulse.
/// </summary>
public sealed class QuestionButtonController : Behaviour, ITriggerHandler
{
    /// <summary>The sound channel of the quiz: one sound at a time.</summary>
    public const string SoundTag = "quiz";

    public const float PulseScale = 1.2f;
    public const float PulseSeconds = 0.5f;

    public Transform? button;

    /// <summary>The button cap's solid collider, let go at the first step so the foot sinks onto the pressed button; the trigger stays.</summary>
    public Collider? collider;

    public MeshRenderer? buttonRenderer;

    public Material? materialDefault;

    public Material? materialPressed;

    public SimpleSound? sound;

    /// <summary>Game time of the last play.</summary>
    public float timeStamp = -20f;

    /// <summary>Names what is playing for a player who cannot hear it; optional.</summary>
    public SoundCaption? caption;

    private readonly Action showDefault;
    private Tween? pulse;

    public QuestionButtonController() => showDefault = () =>
    {
        if (buttonRenderer is not null)
        {
            buttonRenderer.SharedMaterial = materialDefault;
        }
    };

    public void Init(SimpleSound? newSound) => sound = newSound;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerBody.Tag))
        {
            return;
        }

        if (collider is not null)
        {
            collider.Enabled = false;
        }

        if (sound is null)
        {
            return;
        }

        var length = sound.clip.Length;
        if (Time.CurrentTime - timeStamp < length)
        {
            return;
        }

        timeStamp = Time.CurrentTime;
        SoundController.InstanceOrNull?.PlayCreateSoundSpecific(sound, SoundTag);
        if (buttonRenderer is not null)
        {
            buttonRenderer.SharedMaterial = materialPressed;
        }

        Tweens.DelayedCall(length, showDefault).SetLink(this);
        Pulse();
        caption?.Show(sound.clip, length);
    }

    /// <summary>Widens the button to <see cref="PulseScale"/> times on X and Z and back; a pulse still running ends first.</summary>
    private void Pulse()
    {
        if (button is null)
        {
            return;
        }

        pulse?.Kill(complete: true);
        var rest = button.LocalScale;
        pulse = button.TweenScale(new Vector3(rest.X * PulseScale, rest.Y, rest.Z * PulseScale), PulseSeconds).SetLoops(2, LoopType.Yoyo).SetLink(button.GameObject);
    }
}
