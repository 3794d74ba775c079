using PP.Models;

namespace PP;

/// <summary>
/// The backend user's state and the referral counts over it. The server operations complete at once and send
/// nothing; nothing in the game signs a backend user in, so there is never a current user.
/// </summary>
/// <remarks>Main thread.</remarks>
public class UserManager : ILogoutHandler
{
    private readonly APIManager? apiManager;
    private readonly StorageManager? storageManager;
    private bool isLoggedIn;
    private User? currentUser;

    public UserManager(APIManager? apiManager, StorageManager? storageManager)
    {
        this.apiManager = apiManager;
        this.storageManager = storageManager;
    }

    public bool IsLoggedIn => isLoggedIn;

    public User? CurrentUser => currentUser;

    /// <summary>Referred users already paid for; saved with the profile.</summary>
    public IReadOnlyList<ReferredUser> RewardedReferredUsers => Pello.App.m_PlayerProfile?.RewardedReferredUsers ?? [];

    public bool PendingReferralRewards =>
        currentUser is { ReferredUsers.Count: > 0 } user && user.ReferredUsers.Count != RewardedReferredUsers.Count;

    /// <summary>Referred minus rewarded users; below 0 when more were rewarded than the user lists now.</summary>
    public int UserCountToReward => (currentUser?.ReferredUsers.Count ?? 0) - RewardedReferredUsers.Count;

    public void MarkRewardedUsers(IEnumerable<ReferredUser> newRewardedUsers) => Pello.App.m_PlayerProfile?.AddRewardedUsers(newRewardedUsers);

    public void LoadUserData() { }

    public virtual Task FetchAndUpdateUser() => Task.CompletedTask;

    /// <summary>Creates the backend user with the name and the save documents; sends nothing.</summary>
    public virtual Task CreateUser(string? handle, IReadOnlyDictionary<string, string> meta) => Task.CompletedTask;

    /// <summary>Updates the backend user with the name and the save documents; sends nothing.</summary>
    public virtual Task UpdateUser(string? handle, IReadOnlyDictionary<string, string> meta) => Task.CompletedTask;

    public void ClearUserSession()
    {
        currentUser = null;
        isLoggedIn = false;
        PPLogger.Log("User session cleared.");
    }

    public virtual void OnLogout()
    {
        ClearUserSession();
        EventManager.Publish("OnUserLoggedOut");
    }

    /// <summary>Sets the signed-in user; nothing in the game calls it until a backend exists (tests).</summary>
    internal void SetUserForTests(User? user)
    {
        currentUser = user;
        isLoggedIn = user is not null;
    }
}
