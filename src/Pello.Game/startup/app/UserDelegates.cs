namespace Pello;

/// <summary>Static events of the user-name screens.</summary>
/// <remarks>Main thread.</remarks>
public static class UserDelegates
{
    /// <summary>The new player chose a name; it is already stored in the profile's user record.</summary>
    public static event Action? UsernameSet;

    /// <summary>The user name changed (new-player entry or the name edit field).</summary>
    public static event Action? UsernameUpdated;

    /// <summary>Raised by the new-player name entry after storing the name; <see cref="UsernameUpdated"/> follows.</summary>
    public static void RaiseUsernameSet() => UsernameSet?.Invoke();

    public static void RaiseUsernameUpdated() => UsernameUpdated?.Invoke();

    internal static void ResetForTests()
    {
        UsernameSet = null;
        UsernameUpdated = null;
    }
}
