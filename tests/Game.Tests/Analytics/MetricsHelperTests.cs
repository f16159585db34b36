/*
 * Checks how a scene name is turned into the game mode reported in metrics. Known race scenes have
 * fixed names; for other scenes the answer depends on which scenes are loaded. Load therefore sets
 * up the loaded scenes before each question.
 */
using Engine.Core;
using Game.Analytics;
using Game.Tests.Support;

namespace Game.Tests.Analytics;

public sealed class MetricsHelperTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The menu and the shop are both loaded in each row, which proves that a race's own name wins
    /// over them. "Race 9" is absent because it has no name of its own.
    /// </summary>
    [Theory]
    [InlineData("Race 1", "parkour_lite")]
    [InlineData("Race 2", "parkour_no_jump")]
    [InlineData("Race 3", "parkour_hard")]
    [InlineData("Race 4", "rainbow_cells")]
    [InlineData("Race 5", "parkour_craft")]
    [InlineData("Race 6", "maze")]
    [InlineData("Race 7", "collect_desert")]
    [InlineData("Race 8", "collect_park")]
    [InlineData("Race 10", "quiz")]
    [InlineData("Race 11", "hill_new")]
    [InlineData("Race 12", "horror")]
    [InlineData("Race 13", "quiz2_ai")]
    public void A_race_scene_has_its_mode_name_whatever_is_loaded(string scene, string mode)
    {
        Load("Menu", "Shop");

        Assert.Equal(mode, MetricsHelper.GetGameModeFromScene(scene));
    }

    /// <summary>
    /// The shop wins over the menu in either load order. With neither loaded the name comes back
    /// unchanged, null included.
    /// </summary>
    [Theory]
    [InlineData("Race 9", "", "Race 9")]
    [InlineData("Race 9", "Menu", "main_menu")]
    [InlineData("Race 9", "Menu Shop", "shop")]
    [InlineData("Race 9", "Shop Menu", "shop")]
    [InlineData("SelectGame", "SelectGame", "SelectGame")]
    [InlineData(null, "Menu", "main_menu")]
    [InlineData(null, "", null)]
    public void Any_other_scene_is_the_shop_or_the_menu_while_one_is_loaded_and_else_itself(string? scene, string loaded, string? mode)
    {
        // An empty string yields no names, so nothing is loaded for those rows.
        Load(loaded.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(mode, MetricsHelper.GetGameModeFromScene(scene));
    }

    private void Load(params string[] scenes)
    {
        for (var i = 0; i < scenes.Length; i++)
        {
            var name = scenes[i];
            SceneManager.Register(name, _ => new GameObject(name + " root"));
            // The first scene replaces what was there and the rest are added, so all the named
            // scenes are loaded together after the step.
            SceneManager.LoadScene(name, i == 0 ? LoadSceneMode.Single : LoadSceneMode.Additive);
        }

        game.Host.Step();
    }
}
