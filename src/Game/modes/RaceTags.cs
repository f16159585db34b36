namespace Game.Modes;

/// <summary>The tags the race's trigger volumes tell characters apart by.</summary>
public static class RaceTags
{
    /// <summary>Every bot.</summary>
    public const string Bot = "Bot";
}
