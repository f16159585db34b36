using Engine.Core;

namespace Engine.CameraRig;

/// <summary>
/// A camera pose a <see cref="CameraBrain"/> can show: among the enabled ones the highest
/// <see cref="Priority"/> is live, and of equal priorities the one enabled last.
/// </summary>
public abstract class VirtualCamera : Behaviour
{
    private protected VirtualCamera()
    {
    }

    public int Priority { get; set; } = 10;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The pose to show now; <paramref name="deltaTime"/> is the time since the brain's last update, for smoothing.</summary>
    internal abstract CameraPose UpdatePose(float deltaTime);

    /// <summary>Called when the brain switches to this camera, so that smoothing starts from where the target is.</summary>
    internal virtual void OnBecameLive()
    {
    }

    /// <summary>Without a target a virtual camera shows its own transform.</summary>
    private protected CameraPose OwnPose() => new(Transform.Position, Transform.Rotation, FieldOfView);

    protected sealed override void OnEnable() => Runtime.Current.VirtualCameras.Add(this);

    protected sealed override void OnDisable() => Runtime.Current.VirtualCameras.Remove(this);
}
