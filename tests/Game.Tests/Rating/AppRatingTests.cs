/*
 * Follows a rating request from the start-up fetch of review information to the review flow or,
 * when that fails, to the store page. FakeReviewService takes the store's place and records its
 * calls, and OpenUrl is redirected into a list, so the tests read their results from store.Calls
 * and opened. StartModules has to run before Rating is used, and answers meant for the start-up
 * request must be set before it. The last test calls StorePage directly, without the modules.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Persistence;
using Game.Platform;
using Game.Tests.Support;
using Game.UI;
using VentraCore;

namespace Game.Tests.Rating;

public sealed class AppRatingTests : IDisposable
{
    private const string StorePageAddress = "https://play.google.com/store/apps/details?id=com.parkourraces.game";

    private readonly GameTestHost game = new();
    private readonly FakeReviewService store = new();
    private readonly List<string> opened = [];

    public AppRatingTests()
    {
        // This id has to match the end of StorePageAddress, which the fallback tests expect to see
        // opened.
        GameSettings.Current = new GameSettings { applicationId = "com.parkourraces.game" };
        game.Host.Runtime.OpenUrl = address => opened.Add(address.AbsoluteUri);
    }

    public void Dispose() => game.Dispose();

    private static AppRating Rating => AppRating.Instance;

    private void StartModules()
    {
        var storage = new GameObject("DataStorage").AddComponent<DataStorage>();
        var rating = new GameObject("AppRating").AddComponent<AppRating>();
        rating.Priority = 70;
        // The fake must be in place before StartInitialize, because the first review request is
        // made during start-up.
        rating._reviewManager = store;
        _ = new ModuleManager([storage, rating]);
        ModuleManager.StartInitialize();
        Assert.True(game.Host.StepUntil(AppRating.Initialized, 10));
        game.Host.Step(2);
    }

    /// <summary>
    /// What counts is the sum of completed checkpoints and offset: 6 + 1, 29 + 1 and 59 + 1 hit 7,
    /// 30 and 60, as do 60 + 0 and 0 + 7, while 7 + 1, 5 + 1 and 60 + 1 miss.
    /// </summary>
    [Theory]
    [InlineData(6, 1, true)]
    [InlineData(7, 1, false)]
    [InlineData(29, 1, true)]
    [InlineData(59, 1, true)]
    [InlineData(60, 0, true)]
    [InlineData(0, 7, true)]
    [InlineData(5, 1, false)]
    [InlineData(60, 1, false)]
    public void A_review_can_be_asked_for_at_the_7th_30th_and_60th_checkpoint(int completed, int offset, bool canReview)
    {
        StartModules();
        DataStorage.Instance.PlayerData.completedCheckpoints = completed;

        Assert.Equal(canReview, Rating.CheckIfCanReview(offset));
    }

    [Fact]
    public void Review_information_is_asked_for_at_start_up_used_by_one_launch_and_asked_for_again_by_the_next()
    {
        StartModules();
        Assert.Equal(new[] { "request" }, store.Calls);

        Rating.RateAndReview();
        game.Host.Step(3);
        // The first press launches with the information fetched at start-up, so no second request
        // appears before it.
        Assert.Equal(new[] { "request", "launch" }, store.Calls);

        Rating.RateAndReview();
        game.Host.Step(3);
        Assert.Equal(new[] { "request", "launch", "request", "launch" }, store.Calls);
        Assert.Empty(opened);
    }

    [Fact]
    public void A_failed_request_at_start_up_is_silent_and_a_launch_that_still_gets_none_opens_the_store_page()
    {
        // One failure is for the start-up request and one for the new attempt the press makes;
        // with a single one, the second request would succeed.
        store.RequestResults.Enqueue(false);
        store.RequestResults.Enqueue(false);
        StartModules();
        Assert.Empty(opened);

        Rating.RateAndReview();
        game.Host.Step(3);

        // Without information there is nothing to launch, so no launch is recorded.
        Assert.Equal(new[] { "request", "request" }, store.Calls);
        Assert.Equal(new[] { StorePageAddress }, opened);
    }

    [Fact]
    public void A_review_flow_that_cannot_run_opens_the_store_page_and_its_information_is_not_used_again()
    {
        store.LaunchSucceeds = false;
        StartModules();

        Rating.RateAndReview();
        game.Host.Step(3);
        Assert.Equal(new[] { StorePageAddress }, opened);

        store.LaunchSucceeds = true;
        Rating.RateAndReview();
        game.Host.Step(3);
        // The failed launch used up its information, which is why the second press requests anew.
        Assert.Equal(new[] { "request", "launch", "request", "launch" }, store.Calls);
    }

    [Fact]
    public void A_second_press_while_a_review_is_under_way_starts_no_second_one()
    {
        StartModules();

        Rating.RateAndReview();
        // No step runs between the two presses, so the second arrives while the first is still
        // under way.
        Rating.RateAndReview();
        game.Host.Step(3);

        Assert.Equal(new[] { "request", "launch" }, store.Calls);
    }

    [Fact]
    public void A_button_carrying_the_rating_helper_starts_the_review_when_pressed()
    {
        StartModules();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // The button's own action is empty, so a call reaching the store can come only from the
        // helper.
        var button = UiFactory.Button("Rate us", canvas.Transform, "Rate us", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f), Palette.Go, static () => { });
        button.GameObject.AddComponent<AppRatingHelper>();
        game.Host.Step();

        // The hit itself is not used; the call lays the canvas out for the screen, which
        // ScreenRect needs on the next line.
        canvas.Raycast(Vector2.Zero, game.Host.Runtime.Screen);
        game.Host.Input.Click(button.Rect.ScreenRect.Center);
        game.Host.Step(2);

        Assert.Equal(new[] { "request", "launch" }, store.Calls);
    }

    /// <summary>
    /// A null expectation means that nothing opens and an error is logged. The refused ids are
    /// empty or hold characters such as &amp;, / or a trailing newline, which a pattern ending in $
    /// would let through. The refused addresses have no placeholder, one too many, or a scheme
    /// other than the web's.
    /// </summary>
    [Theory]
    [InlineData("com.parkourraces.game", "https://play.google.com/store/apps/details?id={0}", StorePageAddress)]
    [InlineData("Com.Parkour_Races2", "https://play.google.com/store/apps/details?id={0}", "https://play.google.com/store/apps/details?id=Com.Parkour_Races2")]
    [InlineData("com.game&referrer=evil", "https://play.google.com/store/apps/details?id={0}", null)]
    [InlineData("com.game/../../x", "https://play.google.com/store/apps/details?id={0}", null)]
    [InlineData("com.game\n", "https://play.google.com/store/apps/details?id={0}", null)]
    [InlineData("", "https://play.google.com/store/apps/details?id={0}", null)]
    [InlineData("com.parkourraces.game", "https://play.google.com/store/apps/details", null)]
    [InlineData("com.parkourraces.game", "https://play.google.com/store/apps/details?id={0}{1}", null)]
    [InlineData("com.parkourraces.game", "file:///etc/passwd?{0}", null)]
    public void The_store_page_opens_only_for_a_plain_package_name_in_a_web_address(string applicationId, string storeAddress, string? expected)
    {
        using var log = new LogCapture(string.Empty);

        StorePage.Open(storeAddress, applicationId);

        Assert.Equal(expected is null ? [] : new[] { expected }, opened);
        if (expected is null)
        {
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
        }
    }
}
