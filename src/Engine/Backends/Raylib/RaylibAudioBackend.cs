using Engine.Audio;
using Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>
/// Voices as raylib sounds made from in-memory waves: each clip keeps a small pool of its own
/// sounds, one a voice, so its one-shots overlap. Sounds are never aliased (an alias of an
/// invalid sound crashes raylib), and without a ready device no sound is made at all.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Copies of one clip that may sound at once; further ones are not heard.</summary>
    private const int MaxVoicesPerClip = 8;

    private readonly Dictionary<AudioClip, ClipSounds> clips = new();
    private readonly List<Slot> slots = new();

    private RaylibAudioBackend()
    {
    }

    public bool IsAudible => true;

    /// <summary>Opens the default sound device; without one, a silent backend.</summary>
    public static IAudioBackend Open()
    {
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Log.Warning("Audio: no sound device is ready; the game plays silent.");
            return new SilentAudioBackend();
        }

        Log.Info("Audio: sound device ready.");
        return new RaylibAudioBackend();
    }

    public int Play(AudioClip clip, float gain, float pitch)
    {
        var voice = FreeVoiceOf(clip);
        if (voice == IAudioBackend.NoVoice)
        {
            return voice;
        }

        var sound = slots[voice].Sound;
        SetSoundVolume(sound, gain);
        SetSoundPitch(sound, pitch);
        PlaySound(sound);
        slots[voice].InUse = true;
        return voice;
    }

    public void Restart(int voice) => PlaySound(slots[voice].Sound);

    public void Pause(int voice) => PauseSound(slots[voice].Sound);

    public void Resume(int voice) => ResumeSound(slots[voice].Sound);

    public void SetGain(int voice, float gain) => SetSoundVolume(slots[voice].Sound, gain);

    public void SetPitch(int voice, float pitch) => SetSoundPitch(slots[voice].Sound, pitch);

    public void Stop(int voice)
    {
        StopSound(slots[voice].Sound);
        slots[voice].InUse = false;
    }

    public void Dispose()
    {
        for (var i = 0; i < slots.Count; i++)
        {
            UnloadSound(slots[i].Sound);
        }

        slots.Clear();
        clips.Clear();
        CloseAudioDevice();
    }

    private int FreeVoiceOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds();
            clips.Add(clip, sounds);
        }

        for (var i = 0; i < sounds.Voices.Count; i++)
        {
            if (!slots[sounds.Voices[i]].InUse)
            {
                return sounds.Voices[i];
            }
        }

        if (sounds.Unplayable || sounds.Voices.Count >= MaxVoicesPerClip)
        {
            return IAudioBackend.NoVoice;
        }

        var sound = Load(clip);
        if (!IsSoundValid(sound))
        {
            Log.Warning("Audio: the clip \"" + clip.Name + "\" could not be made into a sound; it stays silent.");
            sounds.Unplayable = true;
            return IAudioBackend.NoVoice;
        }

        slots.Add(new Slot(sound));
        sounds.Voices.Add(slots.Count - 1);
        return slots.Count - 1;
    }

    /// <summary>A sound from the clip's float samples; raylib copies them into its own buffer.</summary>
    private static Sound Load(AudioClip clip)
    {
        fixed (float* data = clip.SampleData)
        {
            var wave = new Wave
            {
                // raylib 5.5 counts frames here, whatever the binding calls it.
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            return LoadSoundFromWave(wave);
        }
    }

    private sealed class Slot(Sound sound)
    {
        public Sound Sound { get; } = sound;

        public bool InUse { get; set; }
    }

    private sealed class ClipSounds
    {
        public List<int> Voices { get; } = new(2);

        public bool Unplayable { get; set; }
    }
}
