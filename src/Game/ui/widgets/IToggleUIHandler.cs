using EventBusSystem;

namespace Game.UI;

/// <summary>Shows or hides the game's screens, or dims them to almost nothing.</summary>
public interface IToggleUIHandler : IGlobalSubscriber
{
    /// <summary>Shown and touchable, or invisible and letting touches through.</summary>
    void OnSet(bool isActive);

    /// <summary>Fully visible, or all but invisible.</summary>
    void OnSetInteractive(bool isActive);
}
