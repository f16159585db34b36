/*
 * Checks that an ad flagged as due before a scene loads is shown once and that the load also
 * clears the flag. The tests and the game share one FakeAds, whose list of shown ads is the
 * evidence.
 */
using Engine.Core;
using Game.Core;

namespace Game.Tests.Ads;

public sealed class StartGameAdTests : IDisposable
{
    private readonly FakeAds ads = new();
    private readonly AdsTestGame game;

    public StartGameAdTests()
    {
        game = new AdsTestGame(adapter: () => ads, withMetrics: true);
        SceneManager.Register("Race 1", _ => new GameObject("Scene").AddComponent<SceneInitialization>());
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_game_started_while_an_ad_is_due_asks_for_it_once_and_the_next_scene_asks_for_none()
    {
        game.StepTo(60f);
        GameStateController.Instance.isNeedToShowAd = true;

        SceneManager.LoadScene("Race 1");
        game.Host.Step(3);
        Assert.Equal(new[] { "interstitial " + SceneInitialization.StartGameAdPlacement }, ads.Shown);
        Assert.False(GameStateController.Instance.isNeedToShowAd);

        // With the flag already cleared, loading the same scene again must add nothing to the
        // list.
        SceneManager.LoadScene("Race 1");
        game.Host.Step(3);
        Assert.Single(ads.Shown);
    }
}
