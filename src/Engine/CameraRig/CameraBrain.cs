using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.CameraRig;

/// <summary>
/// Sits beside a <see cref="Camera"/> and, each update, puts it at the pose and field of view of
/// the live virtual camera (the enabled one with the highest priority). When the live camera
/// changes it cuts, or with a <see cref="BlendDuration"/> eases over from the pose it showed.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private Camera? camera;
    private VirtualCamera? live;
    private CameraPose shown;
    private bool hasShown;
    private CameraPose blendFrom;
    private float blendDuration;
    private float blendElapsed;
    private CameraKicks kicks;

    public CameraUpdateMethod UpdateMethod { get; set; } = CameraUpdateMethod.LateUpdate;

    /// <summary>Seconds to ease from one live camera to the next; 0 cuts.</summary>
    public float BlendDuration { get; set; }

    /// <summary>The virtual camera shown since the last update (the highest-priority enabled one), if any.</summary>
    public VirtualCamera? ActiveCamera => live;

    public bool IsBlending => blendElapsed < blendDuration;

    /// <summary>A shake or a field-of-view kick is still playing over the live camera's pose.</summary>
    public bool IsKicking => kicks.IsShaking || kicks.IsKickingFieldOfView;

    /// <summary>Widens the view by <paramref name="degrees"/> at once and eases it back over <paramref name="duration"/> seconds.</summary>
    public void KickFieldOfView(float degrees, float duration) => kicks.KickFieldOfView(degrees, duration);

    /// <summary>Shakes the view up to <paramref name="amplitude"/> metres, dying away over <paramref name="duration"/> seconds.</summary>
    public void Shake(float amplitude, float duration) => kicks.Shake(amplitude, duration);

    /// <summary>Ends any shake or kick at once.</summary>
    public void StopKicks() => kicks.Stop();

    protected override void Start()
    {
        if (GetComponent<Camera>() is null)
        {
            Log.Warning("The camera brain on \"" + Name + "\" has no camera beside it to move.");
        }
    }

    protected override void FixedUpdate()
    {
        if (UpdateMethod == CameraUpdateMethod.FixedUpdate)
        {
            Advance(Time.DeltaTime);
        }
    }

    protected override void LateUpdate()
    {
        if (UpdateMethod == CameraUpdateMethod.LateUpdate)
        {
            Advance(Time.DeltaTime);
        }
    }

    private static VirtualCamera? HighestPriority()
    {
        var cameras = Runtime.Current.VirtualCameras;
        VirtualCamera? best = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (best is null || cameras[i].Priority >= best.Priority)
            {
                best = cameras[i];
            }
        }

        return best;
    }

    private void Advance(float deltaTime)
    {
        var next = HighestPriority();
        if (next != live)
        {
            GoLive(next);
        }

        camera ??= GetComponent<Camera>();
        if (live is null || camera is null)
        {
            return;
        }

        var pose = live.UpdatePose(deltaTime);
        if (IsBlending)
        {
            blendElapsed = MathF.Min(blendElapsed + deltaTime, blendDuration);
            pose = CameraPose.Lerp(blendFrom, pose, Easing.Evaluate(Ease.InOutSine, blendElapsed / blendDuration));
        }

        // The touches go on the shown pose only, so a blend never starts from a shaken one.
        shown = pose;
        hasShown = true;
        pose = kicks.Apply(pose, deltaTime);
        camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        camera.FieldOfView = pose.FieldOfView;
    }

    private void GoLive(VirtualCamera? next)
    {
        var blends = hasShown && live is not null && next is not null && BlendDuration > 0f;
        blendFrom = shown;
        blendDuration = blends ? BlendDuration : 0f;
        blendElapsed = 0f;
        live = next;
        next?.OnBecameLive();
    }
}
