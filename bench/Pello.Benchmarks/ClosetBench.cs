using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.UI;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of the closet with the shipped catalogue headless: its first opening (the screen built, every tile made, the
/// worn look dressed, the icon atlas loaded, one frame) and a reopening (closed and shown again, the atlas already in
/// the store's cache); each against a bare loop that reads and parses the catalogue file and steps a frame.
/// </summary>
public static class ClosetBench
{
    private const int Rounds = 7;

    public static int Run()
    {
        string root = AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder");
        var store = new AssetStore(root, loadInBackground: false);
        HubAssets.Install(store);
        Pello.Platform.Skeletal.SkeletalAssets.AddRigs(store);
        string path = Path.Combine(root, OutfitCatalogueReader.Key + ".json");
        App.m_PlayerProfile = new PlayerProfile();
        // The English texts, so labels are filled as in the game (and no missing key is reported per label).
        foreach (string line in File.ReadLines(Path.Combine(root, "localization", "en.csv")))
            if (line.IndexOf(',') is > 0 and int comma) LocalizationManager.Instance.localizedText[line[..comma]] = line[(comma + 1)..];
        var host = new HeadlessHost(new SceneCatalog().Register("Bench", _ => { }));
        host.Boot();
        Scene scene = host.Engine.Scenes.ActiveScene!;
        var catalogue = scene.CreateObject("OutfitsManager").AddComponent<OutfitsManager>();
        host.Step();
        Console.WriteLine($"closet: {catalogue._AllItems.Length} pieces, {catalogue._AllSets.Length} sets");
        Canvas canvas = Ui.CreateCanvas(scene, "Bench", 0, 0.5f);
        int sink = 0;

        SceneObject? closet = null;
        void First()
        {
            closet?.Destroy();
            closet = ClosetView.Build(canvas.SceneObject);
            closet.SetActive(true);
            host.Step();
            sink += closet.ChildCount;
        }
        void Reopen()
        {
            closet!.SetActive(false);
            closet.SetActive(true);
            host.Step();
        }
        void Bare()
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            sink += doc.RootElement.GetProperty("records").GetArrayLength() & 0;
            host.Step();
        }

        Report("first opening: build + set-up + icons + frame", First, Bare, 20, "under 30 ms");
        Report("reopening, the atlas loaded again: close + open + frame", Reopen, Bare, 50, "under 5 ms");
        // Another holder keeps the atlas cached between openings, as a reveal showing an outfit does.
        AtlasManager.Instance.LoadAtlasAsync(OutfitBase.DefaultAtlas, typeof(ClosetBench)).GetAwaiter().GetResult();
        Report("reopening, the atlas cached: close + open + frame", Reopen, Bare, 200, "under 5 ms");
        Console.WriteLine($"  ({sink & 0})");
        return 0;
    }

    private static void Report(string what, Action work, Action bare, int perRound, string aim)
    {
        for (int i = 0; i < perRound; i++) { work(); bare(); }
        var w = new double[Rounds];
        var b = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            w[r] = Measure(work, perRound);
            b[r] = Measure(bare, perRound);
        }
        Array.Sort(w);
        Array.Sort(b);
        double mw = w[Rounds / 2], mb = b[Rounds / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what}: {mw:F3} ms (aim: {aim}); bare read + parse + frame {mb:F3} ms; ratio {mw / mb:F1}"));
    }

    private static double Measure(Action action, int count)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < count; i++) action();
        return watch.Elapsed.TotalMilliseconds / count;
    }
}
