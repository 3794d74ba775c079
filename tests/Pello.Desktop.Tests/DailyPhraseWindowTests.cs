/*
 * Drives the daily phrase from the hub to the level-complete screen by clicking scene objects by
 * name and stepping the host until the next one turns up. The steps build on one another: later
 * clicks need the screens that earlier waits brought up, so their order matters. Local functions
 * at the end of the test decide when a name is found and when no fade covers the window, and a
 * wait that runs out fails with a dump of the UI.
 */
namespace Pello.Desktop.Tests;

/// <summary>The daily phrase in a real window: the selector's guide, the first phrase in play, its win panel and the level-complete screen, at two window shapes.</summary>
[Collection(WindowCollection.Name)]
public sealed class DailyPhraseWindowTests
{
    private readonly XvfbDisplay _display;

    public DailyPhraseWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1440, 600)]
    public void The_first_phrase_plays_to_its_win_panel(int width, int height)
    {
        string Shot(string moment) => Shots.Path("dailyphrase", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height);
        play.Host.Clock.SetUtc(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)); // by day: the win shows the rainbow
        play.Boot();
        var host = play.Host;
        play.ReturningToHub("Reader42");
        ReferenceHolder.Instance!.OpenMainUIInstant();
        play.DrawFrames = true;

        Assert.True(host.Click("Play"), host.DumpUi());
        Assert.True(host.StepUntil(() => Shown("WordTab") && Uncovered(), 5f), host.DumpUi());
        Assert.True(host.Click("WordTab"));
        Assert.True(host.StepUntil(() => Shown("DailyPhrasePlay"), 2f), host.DumpUi());
        // The card's learn-more opens the guide first.
        Assert.True(host.Click("DailyPhraseLearnMore"));
        Assert.True(host.StepUntil(() => Shown("PhraseGuide"), 2f), host.DumpUi());
        host.Step(20);
        Assert.True(play.Screenshot(Shot("guide")));
        Assert.True(host.Click("Close"));
        // Waits for the popup layer to go as well as the guide, so that the next click lands on
        // the selector and not on a popup that is still closing.
        Assert.True(host.StepUntil(() => !Shown("PhraseGuide") && host.Find("Popups") is not { ActiveInHierarchy: true }, 3f), host.DumpUi());
        Assert.True(host.Click("DailyPhrasePlay"));
        Assert.True(host.StepUntil(() => Shown("LessonPlay") && Uncovered(), 10f), host.DumpUi());
        host.Step(10);
        Assert.True(play.Screenshot(Shot("lesson")));

        Assert.True(host.Click("LessonPlay"));
        Assert.True(host.StepUntil(() => Shown("M"), 2f), host.DumpUi());
        Assert.True(host.Click("Q"));
        Assert.True(host.Click("M"));
        host.Step(60);
        Assert.True(play.Screenshot(Shot("in-play")));

        Assert.True(host.Click("I"));
        Assert.True(host.Click("S"));
        Assert.True(host.StepUntil(() => host.Find("CompletePhrasePopup") is not null, 6f), host.DumpUi());
        host.Step(90);
        Assert.True(play.Screenshot(Shot("win-panel")));

        Assert.True(host.Click("Next"));
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?._LevelCompletePopupObj is { ActiveInHierarchy: true }, 10f), host.DumpUi());
        host.StepSeconds(1.5f);
        Assert.True(play.Screenshot(Shot("level-complete")));

        // True once the name is found; unlike the waits on Popups and the level-complete object,
        // it does not look at ActiveInHierarchy.
        bool Shown(string name) => host.Find(name) is not null;
        // A missing controller, a missing fade or an inactive one counts as alpha 0, so nothing
        // has to exist for the window to be uncovered.
        float CoverAlpha() => TransitionController.Instance?._Fade is { SceneObject.ActiveInHierarchy: true } fade ? fade.Alpha : 0f;
        bool Uncovered() => CoverAlpha() == 0f && host.Find("FadeCanvas") is null;
    }
}
