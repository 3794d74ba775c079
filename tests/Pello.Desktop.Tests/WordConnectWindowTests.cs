using System.Numerics;
using WordConnect;

namespace Pello.Desktop.Tests;

/// <summary>Word connect in a window, played with the mouse: the first level's hand, both words dragged, the board revealed.</summary>
[Collection(WindowCollection.Name)]
public sealed class WordConnectWindowTests
{
    private readonly XvfbDisplay _display;

    public WordConnectWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1024, 768)]
    public void The_first_level_is_solved_by_mouse_drags_and_the_board_shows_the_words(int width, int height)
    {
        string Shot(string moment) => Shots.Path("wordconnect", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToHub("Reader42");
        // No sharing activity: a won level keeps its buttons (none are hidden for a picture of the win), so the
        // dictionary opens over the solved third level.
        ActivityService.Current = new ActivityManager([]);
        ReferenceHolder.Instance!.OpenMainUIInstant();
        UIController.GotoWordScene(Enums.MainGames.WordPuzzles);
        Assert.True(host.StepUntil(() => GameController.Instance?.Game.CurrentActiveLevel is not null && host.Find("Letter0") is not null, 10f), host.DumpUi());
        host.StepSeconds(2f);
        play.DrawFrames = true;
        GameController game = GameController.Instance!;
        Assert.True(game.hand!.SceneObject.ActiveSelf);
        Assert.NotNull(host.Find("TutorialBox"));
        host.Step(20);
        Assert.True(play.Screenshot(Shot("tutorial-hand")));

        IReadOnlyList<WordData> words = game.Game.CurrentActiveLevel!.levelData.Words;
        Spell(play, game, words[1].Word, Shot("dragging"));
        host.Step(30);
        Assert.True(play.Screenshot(Shot("first-word")));
        Spell(play, game, words[0].Word, null);
        Assert.Equal(1, GameModel.LevelCounter);
        host.Step(10);
        Assert.True(play.Screenshot(Shot("level-solved")));
        PlayNext(play, game, 1, Shot("level-complete"));
        host.Step(30);
        Assert.True(play.Screenshot(Shot("level-2")));

        // Level 2 by drags too; level 3 shows every button of the game.
        play.DrawFrames = false;
        for (int tries = 0; tries < 30 && GameModel.LevelCounter < 2; tries++) // bounded: a drag that never lands fails below
        {
            ActiveLevel active = game.Game.CurrentActiveLevel!;
            Spell(play, game, active.levelData.Words.First(w => !active.levelSaveData.foundWords.Contains(w.Word)).Word, null);
        }
        Assert.Equal(2, GameModel.LevelCounter);
        PlayNext(play, game, 2, null);
        host.Step(30);
        play.DrawFrames = true;
        ActiveLevel three = game.Game.CurrentActiveLevel!;
        Spell(play, game, three.levelData.Words[0].Word, null);
        host.Step(30);
        // An extra word: its pill flies to the button, then its clovers fly up into the top bar's balance.
        Assert.True(host.StepUntil(() => WordManager.allWords is not null, 10f), "the extra words never loaded");
        int clovers = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);
        Spell(play, game, "WON", null);
        Assert.True(host.StepUntil(() => host.FindAll<Pello.Platform.UI.UiParticleEmitter>().Count > 0, 1f), "no clovers flew");
        host.Step(8);
        Assert.True(play.Screenshot(Shot("extra-word-clovers")));
        host.StepSeconds(1.5f);
        Assert.Equal(clovers + 5, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        // Its list, and the more-hints offer when the clovers do not reach.
        Assert.True(host.Click("ExtraWords"));
        Assert.True(host.StepUntil(() => host.Find("ExtraWordsUI") is not null, 2f), host.DumpUi());
        host.Step(20);
        Assert.True(play.Screenshot(Shot("extra-words-list")));
        Assert.True(host.Click("Close"));
        Assert.True(host.StepUntil(() => host.Find("ExtraWordsUI") is null && host.Find("Popups") is not { ActiveInHierarchy: true }, 3f), host.DumpUi());
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, 0);
        Assert.True(host.Click("Hint"));
        Assert.True(host.StepUntil(() => host.Find("BuyMoreHints") is not null, 2f), host.DumpUi());
        host.Step(20);
        Assert.True(play.Screenshot(Shot("more-hints")));
        Assert.True(host.Click("Close"));
        Assert.True(host.StepUntil(() => host.Find("BuyMoreHints") is null && host.Find("Popups") is not { ActiveInHierarchy: true }, 3f), host.DumpUi());
        Spell(play, game, three.levelData.Words[^1].Word, Shot("level-3-dragging"));
        host.Step(30);
        Assert.True(play.Screenshot(Shot("level-3")));

        // The dictionary lists the words found so far; without a service address it says so.
        Assert.True(host.Click("WordDictionary"));
        Assert.True(host.StepUntil(() => host.Find("Word0") is not null, 2f), host.DumpUi());
        host.Step(20);
        Assert.True(play.Screenshot(Shot("dictionary")));
        Assert.True(host.Click("Order"));
        host.StepSeconds(0.4f);
        Assert.True(play.Screenshot(Shot("dictionary-a-z")));
        Assert.True(host.Click("Word0"));
        Assert.True(host.StepUntil(() => host.Find("Loading")?.GetComponent<Pello.Platform.UI.Text>()?.Value == "Definitions are unavailable.", 2f));
        host.Step(5);
        Assert.True(play.Screenshot(Shot("definition")));
    }

    /// <summary>On the level-complete screen: the free bonus spin when offered, then Next, until the next level shows.</summary>
    private static void PlayNext(PlayWindow play, GameController game, int level, string? shot)
    {
        var host = play.Host;
        bool Shown(string name) => host.Find(name) is { ActiveInHierarchy: true };
        Assert.True(host.StepUntil(() => Shown("Next") || Shown("BonusSpin"), 20f), host.DumpUi());
        host.StepSeconds(0.5f);
        if (shot is not null) Assert.True(play.Screenshot(shot));
        if (!Shown("Next"))
        {
            Assert.True(host.Click("BonusSpin"));
            Assert.True(host.StepUntil(() => Shown("Next"), 15f), host.DumpUi());
            host.StepSeconds(0.5f);
        }
        Assert.True(host.Click("Next"));
        Assert.True(host.StepUntil(() => game.Game.CurrentActiveLevel!.levelData.GameLevelNumber == level + 1, 5f));
    }

    /// <summary>Drags across the letters of <paramref name="word"/>; with <paramref name="shot"/>, a screenshot before letting go.</summary>
    private static void Spell(PlayWindow play, GameController game, string word, string? shot)
    {
        var host = play.Host;
        LetterWheelView wheel = game.letterWheel!;
        var used = new HashSet<int>();
        var points = new List<Vector2>();
        foreach (char c in word)
        {
            int i = Enumerable.Range(0, wheel.Selection.Letters.Length).First(k => !used.Contains(k) && wheel.Selection.Letters[k] == c);
            used.Add(i);
            points.Add(host.ScreenPositionOf(wheel.Letters[i].SceneObject)!.Value);
        }
        host.PointerDown(points[0]);
        host.Step();
        for (int p = 1; p < points.Count; p++)
            for (int f = 1; f <= 6; f++)
            {
                host.PointerMove(Vector2.Lerp(points[p - 1], points[p], f / 6f));
                host.Step();
            }
        if (shot is not null) Assert.True(play.Screenshot(shot));
        host.PointerUp(points[^1]);
        host.Step();
    }
}
