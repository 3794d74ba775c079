using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;
using WGK.WordSearch;

namespace Pello.Game.Tests.WordGames.WordSearch;

/// <summary>The whole game, headless: from the selector into word search and through the first board by drags.</summary>
public class WordSearchPlayTests
{
    [Fact]
    public void NewProfile_SelectorToWordSearch_GuidedFirstBoardByDrags_ThenTheLevelCompletes()
    {
        using var game = new HeadlessGame().Boot();
        GameManager manager = OpenWordSearch(game);
        GameModel model = manager.Model!;
        Assert.True(model.isInFute);
        Assert.Equal(["BROWN", "PINK", "RED", "TEAL"], model.ActiveBoard!.words);
        Assert.Equal("Colors", manager._CategoryText!.Value);
        Assert.NotNull(manager.Guide);
        Assert.Equal("word_search_tut_2", manager._InfoCat!.CurrentKey);
        // The guide shows the first word; the hint panel and the counter wait for later levels.
        Assert.False(manager._ButtonPanel!.ActiveSelf);
        Assert.False(manager._ExtraWords!.SceneObject.ActiveSelf);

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

        // Next (after the wheel) plays the second board in the same game.
        game.Host.Engine.FindObjectByType<global::WordConnect.LevelCompletePopup>()!.OnPlayNextClicked();
        Assert.True(game.RunUntil(() => model.ActiveBoard?.Category == "Kitchen", 5f), game.Host.DumpUi());
        Assert.Same(manager, GameManager.Instance);
        Assert.Empty(model.ActiveBoard!.foundWords);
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
        ReferenceHolder registry = ReferenceHolder.Instance!;
        registry.OpenMainUIInstant();
        Assert.True(game.Host.Click("Play"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => registry.gameSelector is { ActiveInHierarchy: true } && game.Host.Find("FadeCanvas") is null, 5f));
        Assert.True(game.Host.Click("WordTab"));
        game.Host.Step(10);
        Assert.True(game.Host.Click("WordSearchPlay"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => GameManager.Instance?.Model?.ActiveBoard is not null && game.Host.Find("FadeCanvas") is null, 10f),
            game.Host.DumpUi());
        GameManager manager = GameManager.Instance!;
        // Playable once the cover has lifted off the grid.
        SceneObject grid = manager.characterGrid!.SceneObject;
        Assert.True(game.RunUntil(() => game.Host.ScreenPositionOf(grid) is { } centre && game.Host.Engine.EventSystem.HitTest(centre) == grid, 10f),
            game.Host.DumpUi());
        return manager;
    }

    internal static void Drag(HeadlessGame game, GameManager manager, string word, bool reversed = false)
    {
        Board.WordPlacement p = manager.Model!.ActiveBoard!.PlacementOf(word)!;
        Cell from = reversed ? p.EndCell : p.startingPosition, to = reversed ? p.startingPosition : p.EndCell;
        game.Host.Drag(Screen(game, manager.characterGrid!, from), Screen(game, manager.characterGrid!, to));
        game.Host.Step(2);
    }

    private static System.Numerics.Vector2 Screen(HeadlessGame game, CharacterGrid grid, Cell cell) =>
        game.Host.ScreenPositionOf(grid.CellText(cell)!.SceneObject) ?? throw new InvalidOperationException("cell not on screen");
}
