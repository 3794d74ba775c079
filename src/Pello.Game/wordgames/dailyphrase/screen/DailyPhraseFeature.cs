using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The daily phrase as the shared places see it: its templates (the panel, its guide, the dictionary's phrase mode),
/// its word-games card with the "?" guide, its place in the word scene, what its win counts and the level-complete
/// screen's Next.
/// </summary>
public static class DailyPhraseFeature
{
    /// <summary>The last level that can be played (0-based level counter); the phrase table holds no more.</summary>
    public const int LastLevel = 448;

    private const Enums.MainGames Game = Enums.MainGames.DailyPhrase;

    public static void Register(FeatureRegistration registration) => registration
        .Template(DailyPhrasePanelTemplate.Key, DailyPhrasePanelTemplate.Build)
        .Template(PhraseGuideTemplate.Key, PhraseGuideTemplate.Build)
        .Template(PhraseDictionaryTemplate.Key, PhraseDictionaryTemplate.Build)
        .SelectorCard(new SelectorCard(Enums.GameCategories.WordGames, 2, "DailyPhrase", "art/hub/games/daily_phrase", TitleKey)
        {
            Press = () => UIController.GotoWordScene(Game),
            Guide = (Game, PhraseGuideTemplate.Key),
        })
        .WordGame(new WordGameEntry(Game, TitleKey, Playable, registry => registry._DailyPhrase)
        {
            SettingsOptions = settings => settings._PhraseOptions,
            SettingsFade = true,
        })
        .RegistrySlots(registry => registry._DailyPhrase = new AssetReference(DailyPhrasePanelTemplate.Key))
        .CountsWin(Game, profile => profile._TotalWordGamesWon++)
        .LevelComplete(Game, PlayNext);

    private const string TitleKey = "main_game_daily_phrase_title";

    private static bool Playable() =>
        UIController.Playable(PhrasePuzzle.LevelCounter <= LastLevel, "check_back_later_daily_phrase_desc", "no_level_daily_phrase");

    // Next plays the next phrase on the panel still in the word scene.
    private static void PlayNext()
    {
        if (Engine.Current?.FindObjectByType<DailyPhrase>(includeInactive: true) is { } game) game.StartCurrentPhrase();
        else PPLogger.Error("[LevelCompletePopup] No next-level action for " + Game);
    }
}
