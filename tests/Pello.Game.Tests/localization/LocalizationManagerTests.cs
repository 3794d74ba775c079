/*
 * Checks the localization manager without any scene: choosing a language from culture and profile,
 * looking up values, and falling back when a table or theme cannot load. Each test builds a
 * LanguageRig, whose With writes the files and initializes the manager, then calls Change and
 * reads the manager, the logs and the events the rig counted. Initialize only picks a language;
 * values appear after a change has loaded a table. Because the rig's store loads at once, results
 * can be asserted as soon as Change returns.
 */
using Pello.Platform.UI;

namespace Pello.Game.Tests.Localization;

public class LocalizationManagerTests
{
    private const string English = "hello,Hello\nplay,Play level {0}\npair,{0} and {1}";
    private const string German = "hello,Hallo\nplay,Level {0} spielen\npair,{0} und {1}";

    /// <summary>
    /// A full match with region wins (pt-BR gives pt_BR), else the bare language is tried (de-AT
    /// gives de), and whatever matches nothing ends at English.
    /// </summary>
    [Theory]
    [InlineData("pt-PT", Language.en)] // "pt" is no language of the list
    [InlineData("pt-BR", Language.pt_BR)]
    [InlineData("zh-TW", Language.zh_TW)]
    [InlineData("zh-CN", Language.zh_CN)]
    [InlineData("de-AT", Language.de)]
    [InlineData("EN-US", Language.en)]
    [InlineData("fr-FR", Language.en)] // fr is not listed here
    [InlineData("", Language.en)]
    public void The_device_culture_maps_onto_the_language_list(string culture, Language expected)
    {
        // The null tables leave entries without a file, which is enough here: mapping a culture
        // consults the list and loads nothing.
        using var rig = new LanguageRig(culture).With((Language.en, English), (Language.de, German), (Language.pt_BR, null),
            (Language.zh_TW, null), (Language.zh_CN, null));

        Assert.Equal(expected, rig.Manager.GetDefaultDeviceLanguage());
        // The default language is the "en" given to Initialize, whatever the culture.
        Assert.Equal(Language.en, rig.Manager.GetDefaultLanguage());
    }

    [Fact]
    public void Lookups_miss_until_a_language_loads_and_then_read_its_table()
    {
        using var rig = new LanguageRig().With((Language.en, English), (Language.de, German));

        // The two lookups miss with different spellings, "Not Found" without arguments and "Not
        // found" with them, so the exact case matters.
        Assert.Equal("Not Found", rig.Manager.GetLocalizedValue("hello"));
        Assert.Equal("Not found", rig.Manager.GetLocalizedValue("play", "3"));
        Assert.Equal("Missing localization key: hello for language: en", rig.Scope.Logs.Warnings[0]);

        // Toggled rather than set: a second run of the callback would turn it back to false and
        // fail the check below.
        bool calls = false;
        Assert.True(rig.Change(Language.de, () => calls = !calls));

        Assert.True(calls);
        Assert.Equal("Hallo", rig.Manager.GetLocalizedValue("hello"));
        Assert.Equal("Level 3 spielen", rig.Manager.GetLocalizedValue("play", "3"));
        Assert.Equal("Not Found", rig.Manager.GetLocalizedValue(""));
        Assert.Equal(["de"], rig.Published);
        // The rig subscribes before With calls Initialize, so a count of one also shows that
        // Initialize raises no change event.
        Assert.Equal(1, rig.Changes);
        Assert.Equal("de", rig.Manager.GetCurrentFontTheme()?.fontAsset);
        Assert.Equal("de", TextServices.Language);
        Assert.Equal(["en", "de"], rig.Manager.GetLanguageKeys());
    }

    [Fact]
    public void A_value_whose_placeholders_its_texts_cannot_fill_shows_as_it_stands()
    {
        using var rig = new LanguageRig().With((Language.en, English));
        rig.Change(Language.en, firstLoad: true);

        // One text for two placeholders gives the raw value, not a half-filled "one and {1}"; a
        // surplus text, as in the next check, is ignored.
        Assert.Equal("{0} and {1}", rig.Manager.GetLocalizedValue("pair", "one"));
        Assert.Equal("one and two", rig.Manager.GetLocalizedValue("pair", "one", "two", "extra"));
    }

