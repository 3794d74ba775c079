using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The word scene's title: the name of the word game being played, in the player's language.</summary>
/// <remarks>Main thread.</remarks>
public class WordSceneTitle : Component
{
    // What Show put up last: the bar is hidden and shown again between levels, and coming back must not drop the level line.
    private (string Key, int Level)? _shown;

    protected override void OnEnable()
    {
        if (_shown is { } shown)
        {
            Apply(shown.Key, shown.Level);
            return;
        }
        if (GetComponent<Text>() is not { } title) return;
        // Word connect's name for a game the word scene does not host.
        Enums.MainGames game = ReferenceHolder.Instance?._CurrentWordGame ?? Enums.MainGames.WordPuzzles;
        title.SetLocalizedText(GameFeatures.Current.WordGame(game)?.TitleKey ?? "main_game_word_puzzles_title");
    }

    /// <summary>The game's name and, a little smaller beneath it, the level number, on the word scene's title.</summary>
    public static void Show(string gameTitleKey, int levelNumber) =>
        Engine.Current?.FindObjectByType<WordSceneTitle>(includeInactive: true)?.Apply(gameTitleKey, levelNumber);

    private void Apply(string gameTitleKey, int levelNumber)
    {
        _shown = (gameTitleKey, levelNumber);
        if (LocalizationManager.Instance is not { } loc || GetComponent<Text>() is not { } title) return;
        string level = loc.GetLocalizedValue("generic_level", levelNumber.ToString("N0", System.Globalization.CultureInfo.CurrentCulture));
        title.RichText = true;
        title.AutoSize = true;
        title.FontSizeMin = 26;
        title.FontSizeMax = title.FontSize;
        title.Value = loc.GetLocalizedValue(gameTitleKey) + "\n<size=80%>" + level + "</size>";
        title.SetLayoutDirty();
    }
}
