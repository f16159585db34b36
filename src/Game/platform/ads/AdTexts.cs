using Game.UI;

namespace Game.Platform;

/// <summary>The ad network's texts in the player's language; the key itself where the language document has none.</summary>
internal static class AdTexts
{
    public static string Get(string key) => Localization.InstanceOrNull?.GetText(key) is { Length: > 0 } text ? text : key;
}
