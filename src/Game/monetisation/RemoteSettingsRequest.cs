namespace Game.Monetisation;

/// <summary>
/// Downloads the remote ad-policy document. The work runs off the main thread and touches no game
/// state: the caller waits for the task on the main thread and reads its result there.
/// </summary>
internal static class RemoteSettingsRequest
{
    /// <summary>A policy document is a few bytes; anything much larger is not one.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    private static readonly HttpClient Client = new()
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxBodyBytes,
    };

    /// <summary>The body of a successful answer; faults with the reason when there is none within <paramref name="timeout"/>.</summary>
    public static async Task<string> GetAsync(Uri address, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.GetAsync(address, deadline.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            return await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            throw new TimeoutException("No answer within " + timeout.TotalSeconds + " s.");
        }
    }
}
