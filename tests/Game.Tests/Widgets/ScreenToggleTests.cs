/*
 * Checks that screens are hidden, dimmed and shown together, whether by the shop, an event or a
 * key. The constructor initializes the scene loader, which has to precede opening the shop, and
 * makes two screens whose canvas groups are collected for checking. The HUD also holds a button
 * that records its clicks, so a test can tell a screen that merely looks hidden from one that
 * really ignores touches.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using EventBusSystem;
using Game.Core;
using Game.Tests.Support;
using Game.UI;
using VentraCore;

namespace Game.Tests.Widgets;

public sealed class ScreenToggleTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<CanvasGroup> groups = new();
    private readonly List<string> clicks = new();
    private readonly ToggleUI hud;

    public ScreenToggleTests()
    {
        var loader = new GameObject("SceneLoader").AddComponent<SceneLoader>();
        _ = new ModuleManager([loader]);
        ModuleManager.StartInitialize();
        game.Host.Runtime.Screen.Resize(1920, 1080);
        hud = MakeScreen("HUD");
        MakeScreen("Pause button");
        var shopButton = UiRect.Create("shop button", hud.Transform);
        shopButton.Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 100f));
        shopButton.GameObject.AddComponent<Image>();
        shopButton.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("shop"));
        game.Host.Step();
    }

    public void Dispose() => game.Dispose();

    private ToggleUI MakeScreen(string name)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        groups.Add(group);
        var toggle = canvas.GameObject.AddComponent<ToggleUI>();
        toggle.canvasGroup = group;
        return toggle;
    }

    /// <summary>
    /// A shown screen is opaque and takes input; a hidden one is transparent and must also let go
    /// of input, or it would still catch touches.
    /// </summary>
    private void AssertScreens(bool shown)
    {
        foreach (var group in groups)
        {
            Assert.Equal((shown ? 1f : 0f, shown, shown), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        }
    }

    /// <summary>
    /// Taps the centre of the button, then runs two frames so that the click can be handled before
    /// the list is read.
    /// </summary>
    private void TapShopButton()
    {
        game.Host.Input.Click(new Vector2(200f, 150f));
        game.Host.Step(2);
    }

    [Fact]
    public void The_shop_opens_over_a_paused_game_with_every_screen_hidden_and_closing_it_brings_them_back_touchable()
    {
        SceneManager.Register(SceneNames.Shop, static _ => new GameObject("shop screen"));

        // Only the HUD is asked, yet the other screen has to hide as well.
        hud.EnterShop();
        game.Host.Step();
        Assert.Equal(0f, Time.TimeScale);
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Shop));
        AssertScreens(shown: false);
        TapShopButton();
        Assert.Empty(clicks);

        hud.ExitShop();
        // Closing takes effect at once: time and screens are checked before another frame runs.
        Assert.Equal(1f, Time.TimeScale);
        AssertScreens(shown: true);
        TapShopButton();
        Assert.Equal(new[] { "shop" }, clicks);
    }

    [Fact]
    public void Dimming_a_screen_leaves_a_trace_of_it_and_undimming_shows_it_fully()
    {
        EventBus.RaiseEvent<IToggleUIHandler>(static handler => handler.OnSetInteractive(false));
        // Dimming stops at 0.01 instead of 0, which sets it apart from hiding.
        Assert.All(groups, group => Assert.Equal(0.01f, group.Alpha));

        EventBus.RaiseEvent<IToggleUIHandler>(static handler => handler.OnSetInteractive(true));
        Assert.All(groups, group => Assert.Equal(1f, group.Alpha));
    }

    [Fact]
    public void The_H_key_hides_every_screen_and_shows_them_again()
    {
        new GameObject("hide canvas").AddComponent<HideCanvas>();

        // Frames without a key press come first, to show that adding the component hides nothing
        // by itself.
        game.Host.Step(3);
        AssertScreens(shown: true);

        game.Host.Input.Tap(Key.H);
        // Frames beyond the tap check that one press toggles once; toggling again on a later frame
        // could bring the screens back.
        game.Host.Step(3);
        AssertScreens(shown: false);

        game.Host.Input.Tap(Key.H);
        game.Host.Step();
        AssertScreens(shown: true);
    }
}
