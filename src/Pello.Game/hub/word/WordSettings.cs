/*
 * Each time the popup is enabled it hides all three option groups, then looks up the current word
 * game's entry and shows the options that entry's selector returns for this component.
 */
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
        // With no current game, entry or selector, all groups stay hidden and the fade keeps its
        // previous state.
        if (ReferenceHolder.Instance?._CurrentWordGame is not { } game || GameFeatures.Current.WordGame(game) is not { SettingsOptions: { } options } entry)
            return;
        Show(options(this), true);
        _Fade?.SetActive(entry.SettingsFade);
    }

    private static void Show(SceneObject?[] options, bool on)
    {
        foreach (SceneObject? option in options) option?.SetActive(on);
    }
}
