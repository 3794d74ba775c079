/*
 * Ties the player's account to a game-services identity during start-up and lets it be removed
 * later. Control runs down a chain: HandleGPGSAuthentication signs in silently and calls
 * LinkGPGSAccount, which hands over to SwitchToGPGSLinkedAccount when the backend reports the
 * identity as already linked. Whichever method ends the chain finishes the sign-in itself through
 * CompleteAuthenticationFlow, or through CompleteInitialization(false) when even the anonymous
 * fallback throws, so a caller must not finish it again. UnlinkGPGS stands apart from that chain
 * and relies on the player record in App.m_PlayerInfo.
 */
using Pello.Platform.Services.Backend;

namespace Pello;

public partial class AccountController
{
    /// <summary>The automatic game-services step: a silent sign-in, then a link (or a switch), unless the player opted out.</summary>
    public async Task HandleGPGSAuthentication()
    {
        // Only a loaded profile with the flag set to false skips the link; a null profile does not
        // match the pattern, so the silent sign-in is still tried.
        if (App.m_PlayerProfile is { _autoLinkGameService: false })
        {
            PPLogger.Log("[AccountController] Skipping GPGS auto-link (opted out).");
            await CompleteAuthenticationFlow();
            return;
        }
        try
        {
            // False is an ordinary outcome here, not an error: the player simply stays on the
            // current account.
            if (!await GPGSAuthenticator.AuthenticateAsync(silent: true))
            {
                PPLogger.Log("[AccountController] GPGS authentication failed or user not signed in. Continuing with anonymous account.");
                await CompleteAuthenticationFlow();
                return;
            }
            PPLogger.Log("[AccountController] GPGS authentication successful. Attempting to link accounts...");
            await LinkGPGSAccount();
        }
        catch (Exception e)
        {
            PPLogger.Error("[AccountController] Error during GPGS authentication: " + e.Message);
            await CompleteAuthenticationFlow();
        }
    }

    /// <summary>Links the game-services identity to the signed-in account; switches when another account owns it.</summary>
    public async Task LinkGPGSAccount()
    {
        try
        {
            string? code = await GPGSAuthenticator.RequestServerAuthCodeAsync(forceRefresh: true);
            if (string.IsNullOrEmpty(code))
            {
                PPLogger.Error("[AccountController] Failed to get GPGS auth code");
                await CompleteAuthenticationFlow();
                return;
            }
            // A missing backend makes RequireBackend throw inside this try, so it ends like a
            // failed link: logged, and the flow completes without one.
            await RequireBackend().Authentication.LinkWithGameServicesAsync(code);
            PPLogger.Log("[AccountController] Successfully linked GPGS to anonymous account");
            global::Services.Analytics.Analytics.LogEvent("google_linked_successfully");
        }
        catch (BackendAuthException e) when (e.IsAlreadyLinked)
        {
            PPLogger.Log("[AccountController] GPGS account already linked to another Engine account. Switching accounts...");
            await SwitchToGPGSLinkedAccount();
            // The switch completes the flow on its own, so falling through to the call at the end
            // would run it twice.
            return;
        }
        catch (Exception e)
        {
            PPLogger.Error("[AccountController] Failed to link GPGS account: " + e.Message);
            await CompleteAuthenticationFlow();
            return;
        }
        await CompleteAuthenticationFlow();
    }

    /// <summary>Leaves the anonymous account for the one that carries the game-services identity; falls back to anonymous.</summary>
    public async Task SwitchToGPGSLinkedAccount()
    {
        try
        {
            IBackendAuthentication auth = RequireBackend().Authentication;
            // From here on nobody is signed in, which is why the failure paths below sign in
            // anonymously before they complete the flow.
            auth.SignOut(clearCredentials: false);
            PPLogger.Log("[AccountController] Signed out of anonymous account");
            // Asks for a new code because the link attempt has already presented the earlier one,
            // and server auth codes work only once.
            string? code = await GPGSAuthenticator.RequestServerAuthCodeAsync(forceRefresh: true);
            if (string.IsNullOrEmpty(code))
            {
                PPLogger.Error("[AccountController] Failed to get auth code for account switch");
                await SignInAnonymouslyAsync();
                await CompleteAuthenticationFlow();
                return;
            }
            await auth.SignInWithGameServicesAsync(code);
            PPLogger.Log("[AccountController] Successfully switched to GPGS-linked Engine account");
            await CompleteAuthenticationFlow();
        }
        catch (Exception e)
        {
            PPLogger.Error("[AccountController] Failed to switch to GPGS account: " + e.Message);
            // The fallback needs its own try: if it throws too, no account is left, and start-up
            // is reported as failed instead of the exception reaching the caller.
            try
            {
                await SignInAnonymouslyAsync();
                await CompleteAuthenticationFlow();
            }
            catch (Exception fallback)
            {
                PPLogger.Error("[AccountController] Fallback anonymous sign-in also failed: " + fallback.Message);
                CompleteInitialization(false);
            }
        }
    }

    /// <summary>True when the stored player info carries a game-services identity.</summary>
    public bool HasLinkedGooglePlayGames() => App.m_PlayerInfo is BackendPlayerInfo { GameServicesId.Length: > 0 };

    /// <summary>Removes the game-services identity from the account; true when there is none left.</summary>
    public async Task<bool> UnlinkGPGS()
    {
        // Judged from the stored record without asking the backend; a null record or an empty id
        // counts as not linked.
        if (!HasLinkedGooglePlayGames())
        {
            PPLogger.Log("[AccountController] GPGS not linked to current account");
            return true;
        }
        try
        {
            await RequireBackend().Authentication.UnlinkGameServicesAsync();
            PPLogger.Log("[AccountController] Successfully unlinked GPGS");
            // Fetches the player info again, since the record read before the unlink still carried
            // the identity.
            await GetPlayerInfoAsync();
            return true;
        }
        catch (Exception e)
        {
            PPLogger.Error("[AccountController] Failed to unlink GPGS: " + e.Message);
            return false;
        }
    }
}
