using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Bots;
using Game.Content.Characters;
using Game.Content.Hud;
using Game.Content.Sounds;
using Game.Core;
using Game.Modes;
using Game.UI;

namespace Game.Content.Races;

/// <summary>
/// Builds a track race scene: the sky and light of its look, its track of stages, the sound
/// effects and the music, the HUD, the player's controls and rig, and the race modules in their
/// start-up order (race settings, track and spawn, then bots).
/// </summary>
internal static class RaceScene
{
    /// <summary>Builds the scene; returns where the track's ground ends along +Z, for the scenery around it.</summary>
    public static float Build(RaceLook look, IReadOnlyList<StagePlan> stages)
    {
        look.Apply(Runtime.Current.RenderSettings);
        var track = new TrackBuilder(new TrackPaint(look), Vector3.Zero);
        for (var i = 0; i < stages.Count; i++)
        {
            track.AddStage(stages[i]);
        }

        track.Finish();
        BuildSound();

        var levels = RaceLevels.Registered();
        var hud = GameHud.Build(levels);
        var controls = PlayerControls.Build();
        var modules = new GameObject("Race modules");
        var settings = modules.AddComponent<RacePrefsSet>();
        settings.Levels = levels;
        hud.ConnectTo(settings);
        var race = modules.AddComponent<RaceController>();
        race.MapPieces = track.Pieces;
        race.Player = PlayerRig.Template(() => controls.Input, controls.DragArea);
        var bots = modules.AddComponent<AdvancedBotsController>();
        bots.botPrefab = BotTemplate.Create();
        modules.AddComponent<PlayerCameraKeys>().controls = controls;
        modules.AddComponent<SceneInitialization>().modules = [settings, race, bots];
        return track.Highest.Z;
    }

    /// <summary>The sound effects and the music track cycle, as every scene with a player character has them.</summary>
    internal static void BuildSound()
    {
        var sound = new GameObject("Sound");
        sound.AddComponent<AudioController>();
        var music = new GameObject("Music").AddComponent<MusicController>();
        var tracks = GameSounds.TrackPaths;
        var clips = new List<AudioClip>(tracks.Count);
        for (var i = 0; i < tracks.Count; i++)
        {
            if (Resources.Load<AudioClip>(tracks[i]) is { } clip)
            {
                clips.Add(clip);
            }
        }

        music.Tracks = [.. clips];
    }
}
