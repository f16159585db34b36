/*
 * Each test opens a race, starts a three-second loss with OnLose and steps to a chosen moment
 * before tapping jump. The outcome is read from IsWaitingAfterLoss, the lose and skip screens and
 * the ads shown. The test for the setting being off never writes it, so it relies on a new
 * RaceTestGame starting that way.
 */
using Engine.Input;
using Engine.Storage;
using Game.Core;
using Game.Modes;

namespace Game.Tests.Modes;

/// <summary>Fast respawn on the test track: jump cutting a lost attempt's wait short, only when the setting is on and only after half a second.</summary>
public sealed class FastRespawnTests : IDisposable
{
    private readonly RaceTestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Steps one frame after the tap so that the game can take it up. Any text but "Space" means
    /// the gamepad's south button.
    /// </summary>
    private void Jump(string how)
    {
        if (how == "Space")
        {
            game.Host.Input.Tap(Key.Space);
        }
        else
        {
            game.Host.Input.Tap(GamepadButton.South);
        }

        game.Host.Step();
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("South")]
    public void With_fast_respawn_on_jump_after_half_a_second_of_a_death_brings_the_lose_screen_and_the_retry_at_once(string how)
    {
        GameplaySettings.FastRespawn = true;
        var track = game.Open();
        track.Canvas.OnLose(3f);

        // The two jumps fall on either side of the half second: the first at about 0.3 seconds,
        // the second at about 0.55 with the frame of the first jump counted in.
        game.StepSeconds(0.3f);
        Jump(how);
        Assert.True(track.Canvas.IsWaitingAfterLoss, "A jump before half a second should not cut the wait.");
        Assert.False(track.Canvas.LoseScreen!.ActiveSelf);

        game.StepSeconds(0.25f);
        Jump(how);
        Assert.False(track.Canvas.IsWaitingAfterLoss);
        Assert.True(track.Canvas.LoseScreen.ActiveSelf);
        Assert.Equal(["interstitial " + GameCanvas.LoseAdPlacement], game.Ads.Shown);
        Assert.True(game.Host.StepUntil(() => game.Track != track, 35), "The retry should follow half a second later, as it does after a fall.");
    }

    [Fact]
    public void With_fast_respawn_off_jump_leaves_the_death_to_play_out()
    {
        var track = game.Open();
        track.Canvas.OnLose(3f);

        game.StepSeconds(1f);
        Jump("Space");
        Assert.True(track.Canvas.IsWaitingAfterLoss);
        // Brings the wait to just over 2.9 of its 3 seconds; the 0.15 below carries it past the
        // end.
        game.StepSeconds(1.9f);
        Assert.False(track.Canvas.LoseScreen!.ActiveSelf);
        game.StepSeconds(0.15f);
        Assert.True(track.Canvas.LoseScreen.ActiveSelf);
    }

    [Fact]
    public void Fast_respawn_brings_the_skip_offer_at_once_and_then_waits_for_the_players_choice()
    {
        GameplaySettings.FastRespawn = true;
        // Two losses already counted make the next one the third, which brings the skip offer.
        Preferences.SetInt(GameCanvas.DeathCountKey, 2);
        var track = game.Open();
        track.Canvas.OnLose(3f);

        game.StepSeconds(0.6f);
        Jump("Space");
        Assert.True(track.Canvas.SkipScreen!.ActiveSelf);
        // With the offer open, neither another jump nor three more seconds may restart the race or
        // show an ad.
        Jump("Space");
        game.StepSeconds(3f);
        Assert.Same(track, game.Track);
        Assert.True(track.Canvas.SkipScreen.ActiveSelf);
        Assert.Empty(game.Ads.Shown);
    }

    [Fact]
    public void Jump_under_the_pause_menu_does_not_cut_the_wait()
    {
        GameplaySettings.FastRespawn = true;
        var track = game.Open();
        track.Canvas.OnLose(3f);
        // A full second is well past the half-second limit, so only the open pause menu can be
        // what holds the jump back.
        game.StepSeconds(1f);
        track.Hud.Pause.Open();

        Jump("Space");
        Assert.True(track.Canvas.IsWaitingAfterLoss);
    }
}
