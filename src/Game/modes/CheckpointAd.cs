using Engine.Core;
using Engine.Tweening;
using Game.Monetisation;
using Game.Persistence;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// A stage's checkpoint, the same in every mode: at its ad checkpoint the checkpoint ad is
/// prepared (and the app-rating count looked at); at its end the completed checkpoint is counted
/// and the prepared ad let show, no sooner than it may.
/// </summary>
internal static class CheckpointAd
{
    private static readonly Action OrderToShow = static () => AdsController.InstanceOrNull?.OrderToShow();

    /// <summary>Prepares the checkpoint ad; returns the game time from which it may show.</summary>
    public static float Prepare()
    {
        AdsController.InstanceOrNull?.ShowInterstitialWithEvents(RegularGameModeHelper.CheckpointAdPlacement, true, AdsController.DelayTime);
        if (AppRating.InstanceOrNull?.CheckIfCanReview(1) == true)
        {
            var storage = DataStorage.Instance;
            storage.PlayerData.isNeedToRateApp = true;
            storage.SaveData();
        }

        return Time.CurrentTime + RegularGameModeHelper.AdAfterCheckpointSeconds;
    }

    /// <summary>Counts the completed checkpoint and, when an ad was prepared, lets it show from <paramref name="timeStamp"/> on, tied to <paramref name="owner"/>.</summary>
    public static void Complete(ref bool willShowAd, float timeStamp, GameObject owner)
    {
        var storage = DataStorage.Instance;
        storage.PlayerData.completedCheckpoints++;
        storage.SaveData();
        if (!willShowAd)
        {
            return;
        }

        willShowAd = false;
        var wait = MathF.Max(timeStamp - Time.CurrentTime, RegularGameModeHelper.AdAfterEndSeconds);
        Tweens.DelayedCall(wait, OrderToShow).SetLink(owner);
    }
}
