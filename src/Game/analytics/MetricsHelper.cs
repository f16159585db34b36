using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Game.Core;

namespace Game.Analytics;

/// <summary>The game-mode names that event names and parameters use for scenes.</summary>
public static class MetricsHelper
{
    public const string MainMenu = "main_menu";
    public const string Shop = "shop";

    private static readonly FrozenDictionary<string, string> ModeNames = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Race 1"] = "parkour_lite",
        ["Race 2"] = "parkour_no_jump",
        ["Race 3"] = "parkour_hard",
        ["Race 4"] = "rainbow_cells",
        ["Race 5"] = "parkour_craft",
        ["Race 6"] = "maze",
        ["Race 7"] = "collect_desert",
        ["Race 8"] = "collect_park",
        ["Race 10"] = "quiz",
        ["Race 11"] = "hill_new",
        ["Race 12"] = "horror",
        ["Race 13"] = "quiz2_ai",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The mode name of a race scene; for any other name (or none) what <see cref="MenuOrShop"/> makes of it.</summary>
    [return: NotNullIfNotNull(nameof(sceneName))]
    public static string? GetGameModeFromScene(string? sceneName) =>
        sceneName is not null && ModeNames.TryGetValue(sceneName, out var mode) ? mode : MenuOrShop(sceneName);

    /// <summary>"shop" while the coin shop is loaded, else "main_menu" while the menu is, else <paramref name="sceneName"/> itself.</summary>
    [return: NotNullIfNotNull(nameof(sceneName))]
    public static string? MenuOrShop(string? sceneName)
    {
        var result = sceneName;
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            var loaded = SceneManager.GetSceneAt(i).Name;
            if (loaded == SceneNames.Shop)
            {
                result = Shop;
            }
            else if (loaded == SceneNames.Menu && result != Shop)
            {
                result = MainMenu;
            }
        }

        return result;
    }
}
