using System.Globalization;
using Pello.Platform.Assets;

namespace WGK.WordSearch;

/// <summary>
/// The shipped boards in level order: level index i (0-based) is content key "levels/wordsearch/{i + 1}" and level
/// number i + 1.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class BoardLibrary
{
    public const string KeyPrefix = "levels/wordsearch/";

    private readonly Func<int, string?> readFile;

    /// <param name="readFile">The text of level index i, or null when it cannot be read.</param>
    /// <param name="count">How many boards the list holds.</param>
    public BoardLibrary(Func<int, string?> readFile, int count)
    {
        this.readFile = readFile ?? throw new ArgumentNullException(nameof(readFile));
        Count = Math.Max(0, count);
    }

    /// <summary>The boards in the asset store, as many as the game's last level.</summary>
    public static BoardLibrary FromAssets(AssetStore assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return new BoardLibrary(i => ReadText(assets, Key(i)), Pello.GameLevelController.GetMaxLevel(Enums.MainGames.WordSearch));
    }

    /// <summary>Boards held in memory (tests, tools).</summary>
    public static BoardLibrary FromTexts(IReadOnlyList<string?> texts) => new(i => texts[i], texts.Count);

    public int Count { get; }

    public static string Key(int index) => KeyPrefix + (index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The raw text of level index <paramref name="index"/>; null outside the list or when unreadable.</summary>
    public string? Text(int index) => index >= 0 && index < Count ? readFile(index) : null;

    /// <summary>A new playable board of level index <paramref name="index"/>, or null with the reason logged.</summary>
    public Board? Load(int index)
    {
        if (index < 0 || index >= Count)
        {
            PPLogger.Error($"[WordSearch] Level index {index} is outside the {Count} shipped boards");
            return null;
        }
        Board? board = BoardReader.ReadText(readFile(index), out string? problem);
        if (board is null) PPLogger.Error($"[WordSearch] {Key(index)} cannot be played: {problem}");
        return board;
    }

    private static string? ReadText(AssetStore assets, string key)
    {
        AssetHandle<string> handle = assets.LoadText(key);
        try { return handle.Result; }
        finally { handle.Release(); }
    }
}
