/*
 * Tests the language picker from the list it builds to all that a tap changes: the manager's
 * language, the profile, the marked entry, the labels, the fonts and the analytics event. Rig
 * comes first and sets up the tables with English as the current language; OpenPicker then builds
 * the picker and steps the host until its entries are there. The tests tap an entry or call
 * OnLanguageSelected and compare the picker's state with the manager's.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Localization;

public class LanguagePickerTests
{
    /// <summary>
    /// One key and value per line. Rig uses it as the English table and derives the German one from
    /// it.
    /// </summary>
    private const string Names = "language_en,English\nlanguage_de,Deutsch\nlanguage_fr,Français\ngeneric_loading,Loading\nlanguage_title,Language";

    [Fact]
    public void Lists_the_languages_in_order_and_a_tap_switches_stores_and_marks_the_language()
    {
        using var host = new ToolkitHost();
        using var rig = Rig(host);
        var picker = OpenPicker(host, rig);

        // Rig also puts an undefined language in second place, so three names in this order show
        // that it was left out.
        Assert.Equal(["Language_en", "Language_de", "Language_fr"], picker.languageItems.Select(i => i.Name));
        Assert.Equal(["English", "Deutsch", "Français"], picker.languageItems.Select(Label));
        Assert.Same(picker.languageItems[0], picker.selectedLanguageItem);
        Assert.Same(picker.languageItems[0], picker.check!.SceneObject.Parent);

        Assert.True(host.Host.Click("Language_de"));

        Assert.Equal(Language.de, rig.Manager.GetCurrentLanguage());
        Assert.Equal(Language.de, App.m_PlayerProfile!._GameLanguage);
        Assert.Same(picker.languageItems[1], picker.selectedLanguageItem);
        Assert.Same(picker.languageItems[1], picker.check.SceneObject.Parent);
        // Only the German table has this wording, so the label was read again after the switch and
        // not just left standing.
        Assert.Equal("Sprache: Deutsch", Label(picker.languageItems[1]));
        // Every text of the scene, hidden ones included, now draws in the new language's font.
        Assert.All(host.Host.FindAll<Text>(includeInactive: true), t => Assert.Equal("de", t.FontTheme));
        // Exactly one event is allowed, so neither the first load nor opening the picker may send
        // one.
        var sent = Assert.Single(host.Scope.Backend.Events, e => e.Name == "language_changed");
        Assert.Equal("de", sent.Parameters["language"]);
    }

    [Fact]
    public void A_tap_that_falls_back_to_english_marks_and_stores_english()
    {
        using var host = new ToolkitHost();
        using var rig = Rig(host);
        var picker = OpenPicker(host, rig);

        Assert.True(host.Host.Click("Language_fr")); // listed, but its table is missing

        Assert.Equal(Language.en, rig.Manager.GetCurrentLanguage());
        Assert.Equal(Language.en, App.m_PlayerProfile!._GameLanguage);
        Assert.Same(picker.languageItems[0], picker.selectedLanguageItem);
        // The loading screen must be gone after a failed load too.
        Assert.False(LoadingUIManager.IsOpen);
    }

    [Fact]
    public void Without_a_check_mark_the_chosen_entry_is_tinted_and_the_tint_moves()
    {
        using var host = new ToolkitHost();
        using var rig = Rig(host);
        var picker = OpenPicker(host, rig, withCheck: false);
        // Reads the colour anew on each call, so the same helper shows the tints before and after
        // a change.
        Color Tint(int i) => picker.languageItems[i].GetComponent<Image>()!.Color;

        Assert.Equal([LanguageScrollPopulator.SelectedTint, Color.White, Color.White], [Tint(0), Tint(1), Tint(2)]);
        picker.OnLanguageSelected(picker.languageItems[1], "de", doAnalytic: false);
        Assert.Equal([Color.White, LanguageScrollPopulator.SelectedTint, Color.White], [Tint(0), Tint(1), Tint(2)]);

        picker.OnLanguageSelected(picker.languageItems[1], "DE", doAnalytic: false); // codes are case-sensitive
        // An unknown code is logged and the language stays German.
        Assert.Contains("Invalid language key: DE", host.Logs.Lines);
        Assert.Equal(Language.de, rig.Manager.GetCurrentLanguage());
        Assert.DoesNotContain(host.Scope.Backend.Events, e => e.Name == "language_changed");
    }

    private static LanguageRig Rig(ToolkitHost host)
    {
        // Gives German a label of its own and French no table at all, which is what makes a tap on
        // French fall back to English.
        var rig = new LanguageRig(scope: host.Scope).With((Language.en, Names),
            (Language.de, Names.Replace("Deutsch", "Sprache: Deutsch", StringComparison.Ordinal)), (Language.fr, null));
        // An entry that is not a language is never listed.
        rig.Manager.localizationDataList.Insert(1, new LocalizationData { language = Language.undefined });
        // Profile and manager both start on English, so a different value later can only come from
        // the picker.
        host.Scope.NewCurrentProfile()._GameLanguage = Language.en;
        rig.Change(Language.en, firstLoad: true);
        return rig;
    }

    private static LanguageScrollPopulator OpenPicker(ToolkitHost host, LanguageRig rig, bool withCheck = true)
    {
        _ = rig;
        var canvas = Ui.CreateCanvas(host.Scene, "Popups");
        SceneObject root = LanguagePickerTemplate.Build();
        // Kept inactive while it is put together, so the check mark is already removed and the
        // parent set when the picker becomes active.
        root.SetActive(false);
        var picker = root.GetComponent<LanguageScrollPopulator>()!;
        if (!withCheck) picker.check = null;
        root.SetParent(canvas.SceneObject, false);
        root.SetActive(true);
        // Two steps let the picker fill its list before a test reads it.
        host.Host.Step(2);
        return picker;
    }

    private static string Label(SceneObject item) => item.GetComponentInChildren<Text>()!.Value;
}
