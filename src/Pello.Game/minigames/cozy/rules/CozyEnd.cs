namespace Pello;

/// <summary>
/// The continuation of one completion: the level-complete screen (with the end-game name as title and a back button
/// outside the first-run chain), or the chain's next step. <see cref="WheelDone"/> is the wheel's count.
/// </summary>
public sealed record CozyEnd(CozyEndKind Kind, Enums.CozyMoments Moment, string Title = "", bool ShowBack = false, int WheelDone = 0);
