/*
 * Follows the colour trap's repeating cycle in the running race: five seconds of countdown, the
 * drop of the other colours, three seconds of pause and a new colour. StartFirstCycle brings the
 * game to the start of a cycle, and Watch then runs it for a given time while a callback samples
 * the state. The recorder keeps the events and the target colours. Most checks depend on where in
 * the 8-second cycle a wait ends, so changing one duration shifts those that follow it.
 */
using Engine.Core;
using Game.Bots;
using Game.Content.Races.ColorTrap;
using Game.Obstacles;
using Engine.Storage;
using Game.Modes;
using Game.Tests.Support;

namespace Game.Tests.Races;

/// <summary>The colour trap's cycle on the first floor of "Race 4" (run 5 s, stop 3 s), through the real start-up.</summary>
public sealed class ColorTrapCycleTests
{
    /// <summary>
    /// Each line is an event and its time in seconds from the start of the cycle. At 8 s the next
    /// cycle begins and repeats the opening events, though with the colour ahead of the reset.
    /// </summary>
    private static readonly string[] FirstCycle =
    [
        "reset @0.0", "update 5 @0.0", "colour @0.0",
        "update 4 @1.0", "update 3 @2.0", "update 2 @3.0", "update 1 @4.0",
        "fade @5.0", "update 0 @5.0",
        "colour @8.0", "reset @8.0", "update 5 @8.0",
    ];

    /// <summary>
    /// A dropped cell may have been switched off or still be falling, so either being inactive or
    /// having its top below -10 counts.
    /// </summary>
    private static bool IsDown(CubePart cell) => !cell.GameObject.ActiveInHierarchy || ColorTrapGame.TopOf(cell) < -10f;

    [Fact]
    public void The_HUD_counts_5_4_3_2_1_then_says_stop_as_the_other_colours_drop_and_3_s_later_shows_a_new_colour_with_5_and_the_floor_whole()
    {
        using var trap = new ColorTrapGame();
        trap.StartFirstCycle();
        var stage = ColorTrapGame.Stage;
        var label = ColorTrapGame.Hud.countdownLabel!;
        var shown = new List<string> { label.Text };
        // Sorted out now, while the first colour is the target; after the next colour is chosen
        // WillDrop would answer for that one.
        var dropping = stage.cubeParts.Where(stage.WillDrop).ToList();
        var staying = stage.cubeParts.Except(dropping).ToList();
        // Assert.All passes on an empty list, so both groups must have cells for the later checks
        // to mean anything.
        Assert.NotEmpty(dropping);
        Assert.NotEmpty(staying);

        void Watch()
        {
            // Keeps changes only, so a text that stays for many frames appears once, while the "5"
            // that returns is added again.
            if (shown[^1] != label.Text)
            {
                shown.Add(label.Text);
            }
        }

        // Ends 2 s after the stop at 5 s and 1 s before the floor returns, when the dropped cells
        // are well down.
        trap.Watch(7f, Watch);

        Assert.All(dropping, cell => Assert.True(IsDown(cell), "a cell of another colour should have dropped"));
        Assert.All(staying, cell => Assert.Equal(0f, ColorTrapGame.TopOf(cell) - CellFloorTrack.Top, 3));

        trap.Watch(1.2f, Watch);
        // Skips what was recorded before the first reset and compares just as many events as the
        // expected cycle has.
        Assert.Equal(FirstCycle, trap.Recorder.Events.SkipWhile(line => !line.StartsWith("reset", StringComparison.Ordinal)).Take(FirstCycle.Length));
        Assert.Equal(["5", "4", "3", "2", "1", "Stop!", "5"], shown);
        Assert.Equal(trap.Recorder.Colours[^1].color, ColorTrapGame.Hud.coloredBackground!.Color);
        Assert.Same(trap.Recorder.Colours[^1].symbolPicture, ColorTrapGame.Hud.symbolImage!.Texture);
        Assert.All(stage.cubeParts, cell => Assert.True(cell.GameObject.ActiveInHierarchy && MathF.Abs(ColorTrapGame.TopOf(cell) - CellFloorTrack.Top) < 1e-3f, "the floor should be whole again"));
    }

