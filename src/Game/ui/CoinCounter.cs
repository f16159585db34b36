/*
 * Copies the stored coin balance into a label when enabled and again on each OnUpdate call; it
 * stays subscribed to the event bus only while enabled.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Persistence;

namespace Game.UI;

/// <summary>Shows the player's coin balance and follows every change of it.</summary>
public sealed class CoinCounter : Behaviour, ICurrencyHandler
{
    public Label? label;

    public void OnUpdate()
    {
        if (label is not null && DataStorage.InstanceOrNull is { } storage)
        {
            label.Text = storage.PlayerData.money.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnable()
    {
        EventBus.Subscribe(this);
        // Balance changes made while unsubscribed were missed, so catch up now.
        OnUpdate();
    }

    protected override void OnDisable() => EventBus.Unsubscribe(this);
}
