using Engine.Core;
using Engine.Rendering;
using EventBusSystem;
using Game.Player;

namespace Game.UI;

/// <summary>Keeps a panel in the world (a name tag, a hint) facing the way the main camera looks.</summary>
public sealed class BillboardCanvas : Behaviour, IMainCameraHandler
{
    public Transform? cameraToLookAt;

    public bool isFollowing = true;

    public void OnSet(Camera mainCamera) => cameraToLookAt = mainCamera.Transform;

    public void SetIsFollowing(bool isFollowing)
    {
        this.isFollowing = isFollowing;
        Enabled = isFollowing;
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void LateUpdate()
    {
        if (isFollowing && cameraToLookAt is not null)
        {
            Transform.Forward = cameraToLookAt.Forward;
        }
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