    [Fact]
    public void In_the_last_second_before_the_stop_the_cells_that_will_drop_blink_and_those_that_stay_never_do()
    {
        using var trap = new ColorTrapGame();
        trap.StartFirstCycle();
        var stage = ColorTrapGame.Stage;
        var dropping = stage.cubeParts.Where(stage.WillDrop).ToList();
        var warnings = stage.colorTrapData.colors.Select(colour => colour.warningMaterial).ToHashSet();
        // NaN stands for no blink yet, so the time is stored once and later blinks do not
        // overwrite it.
        var firstBlinkAt = float.NaN;
        var stayingBlinked = false;

        trap.Watch(5.5f, () =>
        {
            if (float.IsNaN(firstBlinkAt) && dropping.Any(cell => warnings.Contains(cell.renderer!.SharedMaterial!)))
            {
                firstBlinkAt = Time.CurrentTime;
            }

            stayingBlinked |= stage.cubeParts.Except(dropping).Any(cell => warnings.Contains(cell.renderer!.SharedMaterial!));
        });

        // The watch lasted 5.5 s, so this gives back the time at which it began. The last second
        // before the stop at 5 s opens at 4 s, hence the range from 4 to 4.2.
        var cycleStart = Time.CurrentTime - 5.5f;
        Assert.InRange(firstBlinkAt - cycleStart, 4f, 4.2f);
        Assert.False(stayingBlinked);
        // By now the stop is half a second old, and no cell may be left with a warning material.
        Assert.DoesNotContain(stage.cubeParts, cell => warnings.Contains(cell.renderer!.SharedMaterial!));
        Assert.Equal(0, stage.dropWarning!.BlinkingCount);
    }

