using Pello.Platform.Core;
using Pello.Platform.Services.Review;

namespace Pello;

/// <summary>
/// Talks to the platform's review prompt: the rate-us popup fetches a ticket while the player chooses, and a high
/// rating launches the prompt with it. A ticket serves one prompt.
/// </summary>
/// <remarks>Main thread.</remarks>
public class AppReviewManager : Component
{
    private IInAppReview? _reviewManager;
    private ReviewTicket? _reviewInfo;
    private Action<bool>? _Callback;

    /// <summary>The review client; none while the composition has not set one.</summary>
    public static IInAppReview? Client
    {
        get => ServiceRoot.Current.InAppReview;
        set => ServiceRoot.Current.InAppReview = value;
    }

    public bool HasTicket => _reviewInfo is not null;

    protected override void Awake() => _reviewManager = Client;

    /// <summary>Fetches a ticket ahead of the prompt; a failure reaches the callback (when given) as false.</summary>
    public async Task RequestReview(Action<bool>? cb)
    {
        _Callback = cb;
        ReviewTicket? ticket = _reviewManager is { } client ? await client.RequestReviewFlowAsync() : null;
        if (ticket is null)
        {
            _Callback?.Invoke(false);
            return;
        }
        _reviewInfo = ticket;
    }

    /// <summary>Launches the prompt with the fetched ticket; false without one or when the prompt failed.</summary>
    public async Task ShowReview(Action<bool>? cb)
    {
        _Callback = cb;
        if (_reviewInfo is not { } ticket || _reviewManager is not { } client)
        {
            cb?.Invoke(false);
            return;
        }
        bool shown = await client.LaunchReviewFlowAsync(ticket);
        _reviewInfo = null;
        _Callback?.Invoke(shown);
    }
}
