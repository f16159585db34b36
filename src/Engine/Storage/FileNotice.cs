namespace Engine.Storage;

/// <summary>What the player should be told about a saved file after it was loaded.</summary>
public enum FileNotice
{
    /// <summary>The file loaded as it was, or was new.</summary>
    None,

    /// <summary>The file failed and its backup was loaded instead.</summary>
    RestoredFromBackup,

    /// <summary>The file could not be read or kept aside, so this run leaves it alone and keeps changes in memory only.</summary>
    PlayingFromMemory,
}
