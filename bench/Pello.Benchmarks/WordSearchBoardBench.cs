/*
 * Times three loops for one board and prints their medians and two ratios. Run first sets the
 * global profile and current level, then warms up three local functions and hands them to
 * BenchRounds.Medians, whose results come back in the order the functions were passed. Game and
 * Bare read the same file, so their ratio shows what the checks and the layout add to plain JSON
 * parsing.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Pello.Platform.Assets;
using WGK.WordSearch;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of starting word-search board 2,996 (loading its file through the asset store, parsing, checking, the grid's
/// layout, every cell's place and hit square, and a capsule per word) and of one completed-words step; against a bare loop that only reads
/// the same file and parses its JSON.
/// </summary>
public static class WordSearchBoardBench
{
    /// <summary>
    /// Untimed calls of each loop, so that JIT compilation and first-use work weigh less on the
    /// medians.
    /// </summary>
    private const int Warmup = 200;
    private const int Rounds = 7;
    private const int PerRound = 500;

    public static int Run()
    {
        string root = AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder");
        var boards = BoardLibrary.FromAssets(new AssetStore(root, loadInBackground: false));
        // Keys count from zero: index 2995 is the board the messages call 2996.
        string path = Path.Combine(root, BoardLibrary.Key(2995) + ".json");
        var palette = new HighlightPalette(SearchArt.Palettes);

        // Takes in the loops' results, so that the JIT cannot drop the work as unused.
        float sink = 0f;
        void Game()
        {
            Board board = boards.Load(2995) ?? throw new InvalidOperationException("board 2996 cannot be played");
            var layout = new GridLayout(board.rows, board.cols, new Vector2(900, 900), maxCellSize: 96, highlightExtraSize: 12);
            palette.Reset();
            // Each cell's centre goes back through the hit test; a miss adds 0.
            for (int r = 0; r < board.rows; r++)
                for (int c = 0; c < board.cols; c++)
                    sink += layout.CellCentre(new Cell(r, c)).X + (layout.HitTest(layout.CellCentre(new Cell(r, c)))?.col ?? 0);
            foreach (Board.WordPlacement p in board.wordPlacements) sink += layout.Capsule(p.startingPosition, p.EndCell).Length;
        }
        void Bare()
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // The & 0 discards the value but still makes the property be found and converted.
            sink += doc.RootElement.GetProperty("rows").GetInt32() & 0;
        }
        void FillStep()
        {
            // Emptied so that no step starts with words left by an earlier call.
            Config.Dictionary.completedWords.Clear();
            new CompletedWordsFill(boards).Step();
        }

        App.m_PlayerProfile = new PlayerProfile();
        Pello.GameLevelController.SetLevel(Enums.MainGames.WordSearch, 2995);
        for (int i = 0; i < Warmup; i++) { Game(); Bare(); FillStep(); }
        double[] m = BenchRounds.Medians(Rounds, PerRound, Game, Bare, FillStep);
        double g = m[0], b = m[1], f = m[2];
        Console.WriteLine($"word search board 2996, median of {Rounds} rounds of {PerRound}:");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  load + check + layout:   {g:F4} ms (aim: under 10 ms)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  one completed-words step: {f:F4} ms (aim: under 1 ms)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bare read + JSON parse:   {b:F4} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratios: {g / b:F2}, {f / b:F2}"));
        return 0;
    }
}
