using Pello.Platform.Core;

namespace Pello;

/// <summary>The template "dailyphrase/guide": how the daily phrase is played, opened from the selector's learn-more.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class PhraseGuideTemplate
{
    public const string Key = "dailyphrase/guide";

    private static readonly (string Key, string Icon)[] Steps =
    [
        ("daily_phrase_guide_1", PhraseArt.Folder + "key"),
        ("daily_phrase_guide_2", PhraseArt.Folder + "petal"),
        ("daily_phrase_guide_3", PhraseArt.Folder + "hint_single"),
    ];

    public static SceneObject Build() => GuideCard.Build("PhraseGuide", PhraseArt.Folder + "panel_lesson", sliced: false, "daily_phrase_guide_title", Steps);
}
