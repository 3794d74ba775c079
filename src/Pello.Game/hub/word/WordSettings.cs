using Pello.Platform.Core;

namespace Pello;

/// <summary>The word settings popup: shows only the options of the word game being played.</summary>
/// <remarks>Main thread.</remarks>
public class WordSettings : Component
{
    public SceneObject?[] _PuzzleOptions = [];
    public SceneObject?[] _SearchOptions = [];
    public SceneObject?[] _PhraseOptions = [];
    public SceneObject? _Fade;

    protected override void OnEnable()
    {
        Show(_PuzzleOptions, false);
        Show(_SearchOptions, false);
        Show(_PhraseOptions, false);
        switch (ReferenceHolder.Instance?._CurrentWordGame)
        {
            case Enums.MainGames.DailyPhrase:
                Show(_PhraseOptions, true);
                _Fade?.SetActive(true);
                break;
            case Enums.MainGames.WordSearch:
                Show(_SearchOptions, true);
                _Fade?.SetActive(false);
                break;
            case Enums.MainGames.WordPuzzles:
                Show(_PuzzleOptions, true);
                _Fade?.SetActive(false);
                break;
        }
    }

    private static void Show(SceneObject?[] options, bool on)
    {
        foreach (SceneObject? option in options) option?.SetActive(on);
    }
}
