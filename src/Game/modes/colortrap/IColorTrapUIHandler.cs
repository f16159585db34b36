using EventBusSystem;

namespace Game.Modes.ColorTrap;

/// <summary>What the colour-trap HUD shows.</summary>
public interface IColorTrapUIHandler : IGlobalSubscriber
{
    /// <summary>The game has begun: show the panel.</summary>
    void Init();

    /// <summary>Seconds left of the run phase; 0 in the stop phase.</summary>
    void OnUpdate(int time);

    void OnSetNewColor(ColorTrapData.ColorTrap newColor);
}
