using Engine.Audio;
using Engine.Core;

namespace Game.Content.Sounds;

/// <summary>Registers every sound of the game under its resource path; each is synthesised the first time it is played.</summary>
public static class GameSounds
{
    public const string SpecialMusicPath = "Audios/Music/Special";
    public const string ChaserCallPath = "Audios/Horror/TungSahur";

    private const int FootstepCount = 6;

    /// <summary>The race tracks in the order the music cycles through them (the special piece lives in the same folder but is no track).</summary>
    public static IReadOnlyList<string> TrackPaths { get; } = ["Audios/Music/Track1", "Audios/Music/Track2", "Audios/Music/Track3"];

    public static void Register()
    {
        Add("Audios/knopki", EffectSounds.Click());
        Add("Audios/prigok", EffectSounds.Jump());
        Add("Audios/padenie", EffectSounds.Fall());
        Add("Audios/death", EffectSounds.Death());
        Add("Audios/Finish", EffectSounds.Finish());
        Add("Audios/Buy", EffectSounds.Buy());
        Add("Audios/batoot", EffectSounds.Trampoline());
        for (var i = 0; i < FootstepCount; i++)
        {
            Add("Audios/Run/Run" + (i + 1), EffectSounds.Footstep(i));
        }

        Add(TrackPaths[0], MusicTracks.Sunny());
        Add(TrackPaths[1], MusicTracks.Rooftops());
        Add(TrackPaths[2], MusicTracks.Bouncy());
        Add(SpecialMusicPath, MusicTracks.Spooky());
        Add(ChaserCallPath, HorrorSounds.ChaserCall());
    }

    /// <summary>The clip is named after the last part of its path ("Audios/Run/Run3" is "Run3").</summary>
    private static void Add(string path, SoundRecipe recipe) =>
        Resources.Register(path, AudioClip.Synthesised(path[(path.LastIndexOf('/') + 1)..], recipe));
}
