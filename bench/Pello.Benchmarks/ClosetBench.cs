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

        ActivitiesBench.Report("first opening: build + set-up + icons + frame (aim: under 30 ms)", First, Bare, 200);
        ActivitiesBench.Report("reopening, the atlas loaded again: close + open + frame (aim: under 5 ms)", Reopen, Bare, 500);
        // Another holder keeps the atlas cached between openings, as a reveal showing an outfit does.
        AtlasManager.Instance.LoadAtlasAsync(OutfitBase.DefaultAtlas, typeof(ClosetBench)).GetAwaiter().GetResult();
        ActivitiesBench.Report("reopening, the atlas cached: close + open + frame (aim: under 5 ms)", Reopen, Bare, 2000);
        Console.WriteLine($"  ({sink & 0})");
        return 0;
    }
}
