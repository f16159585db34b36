/*
 * Exercises the collect race's rules on the player's test course: who is placed where, what a
 * collection changes and when the win is announced. Each test builds its own CollectGame, adjusts
 * the controller or gallery where its case needs it, and only then places the characters through
 * Start or OnInitialize. Collections come from held keys or from direct calls to Collect. The
 * results are read from the controller, the counter and the screen's record of what it was told.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Items;
using Game.Modes.Collect;
using Game.Tests.Galleries;
using Game.Tests.Support;

namespace Game.Tests.Collect;

/// <summary>The collect race on the test course: placing the characters, collecting them, the counter and the win.</summary>
public sealed class CollectModeTests : IDisposable
{
    private readonly LogCapture wins = new("Win");

    /// <summary>
    /// Null until a test body builds it, so Dispose has to allow for a test that failed before
    /// that.
    /// </summary>
    private CollectGame? game;

    public void Dispose()
    {
        game?.Dispose();
        wins.Dispose();
    }

    /// <summary>
    /// Character k wears skin k % 3 + 1, so characters 0, 1 and 2 wear Skin 1, 2 and 3 and
    /// character 3 starts again at Skin 1. With 40 points laid, the race still stops at 30.
    /// </summary>
    [Fact]
    public void Three_skins_dress_the_thirty_characters_in_turn_and_the_screen_is_asked_for_the_familys_tutorial()
    {
        game = new CollectGame(skins: 3);
        game.Start(game.Points(40, new Vector3(-60f, 0f, 30f)));

        var worn = game.Controller.spawned.Select(collectable => collectable.currentPlayerObject!.Key).ToList();
        Assert.Equal(Enumerable.Range(0, 30).Select(k => "Skin " + ((k % 3) + 1)), worn);
        Assert.Equal(30, game.Controller.skinsCount);
        Assert.Equal("0 / 30", game.Counter.label!.Text);
        // The 4 is the gallery index that CollectGame sets.
        Assert.Equal(["tutorial 4"], game.Screen.Told);
        Assert.All(game.Controller.spawned, collectable => Assert.NotNull(collectable.model));
    }

    [Fact]
    public void The_tutorial_point_always_gets_the_first_skin_and_29_of_40_points_chosen_at_random_get_the_others()
    {
        game = new CollectGame(skins: 30);
        var tutorial = game.Points(1, new Vector3(0f, 0f, 3f))[0];
        var points = game.Points(40, new Vector3(-60f, 0f, 30f));
        game.Start(points, tutorial);
        // Placed returns a list of its own, so this first result survives clearing the spawned
        // characters on the next line.
        var first = Placed(points);
        // Without this the second placing would be read together with the characters left in the
        // list by the first.
        game.Controller.spawned.Clear();
        game.Controller.OnInitialize();
        var second = Placed(points);

        var spawned = game.Controller.spawned;
        Assert.Equal("Skin 1", spawned[0].currentPlayerObject!.Key);
        Assert.Equal(tutorial.Position.X, spawned[0].Transform.Position.X);
        Assert.Equal(29, first.Count);
        Assert.Equal(29, second.Count);
        // Both lists are sorted, so they differ only if different points were chosen. If the
        // choice is even, 29 of 40 can be picked in about 2.3 billion ways, which makes a chance
        // match negligible.
        Assert.NotEqual(first, second);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_character_touched_twice_is_collected_once_and_then_caged_or_gone(bool isCage)
    {
        game = new CollectGame(isCage: isCage);
        // The tutorial character stands 4 m straight ahead of the player. The other 29 stand 30 m
        // away at X from -90 to -6, clear of the running line, so only one character can be
        // touched.
        game.Start(game.Points(29, new Vector3(-90f, 0f, 30f)), game.Points(1, new Vector3(0f, 0f, 4f))[0]);
        var touched = game.Controller.spawned[0];
        var course = game.Game.Course;

        course.Hold(Key.W);
        Assert.True(course.StepUntil(() => touched.isCollected, 3f), "Running into the character collects it.");
        // Running on to 7 m leaves the character 3 m behind, so the way back to below 1 m crosses
        // its place a second time.
        Assert.True(course.StepUntil(() => course.Feet.Z > 7f, 3f));
        course.Release(Key.W);
        course.Hold(Key.S);
        Assert.True(course.StepUntil(() => course.Feet.Z < 1f, 4f));
        course.Release(Key.S);
        // Leaves time for the change after a collection to finish, since the checks below expect
        // its end state: the cage at full scale, or the character switched off.
        course.Host.StepSeconds(1.2f);

        Assert.Equal(1, game.Controller.spawned.Count(collectable => collectable.isCollected));
        Assert.Equal(1, game.Controller.skinsCountCurrent);
        Assert.Equal("1 / 30", game.Counter.label!.Text);
        // A second collection would add a second entry here, so the whole list is compared.
        Assert.Equal(["wear for now Skin 1"], game.Game.Player.Told);
        Assert.False(touched.arrowUI!.ActiveSelf);
        Assert.Equal(isCage, touched.GameObject.ActiveSelf);
        if (isCage)
        {
            Assert.True(touched.cage!.ActiveSelf);
            Assert.Equal(Vector3.One, touched.cage.Transform.LocalScale);
        }
    }

    [Fact]
    public void The_thirtieth_collection_logs_win_shows_the_win_and_the_counter_reads_thirty_of_thirty()
    {
        game = new CollectGame();
        game.Start(game.Points(30, new Vector3(-60f, 0f, 30f)));
        var spawned = game.Controller.spawned;
        // Stops one short of the target, to show that 29 of 30 neither tells the screen nor logs a
        // win.
        for (var i = 0; i < 29; i++)
        {
            spawned[i].Collect();
        }

        Assert.Equal(["tutorial 4"], game.Screen.Told);
        Assert.Empty(wins.Lines);
        spawned[29].Collect();
        // Collecting the same character again must not announce the win twice; the exact list and
        // the single log line below would both show it.
        spawned[29].Collect();

        Assert.Equal(["tutorial 4", "win"], game.Screen.Told);
        Assert.Equal((LogLevel.Warning, "Win"), Assert.Single(wins.Lines));
        Assert.Equal("30 / 30", game.Counter.label!.Text);
    }

    [Fact]
    public void A_collection_pulses_the_counter_and_asks_for_the_collect_interstitial()
    {
        game = new CollectGame();
        // The profile flag and the minute of game time are in place before the race starts, ahead
        // of the interstitial that the last assertion waits for.
        GalleryGame.Profile.isFirstCheckpointCompleted = true;
        game.Game.Host.StepSeconds(60f);
        game.Start(game.Points(30, new Vector3(-60f, 0f, 30f)));
        var counter = game.Counter;

        game.Controller.spawned[0].Collect();
        // The pulse rises for one duration and falls back for another, so this moment is its peak:
        // scale 1.2, icon fully visible, label highlighted.
        game.Game.Host.StepSeconds(counter.duration);
        Assert.Equal(1.2f, counter.bar!.LocalScale.X, 2);
        Assert.Equal(1f, counter.iconImage!.Alpha, 2);
        AssertColour(counter.highlightColor, counter.label!.Color);

        // The extra 0.05 s carries the clock just past the end of the fall, so that the resting
        // values are compared and not the last step towards them.
        game.Game.Host.StepSeconds(counter.duration + 0.05f);
        Assert.Equal(1f, counter.bar.LocalScale.X, 2);
        Assert.Equal(0f, counter.iconImage.Alpha, 2);
        AssertColour(counter.defaultColor, counter.label.Color);

        Assert.True(game.Game.Host.StepUntil(() => game.Game.Ads.Shown.Contains("interstitial " + CollectableController.AdPlacement), 200));
    }

    [Theory]
    [InlineData(true, new[] { "tutorial 4", "win" })]
    [InlineData(false, new[] { "tutorial 4" })]
    public void The_p_key_wins_at_once_only_in_a_development_build(bool isDevelopmentBuild, string[] told)
    {
        game = new CollectGame();
        game.Controller.isDevelopmentBuild = isDevelopmentBuild;
        game.Start(game.Points(30, new Vector3(-60f, 0f, 30f)));

        game.Game.Course.Tap(Key.P);
        game.Game.Host.Step(2);

        Assert.Equal(told, game.Screen.Told);
    }

    [Fact]
    public void A_maze_hands_over_twenty_points_and_collecting_every_character_placed_wins()
    {
        game = new CollectGame();
        // With this set the number of characters follows the points handed over, so 20 points make
        // a race to 20 and not to 30. It has to be set before OnInitialize places them.
        game.Controller.isForEveryPoint = true;
        game.Controller.SetList(game.Points(20, new Vector3(-60f, 0f, 30f)));
        game.Controller.OnInitialize();

        Assert.Equal(20, game.Controller.spawned.Count);
        Assert.Equal("0 / 20", game.Counter.label!.Text);
        // The loop walks the live list, so Collect must not add or remove entries in it; a list
        // changed during foreach throws.
        foreach (var collectable in game.Controller.spawned)
        {
            collectable.Collect();
        }

        Assert.Equal(["tutorial 4", "win"], game.Screen.Told);
    }

    [Fact]
    public void A_player_who_owns_every_skin_of_the_family_still_gets_thirty_characters_to_collect()
    {
        using var warnings = new LogCapture("[Collect]");
        game = new CollectGame(skins: 0);
        var owned = new List<PlayerObject> { GalleryGame.Skin("Cat", SkinsData.Type.Cube), GalleryGame.Skin("Dog", SkinsData.Type.Cube) };
        game.Gallery.shopData = GalleryGame.Catalogue([], [], [], [], owned);
        // Both skins in the catalogue are already bought, which leaves the gallery nothing to
        // offer. The empty check below confirms that before the race is started.
        GalleryGame.Profile.purchasedSkins.AddRange(["Cat", "Dog"]);
        game.Gallery.isSpecial = true;
        game.Gallery.OnInitialize();
        Assert.Empty(game.Gallery.GetAvailableSkins());

        game.Start(game.Points(30, new Vector3(-60f, 0f, 30f)));

        Assert.Equal(30, game.Controller.spawned.Count);
        Assert.Equal(["Cat", "Dog"], game.Controller.spawned.Select(character => character.currentPlayerObject!.Key).Distinct().Order());
        // One warning for the whole race, not one for each of the 30 characters.
        Assert.Equal(LogLevel.Warning, Assert.Single(warnings.Lines).Level);
    }

    /// <summary>
    /// Three skins on 12 points place 12 characters, one on each point. No skins on 40 points place
    /// none, and the counter then reads "0 / 0". Either case logs a single error and does not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(3, 12, 12)]
    [InlineData(0, 40, 0)]
    public void Too_few_points_or_no_skins_are_logged_and_the_race_places_what_it_can(int skins, int points, int placed)
    {
        using var errors = new LogCapture("The collect race");
        game = new CollectGame(skins);
        game.Start(game.Points(points, new Vector3(-60f, 0f, 30f)));

        Assert.Equal(placed, game.Controller.spawned.Count);
        Assert.Equal("0 / " + placed, game.Counter.label!.Text);
        Assert.Equal(LogLevel.Error, Assert.Single(errors.Lines).Level);
    }

    /// <summary>
    /// Compares to three decimals because the counter's colour is blended over time. Alpha is not
    /// compared.
    /// </summary>
    private static void AssertColour(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
    }

    /// <summary>The points that got a character, by position across the course.</summary>
    private List<float> Placed(List<Transform> points)
    {
        // Skips the tutorial character, which comes first in the list, so this helper fits only a
        // race started with a tutorial point.
        var xs = game!.Controller.spawned.Skip(1).Select(collectable => collectable.Transform.Position.X).ToList();
        Assert.All(xs, x => Assert.Contains(points, point => point.Position.X == x));
        return xs.Order().ToList();
    }
}
