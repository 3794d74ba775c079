using PP.Models;

namespace PP;

/// <summary>
/// Referrals: the player's link and referred friends (from the backend user), the reward still owed for them, and
/// whether referrals are on at all (with the garden). Holds nothing of its own.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class ReferralManager
{
    private readonly UserManager userManager;

    public ReferralManager(UserManager userManager) => this.userManager = userManager;

    public string GetReferralLink() => userManager.CurrentUser?.ReferralLink ?? string.Empty;

    public bool IsReady() => GetReferralLink().Length > 0;

    public List<ReferredUser> GetReferredUsers() => userManager.CurrentUser?.ReferredUsers is { } users ? new List<ReferredUser>(users) : new();

    public bool ShouldRewardUser() => userManager.PendingReferralRewards;

    public int UserCountToReward() => userManager.UserCountToReward;

    public void ClearReferralReward() => userManager.MarkRewardedUsers(GetReferredUsers());

    /// <summary>Referrals open with the garden.</summary>
    public bool IsEnabled() => Pello.App.m_PlayerProfile is not null && global::ProfileFunctions.IsWorldSceneUnlocked(Enums.WorldScene.Garden);
}
