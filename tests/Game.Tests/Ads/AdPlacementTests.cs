/*
 * Drives the components that connect levels and the menu to the ads policy: the checkpoint
 * trigger, the countdown label, the colour trap panel and the menu's reset. Start prepares a game
 * with localization and the FakeAds adapter, then the tests build the objects in code, step the
 * host so that the components start, and trigger them through the policy, the event bus or
 * collider calls. The label and panel tests check positions as well as state, because both slide
 * over time.
 */
using Game.Player;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using EventBusSystem;
using Game.Monetisation;
using Game.Tests.Support;
using Game.UI;
using VentraCore;

namespace Game.Tests.Ads;

/// <summary>The scene components through which levels and the menu take part in the ads policy, driven directly.</summary>
public sealed class AdPlacementTests
{
    private readonly FakeAds ads = new();

    private static AdsController Policy => AdsTestGame.Policy;

    private AdsTestGame Start()
    {
        var game = new AdsTestGame(adapter: () => ads);
        var localization = new GameObject("Localization").AddComponent<Localization>();
        // The module has to be registered before StartInitialize runs, and both come before any
        // component that shows text.
        _ = new ModuleManager([localization]);
        ModuleManager.StartInitialize();
        game.StepTo(50f);
        return game;
    }

    /// <summary>
    /// The tag is what matters: the checkpoint reacts to the player's tag and ignores a body tagged
    /// otherwise.
    /// </summary>
    private static Collider Body(string tag)
    {
        var body = new GameObject(tag) { Tag = tag };
        return body.AddComponent<SphereCollider>();
    }

    [Fact]
    public void Entering_a_checkpoint_twice_ends_the_stage_once_but_restarts_the_idle_wait_each_time()
    {
        using var game = Start();
        var checkpoint = new GameObject("Ad checkpoint").AddComponent<AdOnCheckpoint>();
        var stageEnds = 0;
        checkpoint.onEndOffset = () => stageEnds++;
        var player = Body(PlayerBody.Tag);

        checkpoint.OnTriggerEnter(Body("Bot"));
        Assert.False(Policy.isPlayerOnCheckpoint);

        checkpoint.OnTriggerEnter(player);
        // Kept so that the second entry can be shown to create a new wait and not reuse this one.
        var firstWait = Policy.waitingOnCheckpoint;
        checkpoint.OnTriggerExit(player);
        Assert.False(Policy.isPlayerOnCheckpoint);
        checkpoint.OnTriggerEnter(player);

        Assert.Equal(1, stageEnds);
        Assert.True(checkpoint.isTriggered);
        Assert.True(Policy.isPlayerOnCheckpoint);
        Assert.NotSame(firstWait, Policy.waitingOnCheckpoint);
        Assert.True(Policy.waitingOnCheckpoint is { IsActive: true });
    }

    /// <summary>
    /// Builds the label's small object tree and wires it to its component. The component sits on
    /// the canvas, not on Parent, because Parent is switched off between countdowns while the
    /// component must still receive the next start.
    /// </summary>
    private sealed class StageLabel
    {
        public StageLabel()
        {
            var hud = UiFactory.Canvas("HUD");
            Component = hud.GameObject.AddComponent<AdOnStage>();
            Parent = UiRect.Create("Ad label", hud.Transform).GameObject;
            Bar = UiRect.Create("Bar", Parent.Transform).GameObject;
            Label = UiFactory.Label("Text", Bar.Transform, string.Empty, 40f);
            Coins = UiFactory.Panel("Coins", hud.Transform, Vector2.Zero, Vector2.Zero, new Vector2(200f, 80f), Palette.PanelDark).Rect;
            Component.parent = Parent;
            Component.parentBar = Bar;
            Component.label = Label;
            Component.coinsPanel = Coins;
        }

        public AdOnStage Component { get; }

        public GameObject Parent { get; }

        public GameObject Bar { get; }

        public Label Label { get; }

        public UiRect Coins { get; }

        /// <summary>
        /// The anchored position is negative below the top edge, so the sign is turned to make a
        /// larger height mean further down.
        /// </summary>
        public float CoinsHeight => -Coins.AnchoredPosition.Y;
    }

    [Fact]
    public void The_stage_label_counts_down_with_the_word_ad_and_slides_away_when_the_countdown_ends()
    {
        using var game = Start();
        var stage = new StageLabel();
        game.Host.Step(2);
        Assert.False(stage.Parent.ActiveSelf);

        Policy.ShowInterstitialWithEvents("ad_collect", true, AdsController.DelayTime);
        game.Host.Step();
        Assert.True(stage.Parent.ActiveSelf && stage.Bar.ActiveSelf);
        Assert.Equal("Ad 3", stage.Label.Text);
        // The slide has already begun in this one step, hence the wider tolerance than in the
        // later checks.
        Assert.Equal(AdOnStage.CoinsAsideHeight, stage.CoinsHeight, 0.5f);

        // Past the step at 1.0 second, and long enough for the coins panel to finish its slide.
        game.Host.StepSeconds(1.1f);
        Assert.Equal("Ad 1", stage.Label.Text);
        Assert.Equal(0f, stage.CoinsHeight, 0.01f);
        game.Host.StepSeconds(0.5f);
        // At step 0 the number is dropped and the word stands alone.
        Assert.Equal("Ad", stage.Label.Text);

        Policy.OrderToShow();
        // The bar goes at once, but its parent stays active until the slide has ended, about a
        // second later.
        Assert.False(stage.Bar.ActiveSelf);
        Assert.True(stage.Parent.ActiveSelf);
        game.Host.StepSeconds(1.1f);
        Assert.Equal(AdOnStage.CoinsAsideHeight, stage.CoinsHeight, 0.01f);
        Assert.False(stage.Parent.ActiveSelf);
    }

