/*
 * Runs the settings panel's sign-in button, which links or unlinks the player's account.
 * CheckSignIn reads the link state and binds the click to SignInToggle with that state;
 * SignInToggle does the work and calls CheckSignIn again, so caption and click follow the new
 * state. The other half of the class calls CheckSignIn on every enable.
 */
using Pello.Platform.Core;

namespace Pello;

// The game-services sign-in button: linking and unlinking the player's account.
public partial class SettingsAnimation
{
    private static bool BackendReady => AccountController.Backend is { IsInitialized: true };

    /// <summary>Refreshes the sign-in button; with <paramref name="check"/> and no backend it only explains.</summary>
    public void CheckSignIn(bool check)
    {
        // Opening the panel passes false, so a missing backend brings no popup then and the
        // refresh carries on.
        if (!BackendReady && check)
        {
            ReferenceHolder.Instance?.OpenGenericPopup("iap_purchase_failed_title", "generic_internet_connected_desc", "generic_okay",
                "not_signed_in", null, false);
            return;
        }
        UpdatePlayerID();
        if (_Signin is null) return;
        // Each refresh adds a listener, so without this one click would run several toggles, older
        // ones with an outdated linked value.
        _Signin.OnClick.RemoveAllListeners();
        bool linked = AccountController.Instance.HasLinkedGooglePlayGames();
        if (_PlatformSignIn is not null) _PlatformSignIn.SetLocalizedText(linked ? "google_logout" : "google_login");
        _Signin.OnClick.AddListener(() => SignInToggle(linked).Forget(this));
    }

    /// <summary>Unlinks a linked account or links after an interactive sign-in; the button is off meanwhile.</summary>
    public async Task SignInToggle(bool linked)
    {
        if (!BackendReady)
        {
            ReferenceHolder.Instance?.OpenGenericPopup("generic_ohno", "no_internet", "generic_okay", "not_signed_in", null, false);
            return;
        }
        if (_Signin is not null) _Signin.Interactable = false;
        AccountController account = AccountController.Instance;
        try
        {
            if (linked)
            {
                LoadingUIManager.Open("generic_loading");
                Services.Analytics.Analytics.LogEvent("disconnect_gpgs");
                await account.UnlinkGPGS();
                GPGSAuthenticator.SignOut();
                await account.GetPlayerInfoAsync();
                // Reached only when the steps before it succeeded; an exception leaves the stored
                // auto-link choice as it was.
                SetAutoLink(false);
            }
            else
            {
                Services.Analytics.Analytics.LogEvent("connect_gpgs");
                LoadingUIManager.Open("generic_loading");
                // A false result skips the linking and leaves auto-link untouched.
                if (await GPGSAuthenticator.AuthenticateAsync(false))
                {
                    await account.LinkGPGSAccount();
                    await account.GetPlayerInfoAsync();
                    SetAutoLink(true);
                }
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            PPLogger.Error("[Settings] Game-services sign-in failed: " + e.Message);
        }
        finally
        {
            LoadingUIManager.Close();
        }
        // The panel can be destroyed during the awaits, so its button is not touched after that.
        if (IsDestroyed) return;
        if (_Signin is not null) _Signin.Interactable = true;
        CheckSignIn(true);
    }
}
