using System.Globalization;
using System.Text.Json;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using PP.Games.KitchenCraft;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of making the kitchen panel headless (the room with its 19 stations, the shop with its rows, every component
/// woken) and taking it down again, on day 3; against a bare loop that reads the upgrade settings file and parses it.
/// </summary>
public static class KitchenPanelBench
{
    private const int Warmup = 50;
    private const int Rounds = 7;
    private const int PerRound = 100;

    public static int Run()
    {
        string root = AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder");
        UpgradeCatalogue.Current = UpgradeCatalogue.Load(new AssetStore(root, loadInBackground: false));
        string path = Path.Combine(root, UpgradeCatalogue.Key + ".json");
        App.m_PlayerProfile = new PlayerProfile();
        GameLevelController.SetLevel(Enums.MainGames.VodadazOzada_Vire, 3);
        var host = new HeadlessHost(new SceneCatalog().Register("Bench", _ => { }));
        host.Boot();

        int sink = 0;
        void Panel()
        {
            SceneObject panel = KitchenTemplate.Build();
            host.Engine.Scenes.ActiveScene!.Add(panel);
            sink += panel.ChildCount;
            panel.Destroy();
            host.Step();
        }
        void Bare()
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            sink += doc.RootElement.GetProperty("records").GetArrayLength() & 0;
            host.Step();
        }

        for (int i = 0; i < Warmup; i++) { Panel(); Bare(); }
        double[] m = BenchRounds.Medians(Rounds, PerRound, Panel, Bare);
        double p = m[0], b = m[1];
        Console.WriteLine($"kitchen panel on day 3, median of {Rounds} rounds of {PerRound} (each with one frame):");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  build + wake + destroy:     {p:F4} ms (aim: under 10 ms)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bare read + parse + frame:  {b:F4} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio: {p / b:F2} ({sink & 0})"));
        return 0;
    }
}
