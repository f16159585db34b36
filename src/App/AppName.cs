using Engine.Storage;
using Game.Content;

namespace App;

/// <summary>What the application calls itself: its window's title and where it keeps the player's files.</summary>
internal static class AppName
{
    public const string Title = GameStartup.Title;

    /// <summary>The data folder's name under the user's data directory, and the variable that can point it elsewhere.</summary>
    public static DataFolder DataFolder { get; } = new("ParkourRaces", "PARKOUR_RACES_DATA");
}
