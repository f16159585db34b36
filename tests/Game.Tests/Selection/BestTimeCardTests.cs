/*
 * Stores a best time for one race, opens the game selection and reads the time label found by its
 * path under a race's card.
 */
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Modes.Timing;

namespace Game.Tests.Selection;

/// <summary>The best time of a race on its card in the game selection.</summary>
public sealed class BestTimeCardTests
{
    [Fact]
    public void A_race_with_a_best_time_shows_it_on_its_card_and_one_without_shows_none()
    {
        using var game = new SelectionGame();
        Preferences.SetFloat("Race 2" + BestTimes.TimeSuffix, 83.46f);
        SceneManager.LoadScene(SceneNames.SelectGame);
        game.Host.Step(3);

        // 83.46 seconds are 1:23.46, and the tenths are cut off, not rounded to 1:23.5.
        Assert.Equal("1:23.4", BestOn("Race 2")?.Text);
        Assert.Null(BestOn("Race 3"));
    }

    private static Label? BestOn(string race) =>
        SelectionGame.Card(race).Transform.Find("Picture/Best/Time")?.GameObject.GetComponent<Label>();
}
