namespace Engine.Core;

/// <summary>The device's language from the POSIX locale variables, as a two-letter code.</summary>
public static class DeviceLanguage
{
    public const string Fallback = "en";

    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>"ru_RU.UTF-8" gives "ru"; an unset, "C" or "POSIX" locale gives <see cref="Fallback"/>.</summary>
    public static string Read(Func<string, string?> environment)
    {
        foreach (var variable in Variables)
        {
            var value = environment(variable);
            if (string.IsNullOrWhiteSpace(value))
            {
                continue;
            }

            var code = value.Split('_', '.', '@', '-')[0].ToLowerInvariant();
            return code.Length == 2 && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]) ? code : Fallback;
        }

        return Fallback;
    }
}
