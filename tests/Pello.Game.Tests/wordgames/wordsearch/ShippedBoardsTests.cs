/*
 * Checks the real boards and art in the assets folder, so it needs that folder on disk and throws
 * when AssetRoot cannot locate it. Boards go through the same library, reader and checker types
 * for every index, and art keys are resolved to files under the root.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Assets;
using Pello.Platform.Json;
using WGK.WordSearch;

namespace Pello.Game.Tests.WordGames.WordSearch;

public class ShippedBoardsTests
{
    private static AssetStore Store() =>
        new(AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder"), loadInBackground: false);

    [Fact]
    public void Every_shipped_board_loads_fits_its_size_spells_its_words_and_round_trips()
    {
        using var scope = new CoreScope();
        BoardLibrary boards = BoardLibrary.FromAssets(Store());
        Assert.Equal(2996, boards.Count);

        // Faults are collected instead of asserted one by one, so a single run names all the bad
        // boards.
        var faults = new List<string>();
        for (int i = 0; i < boards.Count; i++)
        {
            string key = BoardLibrary.Key(i);
            string? text = boards.Text(i);
            if (text is null) { faults.Add(key + " is missing"); continue; }
            Board b = BoardReader.LoadLevelFile(text);
            if (BoardCheck.Problem(b) is { } p) faults.Add($"{key}: {p}");
            if (b.Category.Length == 0) faults.Add(key + " has no category");
            // The round trip compares two of our own writings, not the shipped text, so
            // differences in the file's formatting do not count as faults.
            string json = b.ToJson().ToCompactString();
            if (BoardReader.LoadLevelFile(json).ToJson().ToCompactString() != json) faults.Add(key + " does not round-trip");
        }
        Assert.Empty(faults);
        // Valid indexes run from 0 to 2995; the first one past the end gives null instead of
        // throwing.
        Assert.Null(boards.Load(2996));
    }

    [Fact]
    public void The_first_board_is_the_guided_one_with_four_colours()
    {
        using var scope = new CoreScope();
        Board first = BoardLibrary.FromAssets(Store()).Load(0)!;
        Assert.Equal(["BROWN", "PINK", "RED", "TEAL"], first.words);
    }

    [Fact]
    public void The_art_is_shipped_and_the_palettes_hold_five_distinct_colours_each()
    {
        string root = AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder");
        // Sprite keys are paths relative to the root without an extension, and the key doubles as
        // the failure message.
        Assert.All(SearchArt.Sprites, key => Assert.True(File.Exists(Path.Combine(root, key + ".svg")), key));
        Assert.True(File.Exists(Path.Combine(root, SearchArt.HighlightCapsule + ".json")));
        Assert.Equal(3, SearchArt.Palettes.Count);
        Assert.All(SearchArt.Palettes, p => Assert.Equal(5, p.Distinct().Count()));
        Assert.DoesNotContain(SearchArt.Palettes.SelectMany(p => p), c => c == Pello.Platform.Rendering.Color.White);
    }
}
