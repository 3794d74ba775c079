namespace PP;

/// <summary>The platform's name for the backend and the game-wide connectivity query.</summary>
public static class Utils
{
    public static string GetPlatformName() => "android";

    /// <summary>True when the boot's connectivity check has verified that the internet is reachable.</summary>
    public static bool HasInternetConnection() => Pello.AppServices.HasVerifiedConnection?.Invoke() == true;
}
