/*
 * Plays a race's checkpoints by moving the player's body onto plates, end triggers and hazards,
 * then compares the scene with what was saved in Preferences. Teleport runs the physics steps that
 * let triggers fire, so results can be read right after it. Progress passes between races only
 * through the saved stage key, which Open can preset and which a win deletes. Plates, ends and
 * fall volumes are numbered from one, while Pieces, Stages and PieceStart count from zero, so
 * Plate(2) belongs to Pieces[1].
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Storage;
using Engine.Tests.Support;
using EventBusSystem;
using Game.Bots;
using Game.Core;
using Game.Modes;
using Game.Tests.Support;
using Game.UI;
using Key = Engine.Input.Key;

namespace Game.Tests.Modes;

/// <summary>The track of a race: saved stages, start plates, end triggers, the fall volume and deadly zones, played on the test track.</summary>
public sealed class RaceCheckpointTests : IDisposable
{
    private readonly RaceTestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The key is built from the race's scene name, so each race keeps a saved stage of its own.
    /// </summary>
    private static string SavedStageKey => RaceTestGame.FirstRace + RacePrefsSet.RaceLevelKeySuffix;

    /// <summary>
    /// The track runs along Z with its middle at X 0, so a distance along it is enough to name a
    /// place.
    /// </summary>
    private static Vector3 Feet(float z) => new(0f, 0f, z);

    /// <summary>
    /// Checks the flag and the colour together, so a plate that is toggled without being repainted,
    /// or the reverse, fails.
    /// </summary>
    private static void AssertReached(MapFinish plate, bool reached)
    {
        Assert.Equal(reached, plate.isToggled);
        Assert.Equal(reached ? TestTrack.ReachedPlate : TestTrack.OpenPlate, plate.FinishPlate!.Material.Color);
    }

    /// <summary>
    /// Counts clips that are sounding now on the effects source. The test clips are short, so a
    /// count is only meaningful soon after the event, when a second trigger would show up as 2.
    /// </summary>
    private int Sounds(string name)
    {
        var clips = new List<AudioClip>();
        AudioController.instance!.sfx.GetPlayingClips(clips);
        return clips.Count(clip => clip.Name == name);
    }

    [Fact]
    public void A_first_visit_saves_stage_one_starts_it_once_and_puts_the_player_on_its_plate()
    {
        // Makes sure the game starts with no saved stage, or the saved 1 below would prove
        // nothing.
        Assert.False(Preferences.HasKey(SavedStageKey));

        var track = game.Open();

        Assert.Equal(1, Preferences.GetInt(SavedStageKey));
        Assert.Equal(1, track.Race.CurrentRaceLevel);
        Assert.Equal(["stage_start_parkour_lite with parameters: {\"stage_number\":1}"], game.Events);
        Assert.Equal("Stage 1/2", track.Canvas.StageText!.Text);
        // Stage 1 of 2 fills the bar to 1 / 2 = 0.5.
        Assert.Equal(0.5f, track.Canvas.StageBarSlider!.Value);
        // The rig is placed half a unit above the plate's position, here and in the other start
        // checks.
        Near.Equal(track.Plate(1).Transform.Position + new Vector3(0f, 0.5f, 0f), track.Rig!.Transform.Position);
        Near.Equal(Vector3.UnitZ, track.Player.Transform.Forward);
        AssertReached(track.Plate(1), reached: true);
        AssertReached(track.Plate(2), reached: false);
        Assert.True(track.Plate(2).Coin!.ActiveSelf);
    }

    [Fact]
    public void A_saved_stage_completes_the_pieces_up_to_it_and_the_player_starts_on_its_plate()
    {
        var track = game.Open(savedStage: 2);

        AssertReached(track.Plate(1), reached: true);
        AssertReached(track.Plate(2), reached: true);
        Assert.False(track.Plate(1).Coin!.ActiveSelf);
        Assert.False(track.Plate(2).Coin!.ActiveSelf);
        // Only ends before the saved stage are completed. The second piece's own end must stay
        // open, or the race could not be won.
        Assert.True(track.End(1).isToggled);
        Assert.False(track.End(2).isToggled);
        Assert.True(track.Pieces[1].isLast);
        Assert.True(track.Stages[1].isLastPoint);
        Near.Equal(track.Plate(2).Transform.Position + new Vector3(0f, 0.5f, 0f), track.Rig!.Transform.Position);
        Assert.Equal("Stage 2/2", track.Canvas.StageText!.Text);
        Assert.Equal(1f, track.Canvas.StageBarSlider!.Value);

        // The player stands on the plate it started from. That must not start the stage a second
        // time, so the one event from opening remains the only one.
        game.Teleport(Feet(TestTrack.PieceStart(1) + TestTrack.PlateZ));
        Assert.Single(game.Events);
        Assert.Equal(2, Preferences.GetInt(SavedStageKey));
    }

    [Fact]
    public void Reaching_the_next_plate_saves_its_stage_slides_the_bar_there_and_starts_the_stage_once()
    {
        var track = game.Open();
        var slider = track.Canvas.StageBarSlider!;

        game.Teleport(Feet(TestTrack.PieceStart(1) + TestTrack.PlateZ));
        Assert.Equal(2, Preferences.GetInt(SavedStageKey));
        Assert.Equal("Stage 2/2", track.Canvas.StageText!.Text);
        AssertReached(track.Plate(2), reached: true);
        // A plate reached in play keeps its coin active, whereas one completed from the saved
        // stage has it hidden.
        Assert.True(track.Plate(2).Coin!.ActiveSelf);
        Assert.Equal("stage_start_parkour_lite with parameters: {\"stage_number\":2}", game.Events[^1]);

        // The bar slides from 0.5 to 1. Half a second in it must be somewhere between, and 1.1
        // seconds after the plate it must have arrived exactly.
        game.StepSeconds(0.5f);
        Assert.InRange(slider.Value, 0.6f, 0.95f);
        game.StepSeconds(0.6f);
        Assert.Equal(1f, slider.Value);

        // Leaves the plate and returns to it. The event count stays at 2, one for each stage.
        game.Teleport(Feet(TestTrack.PieceStart(1) + 10f));
        game.Teleport(Feet(TestTrack.PieceStart(1) + TestTrack.PlateZ));
        Assert.Equal(2, game.Events.Count);
    }

    [Fact]
    public void A_plate_reached_after_a_later_one_still_saves_its_own_stage()
    {
        var track = game.Open(savedStage: 2);
        // Opening at stage 2 has already toggled the first plate, so it is reopened by hand to let
        // it fire again.
        track.Plate(1).isToggled = false;

        game.Teleport(Feet(TestTrack.PlateZ));

        // The plate writes its own number even when that is lower, so the save drops from 2 to 1
        // while the race's current level stays at 2.
        Assert.Equal(1, Preferences.GetInt(SavedStageKey));
        Assert.Equal(2, track.Race.CurrentRaceLevel);
    }

    [Fact]
    public void The_end_of_the_last_piece_wins_once_and_the_next_visit_starts_again_at_stage_one()
    {
        var track = game.Open(savedStage: 2);
        var coins = RaceTestGame.Profile.money;

        // Enters the end trigger, leaves it and enters it again. The coins and the completion
        // event must come from the first entry only.
        game.Teleport(Feet(TestTrack.PieceStart(1) + TestTrack.EndZ));
        game.Teleport(Feet(TestTrack.PieceStart(1) + 10f));
        game.Teleport(Feet(TestTrack.PieceStart(1) + TestTrack.EndZ));

        Assert.Equal(coins + CollectionMainUI.WinCoins, RaceTestGame.Profile.money);
        Assert.Single(game.Events, e => e == "completed_parkour_lite");
        Assert.False(Preferences.HasKey(SavedStageKey));
        Assert.True(track.Hud.WinScreen.isRegular);

        // With the key gone this is like a first visit, so stage 1 is saved afresh.
        game.Open();
        Assert.Equal(1, Preferences.GetInt(SavedStageKey));
    }

    [Fact]
    public void The_player_runs_the_whole_track_on_the_controls_from_the_first_plate_to_the_win()
    {
        var track = game.Open();
        var win = track.Hud.WinScreen.winCanvasGroup!;

        // Nothing is teleported here: W is held for the whole run, so the triggers must work at
        // running speed and in track order. The limit of 20 * 60 turns a stuck player into a
        // failure that names its position.
        game.Host.Input.Hold(Key.W);
        Assert.True(game.Host.StepUntil(() => win.Alpha == 1f, 20 * 60), "never won; the player is at " + track.Player.Transform.Position);

        Assert.Equal(
            ["stage_start_parkour_lite with parameters: {\"stage_number\":1}", "stage_start_parkour_lite with parameters: {\"stage_number\":2}", "completed_parkour_lite"],
            game.Events);
        // The track has two pieces, and crossing the end of the first counts as one completed
        // checkpoint, which also brings the interstitial.
        Assert.Equal(1, RaceTestGame.Profile.completedCheckpoints);
        Assert.Contains("interstitial " + RegularGameModeHelper.CheckpointAdPlacement, game.Ads.Shown);
        Assert.False(Preferences.HasKey(SavedStageKey));
        Assert.True(win.Interactable && win.BlocksRaycasts);
    }

    /// <summary>
    /// The saved number is clamped to the two pieces: 3 becomes 2 and -5 becomes 1. The int
    /// extremes would expose arithmetic that overflows before the clamp.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(int.MaxValue, 2)]
    [InlineData(-5, 1)]
    [InlineData(int.MinValue, 1)]
    public void A_saved_stage_out_of_range_is_mended_to_the_nearest_piece_and_the_race_plays(int saved, int stage)
    {
        var track = game.Open(savedStage: saved);

        Assert.Equal(stage, Preferences.GetInt(SavedStageKey));
        Assert.Equal("Stage " + stage + "/2", track.Canvas.StageText!.Text);
        Near.Equal(track.Plate(stage).Transform.Position + new Vector3(0f, 0.5f, 0f), track.Rig!.Transform.Position);
        game.Teleport(Feet(TestTrack.PieceStart(1) + TestTrack.PlateZ));
        Assert.Equal(2, Preferences.GetInt(SavedStageKey));
    }

    [Fact]
    public void The_scene_named_Race_starts_on_the_first_piece_whatever_the_saved_stage()
    {
        var track = game.Open(RaceController.FirstPieceScene, savedStage: 2);

        // The scene's name overrides only where the player is placed. The saved stage still sets
        // the HUD, which reads "Stage 2/2".
        Near.Equal(track.Plate(1).Transform.Position + new Vector3(0f, 0.5f, 0f), track.Rig!.Transform.Position);
        Assert.Equal("Stage 2/2", track.Canvas.StageText!.Text);
    }

    [Fact]
    public void Staying_in_the_fall_volume_loses_the_attempt_once_and_the_race_restarts_at_the_saved_stage()
    {
        var track = game.Open(savedStage: 2);
        var fall = track.FallVolume(2);
        // Only the current piece's fall volume is active, so the one under the first piece cannot
        // catch the player here.
        Assert.True(fall.GameObject.ActiveSelf);
        Assert.False(track.FallVolume(1).GameObject.ActiveSelf);

        // One unit below the volume's centre. Each teleport runs at least two physics steps, so
        // the player is inside for several steps, and a trigger that fired on each would raise
        // both counts above 1.
        var inside = fall.Transform.Position - Vector3.UnitY;
        game.Teleport(inside);
        game.Teleport(inside);
        game.Teleport(inside);

        Assert.True(fall.isTriggered);
        Assert.True(track.Canvas.LoseScreen!.ActiveSelf);
        Assert.Equal(1, Sounds("padenie"));
        Assert.Equal(1, Preferences.GetInt(GameCanvas.DeathCountKey));

        var restarted = game.WaitForRace();
        // The lose screen leads to a reload, so the start position must be read from the new
        // track.
        Assert.NotSame(track, restarted);
        Near.Equal(restarted.Plate(2).Transform.Position + new Vector3(0f, 0.5f, 0f), restarted.Rig!.Transform.Position);
    }

    [Fact]
    public void A_deadly_zone_kills_every_bot_that_walks_in_but_the_player_only_once()
    {
        var track = game.Open();
        var bots = new List<AdvancedBot>();
        for (var i = 0; i < 3; i++)
        {
            var bot = new GameObject("Bot " + i) { Tag = RaceTags.Bot };
            // The bots stand at X offsets -1, 0 and 1 with a radius of 0.4, which leaves a gap of
            // 0.2 between neighbours, so each enters the zone on its own.
            bot.Transform.Position = TestTrack.HazardCentre + new Vector3(i - 1f, 1f, 0f);
            bot.AddComponent<SphereCollider>().Radius = 0.4f;
            bot.AddComponent<Rigidbody>().IsKinematic = true;
            bots.Add(bot.AddComponent<AdvancedBot>());
        }

        game.StepPhysics();
        // The bots are destroyed some time after the hit and not in the same step, so the test
        // waits before looking.
        game.StepSeconds(2.6f);
        Assert.All(bots, bot => Assert.True(bot.IsDestroyed));
        // Bots must not use up the zone: canDead stays true for them and turns false only when the
        // player is hit.
        Assert.True(track.Hazard.canDead);

        game.Teleport(TestTrack.HazardCentre);
        Assert.False(track.Player.Enabled);
        Assert.False(track.Hazard.canDead);
        // Goes six units on and back in. With canDead already false the second entry must add no
        // second death sound.
        game.Teleport(TestTrack.HazardCentre + new Vector3(0f, 0f, 6f));
        game.Teleport(TestTrack.HazardCentre);
        Assert.Equal(1, Sounds("death"));
    }

    [Fact]
    public void A_bot_reaching_a_plate_walks_on_with_that_pieces_waypoints()
    {
        var track = game.Open();
        var bot = new GameObject("Bot") { Tag = RaceTags.Bot };
        bot.AddComponent<SphereCollider>().Radius = 0.4f;
        bot.AddComponent<Rigidbody>().IsKinematic = true;
        var runner = bot.AddComponent<AdvancedBot>();

        // The bot is kinematic and is placed straight onto the second plate, so one physics step
        // is enough for the trigger. It then takes the waypoints of Pieces[1], the piece that
        // plate belongs to.
        bot.Transform.Position = track.Plate(2).Transform.Position;
        game.StepPhysics();

        Assert.Equal(1, runner.checkpointsCount);
        Assert.Equal(track.Pieces[1].botController!.points, runner.points);
    }

    /// <summary>
    /// Notes which race is current at the moment the event arrives. The settings must have chosen
    /// their record before raising it, or the read of CurrentLevel would fail.
    /// </summary>
    private sealed class InputsRecorder : IPlayerStateHandler
    {
        public List<string> Races { get; } = [];

        public void OnUpdateInputs() => Races.Add(RacePrefsSet.instance!.CurrentLevel!.SceneName);
    }

    [Theory]
    [InlineData(RaceTestGame.FirstRace, true)]
    [InlineData("Race 4", false)]
    public void The_race_settings_pick_this_races_record_and_switch_the_hud_by_it(string race, bool hasStages)
    {
        // Stores a stage for a race that is not opened. The settings must still load it into that
        // race's record, and must give "Race 13", which has nothing stored, a stage of 1.
        Preferences.SetInt("Race 6" + RacePrefsSet.RaceLevelKeySuffix, 3);
        var inputs = new InputsRecorder();
        // Has to come before Open, since the event is raised while the race loads.
        EventBus.Subscribe(inputs);
        // The space after the name matters: "Race 1 " does not match a line about "Race 13".
        using var log = new LogCapture(race + " ");

        var track = game.Open(race);
        EventBus.Unsubscribe(inputs);

        Assert.Equal([race], inputs.Races);
        Assert.Equal([(LogLevel.Info, race + " True")], log.Lines);
        Assert.Equal(race, track.Settings.CurrentLevel!.SceneName);
        Assert.Equal(3, track.Settings.Levels.Find(level => level.SceneName == "Race 6")!.CurrentRaceLevel);
        Assert.Equal(1, Preferences.GetInt("Race 13" + RacePrefsSet.RaceLevelKeySuffix));
        Assert.Equal(hasStages, track.Hud.StagePanel.ActiveSelf);
        Assert.Equal(hasStages, track.Hud.SkipLevelButton.ActiveSelf);
        Assert.False(track.Hud.CollectablesPanel.ActiveSelf);
    }

    [Fact]
    public void A_stage_hider_hides_its_part_of_the_scene_while_the_checkpoint_ad_counts_down()
    {
        var track = game.Open();
        var scenery = new GameObject("Scenery");
        new GameObject("Hider").AddComponent<StageHide>().parent = scenery;

        game.Teleport(Feet(TestTrack.AdCheckpointZ));
        Assert.False(scenery.ActiveSelf);
        // Moves on to the first piece's end while the countdown runs. After two seconds the ad has
        // been shown, the scenery is back and the end has been reached.
        game.Teleport(Feet(TestTrack.EndZ));
        game.StepSeconds(2f);

        Assert.Contains("interstitial " + RegularGameModeHelper.CheckpointAdPlacement, game.Ads.Shown);
        Assert.True(scenery.ActiveSelf);
        Assert.True(track.End(1).isToggled);
    }

    /// <summary>
    /// No race is opened, so the plate has no piece around it. Asking it to start must end in one
    /// logged error and not in an exception.
    /// </summary>
    [Fact]
    public void A_plate_without_its_piece_only_logs_when_asked_to_start()
    {
        using var log = new LogCapture("Lonely plate");
        var plate = new GameObject("Lonely plate").AddComponent<MapFinish>();

        plate.SetStartingPoint();

        Assert.Equal([(LogLevel.Error, "Lonely plate error!")], log.Lines);
    }

    [Fact]
    public void Leaving_a_race_that_reports_its_exit_sends_the_modes_completion()
    {
        var track = game.Open();
        // Switched on by hand, so that leaving the scene without a win is what sends the
        // completion event.
        track.Race.isSendingMetrics = true;

        SceneManager.LoadScene(SceneNames.Menu);
        // The menu is entered as the host steps, so the event can only be read after these frames.
        game.Host.Step(2);

        Assert.Equal("completed_parkour_lite", game.Events[^1]);
    }
}
