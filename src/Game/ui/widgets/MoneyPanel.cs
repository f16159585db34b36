using System.Globalization;
using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Persistence;

namespace Game.UI;

/// <summary>Shows the player's coins from its first frame on and follows every change of them.</summary>
public sealed class MoneyPanel : Behaviour, ICurrencyHandler
{
    public Label? label;

    public void OnUpdate()
    {
        if (label is not null)
        {
            label.Text = DataStorage.Instance.PlayerData.money.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void Start() => OnUpdate();

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
