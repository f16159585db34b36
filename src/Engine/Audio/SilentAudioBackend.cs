namespace Engine.Audio;

/// <summary>No sound at all: headless runs, and windows without a sound device. The mixer's timelines carry on as ever.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAudible => false;

    public int Play(AudioClip clip, float gain, float pitch) => IAudioBackend.NoVoice;

    public void Restart(int voice)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetGain(int voice, float gain)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void Stop(int voice)
    {
    }

    public void Dispose()
    {
    }
}
