using EventBusSystem;

namespace Game.Modes;

/// <summary>The race's settings are known: the player's controls follow <see cref="RacePrefsSet.CurrentLevel"/>.</summary>
public interface IPlayerStateHandler : IGlobalSubscriber
{
    /// <summary>Read <see cref="RacePrefsSet.instance"/>'s current level and show or hide the jump and crouch buttons.</summary>
    void OnUpdateInputs();
}
