/*
 * Outcomes passed to sign-in callbacks; LocalGameServices loads a player id only on Success.
 */
namespace Pello.Platform.Services.GameServices;

public enum GameServicesSignInStatus
{
    Success,
    InternalError,
    Canceled,
}
