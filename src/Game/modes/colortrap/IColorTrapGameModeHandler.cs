using Engine.Core;
using EventBusSystem;

namespace Game.Modes.ColorTrap;

/// <summary>A colour-trap stage has become current and wants its game.</summary>
public interface IColorTrapGameModeHandler : IGlobalSubscriber
{
    /// <summary>
    /// Starts the game on the stage: bots on <paramref name="spawnArea"/>, colours drawn from
    /// <paramref name="colors"/>, cycles in <paramref name="phases"/> (each stage brings its own,
    /// so later stages can be harder).
    /// </summary>
    void OnNewGame(GameObject spawnArea, ColorTrapData colors, IReadOnlyList<ColorTrapController.Behaviour> phases);
}
