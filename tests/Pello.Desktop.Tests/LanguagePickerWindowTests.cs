/*
 * Changes the language through the picker's own buttons and then inspects the active, non-empty
 * texts. Each test boots a window, reaches the hub, calls Pick for a language code and passes the
 * same code to AssertTextsIn. The first test does this for five languages in one session, with the
 * picker open and again on the hub after closing it, so each language is reached from the one
 * before. The second checks a single language at 4:3.
 */
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>The language picker in a real window: every visible text restyles, draws in its script and fits.</summary>
[Collection(WindowCollection.Name)]
public sealed class LanguagePickerWindowTests
{
    private readonly XvfbDisplay _display;

    public LanguagePickerWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void Switching_in_the_picker_restyles_every_visible_text_and_each_language_fits()
    {
        using var play = new PlayWindow(_display).Boot();
        ReachHub(play);
        // English comes last, so the session ends on a real switch from Russian and the profile
        // check after the loop expects en.
        foreach (string code in new[] { "th", "hi", "ja", "ru", "en" })
        {
            Pick(play, code);
            Assert.True(play.Screenshot(Shots.Path("language", "picker", code)));
            AssertTextsIn(play, code);
            Assert.True(play.Host.Click("Close"));
            play.Host.Step(2);
            Assert.True(play.Screenshot(Shots.Path("language", "hub", code)));
            AssertTextsIn(play, code);
        }
        Assert.Equal(Language.en, App.m_PlayerProfile!._GameLanguage);
    }

    [WindowFact]
    public void The_picker_fits_a_squarer_window()
    {
        using var play = new PlayWindow(_display, width: 1024, height: 768).Boot();
        ReachHub(play);

        Pick(play, "hi");

        Assert.True(play.Screenshot(Shots.Path("language", "picker", "hi", "4x3")));
        AssertTextsIn(play, "hi");
    }

    private static void ReachHub(PlayWindow play)
    {
        play.ReturningToHub("Visitor42");
        play.DrawFrames = true;
    }

    // Opens the picker, scrolls the language into view as a player would, taps it and waits for the change.
    private static void Pick(PlayWindow play, string code)
    {
        Assert.True(play.Host.Click("LanguageButton"));
        Assert.True(play.Host.StepUntil(() => play.Host.Find("Language_" + code) is not null, 2f), play.Host.DumpUi());
        play.Host.StepSeconds(0.2f);
        var entry = play.Host.Find("Language_" + code)!;
        // The first ScrollRect found is taken to be the picker's. Scrolling comes before the tap
        // because an entry further down the list may be out of view.
        play.Host.FindAll<ScrollRect>()[0].FocusOnItem(entry.GetComponent<RectTransform>()!);
        play.Host.Step(2);
        Assert.True(play.Host.Click("Language_" + code));
        // The enum name of the current language is compared with the code, so "th" needs a member
        // named th. The loading screen must also have closed before texts are read.
        Assert.True(play.Host.StepUntil(() => LocalizationManager.Instance.GetCurrentLanguage().ToString() == code
            && !LoadingUIManager.IsOpen, 5f), play.Host.DumpUi());
        play.Host.Step(3);
    }

    /// <summary>
    /// A text's own FontTheme names the language it is styled for, and TextServices.Language stands
    /// in when that is null. After picking "hi", either source must give "hi".
    /// </summary>
    private static void AssertTextsIn(PlayWindow play, string code)
    {
        var texts = play.Host.FindAll<Text>().Where(t => t.IsActiveAndEnabled && t.Value.Length > 0).ToList();
        // Assert.All passes on an empty list, so this keeps a blank screen from counting as
        // success.
        Assert.NotEmpty(texts);
        // The game's name is a logo, the same in every language.
        Assert.All(texts.Where(t => t.Value != "Pello"), t => Assert.Equal(code, t.FontTheme ?? TextServices.Language));
        Assert.All(texts, t => Assert.False(t.Layout().Overflows, $"{t.SceneObject.Name} overflows: {t.Value}"));
        Assert.DoesNotContain(texts, t => t.Value.Contains("Not Found", StringComparison.Ordinal));
    }
}
