using Engine.Core;

namespace Engine.Audio;

/// <summary>The sound of a running engine.</summary>
public static class AudioRuntime
{
    extension(Runtime runtime)
    {
        /// <summary>Volumes and the voices of every audio source.</summary>
        public AudioMixer Audio => runtime.Services.Require<AudioMixer>();
    }
}
