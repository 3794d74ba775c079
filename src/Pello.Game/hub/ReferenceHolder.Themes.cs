namespace Pello;

// The reveal of world themes that stars have just unlocked.
public partial class ReferenceHolder
{
    /// <summary>
    /// Tells the player which themes opened; its button takes them to the newest one, whose title then shows on
    /// this first visit.
    /// </summary>
    public void ShowNewTheme(List<Enums.WorldScene> scenes)
    {
        if (scenes.Count == 0) return;
        var words = LocalizationManager.Instance;
        string names = string.Join(", ", scenes.Select(s => words.GetLocalizedValue("pellos_" + s.ToString().ToLowerInvariant())));
        Enums.WorldScene newest = scenes[^1];
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.GiftboxOpen);
        OpenGenericPopupLocalized(words.GetLocalizedValue("new_theme_title"), words.GetLocalizedValue("new_theme_desc", names), "generic_visit",
            "new_theme_unlocked", () => UIController.GotoDecorationScene(newest, () => MapController.Instance?.CheckSceneTitle(), true), false);
    }
}
