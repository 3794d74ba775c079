namespace Pello.Desktop.Tests;

/// <summary>Plays the hub's way into a word game and back, as a player would, at two window shapes.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameSelectorWindowTests
{
    private readonly XvfbDisplay _display;

    public GameSelectorWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_selector_opens_on_the_last_category_and_the_word_scene_goes_and_comes_back(int width, int height)
    {
        string Shot(string moment) => Shots.Path("selector", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToHub("Visitor42");
        // A named player: the main interface shows once the profile is known.
        App.m_PlayerProfile!._User.Username = "Mo";
        App.m_PlayerProfile._FirstFuteComplete = true; // past the first run, or the map sends the player to its next moment
        var named = new PlayerProfile { _FirstFuteComplete = true };
        named._User.Username = "Mo";
        _ = AccountConflictManager.CompareProfileAsync(named.Serialize().ToJsonString(), null);
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true, 5f), "the main interface never showed");
        play.DrawFrames = true;

        // First opening: the casual games.
        Assert.True(host.Click("Play"), host.DumpUi());
        Assert.True(host.StepUntil(() => Shown("KitchenPlay") && Uncovered(), 5f), "no selector:\n" + host.DumpUi());
        Assert.True(play.Screenshot(Shot("casual")));
        // Every casual game is in now: frog sling has its play button beside the kitchen's.
        Assert.True(Shown("FrogSlingPlay"), host.DumpUi());
        Assert.True(host.Click("CozyTab"));
        Assert.True(host.StepUntil(() => Shown("ChopPlay"), 2f));
        host.Step(5);
        Assert.True(play.Screenshot(Shot("cozy-games")));
        Assert.True(host.Click("WordTab"));
        Assert.True(host.StepUntil(() => Shown("WordPuzzlesPlay"), 2f));
        Assert.True(play.Screenshot(Shot("word-games")));

        // Back to the hub, and the next opening returns to the word games.
        Assert.True(host.Click("SelectorBack"));
        Assert.True(host.StepUntil(() => host.Find("GameSelector") is null && Shown("Map"), 3f), host.DumpUi());
        Assert.True(host.Click("Play"));
        Assert.True(host.StepUntil(() => Shown("WordPuzzlesPlay") && Uncovered(), 5f), host.DumpUi());
        Assert.False(Shown("KitchenPlay"));

        // Word connect loads the word scene behind the cover; past the first levels its top bar shows every button.
        GameLevelController.SetLevel(Enums.MainGames.WordPuzzles, 2);
        bool coveredWhileLoading = false;
        Assert.True(host.Click("WordPuzzlesPlay"));
        Assert.True(host.StepUntil(() =>
        {
            if (!WordLoaded()) coveredWhileLoading |= CoverAlpha() >= 0.99f;
            return WordLoaded() && Uncovered();
        }, 8f), "the word scene did not load:\n" + host.DumpUi());
        Assert.True(coveredWhileLoading);
        Assert.Null(host.Find("GameSelector"));
        Assert.True(play.Screenshot(Shot("word-scene")));
        Assert.True(host.Click("WordSettings"));
        Assert.True(host.StepUntil(() => Shown("WordSettings/Panel") || host.Find("Highlight", includeInactive: true) is not null, 2f), host.DumpUi());
        host.Step(5);
        Assert.False(Shown("Highlight")); // the highlight strength is for word search only
        Assert.True(play.Screenshot(Shot("word-settings")));
        Assert.True(host.Click("Close"));
        Assert.True(host.StepUntil(() => host.Find("PopupCanvas/Popups/WordSettings") is null && !Shown("Popups"), 3f), host.DumpUi());

        // Its back button unloads it and reopens the selector on the word games.
        Assert.True(host.Click("WordBack"));
        Assert.True(host.StepUntil(() => !WordLoaded() && Shown("WordPuzzlesPlay") && Uncovered(), 8f), host.DumpUi());

        // The selector's back returns to the hub.
        Assert.True(host.Click("SelectorBack"));
        Assert.True(host.StepUntil(() => host.Find("GameSelector") is null && Shown("Map") && Shown("Play"), 3f), host.DumpUi());
        Assert.True(play.Screenshot(Shot("hub-again")));

        // The settings panel over the hub.
        Assert.True(host.Click("Settings"));
        Assert.True(host.StepUntil(() => Shown("PlayerID"), 3f), host.DumpUi());
        host.Step(20);
        Assert.True(play.Screenshot(Shot("settings")));
        Assert.StartsWith("Player ID: ", host.Find("PlayerID")!.GetComponent<Pello.Platform.UI.Text>()!.Value);

        bool Shown(string name) => host.Find(name) is not null;
        bool WordLoaded() => host.Engine.Scenes.LoadedScenes.Any(s => s.Name == Config.Scenes.wordScene);
        float CoverAlpha() => TransitionController.Instance?._Fade is { SceneObject.ActiveInHierarchy: true } fade ? fade.Alpha : 0f;
        // Neither the scene cover nor the white fade of a panel's opening is up.
        bool Uncovered() => CoverAlpha() == 0f && host.Find("FadeCanvas") is null;
    }
}
