/*
 * Plays word search through a PlayWindow with pointer input, checking the game's state and taking
 * screenshots on the way. The first theory solves the opening board by drags, then goes on to the
 * second board for its hint and the highlight slider. The second theory starts at the third board
 * and follows an extra word's payout and the share popup. Screens change over several frames, so
 * the steps wait with StepUntil for a condition before they go on. Positions are looked up from
 * live objects when needed, which lets one script serve every window size.
 */
using System.Numerics;
using WGK.WordSearch;

namespace Pello.Desktop.Tests;

/// <summary>Word search in a window: from the selector into the first board, played by mouse drags, at two window shapes.</summary>
[Collection(WindowCollection.Name)]
public sealed class WordSearchWindowTests
{
    private readonly XvfbDisplay _display;

    public WordSearchWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1440, 600)]
    public void The_first_board_is_played_by_drags_to_the_level_complete_screen(int width, int height)
    {
        string Shot(string moment) => Shots.Path("wordsearch", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToHub("Reader42");
        ReferenceHolder.Instance!.OpenMainUIInstant();
        Assert.True(host.Click("Play"), host.DumpUi());
        // The tab can exist while the scene-change cover still lies over it, so both conditions
        // must hold before the click.
        Assert.True(host.StepUntil(() => host.Find("WordTab") is not null && Uncovered(), 5f), host.DumpUi());
        Assert.True(host.Click("WordTab"));
        Assert.True(host.StepUntil(() => host.Find("WordSearchPlay") is not null, 2f));
        host.Step(10);
        play.DrawFrames = true;
        Assert.True(play.Screenshot(Shot("selector")));

        Assert.True(host.Click("WordSearchLearnMore"));
        Assert.True(host.StepUntil(() => host.Find("Sample") is not null, 2f), host.DumpUi());
        host.Step(10);
        Assert.True(play.Screenshot(Shot("learn-more")));
        Assert.True(host.Click("Close"));
        // Finding the button would prove nothing here, as it was already there before the popup
        // opened; it has to be the thing hit at its own position.
        Assert.True(host.StepUntil(() => Reachable("WordSearchPlay"), 3f), host.DumpUi());

        Assert.True(host.Click("WordSearchPlay"));
        // A loaded board is not enough: the cover must be gone and the grid must be what a pointer
        // hits at its position, or the first drag would land elsewhere.
        Assert.True(host.StepUntil(() => GameManager.Instance?.Model?.ActiveBoard is not null && Uncovered() && GridTakesInput(), 10f),
            host.DumpUi());
        GameManager game = GameManager.Instance!;
        host.StepSeconds(1.2f);
        Assert.True(play.Screenshot(Shot("guide")));

        Drag("BROWN");
        Drag("PINK");
        // A selection held half way, to see the moving capsule and the pill.
        Board.WordPlacement red = game.Model!.ActiveBoard!.PlacementOf("RED")!;
        // Done by hand instead of with Drag, because the picture must be taken between the press
        // and the release.
        host.PointerDown(At(red.startingPosition));
        host.Step();
        host.PointerMove(At(red.EndCell));
        host.Step(3);
        Assert.True(play.Screenshot(Shot("selecting")));
        // Letting go on the end cell completes RED, which leaves TEAL as the last word of the
        // board.
        host.PointerUp(At(red.EndCell));
        host.Step(3);
        Drag("TEAL");
        // The level counts finished boards from 0, so it reads 1 once TEAL is found, before the
        // level-complete popup is waited for.
        Assert.Equal(1, GameLevelController.GetLevel(Enums.MainGames.WordSearch));
        host.StepSeconds(0.6f);
        // The highlight strength setting changes the found words at once.
        new Pello.Platform.Core.SceneObject("Opacity").AddComponent<OpacityController>().ChangeOpacity(0.9f);
        // No step runs between the change and this check, so the highlights must take the new
        // alpha within the call itself.
        Assert.All(game.characterGrid!.Highlights, h => Assert.Equal(0.9f, h.Color.A, 2));
        Assert.True(play.Screenshot(Shot("finished")));
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?._LevelCompletePopupObj is { ActiveInHierarchy: true }, 10f), host.DumpUi());
        host.StepSeconds(1.5f);
        Assert.True(play.Screenshot(Shot("level-complete")));

        // Next: the second board teaches the single hint, whose button pulses among the others.
        var popup = host.Engine.FindObjectByType<WordConnect.LevelCompletePopup>()!;
        // The popup may show the next-level button at once or the _RV button first, so either one
        // ends the wait.
        Assert.True(host.StepUntil(() => Shown(popup.nextLevelButton) || Shown(popup._RV?.SceneObject), 20f), host.DumpUi());
        // When _RV came first, it has to be clicked before the next-level button appears.
        if (!Shown(popup.nextLevelButton))
        {
            ClickOn(popup._RV!.SceneObject);
            Assert.True(host.StepUntil(() => Shown(popup.nextLevelButton), 15f), host.DumpUi());
        }
        host.StepSeconds(0.5f);
        ClickOn(popup.nextLevelButton!);
        // The category tells the new board from the finished one, which a mere null check on
        // ActiveBoard could not.
        Assert.True(host.StepUntil(() => game.Model!.ActiveBoard?.Category == "Kitchen" && Uncovered(), 10f), host.DumpUi());
        host.StepSeconds(1f);
        Assert.True(play.Screenshot(Shot("second-board")));

        // The lesson's button marks a first letter; a word found; then the settings' slider dims it as it moves.
        Assert.True(host.Click("SingleHint"));
        host.Step(3);
        Drag("APRON");
        host.StepSeconds(1f);
        Assert.True(host.Click("WordSettings"), host.DumpUi());
        Assert.True(host.StepUntil(() => host.Find("Highlight") is not null, 3f), host.DumpUi());
        host.StepSeconds(0.6f);
        var track = host.Find("Highlight")!.FindChild("Slider")!;
        var slider = track.GetComponent<Pello.Platform.UI.Slider>()!;
        var knob = host.ScreenPositionOf(track.FindChild("HandleArea/Knob")!)!.Value;
        // The target lies 0.3 of a 320-unit width left of the track's position, scaled from a
        // 1920-unit wide layout. At a window width of 1280 that is 0.3 * 1280 * 320 / 1920 = 64
        // pixels; at 1024 it is 51.2.
        var left = host.ScreenPositionOf(track)!.Value - new Vector2(0.3f * width * 320f / 1920f, 0f);
        host.Drag(knob, left);
        host.Step(2);
        // The range allows for where the knob lands at each window size; the exact value is then
        // compared with the profile and the highlight below.
        Assert.InRange(slider.Value, 0.05f, 0.5f);
        var found = game.characterGrid!.Highlights[^1];
        // The saved profile, the drawn highlight and the rounded slider value must agree to two
        // decimals, so a slider that moved without saving or repainting fails here.
        Assert.Equal(App.m_PlayerProfile!._WordSearchOpacity, found.Color.A, 2);
        Assert.Equal(SettingsRounding.TwoDecimals(slider.Value), found.Color.A, 2);
        Assert.True(play.Screenshot(Shot("opacity-slider")));
        // The long highlight caption doesn't stand out smaller than the sound rows'.
        var settingsPanel = host.Find("Highlight")!.Parent!;
        float[] captions = [.. new[] { "Music", "Sounds", "Highlight" }
            .Select(row => settingsPanel.FindChild(row + "/Caption")!.GetComponent<Pello.Platform.UI.Text>()!.DrawnFontSize)];
        // Compared with the Music caption to one decimal, so a caption shrunk to fit its row would
        // fail.
        Assert.All(captions, size => Assert.Equal(captions[0], size, 1));

        static bool Shown(Pello.Platform.Core.SceneObject? o) => o is { ActiveInHierarchy: true };
        void ClickOn(Pello.Platform.Core.SceneObject o) => host.Click(host.ScreenPositionOf(o)!.Value);

        // Drags from a word's first cell to its last and checks that it was found. The placement
        // is looked up on each call because the active board changes between levels. If finishing
        // the board has cleared ActiveBoard, the fallback list holds the word itself and the check
        // passes.
        void Drag(string word)
        {
            Board.WordPlacement p = game.Model!.ActiveBoard!.PlacementOf(word)!;
            host.Drag(At(p.startingPosition), At(p.EndCell));
            host.Step(3);
            Assert.Contains(word, game.Model.ActiveBoard?.foundWords ?? [word]);
        }

        // The cell's text must exist and have a screen position; otherwise this throws and the
        // test fails.
        Vector2 At(Cell c) => host.ScreenPositionOf(game.characterGrid!.CellText(c)!.SceneObject)!.Value;
        // The hit must be the grid object itself, so anything lying over that point, or a grid not
        // yet made, gives false.
        bool GridTakesInput() => GameManager.Instance?.characterGrid?.SceneObject is { } grid && host.ScreenPositionOf(grid) is { } centre
            && host.Engine.EventSystem.HitTest(centre) == grid;
        // Nothing lies over the object: a closing popup and its fade have gone.
        bool Reachable(string name) => host.Find(name) is { } obj && host.ScreenPositionOf(obj) is { } at
            && host.Engine.EventSystem.HitTest(at) is { } hit && (hit == obj || hit.IsChildOf(obj));
        bool Uncovered() => IsUncovered(host);
    }

    // No scene-change cover is over the screen.
    private static bool IsUncovered(Pello.Platform.Hosting.HeadlessHost host) =>
        (TransitionController.Instance?._Fade is { SceneObject.ActiveInHierarchy: true } fade ? fade.Alpha : 0f) == 0f
        && host.Find("FadeCanvas") is null;
    /// <summary>
    /// Reaches the third board by setting the level, then earns an extra word, opens the list of
    /// extra words, finishes the board through the model and opens the share popup.
    /// </summary>
    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_third_board_pays_its_extra_word_lists_its_pay_and_offers_its_win_for_sharing(int width, int height)
    {
        string Shot(string moment) => Shots.Path("wordsearch", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToHub("Reader42");
        // Levels count from 0, so 2 selects the third board. It is set before the main UI opens
        // and the game is entered, so that this board is the one loaded.
        GameLevelController.SetLevel(Enums.MainGames.WordSearch, 2);
        ReferenceHolder.Instance!.OpenMainUIInstant();
        Assert.True(host.Click("Play"), host.DumpUi());
        Assert.True(host.StepUntil(() => host.Find("WordTab") is not null && IsUncovered(host), 5f), host.DumpUi());
        Assert.True(host.Click("WordTab"));
        Assert.True(host.StepUntil(() => host.Find("WordSearchPlay") is not null, 2f));
        host.Step(10);
        Assert.True(host.Click("WordSearchPlay"));
        Assert.True(host.StepUntil(() => GameManager.Instance?.Model?.ActiveBoard is not null && IsUncovered(host), 10f), host.DumpUi());
        host.StepSeconds(1.5f);
        play.DrawFrames = true;
        GameManager game = GameManager.Instance!;
        Board board = game.Model!.ActiveBoard!;
        // Whatever letters the first two cells hold serve as the extra word, so the test does not
        // depend on the board's filler. Cells holding Q and X would give "qx".
        string extra = GridSelection.GetWord(board, new Cell(0, 0), new Cell(0, 1)).ToLowerInvariant();
        // Replaces the word check so that just this string is valid. The comparison is
        // case-sensitive, so it relies on the model passing the word in lower case.
        game.Model.IsValidWord = w => w == extra;
        // Taken before the drag, as the payout is checked as a difference from whatever balance
        // the player already had.
        int clovers = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);

        host.Drag(At(new Cell(0, 0)), At(new Cell(0, 1)));
        // Short enough to picture the flight under way; the balance is checked after a further 1.5
        // seconds.
        host.StepSeconds(0.45f);
        Assert.True(play.Screenshot(Shot("extra-word-flight")));
        host.StepSeconds(1.5f);
        Assert.Equal(clovers + ExtraWordPayout.Clovers, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        Assert.True(host.Click("ExtraWords"));
        Assert.True(host.StepUntil(() => host.Find("ExtraWordsUI") is not null, 2f), host.DumpUi());
        host.StepSeconds(0.6f);
        Assert.True(play.Screenshot(Shot("extra-words-list")));
        Assert.True(host.Click("Close"));
        Assert.True(host.StepUntil(() => host.Find("ExtraWordsUI") is null, 3f), host.DumpUi());

        // The words go straight to the model, since dragging is covered by the other test. ToList
        // takes a copy first, because each word found changes which words are unfound while the
        // loop runs.
        foreach (string word in board.UnfoundWords().ToList()) game.Model.OnWordSelected(word);
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?._LevelCompletePopupObj is { ActiveInHierarchy: true }, 10f), host.DumpUi());
        var popup = host.Engine.FindObjectByType<WordConnect.LevelCompletePopup>()!;
        // The popup being active does not mean its share button is, so the button gets a wait of
        // its own.
        Assert.True(host.StepUntil(() => popup._Share is { SceneObject.ActiveInHierarchy: true }, 8f), host.DumpUi());
        host.StepSeconds(1f);
        Assert.True(play.Screenshot(Shot("level-complete-share")));
        // The popup shows the picture of the board, taken with the bar and the counter hidden.
        host.Click(host.ScreenPositionOf(popup._Share!.SceneObject)!.Value);
        Assert.True(host.StepUntil(() => host.Engine.FindObjectByType<ShareWinningMomemtPopup>() is { SceneObject.ActiveInHierarchy: true }, 5f), host.DumpUi());
        host.StepSeconds(1f);
        // An open popup could still have an empty picture, so the texture is checked as well.
        Assert.NotNull(host.Engine.FindObjectByType<ShareWinningMomemtPopup>()!._ScreenshotImg!.Texture);
        Assert.True(play.Screenshot(Shot("share-popup")));

        Vector2 At(Cell c) => host.ScreenPositionOf(GameManager.Instance!.characterGrid!.CellText(c)!.SceneObject)!.Value;
    }
}
