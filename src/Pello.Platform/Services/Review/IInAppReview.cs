namespace Pello.Platform.Services.Review;

/// <summary>The platform's in-app review prompt: a ticket is fetched ahead, then the prompt is launched with it.</summary>
/// <remarks>Main thread; both calls always complete.</remarks>
public interface IInAppReview
{
    /// <summary>A ticket for one prompt; null when the platform cannot show one.</summary>
    Task<ReviewTicket?> RequestReviewFlowAsync();

    /// <summary>Shows the prompt; false when it could not be shown. The ticket is used up either way.</summary>
    Task<bool> LaunchReviewFlowAsync(ReviewTicket ticket);
}
