namespace PP;

/// <summary>
/// The referral service as far as the map needs it: whether referrals are on and which referred friends still owe
/// the player a reward. Off and empty until the referral backend exists.
/// </summary>
/// <remarks>Main thread.</remarks>
public class ReferralManager
{
    private static ReferralManager? _instance;

    public static ReferralManager Instance
    {
        get => _instance ??= new ReferralManager();
        set => _instance = value;
    }

    /// <summary>Referrals open with the garden.</summary>
    public bool IsEnabled => Pello.App.m_PlayerProfile?._UnlockedWorldScenes.ContainsKey(Enums.WorldScene.Garden) == true;

    /// <summary>Friends who joined through the player and have not been counted yet.</summary>
    public List<string> PendingReferrals { get; } = new();

    public bool ShouldRewardUser() => PendingReferrals.Count > 0;

    public int UserCountToReward() => PendingReferrals.Count;

    public void ClearReferralReward() => PendingReferrals.Clear();

    internal static void ResetForTests() => _instance = null;
}
