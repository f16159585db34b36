/*
 * Checks how DeviceLanguage.Read gets a language code from the locale variables: LC_ALL wins over
 * LC_MESSAGES and that over LANG, null or empty values are passed over, "de_DE.UTF-8" is cut to
 * "de", and "C", "POSIX" or nothing at all gives "en".
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class DeviceLanguageTests
{
    [Theory]
    [InlineData(null, null, "ru_RU.UTF-8", "ru")]
    [InlineData("de_DE.UTF-8", null, "ru_RU.UTF-8", "de")]
    [InlineData(null, "en_GB", "ru_RU", "en")]
    [InlineData(null, null, "C.UTF-8", "en")]
    [InlineData(null, null, "POSIX", "en")]
    [InlineData(null, null, null, "en")]
    [InlineData("", null, "ru", "ru")]
    public void The_first_locale_variable_set_names_the_language(string? all, string? messages, string? lang, string expected)
    {
        // Unset variables are stored as null, because the indexer throws for a missing key.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, DeviceLanguage.Read(name => environment[name]));
    }
}
