using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips from its object: its own <see cref="Clip"/> (once or looping) and any number of
/// overlapping one-shots. Volume, pitch and group changes reach what is already playing. When a
/// sound ends follows from its clip's length and the pitch, on the audio clock (real time),
/// with or without a sound device. Deactivating or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = 0.1f;
    public const float MaxPitch = 3f;

    private readonly List<Voice> oneShots = new(4);
    private Voice? main;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private AudioGroup group;

    /// <summary>The source's own clip; a different one stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value != clip)
            {
                ReleaseMain();
                clip = value;
            }
        }
    }

    /// <summary>0..1, for the clip and the one-shots.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback speed, <see cref="MinPitch"/>..<see cref="MaxPitch"/>: pitch 2 plays a clip an octave up in half its length.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, MinPitch, MaxPitch);
            var mixer = Mixer;
            if (main is not null)
            {
                mixer.SetPitch(main, pitch);
            }

            for (var i = 0; i < oneShots.Count; i++)
            {
                mixer.SetPitch(oneShots[i], pitch);
            }
        }
    }

    /// <summary>Whether the clip starts over when it ends; switched off while playing, the clip finishes its round.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (main is not null)
            {
                Mixer.SetLoop(main, value);
            }
        }
    }

    /// <summary>Plays the clip whenever the source becomes enabled and active; set it while building the object.</summary>
    public bool PlayOnAwake { get; set; }

    public AudioGroup Group
    {
        get => group;
        set
        {
            group = value;
            ApplyVolume();
        }
    }

    /// <summary>The source's own clip is sounding: started, not paused, not yet at its end (one-shots aside).</summary>
    public bool IsPlaying => main is not null && !main.IsPaused && !main.HasEndedAt(Mixer.Now);

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip (into the current round of a loop); 0 when it is not playing or paused.</summary>
    public float Time
    {
        get
        {
            var now = Mixer.Now;
            return main is null || main.HasEndedAt(now) ? 0f : main.TimeAt(now);
        }
    }

    /// <summary>Plays the clip from its start; a paused source plays on.</summary>
    public void Play()
    {
        if (clip is null)
        {
            Log.Warning("The audio source on \"" + Name + "\" has no clip to play.");
            return;
        }

        if (!CanPlay())
        {
            return;
        }

        UnPause();
        ReleaseMain();
        main = Mixer.Start(clip, group, volume, 1f, pitch, loop);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever this source is playing, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Log.Warning("A one-shot without a clip was asked of the audio source on \"" + Name + "\".");
            return;
        }

        if (!CanPlay())
        {
            return;
        }

        UnPause();
        oneShots.Add(Mixer.Start(oneShot, group, volume, Math.Max(0f, volumeScale), pitch, loop: false));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        ReleaseMain();
        var mixer = Mixer;
        for (var i = 0; i < oneShots.Count; i++)
        {
            mixer.Release(oneShots[i]);
        }

        oneShots.Clear();
        IsPaused = false;
    }

    /// <summary>Holds the clip and the one-shots where they are until <see cref="UnPause"/> or a new play.</summary>
    public void Pause()
    {
        if (IsPaused)
        {
            return;
        }

        IsPaused = true;
        var mixer = Mixer;
        if (main is not null)
        {
            mixer.Pause(main);
        }

        for (var i = 0; i < oneShots.Count; i++)
        {
            mixer.Pause(oneShots[i]);
        }
    }

    public void UnPause()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        var mixer = Mixer;
        if (main is not null)
        {
            mixer.Resume(main);
        }

        for (var i = 0; i < oneShots.Count; i++)
        {
            mixer.Resume(oneShots[i]);
        }
    }

    /// <summary>The clips sounding now, the source's own first, then the one-shots as they started, into <paramref name="results"/> (cleared first).</summary>
    public void GetPlayingClips(List<AudioClip> results)
    {
        results.Clear();
        if (IsPaused)
        {
            return;
        }

        var now = Mixer.Now;
        if (main is not null && !main.HasEndedAt(now))
        {
            results.Add(main.Clip);
        }

        for (var i = 0; i < oneShots.Count; i++)
        {
            if (!oneShots[i].HasEndedAt(now))
            {
                results.Add(oneShots[i].Clip);
            }
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    /// <summary>Frees what has ended and restarts loops that came round.</summary>
    protected override void Update()
    {
        var mixer = Mixer;
        if (main is not null && !mixer.Advance(main))
        {
            main = null;
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!mixer.Advance(oneShots[i]))
            {
                oneShots.RemoveAt(i);
            }
        }
    }

    private static AudioMixer Mixer => Runtime.Current.Audio;

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        Log.Warning("The audio source on \"" + Name + "\" cannot play while it is disabled or inactive.");
        return false;
    }

    private void ReleaseMain()
    {
        if (main is not null)
        {
            Mixer.Release(main);
            main = null;
        }
    }

    private void ApplyVolume()
    {
        var mixer = Mixer;
        if (main is not null)
        {
            mixer.SetVolume(main, volume, group);
        }

        for (var i = 0; i < oneShots.Count; i++)
        {
            mixer.SetVolume(oneShots[i], volume, group);
        }
    }
}
