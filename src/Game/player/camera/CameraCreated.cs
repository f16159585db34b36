using Engine.Core;
using Engine.Rendering;
using EventBusSystem;

namespace Game.Player;

/// <summary>Announces <see cref="camera"/> on the event bus once, when it first starts.</summary>
public sealed class CameraCreated : Behaviour
{
    public Camera? camera;

    protected override void Start()
    {
        var newCamera = camera;
        EventBus.RaiseEvent<ICameraCreatedHandler>(handler => handler.OnCameraCreated(newCamera));
    }
}
