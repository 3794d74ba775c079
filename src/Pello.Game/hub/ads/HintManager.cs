using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Opens the more-hints popup of the word games when the player cannot pay for a hint, with the rewarded-ad
/// placement of the word game being played (the registry's <c>_CurrentWordGame</c>).
/// </summary>
/// <remarks>Main thread; publishes itself when created.</remarks>
public class HintManager : Component
{
    /// <summary>The more-hints popup's template key.</summary>
    public const string BuyMoreHintsTemplate = "BuyMoreHints";

    public static HintManager? Instance { get; private set; }

    public AssetReference _BuyMoreHints = new(BuyMoreHintsTemplate);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal static void ResetForTests() => Instance = null;

    /// <summary>The word-puzzle placement for word puzzles, the word-search one for every other game.</summary>
    public static string PlacementFor(Enums.MainGames game) =>
        game == Enums.MainGames.WordPuzzles ? "REWARDED_WORD_PUZZLE_HINT" : "REWARDED_WORD_SEARCH_HINT";

    /// <summary>
    /// Queues the popup and hands it the ad offer with both callbacks unchanged (the popup runs <paramref name="failure"/>
    /// when the ad closes, paid or not). <paramref name="unavailable"/> runs only when the popup could not be made.
    /// </summary>
    public void OpenHintObj(Action? onRewarded, Action? failure, Action? unavailable = null)
    {
        if (ReferenceHolder.Instance is not { } registry)
        {
            unavailable?.Invoke();
            return;
        }
        registry.OpenPopupByTemplate(_BuyMoreHints, true, ReferenceHolder.DefaultFade, ReferenceHolder.DefaultScaler, popup =>
        {
            if (popup?.GetComponentInChildren<IHintAdOffer>(includeInactive: true) is not { } offer)
            {
                unavailable?.Invoke();
                return;
            }
            offer.SetAd(PlacementFor(registry._CurrentWordGame), onRewarded, failure);
        }, false);
    }
}
