/*
 * Measures a bare frame first, then builds the kitchen in the same host and measures frames under
 * a steady load. The catalogues, profile and level are set before the kitchen is built. Run waits
 * for three customers, stops them from running out of patience, and looks up the stations by name;
 * Busy then works those stations and steps the host. BenchRounds takes the median for each case.
 */
using System.Globalization;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Storage;
using PP.Games.KitchenCraft;

namespace Pello.Benchmarks;

/// <summary>
/// One headless frame of a busy kitchen day (day 26: every station open, three customers waiting, both ovens baking,
/// a cup on the tray that is thrown into the bin and replaced every half second, so a cup and a throw are always in
/// flight); against a bare frame of the same host with nothing in its scene.
/// </summary>
public static class KitchenDayBench
{
    private const int Warmup = 600;
    private const int Rounds = 7;
    private const int PerRound = 600;

    public static int Run()
    {
        string root = AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder");
        var store = new AssetStore(root, loadInBackground: false);
        UpgradeCatalogue.Current = UpgradeCatalogue.Load(store);
        CustomerCatalogue.Current = CustomerCatalogue.Load(store);
        App.m_PlayerProfile = new PlayerProfile();
        GameLevelController.SetLevel(Enums.MainGames.VodadazOzada_Vire, 26);
        ServiceRoot.Current.Preferences ??= new InMemoryPreferences();
        var host = new HeadlessHost(new SceneCatalog().Register("Bench", _ => { }));
        host.Boot();

        void Bare() => host.Step();
        for (int i = 0; i < Warmup; i++) Bare();
        // Must run before the panel joins the scene, because the same host later carries the
        // kitchen. The two cases are therefore timed one after the other, not in turn.
        double b = BenchRounds.Medians(Rounds, PerRound, Bare)[0];

        SceneObject panel = KitchenTemplate.Build();
        host.Engine.Scenes.ActiveScene!.Add(panel);
        host.Step(2);
        CookingGameStateController.Instance!.InGame();
        LevelController.Instance!.UnPause();
        var manager = CustomerManager.Instance!;
        // Gives up after the limit, so a day that never gets three customers ends in an error and
        // not in figures for a lighter load.
        if (!host.StepUntil(() => manager.activeCustomers.Count(c => c.IsSpeechBubbleActive()) == 3, 60f)) throw new InvalidOperationException("the customers did not come");
        foreach (Customer c in manager.activeCustomers)
        {
            // Far longer than the 4,800 busy frames (600 warm-up, 7 x 600 timed), so the load
            // stays at three customers.
            c.patience = 1e7f;
            c.StartCountdown(1e7f);
        }
        var all = host.Engine.FindObjectsByType<Pello.Platform.Core.Component>();
        // Finds the first T whose object is named after the container type; First throws if there
        // is none. The cast goes through object because T is only known to be a class.
        T At<T>(ContainerType type) where T : class => all.OfType<T>().First(c => ((Pello.Platform.Core.Component)(object)c).SceneObject.Name == type.ToString());
        var cups = At<UIDragger>(ContainerType.Cups);
        var tea = At<TeaCounter>(ContainerType.Tea_Oolong);
        var tray = At<TrayDroppable>(ContainerType.Trays);
        var bin = At<BinDroppable>(ContainerType.Trash_Can);
        var ovens = new[] { At<CookingMachine>(ContainerType.Taiyaki), At<CookingMachine>(ContainerType.Waffle) };

        int frame = 0, thrown = 0, baked = 0;
        void Busy()
        {
            // Acts on frames 0, 30, 60 and so on; the frames between only step the host and let
            // the started work run.
            if (frame++ % 30 == 0)
            {
                // Skips an empty tray and a cup already on its way, so no cup is thrown or counted
                // twice.
                if (tray.currentObject?.GetComponent<Cup>() is { movingToBin: false } cup)
                {
                    cup.MoveToBin();
                    thrown++;
                }
                cups.PointerDown();
                // With no stock left the tap gives way to a refill, and a later turn taps again.
                if (tea.Stock == 0) tea.StartRefill();
                else tea.OnMachineTapped();
                if (bin.IsFull) bin.EmptyTrash();
                foreach (CookingMachine oven in ovens)
                    if (oven.GetCurrentState() == CookingMachine.MachineState.Idle)
                    {
                        // The finished bake is destroyed and its reference cleared before the tap,
                        // so the oven starts its next bake empty.
                        oven.currentWaffle?.SceneObject.Destroy();
                        oven.currentWaffle = null;
                        oven.OnMachineTapped();
                        baked++;
                    }
            }
            host.Step();
        }
        for (int i = 0; i < Warmup; i++) Busy();
        double k = BenchRounds.Medians(Rounds, PerRound, Busy)[0];
        // Checks that the load held to the end; otherwise the median would mix full and lighter
        // frames.
        if (manager.activeCustomers.Count(c => c.IsSpeechBubbleActive()) != 3) throw new InvalidOperationException("the customers left");

        Console.WriteLine($"busy kitchen day 26, median of {Rounds} rounds of {PerRound} frames:");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  kitchen frame:  {k:F4} ms (aim: under 1 ms)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bare frame:     {b:F4} ms"));
        // The thrown and baked counts include the warm-up, as Busy counts from its first call.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio: {k / b:F2} ({thrown} cups thrown, {baked} bakes, waste {LevelController.Instance!.waste})"));
        return 0;
    }
}
