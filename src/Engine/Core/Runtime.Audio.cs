using Engine.Audio;

namespace Engine.Core;

public sealed partial class Runtime
{
    private AudioMixer? audio;

    /// <summary>Volumes and the voices of every audio source.</summary>
    public AudioMixer Audio => audio ??= new AudioMixer(Clock);
}
