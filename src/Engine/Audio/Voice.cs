namespace Engine.Audio;

/// <summary>
/// One sound being played, as a timeline on the audio clock: where in its clip it is, whether it
/// has ended or come round again, at its pitch. The same timeline drives every backend, which is
/// what makes a silent run end its sounds exactly when a heard one would.
/// </summary>
internal sealed class Voice
{
    private float anchorTime;
    private float anchorPosition;
    private int lap;

    public AudioClip Clip { get; private set; } = null!;

    public AudioGroup Group { get; set; }

    /// <summary>The one-shot's share of its source's volume; 1 for the source's own clip.</summary>
    public float Scale { get; private set; }

    /// <summary>The source's volume times <see cref="Scale"/>, before the mixer's volumes.</summary>
    public float Volume { get; set; }

    public float Pitch { get; private set; }

    public bool Loop { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The backend's voice, or <see cref="IAudioBackend.NoVoice"/>.</summary>
    public int Handle { get; set; }

    public void Begin(AudioClip clip, AudioGroup group, float volume, float scale, float pitch, bool loop, float now)
    {
        Clip = clip;
        Group = group;
        Scale = scale;
        Volume = volume * scale;
        Pitch = pitch;
        Loop = loop;
        IsPaused = false;
        anchorTime = now;
        anchorPosition = 0f;
        lap = 0;
    }

    public bool HasEndedAt(float now) => Clip.Length <= 0f || (!Loop && PositionAt(now) >= Clip.Length);

    /// <summary>Seconds into the clip; a loop counts from its latest start.</summary>
    public float TimeAt(float now)
    {
        var position = PositionAt(now);
        return Loop ? position % Clip.Length : MathF.Min(position, Clip.Length);
    }

    /// <summary>True the first time it is asked after a loop has come round to its start again.</summary>
    public bool StartsNewLapAt(float now)
    {
        var laps = (int)(PositionAt(now) / Clip.Length);
        if (laps == lap)
        {
            return false;
        }

        lap = laps;
        return true;
    }

    public void SetPitch(float pitch, float now)
    {
        Anchor(now);
        Pitch = pitch;
    }

    /// <summary>A loop switched off plays its current round to the end and stops there.</summary>
    public void SetLoop(bool loop, float now)
    {
        Anchor(now);
        if (Loop && !loop)
        {
            anchorPosition %= Clip.Length;
            lap = 0;
        }

        Loop = loop;
    }

    public void Pause(float now)
    {
        Anchor(now);
        IsPaused = true;
    }

    public void Resume(float now)
    {
        anchorTime = now;
        IsPaused = false;
    }

    private float PositionAt(float now) => IsPaused ? anchorPosition : anchorPosition + ((now - anchorTime) * Pitch);

    private void Anchor(float now)
    {
        anchorPosition = PositionAt(now);
        anchorTime = now;
    }
}
