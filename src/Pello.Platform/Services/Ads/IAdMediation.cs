namespace Pello.Platform.Services.Ads;

/// <summary>The ad-mediation SDK's initialisation.</summary>
/// <remarks>Main thread.</remarks>
public interface IAdMediation
{
    bool IsInitialized { get; }

    /// <summary>Initialises the SDK for the player; true when it reports itself initialised. Always completes.</summary>
    Task<bool> InitializeAsync(string userId);
}
