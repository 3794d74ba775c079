namespace Pello.ContentTools;

public static class Program
{
    private const string Usage =
        "usage: Pello.ContentTools generate [--out DIR] | validate [--in DIR] | import-scowl [--from DIR]\n" +
        "  generate      writes every word-game asset (default DIR: assets)\n" +
        "  validate      checks the shipped assets (default DIR: assets)\n" +
        "  import-scowl  refreshes words/ from an installed SCOWL (default DIR: /usr/share/dict/scowl)";

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        string root = ContentPaths.FindRepoRoot(Directory.GetCurrentDirectory());
        try
        {
            switch (args[0])
            {
                case "generate":
                {
                    string outDir = Option(args, "--out") ?? Path.Combine(root, "assets");
                    var inputs = ContentInputs.Load(root);
                    var summary = new ContentGenerator(inputs).GenerateAll(outDir);
                    Console.WriteLine(summary);
                    return 0;
                }
                case "validate":
                {
                    string inDir = Option(args, "--in") ?? Path.Combine(root, "assets");
                    var inputs = ContentInputs.Load(root);
                    var report = new Validation.ContentValidator(inputs.BlockList, inputs.Words).ValidateAssets(inDir);
                    foreach (string problem in report.Problems.Take(200)) Console.WriteLine(problem);
                    Console.WriteLine(report.Summary);
                    return report.Ok ? 0 : 1;
                }
                case "import-scowl":
                {
                    string from = Option(args, "--from") ?? "/usr/share/dict/scowl";
                    WordLists.Import(from, Path.Combine(root, ContentPaths.WordsDir));
                    Console.WriteLine("word lists written to " + ContentPaths.WordsDir);
                    return 0;
                }
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 1;
        }
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? Path.GetFullPath(args[i + 1]) : null;
    }
}
