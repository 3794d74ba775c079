namespace Pello.Benchmarks;

/// <summary>Runs one hand-started benchmark, chosen by the first argument.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : string.Empty;
        switch (which)
        {
            case "--profile": return ProfileBench.Run();
            default:
                Console.Error.WriteLine("usage: Pello.Benchmarks --profile");
                return 2;
        }
    }
}
