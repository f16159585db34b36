/*
 * Opens game scenes and the settings screen at a series of window sizes and measures where their
 * controls land. Each test builds its own game, resizes the window, steps the host so the scene
 * can react, and calls ScreenControls.LayOut before it reads any rectangle; without that order the
 * numbers would belong to the previous shape. One game goes through all the shapes in turn, so a
 * layout that does not recover from an earlier shape is caught as well.
 */
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Monetisation;
using Game.Tests.Selection;
using Game.Tests.Support;
using Game.UI.Menu;
using Game.UI.Settings;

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
            // An empty list of controls has no overlaps, so the check below would pass on a blank
            // screen without this one.
            Assert.True(ScreenControls.Pressable().Count > 2, shape + "the screen should show its controls.");
            Assert.Empty(ScreenControls.Overlaps(KeptClear).Select(overlap => shape + overlap));

            // Only a scene with a MenuController gets the two panel checks; in the others the
            // lookup gives null and they are skipped.
            if (RaceGameFind<MenuController>() is { } menu)
            {
                Assert.False(ScreenControls.IsOnScreen(menu.LeftBlock!), shape + "the closed character shop shows.");
                Assert.False(ScreenControls.IsOnScreen(menu.MoneyBlock!), shape + "the closed price board shows.");
            }
        }
    }

    public static TheoryData<string> SettingsOver => new() { SceneNames.Menu, "Race 1" };

    [Theory]
    [MemberData(nameof(SettingsOver))]
    public void At_every_window_shape_every_settings_page_fits_the_window_with_no_two_controls_overlapping(string scene)
    {
        using var game = new SelectionGame(scene, []);
        // The settings screen is opened under the first canvas that is active in the hierarchy.
        var over = SceneObjects.In<Canvas>(SceneManager.GetActiveScene()).First(static canvas => canvas.GameObject.ActiveInHierarchy);
        var settings = SettingsScreen.Open(over.Transform, static () => { });
        game.Host.Step();
        for (var page = 0; page < settings.PageCount; page++)
        {
            settings.ShowPage(page);
            foreach (var (width, height) in ScreenControls.Shapes)
            {
                game.Host.Runtime.Screen.Resize(width, height);
                game.Host.Step();
                ScreenControls.LayOut();
                var shape = width + "x" + height + ", page " + page + ": ";
                var controls = SettingsControls(settings);
                // Guards the two checks below, which would pass without looking at anything if the
                // page showed no controls.
                Assert.True(controls.Count >= 7, shape + "the page should show its tabs, its rows and the close button.");
                foreach (var (name, area) in controls)
                {
                    // Y grows downwards here, so the area must start at zero or more and its right
                    // and bottom edges may at most touch the window's.
                    Assert.True(area.X >= 0f && area.Y >= 0f && area.Right <= width && area.Bottom <= height, shape + name + " " + area + " leaves the window.");
                }

                for (var i = 0; i < controls.Count; i++)
                {
                    // Starting at i + 1 compares each pair once and no control with itself.
                    for (var j = i + 1; j < controls.Count; j++)
                    {
                        var shared = ScreenControls.Intersection(controls[i].Area, controls[j].Area);
                        // An overlap counts only when it is over one unit in both directions: a
                        // shared strip of 200 by 0.5 passes, one of 200 by 2 fails.
                        Assert.False(shared.Width > 1f && shared.Height > 1f, shape + controls[i].Name + " overlaps " + controls[j].Name);
                    }
                }
            }
        }
    }

    /// <summary>The buttons and sliders the settings screen shows, where they are on the window.</summary>
    private static List<(string Name, Rect Area)> SettingsControls(SettingsUI settings)
    {
        var buttons = new List<Button>();
        var sliders = new List<Slider>();
        settings.GameObject.GetComponentsInChildren(buttons);
        settings.GameObject.GetComponentsInChildren(sliders);
        return [.. buttons.Select(static b => (b.GameObject.Name, b.Rect.ScreenRect)), .. sliders.Select(static s => (s.GameObject.Name, s.Rect.ScreenRect))];
    }

    [Fact]
    public void A_race_shows_its_banner_a_second_after_the_player_arrives_with_the_controls_lifted_clear_of_it()
    {
        using var game = new SelectionGame("Race 1", []);
        var banner = RaceGameFind<BannerCreator>()!;
        var joystick = RaceGameFind<Joystick>()!;
        Assert.True(AdsController.Instance.isPlayerJustSpawned);
        ScreenControls.LayOut();
        // Taken before the banner's delay has run out, as the height that the lifted joystick is
        // compared with.
        var restingBottom = joystick.Rect.ScreenRect.Bottom;

        game.Host.StepSeconds(BannerCreator.StartDelaySeconds + 0.2f);
        ScreenControls.LayOut();

        Assert.True(banner.isActive);
        var scale = joystick.GetComponentInParent<Canvas>()!.ScaleFactor;
        // The reserved height is in canvas units, so the scale factor turns it into window units:
        // at a scale of 0.5, 100 reserved units would lift the joystick by 50. A smaller Bottom is
        // higher up.
        Assert.Equal(restingBottom - (BannerCreator.ReservedHeight * scale), joystick.Rect.ScreenRect.Bottom, 0.5f);
        foreach (var (width, height) in ScreenControls.Shapes)
        {
            game.Host.Runtime.Screen.Resize(width, height);
            game.Host.Step(2);
            ScreenControls.LayOut();
            // A further frame after the first layout lets per-frame code respond to the new
            // rectangles before the final layout is measured.
            game.Host.Step();
            ScreenControls.LayOut();
            Assert.Empty(ScreenControls.Overlaps(KeptClear).Select(overlap => width + "x" + height + " with the banner: " + overlap));
        }
    }

    /// <summary>
    /// Gives the first match in the active scene, or null when there is none; callers either test
    /// for null or assert that the object exists.
    /// </summary>
    private static T? RaceGameFind<T>()
        where T : class => SceneObjects.In<T>(SceneManager.GetActiveScene()).FirstOrDefault();
}
