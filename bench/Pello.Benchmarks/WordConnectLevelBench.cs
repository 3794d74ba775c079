using System.Globalization;
using System.Text.Json;
using Pello.Platform.Assets;
using WordConnect;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of starting word-connect level 3000: loading its file through the asset store, parsing and checking it, a
/// fresh progress record and the board's tiles; against a bare loop that only reads the same file and parses its JSON.
/// </summary>
public static class WordConnectLevelBench
{
    private const int Warmup = 200;
    private const int Rounds = 7;
    private const int PerRound = 500;

    public static int Run()
    {
        string root = AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder");
        var store = new AssetStore(root, loadInBackground: false);
        var levels = LevelLibrary.FromAssets(store);
        string path = Path.Combine(root, LevelLibrary.Key(2999) + ".json");

        int tiles = 0;
        void Game()
        {
            LevelData level = levels.GetLevel(2999)!;
            if (level.Problem is not null) throw new InvalidOperationException(level.Problem);
            var board = new BoardModel(new ActiveLevel(level, new LevelSaveData(level)));
            tiles = board.ActiveCells.Count;
        }
        void Bare()
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            tiles += doc.RootElement.GetProperty("words").GetArrayLength() & 0;
        }

        for (int i = 0; i < Warmup; i++) { Game(); Bare(); }
        double[] m = BenchRounds.Medians(Rounds, PerRound, Game, Bare);
        double g = m[0], b = m[1];
        Console.WriteLine($"word connect level 3000 ({tiles} tiles), median of {Rounds} rounds of {PerRound}:");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  load + check + record + board: {g:F4} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bare read + JSON parse:        {b:F4} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio: {g / b:F2} (aim: under 10 ms in all)"));
        return 0;
    }
}
