using System.Collections;
using Engine.Core;
using Game.Core;
using Game.Persistence;
using Game.Platform;
using VentraCore;

namespace Game.UI;

/// <summary>
/// Asks the store for a rating: review information is requested at start-up, a launch shows the
/// store's review flow with it, and where the flow cannot run the store page is opened instead.
/// </summary>
public sealed class AppRating : ModuleInstance<AppRating>
{
    private const string Prefix = "[App Rating] ";

    /// <summary>The store review client; created on first use when nothing was set before.</summary>
    internal IReviewService? _reviewManager;

    private ReviewInfo? _playReviewInfo;

    private Routine? requestRoutine;

    private Routine? launchRoutine;

    /// <summary>Whether the total of completed checkpoints, with <paramref name="offset"/> more, is a rating milestone (7, 30 or 60).</summary>
    public bool CheckIfCanReview(int offset) =>
        (offset + DataStorage.Instance.PlayerData.completedCheckpoints) is 7 or 30 or 60;

    /// <summary>Starts the store's review flow; a second call while one is running is ignored.</summary>
    public void RateAndReview()
    {
        if (launchRoutine is { IsRunning: true })
        {
            Log.Info(Prefix + "A review is already under way");
            return;
        }

        launchRoutine = StartCoroutine(LaunchReview());
    }

    /// <summary>Opens the store's page of this application.</summary>
    public void DirectlyOpen() => StorePage.Open(GameSettings.Current.storeAddress, GameSettings.Current.applicationId);

    protected override void Init()
    {
        requestRoutine = StartCoroutine(InitReview(force: false));
        MarkAsInitialized();
    }

    private IEnumerator InitReview(bool force)
    {
        _reviewManager ??= new StoreReviewService();
        var request = _reviewManager.RequestReviewFlowAsync();
        yield return new WaitUntil(() => request.IsCompleted);
        if (request.IsCompletedSuccessfully)
        {
            _playReviewInfo = request.Result;
            yield break;
        }

        var reason = request.Exception?.GetBaseException().Message;
        if (force)
        {
            Log.Error(Prefix + "The store gave no review information (" + reason + "); opening the store page instead.");
            DirectlyOpen();
        }
        else
        {
            Log.Info(Prefix + "No review information yet (" + reason + "); the next review asks again.");
        }
    }

    private IEnumerator LaunchReview()
    {
        if (_playReviewInfo is null)
        {
            StopCoroutine(requestRoutine);
            requestRoutine = StartCoroutine(InitReview(force: true));
            yield return requestRoutine;
            if (_playReviewInfo is null)
            {
                yield break;
            }
        }

        var launch = _reviewManager!.LaunchReviewFlowAsync(_playReviewInfo);
        yield return new WaitUntil(() => launch.IsCompleted);
        _playReviewInfo = null;
        if (!launch.IsCompletedSuccessfully)
        {
            Log.Error(Prefix + "The review flow could not run (" + launch.Exception?.GetBaseException().Message + "); opening the store page instead.");
            DirectlyOpen();
        }
    }
}
