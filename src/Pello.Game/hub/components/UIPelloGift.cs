using Pello;
using Pello.Platform.Core;

/// <summary>The home gift icon on the map's heads-up display.</summary>
/// <remarks>Main thread.</remarks>
public class UIPelloGift : Component
{
    /// <summary>Games a player must win, in total, before the icon shows: more than this many.</summary>
    public const int GamesWonBeforeShown = 4;

    /// <summary>True once the player has won more than four games in all.</summary>
    public static bool ShouldShow() =>
        App.m_PlayerProfile is { } profile && profile._GameTracker.GetStatValue(StatType.GamesWonTotal) > GamesWonBeforeShown;

    // The icon hops now and then to draw the eye while it shows.
    protected override void OnEnable() => GetComponent<Pello.IconAttention>()?.StartShakeAnimation(true);

    protected override void OnDisable() => GetComponent<Pello.IconAttention>()?.StopAnimation();
}
