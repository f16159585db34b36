using EventBusSystem;

namespace Game.Items;

/// <summary>Coins were awarded as a bonus: the coin displays flash.</summary>
public interface IMoneyBonusHandler : IGlobalSubscriber
{
    void OnShow();
}
