namespace Pello.Platform.Services.Ads;

/// <summary>Ad mediation on this machine: initialisation succeeds at once, also when asked again.</summary>
/// <remarks>Main thread.</remarks>
public sealed class LocalAdMediation : IAdMediation
{
    public bool IsInitialized { get; private set; }

    public string UserId { get; private set; } = "";

    public Task<bool> InitializeAsync(string userId)
    {
        UserId = userId ?? "";
        IsInitialized = true;
        return Task.FromResult(true);
    }
}
