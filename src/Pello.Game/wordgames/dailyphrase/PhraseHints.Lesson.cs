namespace Pello;

public sealed partial class PhraseHints
{
    /// <summary>
    /// On level 1 (the counter), the first time per profile: the single hint's price in clovers, so the lesson's hint
    /// is free. Returns the clovers given.
    /// </summary>
    public static int GrantLessonClovers()
    {
        if (App.m_PlayerProfile is not { } profile || profile.dailyphraseTutClover) return 0;
        profile.dailyphraseTutClover = true;
        int price = Price(Enums.Hint.Single);
        CoreHooks.IncrementPlayerCurrency?.Invoke(Enums.Currency.CLOVER, price, true);
        return price;
    }

    /// <summary>
    /// Whether the single-hint lesson opens on the puzzle just set up (level 1, once per profile); when it does, the
    /// lesson's screen event is logged. The panel pulses the hint button and opens its tag ("daily_phrase_hint_tutorial").
    /// </summary>
    public static bool StartHintLesson()
    {
        if (PhrasePuzzle.LevelCounter != 1 || App.m_PlayerProfile is not { _DailyPhraseTutorial: false }) return false;
        Services.Analytics.Analytics.LogEvent(PhraseEvents.HintLessonScreen);
        return true;
    }

    /// <summary>The lesson's hint button was tapped (the tap also buys the hint).</summary>
    public static void CompleteHintLesson()
    {
        if (App.m_PlayerProfile is { } profile) profile._DailyPhraseTutorial = true;
    }
}
