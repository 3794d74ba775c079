/*
 * Checks that word connect progress can be saved, read back and repaired. The first test works on
 * one LevelSaveData alone; the others pass whole entries through GameModel, by a reboot or by
 * LoadSave, and look at the table of records, the level counter and the log. Records are found by
 * level id, so the levels given to the scope must carry the ids used in the saved text.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class SaveEntryTests
{
    private static readonly string Row1 = LevelFiles.Json("row", "CATS", 3, 3, ("CAT", false, 1, 0));

    [Fact]
    public void A_record_saves_its_grid_hints_and_found_words_and_reads_back_the_same()
    {
        var level = LevelFiles.Level(Row1);
        var record = new LevelSaveData(level);
        JsonObject fresh = record.Save();
        Assert.False(fresh.ContainsKey("found_words"));
        // A cell with no tile is saved as 0 and a hidden letter as 32, the code of a space;
        // ShowLetters turns the word's cells into the letters' own codes, 67, 65 and 84.
        Assert.Equal("[[0,0,0],[32,32,32],[0,0,0]]", fresh["character_grid"].ToCompactString());

        record.hintIndicesUsed["CAT"][1] = true;
        Assert.Equal("""[{"key":"CAT","value":[false,true,false]}]""", record.Save()["hint_indices"].ToCompactString());
        record.ShowLetters(level.Words[0]);
        record.foundWords.Add("CAT");
        record.extraWords = 2;
        JsonObject saved = record.Save();
        Assert.Equal("[[0,0,0],[67,65,84],[0,0,0]]", saved["character_grid"].ToCompactString());

        var read = new LevelSaveData(saved);
        Assert.Equal(saved.ToCompactString(), read.Save().ToCompactString());
        // The fresh record was saved without a found_words key, and reading it must still give an
        // empty collection.
        Assert.Empty(new LevelSaveData(fresh).foundWords);
    }

    [Fact]
    public void Progress_survives_a_reboot_through_the_registry_in_the_shape_the_merge_reads()
    {
        using var scope = new WordConnectScope(LevelFiles.Chain());
        scope.Game.StartLevel(0);
        Assert.Equal(WordVerdict.Correct, scope.Game.OnWordSelected("TEA").Verdict);

        // The reboot is given the same level, with the same id, so the new model can match the
        // saved record to it.
        GameModel next = scope.Reboot(LevelFiles.Chain());

        JsonNode root = JsonNode.Parse(PlayerLevels._PlayerLevelsData)!;
        Assert.Equal(2, root["save_data_grid"]!["version"]!.GetValue<int>());
        Assert.Equal("[\"TEA\"]", root["save_data_grid"]!["levels"]![0]!["data"]!["found_words"].ToCompactString());
        ActiveLevel resumed = next.StartLevel(0)!;
        Assert.Equal(new[] { "TEA" }, resumed.levelSaveData.foundWords);
        Assert.Equal(WordVerdict.AlreadyFound, next.OnWordSelected("TEA").Verdict);
    }

    /// <summary>
    /// B stands second in the library, so completing it means a counter of 2. The entry lists B
    /// before A, which shows that the place in the library decides: taking the last one listed
    /// would give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2)] // the old entry's later completed level
    [InlineData(3, 3)] // a counter already past it is never lowered
    public void An_old_entry_raises_the_counter_to_its_last_completed_level_and_drops_empty_records(int counter, int expected)
    {
        using var scope = new WordConnectScope(LevelFiles.Tutorial("A"), LevelFiles.Tutorial("B"), LevelFiles.Tutorial("C"));
        scope.Counter = counter;
        string old = """
            {"save_data_grid":{"version":1,"levels":[
              {"id":"B","data":{"completed":true}},
              {"id":"A","data":{"completed":true}},
              {"id":"C","data":{"found_words":["CAT"]}}]}}
            """;

        scope.Game.LoadSave(old);

        Assert.Equal(expected, scope.Counter);
        // A and B are marked completed but hold no found words, so their records go; C's
        // unfinished progress stays.
        Assert.Equal(new[] { "C" }, scope.Game.LevelSaveDatas.Keys);
    }

    [Fact]
    public void An_empty_or_broken_entry_loads_an_empty_table()
    {
        using var scope = new WordConnectScope(LevelFiles.Tutorial());
        // The model must come out with an empty table and no exception for an empty list, for text
        // that is not JSON and for no text at all.
        foreach (string text in new[] { """{"save_data_grid":{"version":2,"levels":[]}}""", "not json", "" })
        {
            scope.Game.LoadSave(text);
            Assert.Empty(scope.Game.LevelSaveDatas);
        }
    }

    [Fact]
    public void A_record_that_no_longer_matches_its_level_is_replaced_by_a_fresh_one()
    {
        // The id matches but the shape does not: this level is 3 x 3 with ACT and CAT, while the
        // record has a 1 x 3 grid and hint flags for CAT alone.
        using var scope = new WordConnectScope(LevelFiles.Tutorial("same-id"));
        // Saved when the level had a single 3-letter word on a 1 x 3 board.
        scope.Game.LoadSave("""
            {"save_data_grid":{"version":2,"levels":[{"id":"same-id","data":{"found_words":["CAT"],
              "hint_indices":[{"key":"CAT","value":[false,false,false]}],"character_grid":[[67,65,84]]}}]}}
            """);

        ActiveLevel active = scope.Game.StartLevel(0)!;

        Assert.Empty(active.levelSaveData.foundWords);
        Assert.True(active.levelSaveData.Fits(active.levelData));
        // Had the old record been kept, CAT would be AlreadyFound.
        Assert.Equal(WordVerdict.Correct, scope.Game.OnWordSelected("CAT").Verdict);
        Assert.Contains(scope.Logs.Warnings, w => w.Contains("does not match"));
    }
}
