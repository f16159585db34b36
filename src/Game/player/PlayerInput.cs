using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Player;

/// <summary>
/// Click-to-move: releasing the right mouse button over the floor sends <see cref="Agent"/>
/// there, and <see cref="Camera"/> follows the agent from <see cref="CameraFollowOffset"/>.
/// </summary>
public sealed class PlayerInput : Behaviour
{
    public Camera? Camera { get; set; }

    public LayerMask FloorLayers { get; set; } = Physics.DefaultRaycastLayers;

    public NavigationAgent? Agent { get; set; }

    public Vector3 CameraFollowOffset { get; set; } = new(0f, 8f, -10f);

    protected override void Update()
    {
        if (Camera is null || Agent is null)
        {
            return;
        }

        if (GameInput.GetPointerButtonUp(PointerButton.Right))
        {
            var ray = Camera.ScreenPointToRay(GameInput.PointerPosition);
            if (Physics.Raycast(ray.Origin, ray.Direction, out var hit, float.PositiveInfinity, FloorLayers))
            {
                Agent.SetDestination(hit.Point);
            }
        }

        Camera.Transform.Position = Agent.Transform.Position + CameraFollowOffset;
    }
}
