using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The word scene's title: the name of the word game being played, in the player's language.</summary>
/// <remarks>Main thread.</remarks>
public class WordSceneTitle : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<Text>() is not { } title) return;
        title.SetLocalizedText(ReferenceHolder.Instance?._CurrentWordGame switch
        {
            Enums.MainGames.WordSearch => "main_game_word_search_title",
            Enums.MainGames.DailyPhrase => "main_game_daily_phrase_title",
            _ => "main_game_word_puzzles_title",
        });
    }
}
