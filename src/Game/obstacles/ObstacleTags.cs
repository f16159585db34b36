namespace Game.Obstacles;

/// <summary>The tags the obstacles' trigger volumes tell objects apart by.</summary>
public static class ObstacleTags
{
    /// <summary>A rolling obstacle that a sink at the bottom of its track swallows.</summary>
    public const string Ball = "Ball";
}
