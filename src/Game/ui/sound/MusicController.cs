using System.Diagnostics.CodeAnalysis;
using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Game.Core;

namespace Game.UI;

/// <summary>
/// The scene's music: the player's current track on a loop, silence as one more step of the
/// track cycle, and a special piece in the one scene that has its own. The track choice is kept
/// in the preferences.
/// </summary>
public sealed class MusicController : Behaviour
{
    public const string CurrentTrackKey = "CurrentTrack";

    /// <summary>The scene that plays <see cref="specialMusic"/> instead of the tracks.</summary>
    public const string SpecialMusicScene = SceneNames.Race12;

    /// <summary>The first controller created; a new one takes the slot when it is empty or its holder was destroyed.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = SceneInstance.SlotName)]
    public static MusicController? instance => SceneInstance<MusicController>.Current;

    public SimpleSound? specialMusic;

    /// <summary>Set while building the scene to keep this controller quiet.</summary>
    public bool isSilent;

    public AudioSource sfx = null!;

    /// <summary>The track playing: an index of <see cref="Tracks"/>, or <see cref="Tracks"/>.Length for silence.</summary>
    public int CurrentTrack;

    public AudioClip[] Tracks = [];

    /// <summary>Moves on to the next track, or to silence after the last, and remembers the choice.</summary>
    public void NextSound()
    {
        // A stored track outside the list (a hand-edited or damaged file, a negative one too) starts over.
        CurrentTrack = CurrentTrack >= 0 && CurrentTrack < Tracks.Length ? CurrentTrack + 1 : 0;

        PlayCurrentTrack();
        Preferences.SetInt(CurrentTrackKey, CurrentTrack);
    }

    public void SpecialMusic()
    {
        if (specialMusic is null)
        {
            Log.Warning("MusicController on \"" + Name + "\" has no special music to play.");
        }
        else
        {
            sfx.Clip = specialMusic.clip;
            sfx.Play();
        }

        Preferences.SetInt(CurrentTrackKey, CurrentTrack);
    }

    /// <summary>Plays the current track, or stops the music when the current track is the silence past the last one.</summary>
    public void PlayCurrentTrack()
    {
        if (CurrentTrack >= 0 && CurrentTrack < Tracks.Length)
        {
            sfx.Clip = Tracks[CurrentTrack];
            sfx.Play();
        }
        else
        {
            sfx.Stop();
        }
    }

    protected override void Awake()
    {
        SceneInstance<MusicController>.Claim(this);

        sfx = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        sfx.Group = AudioGroup.Music;
        sfx.Loop = true;
        CurrentTrack = Preferences.GetInt(CurrentTrackKey, 0);
    }

    protected override void Start()
    {
        if (isSilent)
        {
            return;
        }

        if (GameObject.Scene.Name == SpecialMusicScene)
        {
            SpecialMusic();
        }
        else
        {
            PlayCurrentTrack();
        }
    }
}
