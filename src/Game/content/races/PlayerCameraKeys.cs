using Engine.Core;
using Engine.Rendering;
using EventBusSystem;
using Game.Content.Hud;
using Game.Player;

namespace Game.Content.Races;

/// <summary>Once the race has placed the player, lets the desktop's camera keys (the right stick, a right-drag) turn that player's cameras.</summary>
internal sealed class PlayerCameraKeys : Behaviour, IMainCameraHandler
{
    public PlayerControls.Built? controls;

    private PlayerInit? hooked;

    public void OnSet(Camera mainCamera)
    {
        var rig = mainCamera.GetComponentInParent<PlayerInit>();
        if (controls is null || rig is null || ReferenceEquals(rig, hooked))
        {
            return;
        }

        hooked = rig;
        controls.TurnCamerasOf(rig.GameObject);
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