    /// <summary>
    /// A line without a comma is unreadable: garbage has three of them, the cut table only its
    /// last, "pa". The empty string still writes a file, unlike null, so that row tests an empty
    /// table and not a missing one.
    /// </summary>
    [Theory]
    // table, what its one line says
    [InlineData("\u0001\u0002\u0003\n\u00ff\u00fe junk\n%%%%", "has 3 unreadable lines of 3")] // garbage
    [InlineData("", "is empty")]
    [InlineData("hello,Hallo\nplay,Level {0} spielen\npa", "has 1 unreadable line of 3")] // cut short
    public void A_broken_table_is_named_in_one_line(string table, string said)
    {
        using var rig = new LanguageRig().With((Language.en, English), (Language.de, table));

        rig.Change(Language.de);

        // Errors and warnings are searched together, so the single mention of the table counts
        // wherever it is logged.
        var logged = rig.Scope.Logs.Lines.Concat(rig.Scope.Logs.Warnings).ToList();
        Assert.Contains(said, Assert.Single(logged, l => l.Contains("localization/de")));
        Assert.DoesNotContain(logged, l => l.StartsWith("Skipping invalid line"));
    }

    [Theory]
    [InlineData(Language.fr)] // no entry in the list
    [InlineData(Language.de)] // an entry whose table file is missing
    public void A_language_that_cannot_load_falls_back_to_english_with_one_callback(Language wanted)
    {
        using var rig = new LanguageRig().With((Language.en, English), (Language.de, null));
        int calls = 0;

        // The answer tells whether the wanted language loaded, so it is false even though English
        // is in place afterwards.
        Assert.False(rig.Change(wanted, () => calls++));

        Assert.Equal(1, calls);
        Assert.Equal(Language.en, rig.Manager.GetCurrentLanguage());
        Assert.Equal("Hello", rig.Manager.GetLocalizedValue("hello"));
        Assert.Equal("en", rig.Published[^1]);
        Assert.False(LoadingUIManager.IsOpen);
    }

    [Fact]
    public void When_english_fails_too_the_callback_still_runs_once_and_the_answer_is_false()
    {
        // The list holds only German, so French has no entry and neither has the English fallback;
        // German is not tried instead.
        using var rig = new LanguageRig().With((Language.de, German));
        int calls = 0;

        Assert.False(rig.Change(Language.fr, () => calls++));

        Assert.Equal(1, calls);
        Assert.Contains(rig.Scope.Logs.Lines, l => l.StartsWith("Failed to revert to English: No localization data found for language: en"));
        Assert.Empty(rig.Published);
    }

    [Fact]
    public void A_missing_theme_keeps_the_previous_one_and_the_change_succeeds()
    {
        using var rig = new LanguageRig().With((Language.en, English), (Language.de, German));
        rig.Change(Language.en, firstLoad: true);
        // Deleted after With, which writes a theme for each listed language, and after English has
        // loaded, so there is a previous theme to keep.
        File.Delete(Path.Combine(rig.Store.RootPath, "fonts", "themes", "de.json"));

        Assert.True(rig.Change(Language.de));

        Assert.Equal("en", rig.Manager.GetCurrentFontTheme()?.fontAsset);
        Assert.Equal("Hallo", rig.Manager.GetLocalizedValue("hello"));
        Assert.Contains("Failed to load FontTheme for language: de", rig.Scope.Logs.Lines);
    }

    [Fact]
    public void The_overlay_covers_a_change_from_the_picker_but_not_the_first_load()
    {
        using var rig = new LanguageRig().With((Language.en, English), (Language.de, German));
        bool? openAtFirst = null, openLater = null;

        // The callback samples the overlay during the change, since by the time Change returns it
        // is closed again. The variables start as null, which fails both asserts, so a callback
        // that never ran is caught too.
        rig.Change(Language.en, () => openAtFirst = LoadingUIManager.IsOpen, firstLoad: true);
        rig.Change(Language.de, () => openLater = LoadingUIManager.IsOpen);

        Assert.False(openAtFirst);
        Assert.True(openLater);
        Assert.False(LoadingUIManager.IsOpen);
    }

    /// <summary>
    /// Without a stored language the en-US device culture decides, and the choice is written into
    /// the profile if there is one; a stored language is kept.
    /// </summary>
    [Theory]
    [InlineData(false, Language.undefined, Language.en, Language.undefined)]
    [InlineData(true, Language.undefined, Language.en, Language.en)]
    [InlineData(true, Language.de, Language.de, Language.de)]
    public void Initialize_chooses_the_starting_language_from_the_profile(bool hasProfile, Language stored, Language starting, Language afterwards)
    {
        // With is held back until the profile is set, because Initialize reads the stored
        // language.
        using var rig = new LanguageRig();
        PlayerProfile? profile = hasProfile ? rig.Scope.NewCurrentProfile() : null;
        if (profile is not null) profile._GameLanguage = stored;

        rig.With((Language.en, English), (Language.de, German));

        Assert.Equal(starting, rig.Manager.GetCurrentLanguage());
        // The first row has no profile to read, so undefined stands in for it.
        Assert.Equal(afterwards, profile?._GameLanguage ?? Language.undefined);
        Assert.Equal("Not Found", rig.Manager.GetLocalizedValue("hello"));
    }
}
