/*
 * Tests the coin display in two parts: panels that show the balance, and the flash that plays when
 * a bonus arrives. The constructor initializes storage before any panel exists, since the panels
 * and the tests use its player data. Balance changes go through the profile and flashes through
 * the event bus, so the tests never call the widgets directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Items;
using Game.Persistence;
using Game.Tests.Support;
using Game.UI;
using VentraCore;

namespace Game.Tests.Widgets;

public sealed class CoinWidgetTests : IDisposable
{
    private static readonly Color Gold = new(1f, 0.8f, 0f);

    private readonly GameTestHost game = new();

    public CoinWidgetTests()
    {
        var storage = new GameObject("DataStorage").AddComponent<DataStorage>();
        _ = new ModuleManager([storage]);
        ModuleManager.StartInitialize();
        game.Host.Step();
    }

    public void Dispose() => game.Dispose();

    private static Label Amount(string name) => new GameObject(name).AddComponent<Label>();

    private static MoneyPanel Panel(Label label)
    {
        var panel = label.GameObject.AddComponent<MoneyPanel>();
        panel.label = label;
        return panel;
    }

    [Fact]
    public void Every_coin_panel_shows_the_balance_from_its_first_frame_and_follows_a_change_in_the_same_frame()
    {
        var menu = Amount("menu coins");
        var shop = Amount("shop coins");
        Panel(menu);
        var leaving = Panel(Amount("leaving coins"));
        Panel(shop);
        game.Host.Step();
        Assert.Equal(("50", "50"), (menu.Text, shop.Text));

        // No frame is stepped between the change and the check, so the labels must be updated by
        // the change itself and not by polling.
        DataStorage.Instance.PlayerData.ChangeMoney(25);
        Assert.Equal(("75", "75"), (menu.Text, shop.Text));

        // The step lets the destruction take effect before the next change. The destroyed panel's
        // label object can still be read, and its old 75 shows that the panel stopped listening.
        EngineObject.Destroy(leaving.GameObject);
        game.Host.Step();
        DataStorage.Instance.PlayerData.ChangeMoney(-5);
        Assert.Equal(("70", "70", "75"), (menu.Text, shop.Text, leaving.label!.Text));
    }

    /// <summary>
    /// A flash takes its duration of 0.5 s to reach scale 1.2 and the highlight colour, then as
    /// long again to return, about 1 s in all. The second one starts 0.25 s into the first.
    /// </summary>
    [Fact]
    public void A_second_bonus_flash_takes_over_from_where_the_first_is_and_the_press_effect_returns_only_after_it()
    {
        var coins = Amount("coins");
        coins.Color = Color.White;
        var effect = coins.GameObject.AddComponent<ButtonPressAnimation>();
        var flash = coins.GameObject.AddComponent<MoneyBonusAnimation>();
        flash.buttonEffect = effect;
        flash.target = coins.Transform;
        flash.label = coins;
        flash.duration = 0.5f;
        flash.defaultColor = Color.White;
        flash.highlightColor = Gold;
        void Show() => EventBus.RaiseEvent<IMoneyBonusHandler>(static handler => handler.OnShow());
        float Scale() => coins.Transform.LocalScale.X;

        Show();
        game.Host.StepSeconds(0.25f);
        var cutAt = Scale();
        var cutColour = coins.Color;
        Assert.False(effect.Enabled);
        Assert.InRange(cutAt, 1.1f, 1.19f);

        Show();
        game.Host.Step();
        // A restart from the resting scale of 1 would fall below the scale at the cut.
        Assert.InRange(Scale(), cutAt, 1.2f);
        // White has blue 1 and the highlight has blue 0, so falling blue means progress towards
        // the highlight.
        Assert.True(coins.Color.B < cutColour.B, "the colour goes on towards the highlight");

        game.Host.StepSeconds(0.48f);
        Assert.Equal(1.2f, Scale(), 2);
        Assert.Equal(Gold.B, coins.Color.B, 2);

        // The first flash would have ended here.
        game.Host.StepSeconds(0.3f);
        Assert.False(effect.Enabled);

        // Now just over 1 s has passed since the second flash began, so scale, colour and press
        // effect must all be back.
        game.Host.StepSeconds(0.25f);
        Assert.True(effect.Enabled);
        Assert.Equal(Vector3.One, coins.Transform.LocalScale);
        Assert.Equal(Color.White, coins.Color);
    }
}
