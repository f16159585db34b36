using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Monetisation;
using Game.Tests.Selection;
using Game.Tests.Support;
using Game.UI.Menu;

namespace Game.Tests.Layout;

/// <summary>Every screen, opened in a window of one shape and then made another, laid out to fit: from 4:3 to 21:9.</summary>
public sealed class ScreenShapeTests
{
    // Panels that must not lie over any control: the race's stage counter, the coin counters, a collect race's map, the menu title's emblem.
    private static readonly string[] KeptClear = ["Stage", "Coins", "Mini-map", "Logo"];

    public static TheoryData<string> Screens => new() { SceneNames.Menu, SceneNames.SelectGame, "Race 1", "Race 4", "Race 6", "Race 8", "Race 10", "Race 11" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void At_every_window_shape_no_two_controls_overlap_and_no_hidden_panel_shows(string scene)
    {
        using var game = new SelectionGame(scene, []);
        foreach (var (width, height) in ScreenControls.Shapes)
        {
            game.Host.Runtime.Screen.Resize(width, height);
            game.Host.Step(2);
            ScreenControls.LayOut();

            var shape = width + "x" + height + ": ";
            Assert.True(ScreenControls.Pressable().Count > 2, shape + "the screen should show its controls.");
            Assert.Empty(ScreenControls.Overlaps(KeptClear).Select(overlap => shape + overlap));

            if (RaceGameFind<MenuController>() is { } menu)
            {
                Assert.False(ScreenControls.IsOnScreen(menu.LeftBlock!), shape + "the closed character shop shows.");
                Assert.False(ScreenControls.IsOnScreen(menu.MoneyBlock!), shape + "the closed price board shows.");
                Assert.False(ScreenControls.IsOnScreen(menu.SettingsBlock!), shape + "the closed settings show.");
            }
        }
    }

    [Fact]
    public void A_race_shows_its_banner_a_second_after_the_player_arrives_with_the_controls_lifted_clear_of_it()
    {
        using var game = new SelectionGame("Race 1", []);
        var banner = RaceGameFind<BannerCreator>()!;
        var joystick = RaceGameFind<Joystick>()!;
        Assert.True(AdsController.Instance.isPlayerJustSpawned);
        ScreenControls.LayOut();
        var restingBottom = joystick.Rect.ScreenRect.Bottom;

        game.Host.StepSeconds(BannerCreator.StartDelaySeconds + 0.2f);
        ScreenControls.LayOut();

        Assert.True(banner.isActive);
        var scale = joystick.GetComponentInParent<Canvas>()!.ScaleFactor;
        Assert.Equal(restingBottom - (BannerCreator.ReservedHeight * scale), joystick.Rect.ScreenRect.Bottom, 0.5f);
        foreach (var (width, height) in ScreenControls.Shapes)
        {
            game.Host.Runtime.Screen.Resize(width, height);
            game.Host.Step(2);
            ScreenControls.LayOut();
            game.Host.Step();
            ScreenControls.LayOut();
            Assert.Empty(ScreenControls.Overlaps(KeptClear).Select(overlap => width + "x" + height + " with the banner: " + overlap));
        }
    }

    private static T? RaceGameFind<T>()
        where T : class => SceneObjects.In<T>(SceneManager.GetActiveScene()).FirstOrDefault();
}
