using EventBusSystem;

namespace Game.Modes.Selection;

/// <summary>The player chose an unlocked race in the game selection.</summary>
public interface ISelectGameHandler : IGlobalSubscriber
{
    /// <summary><paramref name="gameName"/> is the race's scene name.</summary>
    void OnSelectGame(string gameName);
}
