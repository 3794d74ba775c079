/*
 * Command line entry to the content tools: the first argument picks a command, and the rest are
 * its values and options. Main finds the repository root, loads the inputs where the command needs
 * them, hands the work to the class that does it and prints the result. Option reads the folder
 * overrides, and Show draws a single shipped level or board.
 */
namespace Pello.ContentTools;

public static class Program
{
    private const string Usage =
        "usage: Pello.ContentTools generate [--out DIR] | generate-audio [--out DIR] | validate [--in DIR] | import-scowl [--from DIR] | show wordconnect|wordsearch N... [--in DIR] | localization-keys | export-collections | export-share-image\n" +
        "  generate      writes every word-game asset (default DIR: assets)\n" +
        "  generate-audio writes the sound effects and songs as OGG (needs oggenc/oggdec; default DIR: assets)\n" +
        "  validate      checks the shipped assets (default DIR: assets)\n" +
        "  import-scowl  refreshes words/ from an installed SCOWL (default DIR: /usr/share/dict/scowl)\n" +
        "  show          draws shipped levels or boards as text\n" +
        "  localization-keys lists the text keys the game's code looks up\n" +
        "  export-collections writes the sketch book's drawn and painted pages from their sources (default DIR: assets)\n" +
        "  export-share-image renders the packaged share picture from the game's art (default DIR: assets)";

    /// <summary>
    /// Returns 0 on success, 1 when validation finds problems or a command fails with one of the
    /// exceptions caught below, and 2 with the usage text when the command is missing or unknown.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        // The search starts at the current directory, not at the program's own folder, so the tool
        // has to be run from inside the repository.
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
                case "generate-audio":
                {
                    string outDir = Option(args, "--out") ?? Path.Combine(root, "assets");
                    foreach (string line in Audio.AudioGenerator.GenerateAll(outDir)) Console.WriteLine(line);
                    return 0;
                }
                case "validate":
                {
                    string inDir = Option(args, "--in") ?? Path.Combine(root, "assets");
                    // The block list and word lists come from the repository even when --in points
                    // at assets elsewhere.
                    var inputs = ContentInputs.Load(root);
                    var report = new Validation.ContentValidator(inputs.BlockList, inputs.Words).ValidateAssets(inDir);
                    // Caps the listing at 200 problems; the summary and the exit code still come
                    // from the whole report.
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
                // With fewer than three arguments the guard fails and the command falls to the
                // default case, which prints the usage.
                case "show" when args.Length >= 3:
                {
                    string inDir = Option(args, "--in") ?? Path.Combine(root, "assets");
                    var inputs = ContentInputs.Load(root);
                    // Numbers are read up to the first option: "show wordsearch 3 7 --in out"
                    // draws boards 3 and 7. Text that is not a number raises FormatException,
                    // which ends the run with exit code 1.
                    foreach (string n in args.Skip(2).TakeWhile(a => !a.StartsWith("--")))
                        Console.WriteLine(Show(inDir, args[1], int.Parse(n), inputs.BlockList));
                    return 0;
                }
                case "export-collections":
                {
                    string outDir = Option(args, "--out") ?? Path.Combine(root, "assets");
                    // ExportAll is a lazy iterator, so this loop is what makes it write the files;
                    // without enumerating it nothing would be exported. Sources are read from the
                    // repository, and --out moves only the output.
                    foreach (string line in Collections.CollectionPages.ExportAll(Path.Combine(root, Collections.CollectionPages.SourcesDir), outDir))
                        Console.WriteLine(line);
                    return 0;
                }
                case "export-share-image":
                    // Export reads the art from the same folder it writes the picture to, so a
                    // folder given with --out must already hold the art.
                    Console.WriteLine(Share.ShareImage.Export(Option(args, "--out") ?? Path.Combine(root, "assets")));
                    return 0;
                case "localization-keys":
                    // Takes no folder option: it scans the src folder under the repository root.
                    foreach (string key in Localization.LocalizationKeyScanner.Scan(Path.Combine(root, "src"))) Console.WriteLine(key);
                    return 0;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 1;
        }
    }

    /// <summary>
    /// Parses the file through the validator rather than a separate reader. The problems are
    /// returned only when no level or board came out of it; one that parsed is drawn, and its
    /// problems are not shown.
    /// </summary>
    private static string Show(string assetsDir, string kind, int number, BlockList blockList)
    {
        if (kind == "wordconnect")
        {
            string text = File.ReadAllText(Path.Combine(assetsDir, ContentPaths.WordConnectLevel(number)));
            var problems = new Validation.WordConnectValidator(blockList).Check(text, number, out var level);
            return level == null ? string.Join('\n', problems) : TextPreview.Draw(level, number);
        }
        if (kind == "wordsearch")
        {
            string text = File.ReadAllText(Path.Combine(assetsDir, ContentPaths.WordSearchLevel(number)));
            var problems = new Validation.WordSearchValidator(blockList).Check(text, out var board);
            return board == null ? string.Join('\n', problems) : TextPreview.Draw(board, number);
        }
        throw new InvalidDataException("show: expected wordconnect or wordsearch");
    }

    /// <summary>
    /// Gives null when the option is absent or is the last argument, so callers fall back to their
    /// default. A relative folder is resolved against the current directory, whereas the defaults
    /// hang off the repository root.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? Path.GetFullPath(args[i + 1]) : null;
    }
}
