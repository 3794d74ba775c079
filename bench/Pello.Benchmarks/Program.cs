/*
 * Picks one benchmark by the first command-line argument, runs it and returns the process exit
 * code. Benches that take options receive the remaining arguments and check them themselves.
 */
namespace Pello.Benchmarks;

/// <summary>Run by hand: dotnet run -c Release --project bench/Pello.Benchmarks -- MODE.</summary>
public static class Program
{
    /// <summary>
    /// Written by hand, apart from the switch below, so a new mode has to be added in both places.
    /// </summary>
    private const string Usage = "usage: Pello.Benchmarks --headless | --desktop [--frames N] | --tweens [--count N] | --profile | --text [--frames N] | --save | --ui [--count N | --window] | --rigs [--count N] | --physics | --targets | --first-frame [--runs N] [--game PATH] | --wordconnect | --wordsearch | --kitchen | --closet | --tilematch | --milk [--no-window] | --activities | --sling | --lilypad | --daynight [--window] | --studio | --kitchen-day";

    public static int Main(string[] args)
    {
        // With no arguments this is null, which matches no case and ends in the usage text. Modes
        // are compared exactly, so upper case is not recognised.
        switch (args.FirstOrDefault())
        {
            case "--headless":
            case "headless":
                // Its outcome is not passed on: this mode exits with 0 unless it throws.
                HeadlessFrameBenchmark.Run();
                return 0;
            case "--desktop":
                // Drops the mode itself; the slice cannot fail, because a matched mode means there
                // is at least one argument.
                return DesktopFrameBench.Run(args[1..]);
            case "--tweens":
                return TweenTickBench.Run(args[1..]);
            case "--profile":
                return ProfileBench.Run();
            case "--save": return SaveBench.Run();
            case "--text":
                return TextFrameBench.Run(args[1..]);
            case "--ui": return UiFrameBench.Run(args[1..]);
            case "--rigs": return RigFrameBench.Run(args[1..]);
            case "--physics": return PhysicsBench.Run();
            case "--targets": return RenderTargetBench.Run();
            case "--first-frame": return FirstFrameBench.Run(args[1..]);
                        case "--bare-window": return FirstFrameBench.BareWindow(); // one side of --first-frame
            case "--wordconnect": return WordConnectLevelBench.Run();
            case "--wordsearch": return WordSearchBoardBench.Run();
            case "--milk": return MilkBench.Run(args[1..]);
            case "--kitchen": return KitchenPanelBench.Run();
            case "--closet": return ClosetBench.Run();
            case "--studio": return StudioBench.Run();
            case "--kitchen-day": return KitchenDayBench.Run();
            case "--tilematch": return TileMatchFieldBench.Run();
            case "--activities": return ActivitiesBench.Run();
            case "--sling": return SlingAimBench.Run();
            case "--lilypad": return LilypadColumnBench.Run();
            case "--daynight": return DayNightBench.Run(args[1..]);
            default:
                // Goes to the error stream with exit code 1, so a script can tell a mistyped mode
                // from a finished run.
                Console.Error.WriteLine(Usage);
                return 1;
        }
    }
}
