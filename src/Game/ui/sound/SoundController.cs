using Engine.Audio;
using Engine.Core;
using VentraCore;

namespace Game.UI;

/// <summary>
/// The application's sound effects that are not tied to a scene: each plays on a fresh source,
/// freely overlapping, or on the one source kept for a tag, where a new sound cuts the last.
/// </summary>
public sealed class SoundController : ModuleInstance<SoundController>
{
    /// <summary>Receives the sources; a child of the module's object when not set.</summary>
    public GameObject? soundParent;

    /// <summary>The source kept for each tag.</summary>
    public Dictionary<string, AudioSource> soundWithTag = new();

    /// <summary>Plays the sound on a new source, removed once the clip's length of game time has passed.</summary>
    public void PlayCreateSound(SimpleSound sound)
    {
        var source = SoundParent().AddComponent<AudioSource>();
        Play(source, sound);
        EngineObject.Destroy(source, sound.clip.Length);
    }

    /// <summary>Plays the sound on the tag's own source, stopping what that source played before.</summary>
    public void PlayCreateSoundSpecific(SimpleSound sound, string tag)
    {
        if (!soundWithTag.TryGetValue(tag, out var source))
        {
            source = SoundParent().AddComponent<AudioSource>();
            soundWithTag.Add(tag, source);
        }

        source.Stop();
        Play(source, sound);
    }

    protected override void Init() => MarkAsInitialized();

    private static void Play(AudioSource source, SimpleSound sound)
    {
        source.Loop = false;
        source.Clip = sound.clip;
        source.Volume = sound.volume;
        source.Group = sound.group;
        source.Pitch = GameRandom.Range(sound.pitchRange.X, sound.pitchRange.Y);
        source.Play();
    }

    private GameObject SoundParent()
    {
        if (EngineObject.IsMissing(soundParent))
        {
            soundParent = new GameObject("Sounds");
            soundParent.Transform.SetParent(Transform, worldPositionStays: false);
        }

        return soundParent!;
    }
}
