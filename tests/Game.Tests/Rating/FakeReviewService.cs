using Game.Platform;

namespace Game.Tests.Rating;

/// <summary>A store review service whose answers the test decides, recording what it was asked.</summary>
internal sealed class FakeReviewService : IReviewService
{
    public List<string> Calls { get; } = [];

    /// <summary>Whether each review-information request succeeds, in order; requests past the end succeed.</summary>
    public Queue<bool> RequestResults { get; } = new();

    public bool LaunchSucceeds { get; set; } = true;

    public Task<ReviewInfo> RequestReviewFlowAsync()
    {
        Calls.Add("request");
        return RequestResults.Count == 0 || RequestResults.Dequeue()
            ? Task.FromResult(new ReviewInfo())
            : Task.FromException<ReviewInfo>(new InvalidOperationException("no store"));
    }

    public Task LaunchReviewFlowAsync(ReviewInfo info)
    {
        Calls.Add("launch");
        return LaunchSucceeds ? Task.CompletedTask : Task.FromException(new InvalidOperationException("flow failed"));
    }
}
