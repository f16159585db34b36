using System.Numerics;
using Engine.CameraRig;

namespace Game.Player;

/// <summary>Drags turn the orbit camera: its X axis (yaw in degrees, wrapping) and its Y axis (height on the orbit, 0 to 1).</summary>
public sealed class CameraRotation : DragRotator
{
    public OrbitCamera? freeLookCamera;

    public CameraRotation()
        : base(new Vector2(60f, 0.3f))
    {
    }

    private protected override void Turn(Vector2 amount)
    {
        if (freeLookCamera is null)
        {
            return;
        }

        freeLookCamera.XAxis.Value += amount.X;
        freeLookCamera.YAxis.Value += amount.Y;
    }
}
