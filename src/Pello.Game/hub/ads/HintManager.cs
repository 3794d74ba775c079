using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Opens the more-hints popup of the word games when the player cannot pay for a hint, with the rewarded-ad
/// placement of the word game being played.
/// </summary>
/// <remarks>Main thread; publishes itself when created.</remarks>
public class HintManager : Component
{
    /// <summary>The more-hints popup's template key.</summary>
    public const string BuyMoreHintsTemplate = "BuyMoreHints";

    public static HintManager? Instance { get; private set; }

    /// <summary>The word game being played; the word games set it as they start.</summary>
    public Enums.MainGames currentWordGame = Enums.MainGames.WordPuzzles;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal static void ResetForTests() => Instance = null;

    /// <summary>The word-puzzle placement for word puzzles, the word-search one for every other game.</summary>
    public static string PlacementFor(Enums.MainGames game) =>
        game == Enums.MainGames.WordPuzzles ? "REWARDED_WORD_PUZZLE_HINT" : "REWARDED_WORD_SEARCH_HINT";

    /// <summary>Opens the popup and hands it the ad offer; false (and the failure run) when the popup could not open.</summary>
    public bool OpenHintObj(Action onRewarded, Action failure)
    {
        var offer = PopupTemplates.Open(BuyMoreHintsTemplate, 0.8f)?.GetComponentInChildren<IHintAdOffer>(includeInactive: true);
        if (offer is null)
        {
            failure?.Invoke();
            return false;
        }
        offer.SetAd(PlacementFor(currentWordGame), onRewarded, failure);
        return true;
    }
}
