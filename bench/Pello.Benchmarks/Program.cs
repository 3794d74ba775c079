namespace Pello.Benchmarks;

public static class Program
{
    private const string Usage = "usage: Pello.Benchmarks --desktop|--text [--frames N]";

    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "--desktop":
                return DesktopFrameBench.Run(args[1..]);
            case "--text":
                return TextFrameBench.Run(args[1..]);
            default:
                Console.Error.WriteLine(Usage);
                return 1;
        }
    }
}
