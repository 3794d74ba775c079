namespace Pello;

/// <summary>What a cozy moment's card shows: locked (with its unlock button), playable, or done for today.</summary>
public enum CozyCardState
{
    Locked,
    Playable,
    PlayedToday,
    /// <summary>A moment this build cannot play yet.</summary>
    ComingSoon,
}
