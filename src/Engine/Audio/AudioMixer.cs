using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The sound of one engine: the player's volumes and every voice its sources are playing. Voices
/// run on the audio clock, which is real time: slowing or stopping game time does not hold sound
/// back unless the game pauses its sources. Volume changes reach voices that are already playing.
/// </summary>
public sealed class AudioMixer
{
    private readonly Clock clock;
    private readonly List<Voice> live = new();
    private readonly Stack<Voice> spare = new();
    private IAudioBackend backend = new SilentAudioBackend();
    private float master = 1f;
    private float music = 1f;
    private float effects = 1f;
    private float interfaceSounds = 1f;

    internal AudioMixer(Clock clock)
    {
        this.clock = clock;
    }

    /// <summary>Scales everything, 0..1.</summary>
    public float MasterVolume
    {
        get => master;
        set
        {
            master = Math.Clamp(value, 0f, 1f);
            ApplyGains();
        }
    }

    /// <summary>Scales sources of the <see cref="AudioGroup.Music"/> group, 0..1.</summary>
    public float MusicVolume
    {
        get => music;
        set
        {
            music = Math.Clamp(value, 0f, 1f);
            ApplyGains();
        }
    }

    /// <summary>Scales sources of the <see cref="AudioGroup.Effects"/> group, 0..1.</summary>
    public float EffectsVolume
    {
        get => effects;
        set
        {
            effects = Math.Clamp(value, 0f, 1f);
            ApplyGains();
        }
    }

    /// <summary>Scales sources of the <see cref="AudioGroup.Interface"/> group, 0..1.</summary>
    public float InterfaceVolume
    {
        get => interfaceSounds;
        set
        {
            interfaceSounds = Math.Clamp(value, 0f, 1f);
            ApplyGains();
        }
    }

    /// <summary>True when sound reaches a device; false headless and without a sound device.</summary>
    public bool IsAudible => backend.IsAudible;

    /// <summary>Seconds on the audio clock.</summary>
    internal float Now => clock.UnscaledTime;

    internal int VoiceCount => live.Count;

    /// <summary>Moves every voice to <paramref name="next"/> (silence when null); their timelines go on, their sound starts afresh.</summary>
    internal void UseBackend(IAudioBackend? next)
    {
        next ??= new SilentAudioBackend();
        for (var i = 0; i < live.Count; i++)
        {
            var voice = live[i];
            StopSound(voice);
            voice.Handle = next.Play(voice.Clip, GainOf(voice), voice.Pitch);
            if (voice.IsPaused && voice.Handle != IAudioBackend.NoVoice)
            {
                next.Pause(voice.Handle);
            }
        }

        backend = next;
    }

    internal Voice Start(AudioClip clip, AudioGroup group, float volume, float scale, float pitch, bool loop)
    {
        var voice = spare.Count > 0 ? spare.Pop() : new Voice();
        voice.Begin(clip, group, volume, scale, pitch, loop, Now);
        voice.Handle = backend.Play(clip, GainOf(voice), pitch);
        live.Add(voice);
        return voice;
    }

    /// <summary>Brings the voice's sound in line with its timeline; false once it has ended and been released.</summary>
    internal bool Advance(Voice voice)
    {
        var now = Now;
        if (voice.HasEndedAt(now))
        {
            Release(voice);
            return false;
        }

        if (voice.Loop && voice.StartsNewLapAt(now) && voice.Handle != IAudioBackend.NoVoice)
        {
            backend.Restart(voice.Handle);
        }

        return true;
    }

    internal void Release(Voice voice)
    {
        StopSound(voice);
        live.Remove(voice);
        spare.Push(voice);
    }

    internal void Pause(Voice voice)
    {
        voice.Pause(Now);
        if (voice.Handle != IAudioBackend.NoVoice)
        {
            backend.Pause(voice.Handle);
        }
    }

    internal void Resume(Voice voice)
    {
        voice.Resume(Now);
        if (voice.Handle != IAudioBackend.NoVoice)
        {
            backend.Resume(voice.Handle);
        }
    }

    internal void SetPitch(Voice voice, float pitch)
    {
        voice.SetPitch(pitch, Now);
        if (voice.Handle != IAudioBackend.NoVoice)
        {
            backend.SetPitch(voice.Handle, pitch);
        }
    }

    internal void SetLoop(Voice voice, bool loop) => voice.SetLoop(loop, Now);

    /// <summary>Gives the voice its source's volume (times its one-shot scale) and group.</summary>
    internal void SetVolume(Voice voice, float sourceVolume, AudioGroup group)
    {
        voice.Volume = sourceVolume * voice.Scale;
        voice.Group = group;
        ApplyGain(voice);
    }

    private float GainOf(Voice voice) => voice.Volume * master * GroupVolume(voice.Group);

    private float GroupVolume(AudioGroup group) => group switch
    {
        AudioGroup.Music => music,
        AudioGroup.Interface => interfaceSounds,
        _ => effects,
    };

    private void ApplyGains()
    {
        for (var i = 0; i < live.Count; i++)
        {
            ApplyGain(live[i]);
        }
    }

    private void ApplyGain(Voice voice)
    {
        if (voice.Handle != IAudioBackend.NoVoice)
        {
            backend.SetGain(voice.Handle, GainOf(voice));
        }
    }

    private void StopSound(Voice voice)
    {
        if (voice.Handle != IAudioBackend.NoVoice)
        {
            backend.Stop(voice.Handle);
            voice.Handle = IAudioBackend.NoVoice;
        }
    }
}
