namespace WordConnect;

/// <summary>The verdict on one word and what it changed.</summary>
/// <param name="Word">The answer word it matched, when it matched one.</param>
/// <param name="Shown">Answer words now complete, in the order to show them: the word, then crossings it completed.</param>
/// <param name="LevelCompleted">This word finished the level.</param>
public sealed record WordResult(WordVerdict Verdict, WordData? Word, IReadOnlyList<WordData> Shown, bool LevelCompleted)
{
    public Enums.SoundEffects Sound => Verdict switch
    {
        WordVerdict.AlreadyFound => Enums.SoundEffects.WordAlreadyFound,
        WordVerdict.Correct => Enums.SoundEffects.WordCorrect,
        WordVerdict.Extra => Enums.SoundEffects.WordExtra,
        _ => Enums.SoundEffects.WordInvalid,
    };

    internal static WordResult Of(WordVerdict verdict, WordData? word = null) => new(verdict, word, Array.Empty<WordData>(), false);
}
