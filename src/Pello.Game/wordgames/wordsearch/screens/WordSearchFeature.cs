using Pello;

namespace WGK.WordSearch;

/// <summary>
/// Word search as the shared places see it: the game (made in the word scene) and its learn-more popup, its
/// word-games card with that "?" guide, its place in the word scene and what its win counts. Next is set by the
/// running game.
/// </summary>
public static class WordSearchFeature
{
    private const Enums.MainGames Game = Enums.MainGames.WordSearch;
    private const string TitleKey = "main_game_word_search_title";

    public static void Register(FeatureRegistration registration) => registration
        .Template(WordSearchTemplate.Key, WordSearchTemplate.Build)
        .Template(LearnMoreTemplate.Key, LearnMoreTemplate.Build)
        .SelectorCard(new SelectorCard(Enums.GameCategories.WordGames, 1, "WordSearch", "art/hub/games/word_search", TitleKey)
        {
            Press = () => UIController.GotoWordScene(Game),
            Guide = (Game, LearnMoreTemplate.Key),
        })
        .WordGame(new WordGameEntry(Game, TitleKey,
            () => UIController.PlayUntilLastLevel(Game, "check_back_later_word_search_desc", "no_level_word_search"), registry => registry._WordSearch)
        {
            SettingsOptions = settings => settings._SearchOptions,
        })
        .RegistrySlots(registry => registry._WordSearch = new AssetReference(WordSearchTemplate.Key))
        .CountsWin(Game, profile => profile._TotalWordGamesWon++);
}
