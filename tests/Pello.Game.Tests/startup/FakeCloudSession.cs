/*
 * Stands in for the backend session: each start-up call either returns a faulted task and leaves
 * its flag alone, or sets the flag and completes at once. A failure repeats until the test sets it
 * back to null.
 */
using Pello.Platform.Services;

namespace Pello.Game.Tests.Startup;

/// <summary>A backend session whose state and failures a test sets.</summary>
public sealed class FakeCloudSession : ICloudSaveSession
{
    public bool IsInitialized { get; set; }

    public bool IsSignedIn { get; set; }

    public string PlayerId { get; set; } = "player-1";

    public Exception? InitializeFailure { get; set; }

    public Exception? SignInFailure { get; set; }

    public Task InitializeAsync()
    {
        if (InitializeFailure is { } e) return Task.FromException(e);
        IsInitialized = true;
        return Task.CompletedTask;
    }

    public Task SignInAnonymouslyAsync()
    {
        if (SignInFailure is { } e) return Task.FromException(e);
        IsSignedIn = true;
        return Task.CompletedTask;
    }
}
