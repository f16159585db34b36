using Game.Player;

namespace Game.Obstacles;

/// <summary>A trigger relay: tells the level when the player comes into its volume and when the player leaves.</summary>
public sealed class SphereColliderEnter : PlayerTriggerRelay
{
}
