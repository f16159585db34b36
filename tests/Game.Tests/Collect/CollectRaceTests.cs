/*
 * Runs whole collect race scenes through RaceGame, with or without the autoplay, and looks up the
 * live objects by type once the scene has made them. One test lets the autoplay finish the race
 * and checks the outcome, the movement and the reported events. The others leave the player alone
 * and inspect the map, a single collection or the bots. These first step the game until the player
 * or the bots exist, because there is nothing to query before that.
 */
using Engine.Physics;
using Game.Bots;
using Game.Content.Collect;
using Game.Analytics;
using Game.Modes.Autoplay;
using Game.Modes.Collect;
using Game.Player;
using Game.Tests.Races;

namespace Game.Tests.Collect;

/// <summary>The desert and the park, started as the app starts them: their maps, and the autoplay collecting every character by the controls alone.</summary>
public sealed class CollectRaceTests
{
    /// <summary>Running and falling fast, a body covers well under this in a frame; a teleport would not.</summary>
    private const float LongestHonestFrameStep = 0.6f;

    [Theory]
    [InlineData(RaceSevenScene.Name, 1)]
    [InlineData(RaceSevenScene.Name, 7)]
    [InlineData(RaceEightScene.Name, 1)]
    [InlineData(RaceEightScene.Name, 8)]
    public void The_autoplay_plans_its_way_to_all_thirty_characters_and_wins_by_the_players_controls_alone(string race, int seed)
    {
        using var game = new RaceGame(race, seed);

        game.PlayOut();

        var collect = RaceGame.Find<CollectableController>()!;
        // The message names where the player stopped and which characters were left, which is what
        // is needed to find the gap in a planned route.
        Assert.True(game.Autoplay.Outcome == AutoplayOutcome.Won, "The player stopped at " + game.Player?.Transform.Position + " in " + game.Player?.CurrentState + " with characters left at " + string.Join(" ", collect.spawned.Where(c => !c.isCollected).Select(c => c.Transform.Position)));
        Assert.Equal(30, collect.spawned.Count(character => character.isCollected));
        Assert.Equal("30 / 30", RaceGame.Find<CollectableUI>()!.label!.Text);
        // A win alone would not show how the player got about; a body moved by anything but
        // running and falling would exceed this step.
        Assert.True(game.LongestFrameStep < LongestHonestFrameStep, "The player's body jumped " + game.LongestFrameStep + " m in one frame.");
        Assert.Contains(game.Events, line => line.StartsWith("stage_start_" + Mode(race), StringComparison.Ordinal));
        // The completion must be the last event, so anything reported after it fails the test.
        Assert.Equal("completed_" + Mode(race), game.Events[^1]);
    }

    [Theory]
    [InlineData(RaceSevenScene.Name)]
    [InlineData(RaceEightScene.Name)]
    public void The_map_is_120_metres_across_with_45_places_for_characters_some_up_high_and_every_one_reachable_from_the_start(string race)
    {
        using var game = new RaceGame(race, autoplay: false);
        Assert.True(game.StepUntil(() => RaceGame.Find<PlayerInit>()?.playerStateMachine is not null, 300));

        var collect = RaceGame.Find<CollectableController>()!;
        var points = collect.points;
        var graph = RaceGame.Race.MapPieces[0].botController!.GetProperPoints();
        var search = new NavigationSearch(graph);
        // One search from the waypoint nearest the player's start serves every place below; a
        // place whose nearest waypoint was not reached has no finite distance.
        search.SearchFrom(search.Nearest(RaceGame.Find<PlayerInit>()!.playerStateMachine!.Transform.Position)!);

        Assert.True(points.Count >= 45, points.Count + " places");
        Assert.True(points.Max(point => point.Position.X) - points.Min(point => point.Position.X) >= 120f);
        Assert.True(points.Max(point => point.Position.Z) - points.Min(point => point.Position.Z) >= 120f);
        Assert.True(points.Count(point => point.Position.Y > 1f) >= 6, "Some places are on perches.");
        Assert.All(points, point => Assert.True(float.IsFinite(search.DistanceTo(search.Nearest(point.Position)!)), "A place at " + point.Position + " cannot be reached."));
        Assert.Equal(30, collect.spawned.Count);
        // A link to a waypoint outside its own map's list would lead a route off the known graph.
        Assert.All(RaceGame.FindAll<BotsController>(), graphOfMap => Assert.All(graphOfMap.points, waypoint => Assert.All(waypoint.nextPoints, next => Assert.Contains(next, graphOfMap.points))));
    }

    [Fact]
    public void In_the_desert_a_collected_animal_dresses_the_player_and_widens_the_capsule_and_no_bots_come()
    {
        using var game = new RaceGame(RaceSevenScene.Name, autoplay: false);
        Assert.True(game.StepUntil(() => RaceGame.Find<PlayerInit>()?.playerStateMachine is not null, 300));
        var player = RaceGame.Find<PlayerInit>()!.playerStateMachine!;
        var before = player.GetComponent<CapsuleCollider>()!.Radius;
        var character = RaceGame.Find<CollectableController>()!.spawned[0];

        character.Collect();
        // The condition is never true, so the game runs to the full limit and the result is
        // ignored.
        game.StepUntil(() => false, 600);

        Assert.Equal(0.5f, before);
        Assert.Equal(0.52f, player.GetComponent<CapsuleCollider>()!.Radius);
        Assert.StartsWith(character.currentPlayerObject!.Key, player.CurrentSkin!.Name, StringComparison.Ordinal);
        Assert.Empty(RaceGame.FindAll<AdvancedBot>());
    }

    [Fact]
    public void In_the_park_bots_stroll_in_from_random_points_and_collect_nothing()
    {
        using var game = new RaceGame(RaceEightScene.Name, autoplay: false);
        Assert.True(game.StepUntil(() => RaceGame.FindAll<AdvancedBot>().Count >= CollectRaceScene.BotsAtStart, 300));
        var bots = RaceGame.FindAll<AdvancedBot>();
        // Positions are values, so this list keeps the starting places while the bots walk on.
        var starts = bots.Select(bot => bot.Transform.Position).ToList();

        game.StepUntil(() => false, 1200);

        Assert.All(bots, bot => Assert.True(bot.isRandomPointPlacement));
        // Sorts the starts into 6 m squares: X 13 and Z 20 give 2 * 100 + 3 = 203. Two different
        // squares among the bots are enough.
        Assert.True(starts.Select(start => (int)(start.X / 6f) * 100 + (int)(start.Z / 6f)).Distinct().Count() > 1, "The bots start at points spread over the map.");
        Assert.Contains(bots, bot => (bot.Transform.Position - starts[bots.IndexOf(bot)]).Length() > 3f);
        Assert.Equal(0, RaceGame.Find<CollectableController>()!.skinsCountCurrent);
    }

    private static string Mode(string race) => MetricsHelper.GetGameModeFromScene(race);
}
