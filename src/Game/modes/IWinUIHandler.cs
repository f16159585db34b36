using EventBusSystem;

namespace Game.Modes;

/// <summary>The fading win banner of a mode.</summary>
public interface IWinUIHandler : IGlobalSubscriber
{
    void OnWin();
}
