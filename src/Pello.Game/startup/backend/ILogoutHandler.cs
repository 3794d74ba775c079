namespace PP;

/// <summary>Implemented by the backend services that must forget the signed-in user when the player logs out.</summary>
/// <remarks>Main thread.</remarks>
public interface ILogoutHandler
{
    void OnLogout();
}
