/*
 * Supplies the text a default PlayerData must be written as, shared by the JSON tests and the
 * store tests.
 */
namespace Game.Tests.Persistence;

/// <summary>The profile file of a new player, byte for byte.</summary>
internal static class ProfileText
{
    /// <summary>
    /// Comparisons are exact, so member order, two-space indents, \n line ends and the missing
    /// final newline all count. Race 9 must stay last, because a ProfileJsonTests case finds its
    /// comma-free line to insert another race.
    /// </summary>
    public const string Default =
        "{\n" +
        "  \"money\": 50,\n" +
        "  \"completedCheckpoints\": 0,\n" +
        "  \"isNeedToRateApp\": false,\n" +
        "  \"isFirstLaunchMetrics\": true,\n" +
        "  \"isFirstCheckpointCompleted\": false,\n" +
        "  \"preferredCameraType\": 0,\n" +
        "  \"launchCount\": 0,\n" +
        "  \"isFirstMaze\": true,\n" +
        "  \"firstMazeSeed\": -1,\n" +
        "  \"lastPlayedMazeID\": 0,\n" +
        "  \"soundQuizSeed\": 0,\n" +
        "  \"tutorialCompleted\": {},\n" +
        "  \"purchasedSkins\": [],\n" +
        "  \"purchasedItems\": [],\n" +
        "  \"equippedItem\": {},\n" +
        "  \"lastSelectedPlayer\": {},\n" +
        "  \"unlockedGames\": [\n" +
        "    \"Race 1\",\n" +
        "    \"Race 2\",\n" +
        "    \"Race 3\",\n" +
        "    \"Race 4\",\n" +
        "    \"Race 5\",\n" +
        "    \"Race 9\"\n" +
        "  ]\n" +
        "}";
}