    [Fact]
    public void Every_cycle_recolours_the_floor_from_the_shared_bag_with_every_colour_in_near_equal_numbers_and_tells_the_bots_the_target_cells()
    {
        using var trap = new ColorTrapGame();
        // Subscribed before the first cycle starts, so that the first list of target cells is
        // caught and cycle 0 can wait for a count of 1.
        using var bots = new BotPointRecorder();
        trap.StartFirstCycle();
        var stage = ColorTrapGame.Stage;
        var colours = stage.colorTrapData.colors;

        for (var cycle = 0; cycle < 3; cycle++)
        {
            Assert.True(trap.Game.StepUntil(() => bots.Points.Count == cycle + 1, 9 * 60), "cycle " + (cycle + 1) + " should begin");
            var counts = colours.Select(colour => stage.cubeParts.Count(cell => cell.renderer!.SharedMaterial == colour.material)).ToList();
            Assert.All(counts, count => Assert.True(count > 0, "every colour is on the floor"));
            // The cells need not divide evenly among the colours, so the most and least frequent
            // may differ by up to two.
            Assert.InRange(counts.Max() - counts.Min(), 0, 2);
            var target = trap.Recorder.Colours[^1];
            Assert.Equal(stage.cubeParts.Count(cell => cell.renderer!.SharedMaterial == target.material), bots.Points[^1].Count);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_standing_on_the_target_colour_at_the_stop_stays_up_and_one_on_another_colour_drops_with_it(bool onTarget)
    {
        using var trap = new ColorTrapGame();
        trap.StartFirstCycle();
        // Leaves half a second before the stop, so the player is put on the cell shortly before it
        // either drops or stays.
        trap.Watch(4.5f);
        var cell = ColorTrapGame.Cell(drops: !onTarget);
        trap.StandOn(cell);
        var player = trap.Game.Player!;
        var fallVolume = RaceGame.Find<LowLevel>()!;
        var lowest = float.MaxValue;
        var lost = false;

        trap.Watch(3f, () =>
        {
            // Latched, because the trigger may be reset before the watch is over.
            lost |= fallVolume.isTriggered;
            lowest = MathF.Min(lowest, player.Rigidbody.Position.Y);
        });

        Assert.Equal(!onTarget, lost);
        if (onTarget)
        {
            // The margins allow for the body sinking in or hopping slightly; a player on the
            // target colour must not leave the floor's height.
            Assert.InRange(lowest, CellFloorTrack.Top - 0.1f, CellFloorTrack.Top + 0.3f);
        }
        else
        {
            Assert.True(lowest < CellFloorTrack.Top - 5f, "the player should fall with the cell, lowest " + lowest);
        }
    }

    [Fact]
    public void Each_cycle_scatters_its_coins_on_distinct_cells_leaving_none_of_the_last_behind_and_too_few_cells_place_none()
    {
        using var trap = new ColorTrapGame();
        using var log = new LogCapture("Not enough spawn points!");
        trap.StartFirstCycle();
        var stage = ColorTrapGame.Stage;
        var coinsInScene = RaceGame.FindAll<Coin>().Count;
        // Kept in a variable because the stage's own count is overwritten further down.
        var coinsACycle = stage.coinsCount;

        for (var cycle = 0; cycle < 3; cycle++)
        {
            Assert.Equal(stage.coinsCount, stage.spawnedObjects.Count);
            Assert.All(stage.spawnedObjects, pair => Assert.Equal(pair.Key.Transform.Position + stage.coinsOffset, pair.Value.Transform.Position));
            // A destroyed coin can still be found for a while, so those on their way out are left
            // aside. An unchanged total shows that the old coins went as the new ones came.
            Assert.Equal(coinsInScene, RaceGame.FindAll<Coin>().Count(coin => !coin.GameObject.IsDestroyRequested && !coin.IsDestroyed));
            trap.Watch(8f);
            // The first cycle has already reset once, so after round 0 the second reset is
            // awaited, after round 1 the third, and so on.
            Assert.True(trap.Game.StepUntil(() => trap.Recorder.Events.Count(line => line.StartsWith("reset", StringComparison.Ordinal)) == cycle + 2, 60));
        }

        Assert.Empty(log.Lines);
        // One coin more than there are cells cannot be placed on distinct cells. It takes effect
        // at the next scattering, which comes with the fifth reset.
        stage.coinsCount = stage.cubeParts.Count + 1;
        trap.Watch(8f);
        Assert.True(trap.Game.StepUntil(() => trap.Recorder.Events.Count(line => line.StartsWith("reset", StringComparison.Ordinal)) == 5, 60));

        Assert.Empty(stage.spawnedObjects);
        Assert.Single(log.Lines);
        // Gives the last cycle's coins time to be really destroyed, since the count below no
        // longer filters them out.
        trap.Watch(0.1f);
        Assert.Equal(coinsInScene - coinsACycle, RaceGame.FindAll<Coin>().Count);
    }

    [Fact]
    public void A_player_who_waits_on_the_start_plate_earns_no_cycles_and_the_bridge_stays_down()
    {
        using var trap = new ColorTrapGame();
        trap.StartFirstCycle();
        var way = ColorTrapGame.Stage.wayOn!;

        // Four whole cycles pass with the player untouched, so a count of zero is down to where
        // the player stands and not to a lack of cycles.
        trap.Watch(4 * 8f);

        Assert.Equal(0, way.survivedCycles);
        Assert.False(way.IsOpen);
        Assert.False(way.bridge!.ActiveInHierarchy);
        Assert.Equal(1, RaceGame.Race.CurrentRaceLevel);
    }

    [Fact]
    public void Falling_in_the_colour_trap_never_offers_the_skip_for_a_video()
    {
        using var trap = new ColorTrapGame();
        trap.StartFirstCycle();
        // Sets the stored number of deaths beforehand, so the death below is not counted as the
        // first.
        Preferences.SetInt(GameCanvas.DeathCountKey, 2);
        var canvas = GameCanvas.instance!;

        trap.Game.Player!.OnDeath();
        var skipShown = false;
        var loseShown = false;
        trap.Watch(3.3f, () =>
        {
            // Gathered over the whole watch, since a screen could appear and vanish again before
            // the end.
            skipShown |= canvas.SkipScreen!.ActiveInHierarchy;
            loseShown |= canvas.LoseScreen!.ActiveInHierarchy;
        });

        // Shows that the death did reach the screens; without it, a missing skip screen would
        // prove nothing.
        Assert.True(loseShown);
        Assert.False(skipShown);
    }

    [Fact]
    public void Ten_bots_in_random_looks_start_on_the_stages_platform_and_run_out_onto_the_floor()
    {
        using var trap = new ColorTrapGame();
        trap.StartFirstCycle();
        trap.Watch(0.1f);
        var bots = RaceGame.FindAll<BotController>();
        var platform = ColorTrapGame.Stage.spawnArea!.Transform;

        Assert.Equal(10, bots.Count);
        // A fifth of the length to either side of the centre is the middle two fifths of the
        // platform. On one 10 long, the bots would start within 2 of the centre.
        Assert.All(bots, bot => Assert.InRange(bot.Transform.Position.Z, platform.Position.Z - (platform.LossyScale.Z / 5f), platform.Position.Z + (platform.LossyScale.Z / 5f)));
        Assert.All(bots, bot => Assert.NotNull(bot.GetComponent<BotSkin>()!.Worn));
        Assert.True(bots.Select(bot => bot.GetComponent<BotSkin>()!.Worn!.Name).Distinct().Count() > 1, "the bots should not all wear one look");

        trap.Watch(4.5f);
        // Half the length beyond the centre is the platform's far edge, so a bot more than 1 past
        // it has run out onto the floor.
        var floorStart = platform.Position.Z + (platform.LossyScale.Z / 2f);
        Assert.Contains(bots, bot => bot.Transform.Position.Z > floorStart + 1f);
    }
}
