using Engine.Rendering;
using EventBusSystem;

namespace Game.Player;

/// <summary>A level's camera came into being, for whatever styles it to the level.</summary>
public interface ICameraCreatedHandler : IGlobalSubscriber
{
    /// <summary><paramref name="newCamera"/> is null when the announcing component was given no camera.</summary>
    void OnCameraCreated(Camera? newCamera);

    void OnSetRoofVisibility(bool isVisible);
}
