namespace PP;

/// <summary>
/// Stand-in for the backend user service until it is built: it accepts the application object's calls, sends nothing
/// and completes at once.
/// </summary>
/// <remarks>Main thread.</remarks>
public class UserManager : ILogoutHandler
{
    /// <summary>The one user manager of the run.</summary>
    public static UserManager Instance { get; set; } = new();

    /// <summary>Creates the backend user with the name and the save documents; does nothing yet.</summary>
    public virtual Task CreateUser(string? handle, IReadOnlyDictionary<string, string> meta) => Task.CompletedTask;

    /// <summary>Updates the backend user with the name and the save documents; does nothing yet.</summary>
    public virtual Task UpdateUser(string? handle, IReadOnlyDictionary<string, string> meta) => Task.CompletedTask;

    public virtual void OnLogout() { }
}
