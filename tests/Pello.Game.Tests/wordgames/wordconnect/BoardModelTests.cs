/*
 * Checks `BoardModel`, the state of the word connect board: the size of its tiles, how they pass
 * from blank to hinted to found, and the offsets of the shake. The game and the hints raise
 * events, and the test passes these on to the board, which returns the tile changes to animate. A
 * board built in the middle of a level takes its state from the level's saved progress instead.
 */
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class BoardModelTests
{
    [Fact]
    public void Tiles_fit_the_board_rectangle()
    {
        // Six rows in a height of 600 with five gaps of 10 give 550 / 6 = 91.67, which is smaller
        // than the 192.5 that four columns allow. The second case would allow far more and is
        // capped at 120.
        Assert.Equal(91.67f, BoardModel.CellSize(800, 600, 6, 4, 10, 120), 2);
        Assert.Equal(120f, BoardModel.CellSize(8000, 6000, 6, 4, 10, 120));
    }

    [Fact]
    public void A_crossing_tile_hinted_on_one_word_then_found_by_the_other_animates_from_hint_to_found()
    {
        using var scope = new WordConnectScope(LevelFiles.Tutorial());
        var hints = new HintActions(scope.Game);
        ActiveLevel active = scope.Game.StartLevel(0)!;
        var board = new BoardModel(active);
        WordData act = active.levelData.Words[0], cat = active.levelData.Words[1];
        var changes = new List<TileChange>();
        hints.LetterRevealed += (w, k) => changes.Add(board.ShowLetterForHint(w, k)!);
        scope.Game.WordShown += w => changes.AddRange(board.ShowWord(w));

        hints.ShowLetterForHint(active, act, 0, checkForComplete: true);
        scope.Game.OnWordSelected("CAT");

        // This tile is both the first letter of ACT and the second of CAT, so both words must get
        // the same object. A found tile does not go back to hinted: `SetState` returns null to say
        // nothing changed.
        BoardTile shared = board.GetTile(0, 1)!;
        Assert.Equal((TileState.Blank, TileState.Hint), (changes[0].From, changes[0].To));
        Assert.Contains(changes, c => c.Tile == shared && c.From == TileState.Hint && c.To == TileState.Found);
        Assert.Equal(TileState.Found, shared.State);
        Assert.Null(BoardModel.SetState(shared, TileState.Hint, 0));
        Assert.Equal(new[] { 0f, 0.01f, 0.02f }, changes.Skip(1).Select(c => c.Delay));
        Assert.Equal(board.GetWordGridCells(cat), changes.Skip(1).Select(c => c.Tile));
    }

    [Fact]
    public void A_resumed_level_shows_its_found_words_and_hinted_letters_at_once()
    {
        using var scope = new WordConnectScope(LevelFiles.Chain());
        var hints = new HintActions(scope.Game);
        ActiveLevel active = scope.Game.StartLevel(0)!;
        scope.Game.OnWordSelected("TEA");
        hints.ShowLetterForHint(active, active.levelData.GetLevelWordData("ATE")!, 1, true);

        // The board is built only after the word and the hint, so nothing but the saved progress
        // can have set these states.
        var board = new BoardModel(active);

        Assert.All(board.GetWordGridCells(active.levelData.GetLevelWordData("TEA")!), t => Assert.Equal(TileState.Found, t.State));
        Assert.Equal(TileState.Hint, board.GetTile(1, 2)!.State);
        Assert.Equal(TileState.Blank, board.GetTile(2, 3)!.State);
        Assert.Equal(9, board.ActiveCells.Count); // three words of three letters; crossings listed twice
        Assert.Null(board.GetTile(1, 0));
    }

    [Fact]
    public void A_shake_alternates_across_the_word_and_ends_in_place()
    {
        // The sign flips from letter to letter and from step to step. The step at index 4 is all
        // zeros, so the tiles do not stay shifted.
        float[][] steps = BoardModel.ShakeOffsets(3);
        Assert.Equal(new[] { 10f, -10f, 10f }, steps[0]);
        Assert.Equal(new[] { -10f, 10f, -10f }, steps[1]);
        Assert.Equal(new[] { 0f, 0f, 0f }, steps[4]);
    }
}
