namespace Game.Platform;

/// <summary>What the store hands out for one review flow; opaque to the game, and good for one launch.</summary>
public sealed class ReviewInfo
{
    internal bool IsUsed { get; set; }
}
