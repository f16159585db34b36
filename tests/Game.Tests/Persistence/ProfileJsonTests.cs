/*
 * Pins down the text form of the player profile: what ProfileJson writes, how it merges a file
 * over the defaults, and which texts it refuses. Filled and FilledText describe the same record as
 * object and as text, and serve both directions of the round trip. The merge tests read a small
 * file, write the result again and compare it with ProfileText.Default. Refusals come in two
 * exception types, which ProfileStore handles differently, so a text must stay in its group.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Items;
using Game.Persistence;

namespace Game.Tests.Persistence;

public sealed class ProfileJsonTests
{
    /// <summary>
    /// The exact output for the record from Filled, so member order, two-space indents, bare \n
    /// line ends and unescaped Cyrillic all count. The camera type is stored as a number, while an
    /// equipment slot is stored by name. A change to this text has to be matched in Filled.
    /// </summary>
    private const string FilledText =
        "{\n" +
        "  \"money\": 1234,\n" +
        "  \"completedCheckpoints\": 7,\n" +
        "  \"isNeedToRateApp\": true,\n" +
        "  \"isFirstLaunchMetrics\": false,\n" +
        "  \"isFirstCheckpointCompleted\": true,\n" +
        "  \"preferredCameraType\": 1,\n" +
        "  \"launchCount\": 3,\n" +
        "  \"isFirstMaze\": false,\n" +
        "  \"firstMazeSeed\": 98765,\n" +
        "  \"lastPlayedMazeID\": 4,\n" +
        "  \"soundQuizSeed\": -17,\n" +
        "  \"tutorialCompleted\": {\n" +
        "    \"Race 1\": true,\n" +
        "    \"Лабиринт\": false\n" +
        "  },\n" +
        "  \"purchasedSkins\": [\n" +
        "    \"Ниндзя\",\n" +
        "    \"Say \\\"cheese\\\" \\\\ \\n\"\n" +
        "  ],\n" +
        "  \"purchasedItems\": [\n" +
        "    \"12\"\n" +
        "  ],\n" +
        "  \"equippedItem\": {\n" +
        "    \"Head\": \"12\"\n" +
        "  },\n" +
        "  \"lastSelectedPlayer\": {\n" +
        "    \"0\": \"Robot\"\n" +
        "  },\n" +
        "  \"unlockedGames\": [\n" +
        "    \"Race 1\",\n" +
        "    \"Race 2\",\n" +
        "    \"Race 3\",\n" +
        "    \"Race 4\",\n" +
        "    \"Race 5\",\n" +
        "    \"Race 9\",\n" +
        "    \"Race 7\"\n" +
        "  ]\n" +
        "}";

    [Fact]
    public void Write_OfTheDefaultRecord_IsTheDefaultText()
    {
        Assert.Equal(ProfileText.Default, ProfileJson.Write(new PlayerData()));
    }

    [Fact]
    public void Write_OfAFilledRecord_IsExact()
    {
        Assert.Equal(FilledText, ProfileJson.Write(Filled()));
    }

    [Fact]
    public void Read_OfWrittenText_GivesTheRecordBack()
    {
        var data = ProfileJson.Read(FilledText);

        Assert.Equal(1234, data.money);
        Assert.Equal(CameraType.FirstPerson, data.preferredCameraType);
        Assert.Equal(98765, data.firstMazeSeed);
        Assert.Equal(-17, data.soundQuizSeed);
        Assert.False(data.tutorialCompleted["Лабиринт"]);
        Assert.Equal(["Ниндзя", "Say \"cheese\" \\ \n"], data.purchasedSkins);
        Assert.Equal("12", data.equippedItem[ItemInfo.Slot.Head]);
        Assert.Equal("Robot", data.lastSelectedPlayer[0]);
        // The checks above sample some members; writing the record again covers the rest, since a
        // lost or altered value would change the text.
        Assert.Equal(FilledText, ProfileJson.Write(data));
    }

    /// <summary>
    /// Missing or null scalars keep their default, and negative counters and the undefined camera
    /// type 7 become 0. Unlocked games are a union with the six default races first, so a file
    /// listing Race 7 and Race 1 adds just Race 7 at the end, and an empty list takes nothing away.
    /// Repeated skins collapse into one, and a null tutorial entry is dropped.
    /// </summary>
    [Theory]
    [InlineData("{\"money\": 120}", "money", "120")]
    [InlineData("{\"money\": null}", "money", "50")]
    [InlineData("{}", "money", "50")]
    [InlineData("{\"isFirstMaze\": false, \"retiredField\": [1, 2]}", "isFirstMaze", "false")]
    [InlineData("{\"unlockedGames\": [\"Race 7\", \"Race 1\"]}", "unlockedGames", "[\"Race 1\",\"Race 2\",\"Race 3\",\"Race 4\",\"Race 5\",\"Race 9\",\"Race 7\"]")]
    [InlineData("{\"unlockedGames\": []}", "unlockedGames", "[\"Race 1\",\"Race 2\",\"Race 3\",\"Race 4\",\"Race 5\",\"Race 9\"]")]
    [InlineData("{\"purchasedSkins\": [\"Ninja\", \"Robot\", \"Ninja\"]}", "purchasedSkins", "[\"Ninja\",\"Robot\"]")]
    [InlineData("{\"tutorialCompleted\": {\"Race 1\": true, \"Race 2\": null}}", "tutorialCompleted", "{\"Race 1\":true}")]
    [InlineData("{\"equippedItem\": {\"Back\": \"3\"}}", "equippedItem", "{\"Back\":\"3\"}")]
    [InlineData("{\"money\": -5}", "money", "0")]
    [InlineData("{\"money\": 2147483647}", "money", "2147483647")]
    [InlineData("{\"completedCheckpoints\": -1}", "completedCheckpoints", "0")]
    [InlineData("{\"launchCount\": -2147483648}", "launchCount", "0")]
    [InlineData("{\"lastPlayedMazeID\": -3}", "lastPlayedMazeID", "0")]
    [InlineData("{\"preferredCameraType\": 7}", "preferredCameraType", "0")]
    public void Read_MergesTheFileOverTheDefaults(string file, string member, string expectedValue)
    {
        var written = JsonNode.Parse(ProfileJson.Write(ProfileJson.Read(file)))!.AsObject();
        // Parsed from the default text, so a member added to the profile is covered here without a
        // change to this test.
        var defaults = JsonNode.Parse(ProfileText.Default)!.AsObject();

        // Every member of the default record, in its order, and no other (the unknown one is dropped).
        Assert.Equal(ToNames(defaults), ToNames(written));
        foreach (var (name, value) in written)
        {
            // Only the member named by the case may differ from the defaults. ToJsonString gives
            // compact JSON, which is why the expected lists have no spaces.
            var expected = name == member ? expectedValue : defaults[name]!.ToJsonString();
            Assert.Equal(expected, value!.ToJsonString());
        }
    }

    [Fact]
    public void Read_MergesALongListInLinearTime_KeepingTheFirstOfEachRepeat()
    {
        // 60,000 names, each twice: a pairwise merge would compare them billions of times.
        var names = Enumerable.Range(0, 60_000).Select(i => "\"Skin " + i + "\"").ToArray();
        // The whole run is repeated after itself, so each repeat stands 60,000 entries from its
        // first and comparing neighbours would not find it.
        var file = "{\"purchasedSkins\": [" + string.Join(", ", names.Concat(names)) + "]}";

        var skins = ProfileJson.Read(file).purchasedSkins;

        Assert.Equal(60_000, skins.Count);
        Assert.Equal("Skin 59999", skins[^1]);
    }

    [Fact]
    public void Read_OfAFileWithANewRace_WritesTheDefaultRacesThenTheNewOne()
    {
        // Race 9 is the last default race and has no comma after it, so the replacement adds the
        // comma as well as the new line.
        var expected = ProfileText.Default.Replace("    \"Race 9\"\n", "    \"Race 9\",\n    \"Race 7\"\n", StringComparison.Ordinal);

        Assert.Equal(expected, ProfileJson.Write(ProfileJson.Read("{\"unlockedGames\": [\"Race 7\", \"Race 1\"]}")));
    }

    /// <summary>
    /// Covers broken syntax, a root that is not an object, a repeated member and scalars of the
    /// wrong kind. 1.5 has a fraction, and 3000000000 is above the int limit of 2147483647. A
    /// camera type given by name is refused because it is stored as a number.
    /// </summary>
    [Theory]
    [InlineData("{\"money\": 120,")]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("{\"money\": 1, \"money\": 2}")]
    [InlineData("{\"money\": \"lots\"}")]
    [InlineData("{\"money\": 1.5}")]
    [InlineData("{\"money\": 3000000000}")]
    [InlineData("{\"money\": []}")]
    [InlineData("{\"isFirstMaze\": 1}")]
    [InlineData("{\"preferredCameraType\": \"FirstPerson\"}")]
    public void Read_OfUnreadableJson_ThrowsJsonException(string file)
    {
        // ThrowsAny also accepts types derived from JsonException, such as the one the JSON parser
        // throws for bad syntax.
        Assert.ThrowsAny<JsonException>(() => ProfileJson.Read(file));
    }

    /// <summary>
    /// These texts are well-formed JSON whose collections hold a wrong key, value or shape.
    /// Enum.Parse would take both "0" and "Back, Head" as a slot, so a plain parse is not enough to
    /// refuse them. Likewise "00" would parse as the number 0, but it is not the form in which that
    /// key is written.
    /// </summary>
    [Theory]
    [InlineData("{\"equippedItem\": {\"Tail\": \"1\"}}")]
    [InlineData("{\"equippedItem\": {\"0\": \"1\"}}")]
    [InlineData("{\"equippedItem\": {\"Back, Head\": \"1\"}}")]
    [InlineData("{\"equippedItem\": {\"Head\": 12}}")]
    [InlineData("{\"equippedItem\": []}")]
    [InlineData("{\"purchasedSkins\": [3]}")]
    [InlineData("{\"purchasedSkins\": \"Ninja\"}")]
    [InlineData("{\"unlockedGames\": [null]}")]
    [InlineData("{\"tutorialCompleted\": {\"Race 1\": \"yes\"}}")]
    [InlineData("{\"lastSelectedPlayer\": {\"first\": \"Robot\"}}")]
    [InlineData("{\"lastSelectedPlayer\": {\"00\": \"Robot\"}}")]
    public void Read_OfJsonThatIsNoProfile_ThrowsInvalidDataException(string file)
    {
        Assert.Throws<InvalidDataException>(() => ProfileJson.Read(file));
    }

    /// <summary>
    /// Returns a list and not a set, because the caller compares the order of the members too.
    /// JsonObject enumerates them in the order of the text.
    /// </summary>
    private static List<string> ToNames(JsonObject json)
    {
        var names = new List<string>();
        foreach (var (name, _) in json)
        {
            names.Add(name);
        }

        return names;
    }

    /// <summary>
    /// Starts from a default record, so unlockedGames already holds the six default races and Race
    /// 7 lands last, as in FilledText. Tutorial entries are added in the order in which the text
    /// lists them.
    /// </summary>
    private static PlayerData Filled()
    {
        var data = new PlayerData
        {
            money = 1234,
            completedCheckpoints = 7,
            isNeedToRateApp = true,
            isFirstLaunchMetrics = false,
            isFirstCheckpointCompleted = true,
            preferredCameraType = CameraType.FirstPerson,
            launchCount = 3,
            isFirstMaze = false,
            firstMazeSeed = 98765,
            lastPlayedMazeID = 4,
            soundQuizSeed = -17,
            purchasedSkins = ["Ниндзя", "Say \"cheese\" \\ \n"],
        };
        data.tutorialCompleted["Race 1"] = true;
        data.tutorialCompleted["Лабиринт"] = false;
        data.purchasedItems.Add("12");
        data.equippedItem[ItemInfo.Slot.Head] = "12";
        data.lastSelectedPlayer[0] = "Robot";
        data.unlockedGames.Add("Race 7");
        return data;
    }
}
