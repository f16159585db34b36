/*
 * Checks when the banner appears and hides as scenes, covering screens and settings change. Each
 * test calls Start, which runs the real MediationAds over a recording FakeAdNetwork, then loads
 * scenes, steps the headless game and compares the recorded show and hide calls in order. The last
 * test uses the same set-up for the hidden control that opens the network's test screen.
 */
using Engine.Core;
using EventBusSystem;
using Game.Monetisation;

namespace Game.Tests.Ads;

public sealed class BannerCreatorTests
{
    private readonly FakeAdNetwork network = new();

    /// <summary>
    /// Registers the scenes that the tests load by name, so it has to run before LoadScene. "Race
    /// 1" builds a BannerCreator, while "Shop" builds a plain object, so banner changes there come
    /// from the scene change alone.
    /// </summary>
    private AdsTestGame Start(Action<Game.Core.GameSettings>? configure = null)
    {
        var account = new AdAccount(AdsTestGame.SdkKey, AdsTestGame.InterstitialUnit, AdsTestGame.RewardedUnit, AdsTestGame.BannerUnit);
        var game = new AdsTestGame(configure, () => new MediationAds(network, account));
        SceneManager.Register("Race 1", _ => new GameObject("Banner").AddComponent<BannerCreator>());
        SceneManager.Register("Shop", _ => new GameObject("Shop screen"));
        return game;
    }

    /// <summary>
    /// Drops the set-up calls, such as create and background, and filters afresh on each read, so
    /// one test can compare the growing history several times.
    /// </summary>
    private List<string> BannerShowsAndHides => network.BannerCalls.Where(call => call is "show" or "hide").ToList();

    [Fact]
    public void The_banner_comes_up_a_second_after_a_game_scene_starts_and_gives_way_to_an_additive_screen_within_a_frame()
    {
        using var game = Start();
        SceneManager.LoadScene("Race 1");
        game.Host.Step();
        Assert.True(AdsTestGame.Policy.isPlayerJustSpawned);

        // The waits bracket the one-second delay: about 0.9 seconds gives no show, about 1.1
        // seconds gives one.
        game.Host.StepSeconds(0.9f);
        Assert.Empty(BannerShowsAndHides);
        game.Host.StepSeconds(0.2f);
        Assert.Equal(["show"], BannerShowsAndHides);

        SceneManager.LoadScene("Shop", LoadSceneMode.Additive);
        game.Host.Step();
        Assert.Equal(["show", "hide"], BannerShowsAndHides);

        // Removing the additive screen brings the banner back within one step, without the first
        // second's wait.
        SceneManager.UnloadSceneAsync("Shop");
        game.Host.Step();
        Assert.Equal(["show", "hide", "show"], BannerShowsAndHides);
    }

    [Fact]
    public void A_covering_screen_blocks_the_banner_until_it_releases_it()
    {
        using var game = Start();
        SceneManager.LoadScene("Race 1");
        game.Host.StepSeconds(1.5f);

        EventBus.RaiseEvent<IBannerHandler>(static handler => handler.OnSetBlock(true));
        game.Host.Step(10);
        Assert.Equal(["show", "hide"], BannerShowsAndHides);

        EventBus.RaiseEvent<IBannerHandler>(static handler => handler.OnSetBlock(false));
        game.Host.Step(10);
        Assert.Equal(["show", "hide", "show"], BannerShowsAndHides);
    }

    [Fact]
    public void Leaving_the_game_scene_hides_the_banner_and_forgets_the_checkpoint()
    {
        using var game = Start();
        SceneManager.LoadScene("Race 1");
        game.Host.StepSeconds(1.5f);
        // Runs the checkpoint step first, so the values checked below are read after a checkpoint
        // and not from a fresh start.
        AdsTestGame.Policy.PlayerCheckpointInit();

        SceneManager.LoadScene("Shop");
        game.Host.Step(2);

        Assert.Equal(["show", "hide"], BannerShowsAndHides);
        Assert.False(AdsTestGame.Policy.isPlayerOnCheckpoint);
        Assert.False(AdsTestGame.Policy.isPlayerJustSpawned);
        Assert.Null(AdsTestGame.Policy.waitingOnCheckpoint);
    }

    [Fact]
    public void With_ads_off_the_banner_stays_away_even_when_asked_for()
    {
        using var game = Start(settings => settings.isCanShowAds = false);
        SceneManager.LoadScene("Race 1");
        game.Host.StepSeconds(1.5f);

        EventBus.RaiseEvent<IBannerHandler>(static handler => handler.OnSet(true));
        game.Host.Step(10);

        Assert.Empty(BannerShowsAndHides);
    }

    [Fact]
    public void The_tenth_press_on_the_hidden_control_opens_the_test_screen_half_a_second_later()
    {
        using var game = Start();
        var control = new GameObject("Version").AddComponent<OpenDebugMediation>();

        // Nine presses stay one short of the threshold, and the second that follows does not clear
        // them: the next press counts as the tenth.
        for (var press = 0; press < 9; press++)
        {
            control.TryToOpen();
        }

        game.Host.StepSeconds(1f);
        Assert.Equal(0, network.TestScreenOpenings);

        control.TryToOpen();
        game.Host.StepSeconds(0.4f);
        Assert.Equal(0, network.TestScreenOpenings);
        game.Host.StepSeconds(0.2f);
        Assert.Equal(1, network.TestScreenOpenings);

        // The tenth press started the count again, so nine more leave it at 9 and open nothing.
        for (var press = 0; press < 9; press++)
        {
            control.TryToOpen();
        }

        game.Host.StepSeconds(1f);
        Assert.Equal(1, network.TestScreenOpenings);
        Assert.Equal(9, control.count);
    }
}
