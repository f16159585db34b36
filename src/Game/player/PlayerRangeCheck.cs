namespace Game.Player;

/// <summary>On a trigger volume: tells what the level wires to it when the player comes into range and leaves it.</summary>
public sealed class PlayerRangeCheck : PlayerTriggerRelay
{
}
