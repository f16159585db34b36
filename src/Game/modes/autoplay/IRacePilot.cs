namespace Game.Modes.Autoplay;

/// <summary>What the play-through asks of the pilot flying the player, whatever kind of race it plays.</summary>
public interface IRacePilot
{
    /// <summary>The 0-based index of the map piece being played.</summary>
    int PieceIndex { get; }
}
