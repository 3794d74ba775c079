using Pello.Platform.Services.Backend;

namespace Pello;

public partial class AccountController
{
    private string _remoteProfile = string.Empty;

    /// <summary>The cloud profile text the last conflict check read.</summary>
    public string RemoteProfile => _remoteProfile;

    /// <summary>Starts a remote-configuration fetch, stores the player info and runs the conflict check.</summary>
    public async Task CompleteAuthenticationFlow()
    {
        try
        {
            PPLogger.Log("[AccountController] Complete authentication flow");
            IGameBackend backend = RequireBackend();
            backend.RemoteConfig.FetchAsync().Forget(this);
            await GetPlayerInfoAsync();
            await CheckForConflict();
        }
        catch (Exception e)
        {
            PPLogger.Error("[AccountController] Error during authentication completion: " + e.Message);
            CompleteInitialization(false);
        }
    }

    /// <summary>Fetches the player info and stores it in <see cref="App.m_PlayerInfo"/>; a failure leaves the old one.</summary>
    public async Task<BackendPlayerInfo> GetPlayerInfoAsync()
    {
        BackendPlayerInfo info = await RequireBackend().Authentication.GetPlayerInfoAsync();
        App.m_PlayerInfo = info;
        return info;
    }

    /// <summary>
    /// Reads the cloud profile and hands it to the merge, which completes the initialisation when it has finished.
    /// Answers false while a merge is queued. A check that fails completes the initialisation with false, so start-up
    /// goes on with the local profile instead of waiting for a merge that never comes.
    /// </summary>
    public Task<bool> CheckForConflict() => CheckForConflict(null);

    private async Task<bool> CheckForConflict(TaskCompletionSource? settled)
    {
        try
        {
            PPLogger.Log("[AccountController] Checking for conflict");
            _remoteProfile = await CloudSaveFunctions.GetPlayerData() ?? string.Empty;
            if (string.IsNullOrEmpty(_remoteProfile))
            {
                PPLogger.Log("[AccountController] No conflict");
                CompleteInitialization(true);
                settled?.TrySetResult();
                return true;
            }
            return await AccountConflictManager.CompareProfileAsync(_remoteProfile, () =>
            {
                CompleteInitialization(true);
                settled?.TrySetResult();
            });
        }
        catch (Exception e)
        {
            PPLogger.Error("Conflict check failed: " + e.Message);
            CompleteInitialization(false);
            settled?.TrySetResult();
            return false;
        }
    }

    /// <summary>Starts the conflict check without waiting for it.</summary>
    public void SyncAccount() => SyncAccountAsync().Forget(this);

    /// <summary>The conflict check, ending once it has settled: the merge has called back, or there was nothing to merge, or it failed.</summary>
    public async Task SyncAccountAsync()
    {
        var settled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await CheckForConflict(settled);
        await settled.Task;
    }
}
