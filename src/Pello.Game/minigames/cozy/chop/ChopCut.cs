namespace Pello;

/// <summary>What one accepted swipe did to the food.</summary>
public enum ChopCut
{
    /// <summary>No food takes cuts now (between foods, or after the win).</summary>
    Ignored,

    /// <summary>A slice came off; the line moves to the next section.</summary>
    Sliced,

    /// <summary>The food fell apart; the next one follows.</summary>
    FoodDone,

    /// <summary>The last food of the game fell apart.</summary>
    Won,
}
