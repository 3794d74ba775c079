/*
 * Packs the daily phrase's analytics parameters into dictionaries and passes them to Analytics; it
 * holds no state, so callers supply the level, already raised by one from the zero-based counter.
 */
using Services.Analytics;

namespace Pello;

/// <summary>The daily phrase's analytics events.</summary>
public static class PhraseEvents
{
    public const string EndEvent = "end_daily_phrase", RetryEvent = "retry_daily_phrase";
    /// <summary>
    /// PhraseHints picks one of these as Hint's eventName, so all three carry the same two
    /// parameters.
    /// </summary>
    public const string HintEvent = "hint_daily_phrase", MultiHintEvent = "multi_hint_daily_phrase", BullseyeEvent = "bullseye_hint_daily_phrase";
    /// <summary>
    /// Has no parameters, so PhraseHints.StartHintLesson logs it directly.
    /// </summary>
    public const string HintLessonScreen = "screen_tutorial_daily_phrase_hint";

    /// <param name="phraseLevel">The level number the player sees.</param>
    public static void End(int phraseLevel, int incorrectGuesses, bool beatLevel) =>
        Analytics.LogEventWithParams(EndEvent, new Dictionary<string, object?>
        {
            ["phrase_level"] = phraseLevel,
            ["incorrect_guesses"] = incorrectGuesses,
            ["beat_level"] = beatLevel,
        });

    /// <summary>
    /// GiveLivesBack calls this only for a lost puzzle; counter 4 logs phrase_level 5.
    /// </summary>
    public static void Retry(int phraseLevel) =>
        Analytics.LogEventWithParams(RetryEvent, new Dictionary<string, object?> { ["phrase_level"] = phraseLevel });

    /// <param name="type">"cost", "ad" or "" (a free bullseye).</param>
    public static void Hint(string eventName, int phraseLevel, string type) =>
        Analytics.LogEventWithParams(eventName, new Dictionary<string, object?> { ["phrase_level"] = phraseLevel, ["type"] = type });
}
