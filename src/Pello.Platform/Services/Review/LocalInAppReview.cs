namespace Pello.Platform.Services.Review;

/// <summary>
/// The review prompt on this machine. A desktop has no store prompt, so by default no ticket is handed out and the
/// game falls back to the store page; <see cref="Available"/> lets a test stand in for a platform that has one.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class LocalInAppReview : IInAppReview
{
    private int _issued;

    public bool Available { get; set; }

    /// <summary>How many prompts were shown.</summary>
    public int Prompts { get; private set; }

    public Task<ReviewTicket?> RequestReviewFlowAsync() =>
        Task.FromResult(Available ? new ReviewTicket("review-" + ++_issued) : null);

    public Task<bool> LaunchReviewFlowAsync(ReviewTicket ticket)
    {
        ArgumentNullException.ThrowIfNull(ticket);
        if (!Available) return Task.FromResult(false);
        Prompts++;
        return Task.FromResult(true);
    }
}
