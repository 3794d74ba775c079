namespace Pello.ContentTools;

/// <summary>Where the tool's inputs and the shipped content live, relative to the repository root.</summary>
public static class ContentPaths
{
    public const string ToolDir = "tools/Pello.ContentTools";
    public const string WordsDir = ToolDir + "/words";
    public const string BlockListFile = ToolDir + "/blocklist.txt";
    public const string NotAnswersFile = ToolDir + "/not-answers.txt";
    public const string CategoriesFile = ToolDir + "/categories.txt";
    public const string PhrasesFile = ToolDir + "/phrases.txt";

    public const string WordConnectDir = "levels/wordconnect";
    public const string WordSearchDir = "levels/wordsearch";
    public const string PhraseTableFile = "levels/dailyphrase/phrases.csv";
    public const string ExtraWordsFile = "levels/extrawords.txt";

    /// <summary>The word lists' licence asks for their notice beside every copy, so it ships beside the extra words.</summary>
    public const string ScowlNoticeFile = "SCOWL-COPYRIGHT.txt";

    public const int WordConnectLevelCount = 3000;
    public const int WordSearchLevelCount = 2996;
    public const int PhraseCount = 449;

    /// <summary>The shipped file of word-connect level <paramref name="level"/> (1-based), under the assets folder.</summary>
    public static string WordConnectLevel(int level) => $"{WordConnectDir}/{level}.json";

    /// <summary>The shipped file of word-search level <paramref name="level"/> (1-based), under the assets folder.</summary>
    public static string WordSearchLevel(int level) => $"{WordSearchDir}/{level}.json";

    /// <summary>Walks up from <paramref name="start"/> to the folder holding Pello.sln.</summary>
    public static string FindRepoRoot(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Pello.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("Pello.sln not found above " + (start ?? AppContext.BaseDirectory));
    }
}
