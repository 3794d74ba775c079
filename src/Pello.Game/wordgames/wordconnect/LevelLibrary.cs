using System.Globalization;
using Pello.Platform.Assets;

namespace WordConnect;

/// <summary>
/// The shipped word-connect levels in level order: file index i (0-based) is content key
/// "levels/wordconnect/{i + 1}" and level number i + 1.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class LevelLibrary
{
    public const string KeyPrefix = "levels/wordconnect/";

    private readonly Func<int, string?> readFile;

    /// <param name="readFile">The text of file index i, or null when it cannot be read.</param>
    /// <param name="count">How many files the list holds.</param>
    public LevelLibrary(Func<int, string?> readFile, int count)
    {
        this.readFile = readFile ?? throw new ArgumentNullException(nameof(readFile));
        Count = Math.Max(0, count);
    }

    /// <summary>The game's levels from the asset store (as many as the game's last level).</summary>
    public static LevelLibrary FromAssets(AssetStore assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return new LevelLibrary(i => ReadText(assets, Key(i)), Pello.GameLevelController.GetMaxLevel(Enums.MainGames.WordPuzzles));
    }

    /// <summary>A library over texts held in memory (tests, tools).</summary>
    public static LevelLibrary FromTexts(IReadOnlyList<string> texts) => new(i => texts[i], texts.Count);

    public int Count { get; }

    public static string Key(int index) => KeyPrefix + (index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A new record of file <paramref name="index"/> with its level number set; null for an index outside the list or
    /// a file that cannot be read (the reason is logged).
    /// </summary>
    public LevelData? GetLevel(int index)
    {
        if (index < 0 || index >= Count) return null;
        string? text = readFile(index);
        if (text is null)
        {
            PPLogger.Error($"[WordConnect] Level file {Key(index)} could not be read");
            return null;
        }
        return new LevelData(text) { GameLevelNumber = index + 1 };
    }

    /// <summary>The level number of the last file, in list order, whose id is in <paramref name="ids"/>; 0 when none.</summary>
    public int FindLastCompletedLevelNumber(IReadOnlySet<string> ids)
    {
        int last = 0;
        for (int i = 0; i < Count; i++)
            if (GetLevel(i) is { } level && ids.Contains(level.Id)) last = i + 1;
        return last;
    }

    private static string? ReadText(AssetStore assets, string key)
    {
        AssetHandle<string> handle = assets.LoadText(key);
        try { return handle.Result; }
        finally { handle.Release(); }
    }
}
