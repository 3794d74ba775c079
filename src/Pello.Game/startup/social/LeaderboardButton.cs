using Pello.Platform.Core;

/// <summary>A leaderboard button that does nothing yet; its board type is kept for when it does.</summary>
public class LeaderboardButton : Component
{
    public Enums.LeaderboardTypes type;
}
