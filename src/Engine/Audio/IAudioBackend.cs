namespace Engine.Audio;

/// <summary>
/// Where voices are heard. The mixer keeps every voice's timeline (what plays, where it is, when
/// it ends) itself, so a backend only starts, steers and stops the sound it makes, and state and
/// timing are the same with or without a device.
/// </summary>
internal interface IAudioBackend : IDisposable
{
    /// <summary>What <see cref="Play"/> returns when it makes no sound; no other call gets it.</summary>
    const int NoVoice = -1;

    /// <summary>True when sound reaches a device.</summary>
    bool IsAudible { get; }

    /// <summary>Starts <paramref name="clip"/> from its beginning; a voice handle, or <see cref="NoVoice"/>.</summary>
    int Play(AudioClip clip, float gain, float pitch);

    /// <summary>Plays the voice's clip again from its beginning (a loop coming round).</summary>
    void Restart(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetGain(int voice, float gain);

    void SetPitch(int voice, float pitch);

    /// <summary>Silences the voice and gives its handle back.</summary>
    void Stop(int voice);
}
