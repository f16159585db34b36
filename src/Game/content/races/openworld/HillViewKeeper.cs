using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using EventBusSystem;
using Game.Player;

namespace Game.Content.Races.OpenWorld;

/// <summary>
/// Once the race has placed the player, keeps the player in sight among the terraces: whatever
/// fades out of the way (the terraces do) fades while it stands between the camera and the
/// player's chest, which lies above the ground the player stands on, so that ground never fades.
/// </summary>
internal sealed class HillViewKeeper : Behaviour, IMainCameraHandler
{
    private const float ChestHeight = 1.2f;

    private PlayerInit? hooked;

    public void OnSet(Camera mainCamera)
    {
        var rig = mainCamera.GetComponentInParent<PlayerInit>();
        if (rig?.playerStateMachine is not { } player || ReferenceEquals(rig, hooked))
        {
            return;
        }

        hooked = rig;
        var chest = ContentBlocks.Child("View target", player.Transform, new Vector3(0f, ChestHeight, 0f));
        var fader = rig.GameObject.AddComponent<FadeObjectBlockingObject>();
        fader.Player = chest.Transform;
        fader.Camera = mainCamera;
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
