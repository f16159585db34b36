namespace Game.Modes.Autoplay;

/// <summary>How a play-through stands.</summary>
public enum AutoplayOutcome
{
    Playing,

    /// <summary>The race's win screen showed.</summary>
    Won,

    /// <summary>The frame budget ran out before the win.</summary>
    OutOfTime,
}
