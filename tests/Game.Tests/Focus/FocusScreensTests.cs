/*
 * Checks when the focus ring may take a control while a race is running or an ad covers the
 * screen. Keys are tapped on a stepped host, and the ring's place is read as the name of the
 * focused object, null when there is none. The timed tests press keys before a button may take
 * focus and again after, to show that early presses do nothing.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using Game.Modes;
using Game.Platform;
using Game.Tests.Modes;
using Game.Tests.Races;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Focus;

/// <summary>The focus ring on the screens that come over the game on their own: the skip offer in a race, and an interstitial.</summary>
public sealed class FocusScreensTests
{
    private static string? Focused => Runtime.Current.Focus.Focused?.GameObject.Name;

    private static void Tap(Engine.Hosting.HeadlessHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step(2);
    }

    /// <summary>
    /// One case for each race in the catalogue, so a race added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Races => new(Content.Selection.RaceCatalogue.Races.Select(race => race.SceneName));

    [Theory]
    [MemberData(nameof(Races))]
    public void In_a_race_the_keys_steer_the_runner_and_nothing_on_the_hud_takes_focus(string race)
    {
        using var game = new RaceGame(race, autoplay: false);
        Assert.True(game.StepUntil(() => game.PlayersPlaced > 0, 600), race + " should place the player.");
        Tap(game.Host, Key.Tab);
        Tap(game.Host, Key.W);
        game.Host.Step(10);
        Assert.True(Focused is null, race + ": the ring is on " + Focused + ".");
    }

    [Fact]
    public void On_the_skip_offer_focus_waits_for_no_thanks_so_a_jump_pressed_as_the_runner_falls_starts_no_video_and_back_presses_it()
    {
        using var game = new RaceTestGame();
        // With two deaths already counted, the loss below brings up the skip offer.
        Preferences.SetInt(GameCanvas.DeathCountKey, 2);
        var track = game.Open();
        Tap(game.Host, Key.Tab);
        Assert.Null(Focused);

        track.Canvas.OnLose(0f);
        game.Host.Step();
        Tap(game.Host, Key.Space);
        Assert.Null(Focused);
        // 1.6 seconds outlast the wait, after which Continue may take focus; the earlier Space
        // must have started no ad.
        game.StepSeconds(1.6f);
        Assert.Equal("Continue", Focused);
        Assert.Empty(game.Ads.Shown);

        Tap(game.Host, Key.Escape);
        Assert.Equal(["interstitial " + GameCanvas.LoseAdPlacement], game.Ads.Shown);
        // Pressing Continue by the back key shows the interstitial and then leads to a new race,
        // not the old one.
        Assert.NotSame(track, game.WaitForRace());
    }

    [Fact]
    public void An_interstitial_takes_focus_once_its_close_button_counts_down_and_closing_it_gives_focus_back()
    {
        using var game = new GameTestHost();
        var host = game.Host;
        var canvas = UiFactory.Canvas("Screen");
        UiFactory.Button("Left", canvas.Transform, "L", new System.Numerics.Vector2(0.3f, 0.5f), default, new System.Numerics.Vector2(300f, 120f), Palette.Go, static () => { });
        UiFactory.Button("Right", canvas.Transform, "R", new System.Numerics.Vector2(0.7f, 0.5f), default, new System.Numerics.Vector2(300f, 120f), Palette.Go, static () => { });
        Tap(host, Key.Right);
        // The first press only brings up the ring; the second moves it.
        Tap(host, Key.Right);
        Assert.Equal("Right", Focused);

        var closed = 0;
        InterstitialAdScreen.Show(() => closed++);
        host.Step();
        Assert.Null(Focused);
        // Neither key may act while the ad has no focus: Enter must not close it, and Left must
        // not move the place remembered underneath, as the last assert shows.
        Tap(host, Key.Enter);
        Tap(host, Key.Left);
        host.StepSeconds(InterstitialAdScreen.CloseDelaySeconds);
        Assert.Equal("Close", Focused);
        Assert.Equal(0, closed);

        Tap(host, Key.Enter);
        Assert.Equal(1, closed);
        host.Step();
        Assert.Equal("Right", Focused);
    }
}
