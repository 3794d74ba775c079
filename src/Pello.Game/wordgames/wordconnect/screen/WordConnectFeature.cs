using Pello;

namespace WordConnect;

/// <summary>
/// Word connect as the shared places see it: the game the word scene hosts and the dictionary screen, its
/// word-games card, its place in the word scene and what its win counts. Next is set by the running game.
/// </summary>
public static class WordConnectFeature
{
    private const Enums.MainGames Game = Enums.MainGames.WordPuzzles;
    private const string TitleKey = "main_game_word_puzzles_title";

    public static void Register(FeatureRegistration registration) => registration
        .Template(WordConnectTemplate.Key, WordConnectTemplate.Build)
        .Template(DictionaryTemplate.Key, DictionaryTemplate.Build)
        .SelectorCard(new SelectorCard(Enums.GameCategories.WordGames, 0, "WordPuzzles", "art/hub/games/word_connect", TitleKey)
        {
            Press = () => Pello.UIController.GotoWordScene(Game),
        })
        .WordGame(new WordGameEntry(Game, TitleKey,
            () => Pello.UIController.PlayUntilLastLevel(Game, "check_back_later_word_puzzles_desc", "no_level_word_puzzle"), registry => registry._WordPuzzles)
        {
            SettingsOptions = settings => settings._PuzzleOptions,
        })
        .RegistrySlots(registry => registry._WordPuzzles = new AssetReference(WordConnectTemplate.Key))
        .CountsWin(Game, profile => profile._TotalWordGamesWon++);
}
