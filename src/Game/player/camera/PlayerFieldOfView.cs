using Engine.CameraRig;
using Engine.Core;
using EventBusSystem;
using Game.Core;

namespace Game.Player;

/// <summary>Gives the player's race cameras the field of view the player chose, and again whenever the settings change.</summary>
public sealed class PlayerFieldOfView : Behaviour, ISettingsHandler
{
    public VirtualCamera? thirdPersonCamera;

    public VirtualCamera? firstPersonCamera;

    public void OnSettingsChanged() => Apply();

    protected override void Start() => Apply();

    protected override void OnEnable() => EventBus.Subscribe(this);

    protected override void OnDisable() => EventBus.Unsubscribe(this);

    private void Apply()
    {
        var degrees = DisplaySettings.FieldOfView;
        if (thirdPersonCamera is not null)
        {
            thirdPersonCamera.FieldOfView = degrees;
        }

        if (firstPersonCamera is not null)
        {
            firstPersonCamera.FieldOfView = degrees;
        }
    }
}
