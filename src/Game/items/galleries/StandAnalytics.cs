/*
 * Reports stand unlocks to analytics; without a live metrics controller the null-conditional call
 * skips even building the parameters, so the event is dropped silently.
 */
using Game.Analytics;

namespace Game.Items.Galleries;

/// <summary>The unlock events the stands report.</summary>
internal static class StandAnalytics
{
    /// <summary>
    /// Differs from the character shop's "coin_shop": both send the same event names, so this value
    /// tells their unlocks apart.
    /// </summary>
    public const string ForCoins = "coin_game_shop";
    public const string ForVideo = "ads_game_shop";

    public static void SkinUnlocked(string skinType, string skinName, string unlockType) =>
        MetricsController.InstanceOrNull?.Send("skin_unlock", new Dictionary<string, object>
        {
            ["skin_type"] = skinType,
            ["skin_name"] = skinName,
            ["unlock_type"] = unlockType,
        });

    /// <summary>
    /// Event name and keys match those Purchase builds for items; change them together.
    /// </summary>
    public static void ItemUnlocked(ExtraItemData item, string unlockType) =>
        MetricsController.InstanceOrNull?.Send("item_unlock", new Dictionary<string, object>
        {
            ["item_type"] = item.GetItemType(),
            ["item_name"] = item.GetPrefabName(),
            ["unlock_type"] = unlockType,
        });
}
