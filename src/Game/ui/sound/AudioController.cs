using System.Diagnostics.CodeAnalysis;
using Engine.Audio;
using Engine.Core;
using Game.Core;

namespace Game.UI;

/// <summary>The scene's sound effects for what the player does, each played once over the others on one source.</summary>
public sealed class AudioController : Behaviour
{
    private const int RunSoundCount = 6;

    /// <summary>The first controller created; a new one takes the slot when it is empty or its holder was destroyed.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = SceneInstance.SlotName)]
    public static AudioController? instance => SceneInstance<AudioController>.Current;

    public AudioSource sfx = null!;

    /// <summary>The clicks of the menus and the HUD, which follow the interface volume.</summary>
    public AudioSource interfaceSounds = null!;

    private readonly ResourceClip click = new("Audios/knopki");
    private readonly ResourceClip jumpEnd = new("Audios/prigok");
    private readonly ResourceClip fall = new("Audios/padenie");
    private readonly ResourceClip death = new("Audios/death");
    private readonly ResourceClip finish = new("Audios/Finish");
    private readonly ResourceClip buy = new("Audios/Buy");
    private readonly ResourceClip batoot = new("Audios/batoot");
    private readonly ResourceClip[] runs = RunClips();

    public void OnClick() => PlayOnce(click, interfaceSounds);

    public void OnJumpEnd() => PlayOnce(jumpEnd);

    public void OnFall() => PlayOnce(fall);

    public void OnDeath() => PlayOnce(death);

    public void OnFinish() => PlayOnce(finish);

    public void OnBuy() => PlayOnce(buy);

    public void OnBatoot() => PlayOnce(batoot);

    /// <summary>One of the six footsteps, at random.</summary>
    public void OnRun() => PlayOnce(runs[GameRandom.Range(1, RunSoundCount + 1) - 1]);

    /// <summary>Coins make no sound of their own here.</summary>
    public void OnCoinAdd()
    {
    }

    protected override void Awake()
    {
        SceneInstance<AudioController>.Claim(this);

        sfx = GameObject.AddComponent<AudioSource>();
        interfaceSounds = GameObject.AddComponent<AudioSource>();
        interfaceSounds.Group = AudioGroup.Interface;
    }

    private static ResourceClip[] RunClips()
    {
        var clips = new ResourceClip[RunSoundCount];
        for (var i = 0; i < clips.Length; i++)
        {
            clips[i] = new ResourceClip("Audios/Run/Run" + (i + 1));
        }

        return clips;
    }

    private void PlayOnce(ResourceClip sound) => PlayOnce(sound, sfx);

    private static void PlayOnce(ResourceClip sound, AudioSource source)
    {
        var clip = sound.Clip;
        if (clip is not null)
        {
            source.PlayOneShot(clip);
        }
    }
}
