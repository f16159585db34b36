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
/// Builds a track race scene: the sky and light of its look, its track of stages (laid at once,
/// or by modules when the scene starts), the sound effects and the music, the HUD, the player's
/// controls and rig, and the race modules in their start-up order (race settings, the track's
/// own modules, track and spawn, then bots).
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
        var race = BuildRace(static _ => []);
        race.MapPieces = track.Pieces;
        return track.Highest.Z;
    }

    /// <summary>
    /// Builds a scene whose track is laid when it starts: <paramref name="trackModules"/> makes
    /// the modules that lay it into the race it is given, run after the race settings and
    /// before the race is set up.
    /// </summary>
    public static void Build(RaceLook look, Func<RaceController, SceneModule[]> trackModules)
    {
        look.Apply(Runtime.Current.RenderSettings);
        BuildRace(trackModules);
    }

    private static RaceController BuildRace(Func<RaceController, SceneModule[]> trackModules)
    {
        BuildSound();
        var levels = RaceLevels.Registered();
        var hud = GameHud.Build(levels);
        var controls = PlayerControls.Build();
        var modules = new GameObject("Race modules");
        var settings = modules.AddComponent<RacePrefsSet>();
        settings.Levels = levels;
        hud.ConnectTo(settings);
        var race = modules.AddComponent<RaceController>();
        race.Player = PlayerRig.Template(() => controls.Input, controls.DragArea);
        var bots = modules.AddComponent<AdvancedBotsController>();
        bots.botPrefab = BotTemplate.Create();
        modules.AddComponent<PlayerCameraKeys>().controls = controls;
        modules.AddComponent<SceneInitialization>().modules = [settings, .. trackModules(race), race, bots];
        return race;
    }

    private static void BuildSound()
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
