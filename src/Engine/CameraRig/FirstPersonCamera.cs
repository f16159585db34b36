using System.Numerics;
using Engine.Core;

namespace Engine.CameraRig;

/// <summary>
/// A camera at its <see cref="Follow"/> target's eyes: <see cref="Pan"/> is the heading in
/// world degrees (wrapping around, 0 looking along +Z), <see cref="Tilt"/> the pitch in
/// degrees (positive looks down), kept between <see cref="MinTilt"/> and <see cref="MaxTilt"/>.
/// </summary>
public sealed class FirstPersonCamera : VirtualCamera
{
    private readonly CameraAxis pan = new(0f, 360f, wraps: true);
    private readonly CameraAxis tilt = new(-70f, 70f, wraps: false);

    public Transform? Follow { get; set; }

    /// <summary>The eyes' place relative to the follow target's position, in world space.</summary>
    public Vector3 Offset { get; set; }

    public float Pan
    {
        get => pan.Value;
        set => pan.Value = value;
    }

    public float Tilt
    {
        get => tilt.Value;
        set => tilt.Value = value;
    }

    /// <summary>The furthest up the camera looks (negative degrees).</summary>
    public float MinTilt
    {
        get => tilt.Min;
        set => tilt.Min = value;
    }

    /// <summary>The furthest down the camera looks.</summary>
    public float MaxTilt
    {
        get => tilt.Max;
        set => tilt.Max = value;
    }

    internal override CameraPose UpdatePose(float deltaTime) => Follow is null
        ? OwnPose()
        : new CameraPose(Follow.Position + Offset, Euler.ToQuaternion(Tilt, Pan, 0f), FieldOfView);
}
