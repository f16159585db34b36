using System.Numerics;
using Engine.Core;

namespace Game.Player;

/// <summary>
/// Walks its object to a destination. There is no navigation mesh in the game, so the agent
/// goes in a straight line at <see cref="Speed"/> and stops there; it does not steer round
/// anything.
/// </summary>
public sealed class NavigationAgent : Behaviour
{
    public float Speed { get; set; } = 3.5f;

    public Vector3? Destination { get; private set; }

    public void SetDestination(Vector3 destination) => Destination = destination;

    protected override void Update()
    {
        if (Destination is not { } target)
        {
            return;
        }

        var position = Transform.Position;
        var toTarget = target - position;
        var reach = Speed * Time.DeltaTime;
        if (toTarget.LengthSquared() <= reach * reach)
        {
            Transform.Position = target;
            Destination = null;
            return;
        }

        Transform.Position = position + Vector3.Normalize(toTarget) * reach;
    }
}
