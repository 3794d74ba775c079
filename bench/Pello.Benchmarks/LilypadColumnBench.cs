using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Games.Lilypad;
using Pello.BonusGame.Lilypad;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of building lilypad jump's level-20 column (25 targets with their segments, moving and special pads, birds
/// and the finish; the old column destroyed first), which happens within one frame at every start and Next,
/// against a bare headless frame of the same scene, in one run. Aim: the build under 5 ms.
/// </summary>
public static class LilypadColumnBench
{
    private const int Builds = 60, Frames = 300;

    public static int Run()
    {
        var profile = new PlayerProfile();
        App.m_PlayerProfile = profile;
        profile._MainGameData[Enums.MainGames.LilypadJump] = new Structs.MainGameData { Level = 20 };
        GameLevelController.Instance = new GameLevelController();
        var host = new HeadlessHost(new SceneCatalog().Register(LilypadScene.Key, LilypadScene.Build), screenSize: new Vector2(1920, 1080));
        host.Boot();
        LevelSpawner level = host.Engine.FindObjectByType<LevelSpawner>()!;
        Player frog = host.Engine.FindObjectByType<Player>()!;
        host.StepUntil(() => level.finishedSpawning, 2f);
        if (!level.finishedSpawning) throw new InvalidOperationException("the column was not built");

        Build(level, frog, host, 10); // compiles the paths before anything is timed
        double bareBefore = Bare(host, frog);
        (double build, double whole) = Build(level, frog, host, Builds);
        double bareAfter = Bare(host, frog);
        double bare = (bareBefore + bareAfter) / 2;
        int pieces = level._LevelContainer!.Children.Count;
        Console.WriteLine($"lilypad jump, the level-20 column ({LevelSpawner.GetLevelLength(20)} targets, {pieces} pieces under the level)");
        Console.WriteLine(Line("bare frame", bare, bare));
        Console.WriteLine(Line("column rebuilt", build, bare));
        Console.WriteLine(Line("with its frame", whole, bare) + " (the old column goes, the new pieces' first frame)");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  the build: {build:F3} ms (aim: under 5 ms)"));
        return 0;
    }

    private static string Line(string what, double ms, double baseline) =>
        string.Create(CultureInfo.InvariantCulture, $"  {what,-16}: {ms:F3} ms  ({ms / baseline:F1} x the bare frame)");

    // The frog is held still in the air, so every frame is alike.
    private static void Hold(Player frog)
    {
        frog._Rigidbody!.GravityScale = 0f;
        frog._Rigidbody.Velocity = Vector2.Zero;
    }

    private static double Bare(HeadlessHost host, Player frog)
    {
        Hold(frog);
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) host.Step();
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds / Frames;
    }

    // One rebuild as the lose popup's start over and the level-complete screen's Next run it, then its frame.
    private static (double Build, double Frame) Build(LevelSpawner level, Player frog, HeadlessHost host, int count)
    {
        double total = 0, frame = 0;
        for (int i = 0; i < count; i++)
        {
            var watch = Stopwatch.StartNew();
            level.ResetAndStartNewLevel();
            watch.Stop();
            if (!level.finishedSpawning) throw new InvalidOperationException("the rebuild did not finish in its frame");
            total += watch.Elapsed.TotalMilliseconds;
            Hold(frog);
            watch.Start();
            host.Step();
            watch.Stop();
            frame += watch.Elapsed.TotalMilliseconds;
        }
        return (total / count, frame / count);
    }
}
