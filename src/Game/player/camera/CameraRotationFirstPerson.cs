using System.Numerics;
using Engine.CameraRig;

namespace Game.Player;

/// <summary>Drags turn the first-person camera: its pan (yaw in degrees) and its tilt (pitch in degrees, positive looks down).</summary>
public sealed class CameraRotationFirstPerson : DragRotator
{
    public FirstPersonCamera? virtualCamera;

    public CameraRotationFirstPerson()
        : base(new Vector2(60f, 40f))
    {
    }

    private protected override void Turn(Vector2 amount)
    {
        if (virtualCamera is null)
        {
            return;
        }

        virtualCamera.Pan += amount.X;
        virtualCamera.Tilt += amount.Y;
    }
}
