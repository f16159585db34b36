/*
 * Exercises LocalAdNetwork directly, without the ads policy or the adapter. The Network helper
 * subscribes to the events of both full-screen formats and writes them as text into one shared
 * list, whose order the tests compare. Tests then load an ad, show it, step the headless clock and
 * click the overlay's real buttons, which they look up in the persistent scene. Initialisation has
 * to finish before a load can succeed, so the helper waits for it unless a test opts out.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Platform;
using Game.Tests.Support;
using Game.UI;
using VentraCore;

namespace Game.Tests.Ads;

/// <summary>The local stand-in of the ad network, with its overlays drawn by the real UI.</summary>
public sealed class LocalAdNetworkTests : IDisposable
{
    /// <summary>
    /// One id serves the interstitial, rewarded and banner formats alike, which is why the test
    /// screen shows its masked form three times.
    /// </summary>
    private const string Unit = "0123456789abcdef";

    private readonly GameTestHost game = new();
    private readonly List<string> notifications = [];

    /// <summary>
    /// Starts the localization module alone, before a test can open an overlay. xUnit builds a new
    /// instance for each test, so each begins with its own game and an empty notification list.
    /// </summary>
    public LocalAdNetworkTests()
    {
        var localization = new GameObject("Localization").AddComponent<Localization>();
        _ = new ModuleManager([localization]);
        ModuleManager.StartInitialize();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The default rates make each load succeed, so only tests that pass other rates see a failed
    /// one. Handlers are attached before the SDK starts, and the wait runs 0.05 seconds past the
    /// initialisation time to allow for frame steps.
    /// </summary>
    private LocalAdNetwork Network(float fillRate = 1f, float failureRate = 0f, bool initialize = true)
    {
        var network = new LocalAdNetwork(fillRate, failureRate);
        foreach (var (format, ads) in new[] { ("interstitial", network.Interstitials), ("rewarded", network.RewardedAds) })
        {
            ads.Loaded += (unit, ad) => notifications.Add(format + " loaded");
            ads.LoadFailed += (unit, error) => notifications.Add(format + " load failed: " + error.Code);
            ads.Displayed += (unit, ad) => notifications.Add(format + " displayed at " + ad.Placement);
            ads.DisplayFailed += (unit, error, ad) => notifications.Add(format + " display failed: " + error.Code);
            ads.Hidden += (unit, ad) => notifications.Add(format + " hidden");
            ads.RewardReceived += (unit, reward, ad) => notifications.Add(format + " reward " + reward.Amount + " " + reward.Label);
        }

        if (initialize)
        {
            network.SetSdkKey(AdsTestGame.SdkKey);
            network.InitializeSdk();
            game.Host.StepSeconds(LocalAdNetwork.InitializationSeconds + 0.05f);
            Assert.True(network.IsInitialized);
        }

        return network;
    }

    /// <summary>
    /// Waits up to 130 steps, slightly over two seconds at 60 steps a second, because a load may
    /// take up to MaxLoadSeconds. It leaves a "loaded" entry in the notifications, so tests clear
    /// the list before checking what a show reports.
    /// </summary>
    private void Load(IFullScreenAds ads)
    {
        ads.Load(Unit);
        Assert.True(game.Host.StepUntil(() => ads.IsReady(Unit), 130), "A filled load should be ready within two seconds.");
    }

    /// <summary>
    /// Clicks through the input system at the control's screen position, so an overlay on top
    /// receives the press in place of the control. The raycast's result is dropped; it runs before
    /// ScreenRect is read, as in the banner test. The two steps give the UI time to handle the
    /// click.
    /// </summary>
    private void Click(Component ui)
    {
        ui.GameObject.GetComponentInParent<Canvas>()!.Raycast(Vector2.Zero, game.Host.Runtime.Screen);
        game.Host.Input.Click(ui.GameObject.GetComponent<UiRect>()!.ScreenRect.Center);
        game.Host.Step(2);
    }

    [Fact]
    public void The_sdk_reports_its_initialisation_shortly_after_it_starts_and_only_with_a_key()
    {
        var network = Network(initialize: false);
        var reports = 0;
        network.SdkInitialized += () => reports++;

        // Without a key the request is dropped, not postponed: setting the key later reports
        // nothing until InitializeSdk is called again.
        network.InitializeSdk();
        game.Host.StepSeconds(1f);
        Assert.Equal(0, reports);

        network.SetSdkKey(AdsTestGame.SdkKey);
        network.InitializeSdk();
        // The repeated call neither restarts the wait nor adds a report: the count is still 0 at
        // 0.1 seconds before the due time and exactly 1 at 0.1 seconds after it.
        network.InitializeSdk();
        game.Host.StepSeconds(LocalAdNetwork.InitializationSeconds - 0.1f);
        Assert.Equal(0, reports);
        game.Host.StepSeconds(0.2f);
        Assert.Equal(1, reports);
        Assert.True(network.IsInitialized);
    }

    /// <summary>
    /// The third row has a full fill rate and still fails, so the failure rate takes precedence
    /// over the fill rate.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, "interstitial loaded")]
    [InlineData(0f, 0f, "interstitial load failed: NoFill")]
    [InlineData(1f, 1f, "interstitial load failed: NetworkError")]
    public void A_load_answers_after_half_a_second_to_two_seconds_as_the_fill_and_failure_rates_say(float fillRate, float failureRate, string answer)
    {
        var network = Network(fillRate, failureRate);

        network.Interstitials.Load(Unit);
        // The two waits enclose the allowed range: with limits of 0.5 and 2 seconds, nothing may
        // arrive by 0.45, and the single answer must be there by 2.05.
        game.Host.StepSeconds(LocalFullScreenAds.MinLoadSeconds - 0.05f);
        Assert.Empty(notifications);
        game.Host.StepSeconds(LocalFullScreenAds.MaxLoadSeconds - LocalFullScreenAds.MinLoadSeconds + 0.1f);

        Assert.Equal([answer], notifications);
        // Readiness has to agree with the answer: only the text ending in "loaded" expects true,
        // and both failures expect false.
        Assert.Equal(answer.EndsWith("loaded", StringComparison.Ordinal), network.Interstitials.IsReady(Unit));
    }

    [Fact]
    public void A_load_before_the_sdk_is_initialised_fails()
    {
        var network = Network(initialize: false);

        network.RewardedAds.Load(Unit);
        // Waits past the longest load time, so a late second answer would also show up in the
        // list.
        game.Host.StepSeconds(LocalFullScreenAds.MaxLoadSeconds + 0.1f);

        Assert.Equal(["rewarded load failed: NotInitialized"], notifications);
    }

    [Fact]
    public void An_interstitial_covers_the_game_and_can_be_closed_only_after_two_seconds()
    {
        var network = Network();
        var gamePresses = 0;
        var hud = UiFactory.Canvas("Game HUD");
        // The button lies at the centre of the game's own canvas, under the ad. Its press count
        // tells whether clicks get through the overlay: 0 while the ad is up, 1 after it closes.
        var jump = UiFactory.Button("Jump", hud.Transform, "Jump", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1920f, 1080f), Palette.Go, () => gamePresses++);
        Load(network.Interstitials);
        notifications.Clear();

        network.Interstitials.Show(Unit, "ad_lose");
        game.Host.Step();
        var screen = Assert.Single(Find<InterstitialAdScreen>());
        Assert.Same(SceneManager.PersistentScene, screen.GameObject.Scene);
        Assert.Equal(["interstitial displayed at ad_lose"], notifications);

        Click(jump);
        Assert.Equal(0, gamePresses);
        Assert.False(screen.CloseButton!.Interactable);
        // A click on the disabled close button must leave the ad open, so the list still holds
        // only the display entry.
        Click(screen.CloseButton);
        Assert.Equal(["interstitial displayed at ad_lose"], notifications);

        // Frames have already passed since the show, so one further full delay is certain to reach
        // the moment when the button is enabled.
        game.Host.StepSeconds(InterstitialAdScreen.CloseDelaySeconds);
        Assert.True(screen.CloseButton.Interactable);
        Click(screen.CloseButton);
        Assert.Equal(["interstitial displayed at ad_lose", "interstitial hidden"], notifications);
        Assert.True(screen.IsDestroyed);
        // Showing uses up the loaded ad, so another load is needed before the next show.
        Assert.False(network.Interstitials.IsReady(Unit));

        Click(jump);
        Assert.Equal(1, gamePresses);
    }

    [Fact]
    public void A_rewarded_video_grants_its_reward_once_watched_for_five_seconds()
    {
        var network = Network();
        Load(network.RewardedAds);
        notifications.Clear();

        network.RewardedAds.Show(Unit, "ad_bonus");
        // The reward falls between the first two waits, at about 4.9 and 5.1 seconds of a
        // five-second video. The three extra seconds show that it is granted once and that the
        // screen stays open until the player closes it.
        game.Host.StepSeconds(RewardedAdScreen.WatchSeconds - 0.1f);
        Assert.Equal(["rewarded displayed at ad_bonus"], notifications);
        game.Host.StepSeconds(0.2f);
        game.Host.StepSeconds(3f);
        var screen = Assert.Single(Find<RewardedAdScreen>());
        Assert.True(screen.IsRewardGranted);

        Click(screen.CloseButton!);
        Assert.Equal(["rewarded displayed at ad_bonus", "rewarded reward 1 reward", "rewarded hidden"], notifications);
    }

    [Fact]
    public void A_rewarded_video_closed_early_grants_nothing()
    {
        var network = Network();
        Load(network.RewardedAds);
        notifications.Clear();

        network.RewardedAds.Show(Unit, "ad_skin");
        game.Host.StepSeconds(2f);
        Assert.True(game.Host.Runtime.Input.AreKeysHeld);
        Click(Assert.Single(Find<RewardedAdScreen>()).CloseButton!);
        // Together with the two seconds watched, this passes the five-second mark, so a reward
        // timer that outlived the closed screen would be noticed.
        game.Host.StepSeconds(5f);

        Assert.Equal(["rewarded displayed at ad_skin", "rewarded hidden"], notifications);
        Assert.False(game.Host.Runtime.Input.AreKeysHeld);
    }

    [Fact]
    public void A_show_without_a_loaded_ad_or_over_another_ad_fails_to_display()
    {
        var network = Network();
        network.Interstitials.Show(Unit, "ad_lose");
        Load(network.Interstitials);
        Load(network.RewardedAds);
        notifications.Clear();

        // Both formats are loaded by now, so the interstitial fails only because the rewarded
        // video is already on screen.
        network.RewardedAds.Show(Unit, "ad_bonus");
        network.Interstitials.Show(Unit, "ad_lose");

        Assert.Equal(["rewarded displayed at ad_bonus", "interstitial display failed: AlreadyShowing"], notifications);
        // A refused show keeps the ad loaded, unlike one that was displayed.
        Assert.True(network.Interstitials.IsReady(Unit));
    }

    [Fact]
    public void A_banner_appears_at_the_bottom_centre_once_it_has_loaded_and_goes_when_hidden()
    {
        var network = Network();
        network.CreateBanner(Unit, BannerPosition.BottomCenter);
        network.SetBannerBackgroundColor(Unit, Color.Clear);
        // The show request comes before the banner has loaded. It is remembered: nothing is drawn
        // after one step, and the banner appears by itself once loading ends.
        network.ShowBanner(Unit);
        game.Host.Step();
        Assert.Empty(Find<Canvas>(named: "Banner Ad"));

        game.Host.StepSeconds(LocalFullScreenAds.MaxLoadSeconds + 0.1f);
        var banner = Assert.Single(Find<Canvas>(named: "Banner Ad"));
        var ad = Children<Image>(banner).Single(image => image.Name == "Ad");
        banner.Raycast(Vector2.Zero, game.Host.Runtime.Screen);
        var screen = game.Host.Runtime.Screen;
        Assert.Equal(screen.Width / 2f, ad.Rect.ScreenRect.Center.X, 0.5f);
        Assert.True(MathF.Abs(screen.Height - ad.Rect.ScreenRect.Bottom) < 10f, "The banner should sit on the bottom edge.");

        // Hiding takes effect at once and keeps the object, merely inactive; destroying removes
        // it, which is checked after a step.
        network.HideBanner(Unit);
        Assert.False(banner.GameObject.ActiveSelf);
        network.DestroyBanner(Unit);
        game.Host.Step();
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public void The_test_screen_lists_each_unit_with_its_state_and_shows_its_ad()
    {
        var network = Network();
        // Puts the three formats in known states: the interstitial is ready, while the rewarded
        // video and the banner are still loading. The expected state list below follows that
        // order.
        Load(network.Interstitials);
        network.RewardedAds.Load(Unit);
        network.CreateBanner(Unit, BannerPosition.BottomCenter);

        network.ShowMediationDebugger();
        // A second request while the screen is open must not add another one, as the Assert.Single
        // below checks.
        network.ShowMediationDebugger();
        game.Host.Step();
        var screen = Assert.Single(Find<MediationTestScreen>());
        var texts = Children<Label>(screen).Select(label => label.Text).ToList();
        Assert.Equal(["Interstitial", "Rewarded video", "Banner"], texts.Where(text => text is "Interstitial" or "Rewarded video" or "Banner"));
        Assert.Equal(3, texts.Count(text => text == Game.Core.GameSettings.Mask(Unit)));
        Assert.Equal(["Ready", "Loading…", "Loading…"], States(screen));
        Assert.DoesNotContain(texts, text => text.Contains(AdsTestGame.SdkKey, StringComparison.Ordinal) || text.Contains(Unit, StringComparison.Ordinal));

        notifications.Clear();
        // The interstitial's row comes first, so the first "Show" button belongs to it, the one
        // format that is ready.
        Click(Children<Button>(screen).First(button => button.Name == "Show"));
        Assert.Equal(["interstitial displayed at " + MediationTestScreen.TestPlacement], notifications);
        Assert.Equal("On screen", States(screen)[0]);
    }

    /// <summary>
    /// Reads the labels afresh on each call, in the order the rows were built, so index 0 is the
    /// interstitial.
    /// </summary>
    private static List<string> States(MediationTestScreen screen) =>
        Children<Label>(screen).Where(label => label.Name == "State").Select(label => label.Text).ToList();

    private static List<T> Children<T>(Component root)
        where T : Component
    {
        var found = new List<T>();
        root.GameObject.GetComponentsInChildren(found);
        return found;
    }

    /// <summary>
    /// Looks only at the root objects of the persistent scene and at components on the roots
    /// themselves, so an overlay nested under another object is not found. Destroyed components are
    /// left out, which lets Assert.Single count just the live overlays.
    /// </summary>
    private static List<T> Find<T>(string? named = null)
        where T : Component
    {
        var roots = new List<GameObject>();
        SceneManager.PersistentScene.GetRootGameObjects(roots);
        var found = new List<T>();
        foreach (var root in roots)
        {
            if (root.GetComponent<T>() is { } component && !component.IsDestroyed && (named is null || root.Name == named))
            {
                found.Add(component);
            }
        }

        return found;
    }
}
