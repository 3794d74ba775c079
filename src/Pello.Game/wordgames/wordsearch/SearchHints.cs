using Pello;

namespace WGK.WordSearch;

/// <summary>
/// Word search's side of the hint table: prices (a remote price below 0 reads as the built-in one), the multi hint's
/// reveal count (below 1 reads as 2), the buttons per level, and the lessons given once per profile.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class SearchHints
{
    private const Enums.MainGames Game = Enums.MainGames.WordSearch;

    public static int DefaultPrice(Enums.Hint hint) => hint switch
    {
        Enums.Hint.Single => 100,
        Enums.Hint.Multi => 200,
        _ => 300,
    };

    public const int DefaultRevealCount = 2;

    public static int Price(Enums.Hint hint) => HintTable.Price(Game, hint) is var p and >= 0 ? p : DefaultPrice(hint);

    public static int RevealCount => HintTable.RevealCount(Game) is var n and >= 1 ? n : DefaultRevealCount;

    /// <summary>The button a hint shows at level number <paramref name="levelNumber"/>: none on level 1 or in guide mode.</summary>
    public static HintButtonState Button(Enums.Hint hint, int levelNumber, bool isInFute) =>
        HintTable.ButtonState(Game, hint, levelNumber, isInFute);

    /// <summary>
    /// The lesson a level start teaches: none in guide mode, on a board already played (a found word or a letter
    /// hint), or at a level number that unlocks nothing. The single hint wins over the bullseye over the multi.
    /// </summary>
    public static Enums.Hint? LessonFor(Board board, int levelCounter, bool isInFute)
    {
        if (isInFute && levelCounter == 0) return null;
        if (board.foundWords.Count > 0 || board.highlightedLetters.Count > 0) return null;
        return HintTable.LessonAt(Game, levelCounter + 1);
    }

    /// <summary>What the cat says in a lesson; the multi lesson's text takes <see cref="RevealCount"/>.</summary>
    public static string LessonTextKey(Enums.Hint hint) => hint switch
    {
        Enums.Hint.Single => "word_search_tut_1_hint",
        Enums.Hint.Bullseye => "word_search_tut_2_hint",
        _ => "word_search_tut_3_hint",
    };

    /// <summary>The lesson's gift: the hint's price in clovers, the first time per profile. The clovers granted (0 when given before).</summary>
    public static int GrantLessonGift(Enums.Hint hint) => HintTable.GrantLessonGift(Game, hint, Price(hint));
}
