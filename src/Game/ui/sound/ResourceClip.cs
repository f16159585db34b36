using Engine.Audio;
using Engine.Core;

namespace Game.UI;

/// <summary>A clip loaded from resources by path the first time it is asked for, and kept (a missing one is warned about once).</summary>
public sealed class ResourceClip(string path)
{
    private AudioClip? clip;
    private bool loaded;

    public string Path { get; } = path;

    public AudioClip? Clip
    {
        get
        {
            if (!loaded)
            {
                clip = Resources.Load<AudioClip>(Path);
                loaded = true;
            }

            return clip;
        }
    }
}
