using Pello;
using Services.RemoteConfig;

/// <summary>
/// Prices, unlock levels and button rules of the word-game hints, from the remote settings. All prices are clovers.
/// </summary>
/// <remarks>Main thread (reads the remote settings and the profile).</remarks>
public static class HintTable
{
    public static int Price(Enums.MainGames game, Enums.Hint hint) => (game, hint) switch
    {
        (_, Enums.Hint.Single) => RemoteConfigValues.SingleHintSilverNoteCost,
        (Enums.MainGames.WordSearch, Enums.Hint.Multi) => RemoteConfigValues.MultiHintWordSearchSilverNoteCost,
        (Enums.MainGames.WordSearch, Enums.Hint.Bullseye) => RemoteConfigValues.BullseyeHintWordSearchSilverNoteCost,
        (_, Enums.Hint.Multi) => RemoteConfigValues.MultiHintSilverNoteCost,
        _ => RemoteConfigValues.BullseyeHintSilverNoteCost,
    };

    /// <summary>The first level number at which the price button shows; 0 for a game without hints.</summary>
    public static int UnlockLevel(Enums.MainGames game, Enums.Hint hint) => (game, hint) switch
    {
        (Enums.MainGames.WordPuzzles or Enums.MainGames.WordSearch, Enums.Hint.Single) => RemoteConfigValues.LevelToRevealSingleHint,
        (Enums.MainGames.WordPuzzles, Enums.Hint.Multi) => RemoteConfigValues.LevelToRevealMultiHint,
        (Enums.MainGames.WordPuzzles, Enums.Hint.Bullseye) => RemoteConfigValues.LevelToRevealBullseyeHint,
        (Enums.MainGames.WordSearch, Enums.Hint.Multi) => RemoteConfigValues.LevelToRevealWordSearchMultiHint,
        (Enums.MainGames.WordSearch, Enums.Hint.Bullseye) => RemoteConfigValues.LevelToRevealWordSearchBullseyeHint,
        _ => 0,
    };

    /// <summary>How many letters the multi hint reveals in the game.</summary>
    public static int RevealCount(Enums.MainGames game) => game == Enums.MainGames.WordSearch
        ? RemoteConfigValues.MultiHintRevealWordSearchNumber
        : RemoteConfigValues.MultiHintRevealNumber;

    /// <summary>The locked button's label.</summary>
    public static string LockedText(int unlockLevel) => "LVL " + unlockLevel;

    /// <summary>
    /// The button that shows for a hint at level number <paramref name="level"/>: none on level 1 or while a tutorial
    /// hides it, the price button from the unlock level on, the locked one before (when the hint has one).
    /// </summary>
    public static HintButtonState ButtonState(Enums.MainGames game, Enums.Hint hint, int level, bool isInFute, bool hasLockedButton = true)
    {
        if (level == 1) return HintButtonState.Hidden;
        if (level >= UnlockLevel(game, hint)) return isInFute ? HintButtonState.Hidden : HintButtonState.Price;
        return hasLockedButton ? HintButtonState.Locked : HintButtonState.Hidden;
    }

    /// <summary>Whether the first levels' tutorial hides the hint at level start (counter = completed levels).</summary>
    public static bool InFuteAtLevelStart(Enums.Hint hint, int counter) =>
        counter is 0 or 1 && !(hint == Enums.Hint.Single && counter == 1);

    /// <summary>The same after a hint was used; <paramref name="levelHasProgress"/> is the record's HasChanged.</summary>
    public static bool InFuteAfterHint(Enums.Hint hint, int counter, bool levelHasProgress) =>
        counter is 0 or 1 && (hint != Enums.Hint.Single || !levelHasProgress);

    /// <summary>The hint whose lesson opens when level number <paramref name="level"/> starts fresh; null for none.</summary>
    public static Enums.Hint? TutorialFor(int level, int counter, bool levelHasProgress) =>
        level <= counter || levelHasProgress ? null : LessonAt(Enums.MainGames.WordPuzzles, level);

    /// <summary>The hint a level number of the game unlocks, so its lesson is due; the single hint wins over the
    /// bullseye over the multi; null for none.</summary>
    public static Enums.Hint? LessonAt(Enums.MainGames game, int level)
    {
        foreach (Enums.Hint hint in LessonOrder)
            if (level == UnlockLevel(game, hint)) return hint;
        return null;
    }

    private static readonly Enums.Hint[] LessonOrder = [Enums.Hint.Single, Enums.Hint.Bullseye, Enums.Hint.Multi];

    /// <summary>The lesson's text key; the multi lesson's text takes the reveal count as its parameter.</summary>
    public static string TutorialTextKey(Enums.Hint hint) => hint switch
    {
        Enums.Hint.Single => "word_puzzle_btn_1",
        Enums.Hint.Bullseye => "word_puzzle_btn_2",
        _ => "word_puzzle_btn_3",
    };

    /// <summary>
    /// The lesson's gift: the first time per profile, the hint's word-connect price in clovers, so the first use is
    /// free. Returns the clovers granted (0 when given before or without a profile).
    /// </summary>
    public static int GrantTutorialGift(Enums.Hint hint) =>
        GrantLessonGift(Enums.MainGames.WordPuzzles, hint, Price(Enums.MainGames.WordPuzzles, hint));

    /// <summary>A game's lesson gift of <paramref name="price"/> clovers, once per profile, game and hint; the clovers
    /// granted (0 when given before or without a profile).</summary>
    public static int GrantLessonGift(Enums.MainGames game, Enums.Hint hint, int price)
    {
        if (App.m_PlayerProfile is not { } profile) return 0;
        ref bool given = ref GiftFlag(profile, game, hint);
        if (given) return 0;
        given = true;
        CoreHooks.IncrementPlayerCurrency?.Invoke(Enums.Currency.CLOVER, price, true);
        return price;
    }

    private static ref bool GiftFlag(PlayerProfile profile, Enums.MainGames game, Enums.Hint hint)
    {
        bool search = game == Enums.MainGames.WordSearch;
        switch (hint)
        {
            case Enums.Hint.Single: return ref search ? ref profile.wordsearchTutClover : ref profile.wordpuzzleTutClover;
            case Enums.Hint.Bullseye: return ref search ? ref profile.wordsearchTutClover1 : ref profile.wordpuzzleTutClover1;
            default: return ref search ? ref profile.wordsearchTutClover2 : ref profile.wordpuzzleTutClover2;
        }
    }
}
