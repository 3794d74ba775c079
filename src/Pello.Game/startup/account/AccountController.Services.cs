using Pello.Platform.Services.Backend;

namespace Pello;

public partial class AccountController
{
    /// <summary>The game-backend suite; set by the composition root before the boot scene starts.</summary>
    public static IGameBackend? Backend
    {
        get => ServiceRoot.Current.GameBackend;
        set => ServiceRoot.Current.GameBackend = value;
    }

    /// <summary>Whether the operating system allows notifications now; unset reads as not allowed.</summary>
    public static Func<bool>? AreNotificationsApproved
    {
        get => ServiceRoot.Current.AreNotificationsApproved;
        set => ServiceRoot.Current.AreNotificationsApproved = value;
    }

    /// <summary>The environment the backend core is initialised with.</summary>
    public const string EnvironmentName = "production";

    private static IGameBackend RequireBackend() =>
        Backend ?? throw new InvalidOperationException("no game backend is connected");

    private static bool InternetVerified() => AppServices.HasVerifiedConnection?.Invoke() == true;

    /// <summary>Forgets the instance, the completion and the services (tests).</summary>
    internal static void ResetForTests()
    {
        _instance = null;
        _initializationTcs = NewInitializationSource();
    }
}
