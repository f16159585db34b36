namespace Game.Platform;

/// <summary>The store's in-app review service.</summary>
public interface IReviewService
{
    /// <summary>Asks the store for the information a review flow needs; faults when the store cannot give it.</summary>
    Task<ReviewInfo> RequestReviewFlowAsync();

    /// <summary>Shows the store's review flow; completes when the player leaves it, faults when it cannot be shown.</summary>
    Task LaunchReviewFlowAsync(ReviewInfo info);
}
