/*
 * Checks how GameSettingsFile.Load combines the shipped settings with an override file, and how
 * GameSettings.Mask hides a secret. The loading tests put their files in a temporary folder made
 * for each case, load, then compare the resulting fields and the captured log lines. Bad input
 * should cost as little as possible: one bad member is ignored alone, while an override that is
 * unusable as a whole leaves the shipped values in force.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Tests.Support;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Settings;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "settings-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture log = new("[Settings]");

    public GameSettingsTests() => Directory.CreateDirectory(folder);

    private static string Shipped => Path.Combine(AppContext.BaseDirectory, "assets", GameSettings.FileName);

    private string Override => Path.Combine(folder, GameSettings.FileName);

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_shipped_file_holds_keys_of_the_right_shape_and_the_override_wins_member_by_member()
    {
        File.WriteAllText(Override, """{ "adPolicyHost": "http://10.0.0.9:1", "isCanShowAds": false, "somethingNew": 1 }""");

        var settings = GameSettingsFile.Load(Shipped, Override);

        Assert.Equal("http://10.0.0.9:1", settings.adPolicyHost);
        Assert.False(settings.isCanShowAds);
        // The keys are checked by length and pattern only, so their values need not be repeated
        // here.
        Assert.Equal(86, settings.sdkKey.Length);
        Assert.Matches("^[0-9a-f]{16}$", settings.rewardedAdUnitId);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", settings.analyticsApiKey);
        Assert.Equal(BuildInfo.DeviceType.Android, settings.deviceType);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(settings.sdkKey, StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers text that is not JSON, JSON whose root is not an object, and a member given twice,
    /// which must not be settled by picking either address.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "adPolicyHost": "http://10.0.0.9:1", "adPolicyHost": "http://10.0.0.8:1" }""")]
    public void A_bad_override_is_logged_and_the_shipped_settings_stay(string text)
    {
        File.WriteAllText(Override, text);

        var settings = GameSettingsFile.Load(Shipped, Override);

        Assert.True(settings.isCanShowAds);
        Assert.Equal("http://127.0.0.1:8787", settings.adPolicyHost);
        Assert.Contains(log.Lines, l => l.Level == Engine.Core.LogLevel.Error);
        Assert.Equal(text, File.ReadAllText(Override));
    }

    [Theory]
    [InlineData("sdkKey")]
    [InlineData("interstitialAdUnitId")]
    [InlineData("rewardedAdUnitId")]
    [InlineData("bannerAdUnitId")]
    [InlineData("analyticsApiKey")]
    [InlineData("applicationId")]
    [InlineData("storeAddress")]
    [InlineData("adPolicyHost")]
    [InlineData("adPolicyTimeoutSeconds")]
    [InlineData("adFillRate")]
    [InlineData("adFailureRate")]
    [InlineData("isCanShowAds")]
    [InlineData("deviceType")]
    public void A_null_or_wrong_kind_of_member_in_either_file_is_logged_and_only_that_member_is_ignored(string member)
    {
        // No override exists yet, so this holds the shipped values alone and is the baseline for
        // the untouched members.
        var shipped = GameSettingsFile.Load(Shipped, Override);
        var shippedCopy = Path.Combine(folder, "shipped.json");
        var field = typeof(GameSettings).GetField(member)!;
        // The good member has to differ from the one under test, so the adFillRate case uses
        // adFailureRate instead. Both values are exact in binary and can be compared without a
        // tolerance.
        var (goodMember, goodValue) = member == "adFillRate" ? ("adFailureRate", 0.5f) : ("adFillRate", 0.25f);
        // Picks JSON that the field's type cannot hold: a number for a string, a string for a
        // bool, an unknown name for an enum, and an array for the remaining numeric fields.
        var wrongKind = field.FieldType == typeof(string) ? "12345" : field.FieldType == typeof(bool) ? "\"yes\"" : field.FieldType.IsEnum ? "\"Toaster\"" : "[1]";
        foreach (var bad in new[] { "null", wrongKind })
        {
            // JsonNode rejects comments unless told to skip them, so a commented shipped file can
            // still be parsed here.
            var withBadMember = (JsonObject)JsonNode.Parse(File.ReadAllText(Shipped), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
            withBadMember[member] = JsonNode.Parse(bad);
            File.WriteAllText(shippedCopy, withBadMember.ToJsonString());
            File.WriteAllText(Override, "{ \"" + member + "\": " + bad + ", \"" + goodMember + "\": " + goodValue.ToString(System.Globalization.CultureInfo.InvariantCulture) + " }");
            using var lines = new LogCapture("[Settings]");

            var settings = GameSettingsFile.Load(shippedCopy, Override);

            // The member is bad in both files, so the only value left for it is the one a new
            // GameSettings holds.
            Assert.Equal(field.GetValue(new GameSettings()), field.GetValue(settings));
            Assert.Equal(goodValue, (float)typeof(GameSettings).GetField(goodMember)!.GetValue(settings)!);
            foreach (var other in typeof(GameSettings).GetFields())
            {
                if (!other.IsStatic && other.Name != member && other.Name != goodMember)
                {
                    Assert.Equal(other.GetValue(shipped), other.GetValue(settings));
                }
            }

            // One error for each file makes two. The quotes around the name keep a longer name
            // that contains it from being counted.
            Assert.Equal(2, lines.Lines.Count(l => l.Level == Engine.Core.LogLevel.Error && l.Message.Contains('"' + member + '"', StringComparison.Ordinal)));
        }
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles.Kinds), MemberType = typeof(UnreadableFiles))]
    public void An_override_that_is_no_plain_file_is_logged_and_ignored(string kind)
    {
        UnreadableFiles.Make(Override, kind);

        var settings = GameSettingsFile.Load(Shipped, Override);

        Assert.Equal("http://127.0.0.1:8787", settings.adPolicyHost);
        Assert.Contains(log.Lines, l => l.Level == Engine.Core.LogLevel.Error && l.Message.Contains(Override, StringComparison.Ordinal));
    }

    /// <summary>
    /// Showing two characters at each end would give away all of a four-character secret, so it is
    /// starred whole; the 13-character one keeps 2 + 2 and stars 9.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("abcd", "****")]
    [InlineData("5f3c9a2e-7b1d", "5f*********1d")]
    public void Secrets_are_masked_to_their_ends(string secret, string masked) => Assert.Equal(masked, GameSettings.Mask(secret));
}
