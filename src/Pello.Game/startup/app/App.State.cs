namespace Pello;

/// <summary>
/// The process-wide player state: the current profile, the local record, the sign-in record and the flags and events
/// every feature reaches them through. Features change <see cref="m_PlayerProfile"/> in place and then ask for a save.
/// </summary>
/// <remarks>Main thread only; nothing is locked. Set when the type is first used and never reset.</remarks>
public partial class App
{
    /// <summary>The current profile, the whole save game; null until the start-up load built it.</summary>
    public static PlayerProfile? m_PlayerProfile;

    /// <summary>The device-only record; null until the start-up load built it.</summary>
    public static PlayerLocalProfile? m_PlayerLocalProfile;

    /// <summary>The sign-in service's player record; null until the account controller fetched it.</summary>
    public static object? m_PlayerInfo;

    /// <summary>Start-up has finished; nothing is saved while this is false.</summary>
    public static bool isLoggedIn;

    /// <summary>The save version found by the most recent profile read; -1 before any.</summary>
    public static int m_SaveVersion = -1;

    /// <summary>Callbacks run once at the start of the next save, then cleared.</summary>
    public static Action? AnyFinalSaves;

    /// <summary>Raised each time the account initialisation succeeds, not only the first.</summary>
    public static event Action? OnPlayerDataLoaded;

    /// <summary>Raises <see cref="OnPlayerDataLoaded"/>; called by the account controller.</summary>
    internal static void RaisePlayerDataLoaded() => OnPlayerDataLoaded?.Invoke();

    /// <summary>Puts every field back to its start value (tests).</summary>
    internal static void ResetStateForTests()
    {
        m_PlayerProfile = null;
        m_PlayerLocalProfile = null;
        m_PlayerInfo = null;
        isLoggedIn = false;
        m_SaveVersion = -1;
        AnyFinalSaves = null;
        OnPlayerDataLoaded = null;
        inst = null;
    }
}
