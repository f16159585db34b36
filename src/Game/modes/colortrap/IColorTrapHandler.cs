using EventBusSystem;

namespace Game.Modes.ColorTrap;

/// <summary>The cycle of the current colour-trap stage, told to that stage.</summary>
public interface IColorTrapHandler : IGlobalSubscriber
{
    /// <summary>A cycle starts with <paramref name="newColor"/> as its target.</summary>
    void OnReset(ColorTrapData.ColorTrap newColor);

    /// <summary>The stop phase starts: every cell not of colour <paramref name="activeIndex"/> drops.</summary>
    void OnFade(int activeIndex);
}