    [Fact]
    public void A_countdown_restarted_while_it_runs_slides_the_label_out_and_back_in()
    {
        using var game = Start();
        var stage = new StageLabel();
        game.Host.Step(2);
        Policy.ShowInterstitialWithEvents("ad_collect", true, AdsController.DelayTime);
        game.Host.StepSeconds(1.2f);

        Policy.ShowInterstitialWithEvents("ad_collect", true, AdsController.DelayTime);
        // The restart raises a finish and then a start in the same call. The bar is off straight
        // away and is back once the new countdown has been stepped.
        Assert.False(stage.Bar.ActiveSelf);
        game.Host.StepSeconds(1.2f);

        Assert.True(stage.Parent.ActiveSelf && stage.Bar.ActiveSelf);
        Assert.Equal("Ad 1", stage.Label.Text);
        Assert.Equal(0f, stage.CoinsHeight, 0.01f);
    }

    /// <summary>
    /// Height is given as a distance below the top edge and negated for the anchor; HeightOf turns
    /// it back, so tests compare plain positive resting heights.
    /// </summary>
    private static ColorTrapOnAd ColourTrapPanel(float height, bool useDelay)
    {
        var hud = UiFactory.Canvas("Colour trap HUD");
        var panel = UiFactory.Panel("Colours", hud.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -height), new Vector2(600f, 120f), Palette.PanelDark);
        var mover = panel.GameObject.AddComponent<ColorTrapOnAd>();
        mover.useDelay = useDelay;
        return mover;
    }

    private static float HeightOf(Component component) => -component.GameObject.GetComponent<UiRect>()!.AnchoredPosition.Y;

    [Fact]
    public void The_colour_trap_panel_moves_out_of_the_way_during_the_countdown_and_comes_back_after_its_delay()
    {
        using var game = Start();
        using var log = new LogCapture("[UI] ");
        var panel = ColourTrapPanel(height: 20f, useDelay: true);
        game.Host.Step(2);
        Assert.Equal(20f, panel.defaultY);

        // A finish with no start before it must leave the panel where it is. It is logged with
        // True, while the finish after a real start is logged with False.
        EventBus.RaiseEvent<IAdOnStageHandler>(static handler => handler.OnFinish());
        Assert.Equal(20f, HeightOf(panel));

        EventBus.RaiseEvent<IAdOnStageHandler>(static handler => handler.OnStart());
        game.Host.StepSeconds(1.1f);
        // The sum is -36, which is 56 units above the resting height of 20.
        Assert.Equal(20f - 54f - 2f, HeightOf(panel), 0.01f);

        EventBus.RaiseEvent<IAdOnStageHandler>(static handler => handler.OnFinish());
        // With useDelay set the panel has not moved 0.9 seconds after the finish, and by 2.1
        // seconds it is fully back.
        game.Host.StepSeconds(0.9f);
        Assert.Equal(20f - 54f - 2f, HeightOf(panel), 0.01f);
        game.Host.StepSeconds(1.2f);
        Assert.Equal(20f, HeightOf(panel), 0.01f);
        Assert.Equal(["[UI] Finish (True)", "[UI] Start", "[UI] Finish (False)"], log.Lines.Select(line => line.Message));
    }

    [Fact]
    public void A_disabled_colour_trap_panel_ignores_the_countdown()
    {
        using var game = Start();
        var panel = ColourTrapPanel(height: 0f, useDelay: false);
        game.Host.Step(2);
        // Disabled only after two steps, so the panel has started normally and the disabled state
        // alone explains why it stays put.
        panel.Enabled = false;

        EventBus.RaiseEvent<IAdOnStageHandler>(static handler => handler.OnStart());
        game.Host.StepSeconds(1.1f);

        Assert.Equal(0f, HeightOf(panel));
    }

    [Fact]
    public void The_menu_drops_every_pending_interstitial_when_it_starts()
    {
        using var game = Start();
        Policy.PlayerCheckpointInit();
        Policy.ShowInterstitialWithEvents(AdsController.CheckpointPlacement, true, AdsController.DelayTime);

        _ = new GameObject("Menu ads").AddComponent<AdsMenu>();
        // One step lets the menu component start, which is when it clears the policy. The minute
        // after it outlasts the 46 second idle wait, and the two calls below then try to release a
        // held request.
        game.Host.Step();
        game.Host.StepSeconds(60f);
        Policy.OrderToShow();
        Policy.CheckIfNeedToShowAd();

        Assert.Empty(ads.Shown);
        Assert.False(Policy.isPlayerOnCheckpoint);
    }
}
