using Game.Core;

namespace Game.Platform;

/// <summary>
/// The local store review service: it knows the configured application when its id is a package
/// name, and its review flow is an in-game dialog. Each review information opens one flow.
/// </summary>
public sealed class StoreReviewService : IReviewService
{
    public Task<ReviewInfo> RequestReviewFlowAsync() => StorePage.IsPackageName(GameSettings.Current.applicationId)
        ? Task.FromResult(new ReviewInfo())
        : Task.FromException<ReviewInfo>(new InvalidOperationException("The store knows no application with the configured id."));

    public Task LaunchReviewFlowAsync(ReviewInfo info)
    {
        if (info.IsUsed)
        {
            return Task.FromException(new InvalidOperationException("This review information has already opened a review flow."));
        }

        info.IsUsed = true;
        return ReviewDialog.Show().Completion;
    }
}
