using System.Diagnostics;
using System.Text.Json.Nodes;
using Pello.Collections;
using Pello.Platform.Json;
using PP.Games.KitchenCraft;
using PP.Models;

namespace Pello.Benchmarks;

/// <summary>Cost of writing and reading a late-game profile (every collection and stat filled).</summary>
public static class ProfileBench
{
    private const int Warmup = 500;
    private const int Iterations = 5000;

    public static int Run()
    {
        PlayerProfile profile = BuildLateGame();
        App.m_PlayerProfile = profile;
        string text = profile.Serialize().ToCompactString();
        Console.WriteLine($"late-game profile: {text.Length:N0} characters");

        double write = Measure(() => profile.Serialize().ToCompactString());
        double read = Measure(() =>
        {
            var copy = new PlayerProfile();
            copy.Deserialize(JsonNode.Parse(text));
        });
        Console.WriteLine($"serialize (document + compact text): {write * 1000:F1} us per profile");
        Console.WriteLine($"parse (text + new profile + read):   {read * 1000:F1} us per profile");
        return 0;
    }

    // Milliseconds per call, the median of five rounds.
    private static double Measure(Action action)
    {
        for (int i = 0; i < Warmup; i++) action();
        var rounds = new double[5];
        for (int r = 0; r < rounds.Length; r++)
        {
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < Iterations / rounds.Length; i++) action();
            rounds[r] = watch.Elapsed.TotalMilliseconds / (Iterations / rounds.Length);
        }
        Array.Sort(rounds);
        return rounds[rounds.Length / 2];
    }

    private static PlayerProfile BuildLateGame()
    {
        var p = new PlayerProfile { _IsNewAccount = false, _User = new Structs.User("Mira", 31, true), _TotalGamesWon = 812 };
        DateTime now = GameClock.Now;
        p._WheelBonusTimer = p._FortuneStackTimer = p._RateUsShownTime = now;
        p._DiscountClosetTimer = p._DiscountDecorationTimer = p._DiscountKitchenTimer = now.AddHours(1);
        p._DiscountClosetCooldown = p._DiscountDecorationCooldown = p._DiscountKitchenCooldown = now.AddHours(73);
        foreach (var currency in Enum.GetValues<Enums.Currency>()) p._PlayerEconomy[currency] = 1000 + (int)currency;
        foreach (var (game, data) in p._MainGameData) data.Level = 100 + (int)game * 300;
        p._PlayerPowerupQuantities[Enums.MainGames.FrogSling] = new Dictionary<int, int> { [0] = 1, [4] = 12 };
        for (int i = 0; i < 120; i++) p._ItemsOwned.Add($"item-{i:D4}-0000-0000-0000-000000000000");
        for (int i = 0; i < 40; i++) p._SongsOwned[$"song-{i:D3}-0000-0000-0000-000000000000"] = i % 2;
        foreach (var scene in Enum.GetValues<Enums.WorldScene>())
            if (scene != Enums.WorldScene.None) p._UnlockedWorldScenes[scene] = true;
        foreach (var moment in Enum.GetValues<Enums.CozyMoments>()) p._CozyMomentsPlayed[moment] = true;
        foreach (var type in Enum.GetValues<ContainerType>()) p._CookingUnlocksShown[type] = true;
        for (int i = 0; i < 30; i++) p._CustomerUnlocksShown[$"customer_{i}"] = true;
        for (int area = 0; area < 8; area++)
        {
            var decoration = new PlayerDecoration();
            for (int spot = 0; spot < 12; spot++) decoration._Decorations[$"spot{spot}"] = $"option-{area}-{spot}-0000-000000000000";
            p._PlayerDecorationData[$"DecorationController_{area}"] = decoration;
        }
        foreach (var name in Enum.GetValues<Enums.CollectionName>())
        {
            var progress = new CollectionProgress(name);
            for (int page = 0; page < 9; page++) progress.SketchesProgress.Add(new SketchProgress(page, (SketchState)(page % 3)));
            p.CollectionsProgress.Add(progress);
        }
        for (int a = 0; a < 60; a++)
            for (int s = 0; s < 3; s++) p.AddCompletedStep($"activity-{a:D3}-0000-0000-0000-000000000000", $"step-{s}");
        p.gachaQueueOrder.AddRange(Enum.GetValues<Enums.GachaponGames>());
        p.interstitialQueueOrder.AddRange(Enum.GetValues<Enums.ShopInterstitials>());
        for (int i = 0; i < 10; i++) { p._AdCounts[$"product{i}"] = i; p._AdPrizeReceived[$"product{i}"] = true; }
        foreach (var type in Enum.GetValues<Enums.DiscountType>()) p._DiscountCounts[type] = 3;
        p.AddRewardedUsers(Enumerable.Range(0, 15).Select(i => new ReferredUser { ObjectId = $"user{i}", Handle = $"friend{i}" }));
        foreach (StatType stat in Enum.GetValues<StatType>()) p._GameTracker.IncrementStatByValue(stat, 5);
        p._GameTracker.IncrementStat(StatType.DailyWins, TimeSpan.FromDays(1));
        return p;
    }
}
