using System.Globalization;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Benchmarks;

/// <summary>
/// The activities board headless with the shipped catalogue: its first build (the layout, the tabs and the Daily Fun
/// cards, every component woken, then taken down; again with the first category tab, which makes every card), and a switch between two category tabs on a board already built;
/// each against a bare frame of the same host.
/// </summary>
public static class ActivitiesBoardBench
{
    private const int Warmup = 30;
    private const int Rounds = 7;
    private const int PerRound = 60;

    public static int Run()
    {
        string root = AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder");
        List<ActivityData> catalogue = ActivityCatalogue.Load(new AssetStore(root, loadInBackground: false));
        var profile = new PlayerProfile();
        App.m_PlayerProfile = profile;
        ProfileFunctions.UnlockWorldScene(Enums.WorldScene.Garden, false);
        profile._PlayerEconomy[Enums.Currency.STARS] = 30; // past the starter list: the random mix
        // The English texts, so the cards read real words rather than logging every missing key.
        foreach (string line in File.ReadLines(Path.Combine(root, "localization", "en.csv")))
            if (line.IndexOf(',') is > 0 and int comma) LocalizationManager.Instance.localizedText[line[..comma]] = line[(comma + 1)..].Trim('"');
        var manager = new ActivityManager(catalogue);
        ActivityService.Current = manager;
        manager.Initialize();
        SceneObject? canvas = null;
        var host = new HeadlessHost(new SceneCatalog().Register("Bench", scene => canvas = Pello.Platform.UI.Ui.CreateCanvas(scene, "Canvas").SceneObject));
        host.Boot();
        Console.WriteLine($"activities: {catalogue.Count}");
        int sink = 0;

        void FirstBuild()
        {
            SceneObject board = ActivitiesBoardView.Build(canvas!);
            board.SetActive(true);
            sink += board.GetComponent<ActivityCreator>()!.activityPanels.Count;
            board.Destroy();
            host.Step();
        }
        void Bare() => host.Step();

        // The first category tab makes every other card too.
        void FirstBuildAndTab()
        {
            SceneObject board = ActivitiesBoardView.Build(canvas!);
            board.SetActive(true);
            board.GetComponent<ActivityCreator>()!.ShowActivitiesForTab(Enums.ActivityCategory.Explorer);
            sink += board.GetComponent<ActivityCreator>()!.activityPanels.Count;
            board.Destroy();
            host.Step();
        }

        SceneObject kept = ActivitiesBoardView.Build(canvas!);
        kept.SetActive(true);
        ActivityCreator board = kept.GetComponent<ActivityCreator>()!;
        board.ShowActivitiesForTab(Enums.ActivityCategory.Explorer);
        board.ShowActivitiesForTab(Enums.ActivityCategory.Wordie); // every card these two need is made
        bool explorer = false;
        void Switch()
        {
            explorer = !explorer;
            board.ShowActivitiesForTab(explorer ? Enums.ActivityCategory.Explorer : Enums.ActivityCategory.Wordie);
            sink += board.activityPanels.Count;
            host.Step();
        }
        kept.SetActive(false);
        Report("first build + wake + destroy, one frame", FirstBuild, Bare, "under 20 ms");
        Report("  the same with the first category tab (all cards)", FirstBuildAndTab, Bare, "under 20 ms");
        kept.SetActive(true);
        Report("tab switch, one frame", Switch, Bare, "under 2 ms");
        Console.WriteLine($"  ({sink & 0})");
        return 0;
    }

    private static void Report(string what, Action work, Action bare, string aim)
    {
        for (int i = 0; i < Warmup; i++) { work(); bare(); }
        double[] m = BenchRounds.Medians(Rounds, PerRound, work, bare);
        double mw = m[0], mb = m[1];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: {mw:F4} ms (aim: {aim}); bare frame {mb:F4} ms; ratio {mw / mb:F1}"));
    }
}
