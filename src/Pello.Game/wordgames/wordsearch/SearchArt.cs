using Pello.Platform.Rendering;

namespace WGK.WordSearch;

/// <summary>The word search's sprites (content keys) and its highlight palettes, for the game's template.</summary>
public static class SearchArt
{
    /// <summary>The nine-sliced capsule of selections and found words, drawn white to take the palette's tint.</summary>
    public const string HighlightCapsule = "art/wordsearch/highlight_capsule";
    public const string LetterMark = "art/wordsearch/letter_mark";
    public const string WordItem = "art/wordsearch/word_item";
    public const string WordItemTick = "art/wordsearch/word_item_tick";
    public const string Cat = "art/wordsearch/cat";
    public const string GuideMarker = "art/wordsearch/guide_marker";
    public const string HintSingle = "art/wordsearch/hint_single";
    public const string HintMulti = "art/wordsearch/hint_multi";
    public const string HintBullseye = "art/wordsearch/hint_bullseye";
    public const string ExtraWords = "art/wordsearch/extra_words";
    public const string LearnMore = "art/wordsearch/learn_more";

    public static readonly IReadOnlyList<string> Sprites = [
        HighlightCapsule, LetterMark, WordItem, WordItemTick, Cat, GuideMarker, HintSingle, HintMulti, HintBullseye, ExtraWords, LearnMore,
    ];

    /// <summary>Three palettes of five: buttons and currencies, kitchen and garden, treehouse and greenhouse.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<Color>> Palettes =
    [
        Hex("#FF9F68", "#8FD0EC", "#59B36B", "#F07FA6", "#8E7BD9"),
        Hex("#F5C04A", "#E86A7E", "#6FB35A", "#FFB38A", "#8FD0EC"),
        Hex("#9ED27E", "#F29B4B", "#7FB8A4", "#C98B55", "#F07FA6"),
    ];

    /// <summary>The found words' highlights sit under the letters, so the letters stay crisp.</summary>
    public const HighlightPosition Position = HighlightPosition.BelowLetters;

    private static Color[] Hex(params string[] hex) => hex.Select(h => Color.FromHex(h) ?? Color.White).ToArray();
}
