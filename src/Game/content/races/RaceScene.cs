using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Bots;
using Game.Content.Characters;
using Game.Content.Hud;
using Game.Content.Sounds;
using Game.Core;
using Game.Modes;
using Game.Modes.Ghosts;
using Game.Monetisation;
using Game.UI;

namespace Game.Content.Races;

/// <summary>
/// Builds a race scene: the sky and light of its look, its track of stages (laid at once, or
/// by modules when the scene starts, or, in an open world, whatever world the race lays
/// itself), the sound effects and the music, the HUD, the player's controls and rig, and the
/// race modules in their start-up order (race settings, the world's own modules, track and
/// spawn, then bots).
/// </summary>
internal static class RaceScene
{
    /// <summary>
    /// Builds a track race; returns where the track's ground ends along +Z, for the scenery around it.
    /// <paramref name="worldModules"/>, if given, makes the modules of what the race lays beside its
    /// laid track (it can read the track from the race's pieces).
    /// </summary>
    public static float Build(RaceLook look, IReadOnlyList<StagePlan> stages, Func<RaceController, SceneModule[]>? worldModules = null)
    {
        look.Apply(Runtime.Current.RenderSettings);
        var track = new TrackBuilder(new TrackPaint(look), Vector3.Zero);
        for (var i = 0; i < stages.Count; i++)
        {
            track.AddStage(stages[i]);
        }

        track.Finish();
        BuildGame(track.Pieces, worldModules);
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
        BuildGame([], trackModules);
    }

    /// <summary>
    /// Builds everything a race has besides its world, with <paramref name="pieces"/> as its
    /// track (none when it is laid later, or in an open world); <paramref name="worldModules"/>
    /// makes the modules of the world that start after the race settings and before the race.
    /// Returns the race controller, which carries the bot spawner.
    /// </summary>
    public static RaceController BuildGame(List<MapPiece> pieces, Func<RaceController, SceneModule[]>? worldModules = null)
    {
        BuildSound();
        var levels = RaceLevels.Registered();
        var hud = GameHud.Build(levels);
        var controls = PlayerControls.Build(showSkinButton: false);
        controls.UseHudButtons(hud.GameCanvas.SkinBtn!, hud.Canvas.Transform.Find(HudBar.PauseButtonName)?.GetComponent<Engine.UI.Button>());
        controls.CameraKeys.IsFreeLookAllowed = true;
        controls.CameraKeys.PlayCover = hud.SkipLevelButton.GetComponent<Game.UI.Widgets.HiddenUnderScreens>();
        hud.LossSkip.ListenTo(controls.Input.JumpButton);
        var modules = new GameObject("Race modules");
        var settings = modules.AddComponent<RacePrefsSet>();
        settings.Levels = levels;
        hud.ConnectTo(settings);
        var race = modules.AddComponent<RaceController>();
        race.MapPieces = pieces;
        race.Player = PlayerRig.Template(() => controls.Input, controls.DragArea);
        var bots = modules.AddComponent<AdvancedBotsController>();
        bots.botPrefab = BotTemplate.Create();
        modules.AddComponent<PlayerCameraKeys>().controls = controls;
        modules.AddComponent<GhostRace>();
        controls.KeepClearOf(new GameObject("Banner").AddComponent<BannerCreator>(), hud.SkipLevelButton.GetComponent<Engine.UI.UiRect>()!);
        modules.AddComponent<SceneInitialization>().modules = [settings, .. worldModules?.Invoke(race) ?? [], race, bots];
        return race;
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
        if (Resources.Load<AudioClip>(GameSounds.SpecialMusicPath) is { } special)
        {
            music.specialMusic = new SimpleSound(special);
        }
    }
}
