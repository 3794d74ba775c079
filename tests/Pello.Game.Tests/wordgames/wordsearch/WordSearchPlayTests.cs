using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;
using WGK.WordSearch;

namespace Pello.Game.Tests.WordGames.WordSearch;

/// <summary>The whole game, headless: from the selector into word search and through the first board by drags.</summary>
public class WordSearchPlayTests
{
    [Fact]
    public void NewProfile_GuidedFirstBoard_SecondBoardsLessonWrongAndExtraWords_AndARebootResumesTheThirdBoard()
    {
        string folder = Directory.CreateTempSubdirectory("pello-search-").FullName;
        string kept;
        string[] found;
        try
        {
            using (var game = new HeadlessGame(folder: folder).Boot())
            {
                GameManager manager = OpenWordSearch(game);
                PlayTheGuidedFirstBoard(game, manager);
                GameModel model = manager.Model!;

                // Next (after the wheel) plays the second board in the same game, which teaches the single hint.
                int clovers = 0;
                Assert.True(WordConnect.WordConnectPlay.PressLevelCompleteNext(game.Host,
                    () => clovers = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER)), game.Host.DumpUi());
                Assert.True(game.RunUntil(() => model.ActiveBoard?.Category == "Kitchen", 5f), game.Host.DumpUi());
                Assert.Same(manager, GameManager.Instance);
                Board second = model.ActiveBoard!;
                Assert.Empty(second.foundWords);
                Assert.Equal(clovers + 100, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
                Assert.True(game.Host.Click("SingleHint"), game.Host.DumpUi());
                game.Host.Step(2);
                Assert.Single(second.highlightedLetters);

                // A wrong line and an extra word: neither finds a board word, the extra one joins the run's words.
                var wrong = Lines(second).First(l => WordMatch.Find(second, l.Text).Word is null && !model.IsValidWord!(l.Text.ToLowerInvariant()));
                var extra = Lines(second).First(l => WordMatch.Find(second, l.Text).Word is null && model.IsValidWord!(l.Text.ToLowerInvariant()));
                DragCells(game, manager, wrong.From, wrong.To);
                DragCells(game, manager, extra.From, extra.To);
                Assert.Empty(second.foundWords);
                Assert.Single(manager.characterGrid!.Highlights); // only the hint's first-letter mark
                Assert.Contains(extra.Text, Config.Dictionary.completedWords, StringComparer.OrdinalIgnoreCase);

                foreach (string word in second.UnfoundWords()) Drag(game, manager, word);
                Assert.Equal(2, GameLevelController.GetLevel(Enums.MainGames.WordSearch));
                Assert.True(WordConnect.WordConnectPlay.PressLevelCompleteNext(game.Host), game.Host.DumpUi());
                Assert.True(game.RunUntil(() => model.ActiveBoard is { } b && b != second && b.foundWords.Count == 0, 5f), game.Host.DumpUi());
                Drag(game, manager, model.ActiveBoard!.words[0]);
                kept = model.ActiveBoard.Category;
                found = [.. model.ActiveBoard.foundWords];
                game.Quit();
            }

            // Offline, so the local "PlayerLevel" is what resumes: online, the cloud's older copy of the second board
            // would win the start-up merge, which keeps the level data with more found words.
            using (var game = new HeadlessGame(offline: true, folder: folder).Boot())
            {
                GameManager manager = OpenWordSearch(game);
                Assert.Contains("\"wordsearch\"", PlayerLevels._PlayerLevelsData);
                Assert.Equal(2, GameLevelController.GetLevel(Enums.MainGames.WordSearch));
                Assert.Equal(kept, manager.Model!.ActiveBoard!.Category);
                Assert.Equal("Word Search\n<size=80%>Level 3</size>", game.Host.Engine.FindObjectByType<WordSceneTitle>()!.GetComponent<Text>()!.Value);
                Assert.Equal(found, manager.Model.ActiveBoard.foundWords);
                Assert.Single(manager.characterGrid!.Highlights);
            }
        }
        finally
        {
            HeadlessGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void ABrandNewPlayer_ComesThroughTheFirstRunToTheSelector_AndPlaysTheGuidedFirstBoard()
    {
        using var game = new HeadlessGame().Boot();
        new NewPlayerRoad(game).ToNormalMap();
        NewPlayerRoad.OpenGameSelector(game);
        PlayTheGuidedFirstBoard(game, FromSelector(game));
    }

    [Fact]
    public void FoundHighlights_TakeThePlayersOpacity_AndFollowTheSlider_WhileTheSelectionIsOpaque()
    {
        using var game = new HeadlessGame().Boot();
        GameManager manager = OpenWordSearch(game);
        App.m_PlayerProfile!._WordSearchOpacity = 0.3f;
        CharacterGrid grid = manager.characterGrid!;
        Board board = manager.Model!.ActiveBoard!;
        Board.WordPlacement brown = board.PlacementOf("BROWN")!;

        game.Host.PointerDown(Screen(game, grid, brown.startingPosition));
        game.Host.Step();
        game.Host.PointerMove(Screen(game, grid, brown.EndCell));
        game.Host.Step(2);
        Assert.Equal(1f, grid.SelectingHighlight!.Color.A);
        Assert.Equal("BROWN", grid.selectedWord!.Shown);
        game.Host.PointerUp(Screen(game, grid, brown.EndCell));
        game.Host.Step();

        Image found = Assert.Single(grid.Highlights);
        Assert.Equal(0.3f, found.Color.A, 3);
        Assert.Equal(grid.SelectingHighlight.Color.WithAlpha(0.3f), found.Color);
        // The highlight lies under the letters.
        Assert.Equal("grid_underlay_container", found.SceneObject.Parent!.Name);

        var slider = new SceneObject("Opacity").AddComponent<OpacityController>();
        slider.ChangeOpacity(0.8f);
        Assert.Equal(0.8f, found.Color.A, 2);
    }

    /// <summary>From the hub into word search by the selector; <paramref name="atHub"/> runs once the profile is loaded.</summary>
    internal static GameManager OpenWordSearch(HeadlessGame game, Action? atHub = null)
    {
        Assert.True(game.PlayToHubAs("Reader42"));
        atHub?.Invoke();
        NewPlayerRoad.OpenGameSelector(game);
        return FromSelector(game);
    }

    /// <summary>The open selector's word tab into word search, played once the cover has lifted off the grid.</summary>
    private static GameManager FromSelector(HeadlessGame game)
    {
        Assert.True(game.Host.Click("WordTab"));
        game.Host.Step(10);
        Assert.True(game.Host.Click("WordSearchPlay"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => GameManager.Instance?.Model?.ActiveBoard is not null && game.Host.Find("FadeCanvas") is null, 10f),
            game.Host.DumpUi());
        GameManager manager = GameManager.Instance!;
        SceneObject grid = manager.characterGrid!.SceneObject;
        Assert.True(game.RunUntil(() => game.Host.ScreenPositionOf(grid) is { } centre && game.Host.Engine.EventSystem.HitTest(centre) == grid, 10f),
            game.Host.DumpUi());
        return manager;
    }

    /// <summary>Level 1 by drags: the guide lets only the word its marker points at count, then the level-complete screen opens.</summary>
    internal static void PlayTheGuidedFirstBoard(HeadlessGame game, GameManager manager)
    {
        GameModel model = manager.Model!;
        Assert.True(model.isInFute);
        Assert.Equal(["BROWN", "PINK", "RED", "TEAL"], model.ActiveBoard!.words);
        Assert.Equal("Colors", manager._CategoryText!.Value);
        Assert.NotNull(manager.Guide);
        Assert.Equal("word_search_tut_2", manager._InfoCat!.CurrentKey);
        // The guide shows the first word; the hint panel, the counter and the clover balance wait for later levels.
        Assert.False(manager._ButtonPanel!.ActiveSelf);
        Assert.False(manager._ExtraWords!.SceneObject.ActiveSelf);
        Assert.Null(game.Host.Find("CLOVERCounter"));
        Assert.NotNull(game.Host.Find("WordBack"));

        // While guided, only the word the marker points at counts.
        Drag(game, manager, "PINK");
        Assert.Empty(model.ActiveBoard.foundWords);
        Assert.Equal(0, manager.Guide!.Model!.index);

        Drag(game, manager, "BROWN");
        Assert.Contains("BROWN", model.ActiveBoard.foundWords);
        Assert.True(manager.wordList!.Items["BROWN"].Found);
        Assert.Equal("word_search_tut_3", manager._InfoCat.CurrentKey);
        Drag(game, manager, "PINK", reversed: true);
        Assert.Equal("word_search_tut_4", manager._InfoCat.CurrentKey);
        Drag(game, manager, "RED");
        Assert.Equal("word_search_tut_1", manager._InfoCat.CurrentKey);
        game.Host.Step();
        Assert.Null(game.Host.Find("GuideMarker"));

        Drag(game, manager, "TEAL");
        Assert.Equal(1, GameLevelController.GetLevel(Enums.MainGames.WordSearch));
        Assert.False(model.isInFute);
        ReferenceHolder registry = ReferenceHolder.Instance!;
        Assert.True(game.RunUntil(() => registry._LevelCompletePopupObj is { ActiveInHierarchy: true }, 10f), game.Host.DumpUi());
        // Over the whole word scene, not inside the board, whatever the window's shape.
        Assert.Equal("WordCanvas", registry._LevelCompletePopupObj!.Parent!.Name);
    }

    internal static void Drag(HeadlessGame game, GameManager manager, string word, bool reversed = false)
    {
        Board.WordPlacement p = manager.Model!.ActiveBoard!.PlacementOf(word)!;
        Cell from = reversed ? p.EndCell : p.startingPosition, to = reversed ? p.startingPosition : p.EndCell;
        game.Host.Drag(Screen(game, manager.characterGrid!, from), Screen(game, manager.characterGrid!, to));
        game.Host.Step(2);
    }

    internal static void DragCells(HeadlessGame game, GameManager manager, Cell from, Cell to)
    {
        game.Host.Drag(Screen(game, manager.characterGrid!, from), Screen(game, manager.characterGrid!, to));
        game.Host.Step(2);
    }

    // Every straight line of three letters or more on the board, with what it reads.
    private static IEnumerable<(Cell From, Cell To, string Text)> Lines(Board board)
    {
        for (int r = 0; r < board.rows; r++)
            for (int c = 0; c < board.cols; c++)
                for (int dr = -1; dr <= 1; dr++)
                    for (int dc = -1; dc <= 1; dc++)
                    {
                        if (dr == 0 && dc == 0) continue;
                        for (int n = 2; board.InGrid(new Cell(r + dr * n, c + dc * n)); n++)
                        {
                            Cell from = new(r, c), to = new(r + dr * n, c + dc * n);
                            yield return (from, to, GridSelection.GetWord(board, from, to));
                        }
                    }
    }

    private static System.Numerics.Vector2 Screen(HeadlessGame game, CharacterGrid grid, Cell cell) =>
        game.Host.ScreenPositionOf(grid.CellText(cell)!.SceneObject) ?? throw new InvalidOperationException("cell not on screen");
}
