/*
 * Covers SaveManager, which gathers the entries of registered ISaveable objects into one JSON
 * object keyed by SaveId. Save starts from the text in the static PlayerLevels._PlayerLevelsData,
 * replaces or adds the registered entries and returns compact text, which the tests store back
 * themselves. Entries that no registered object owns must survive, and a text replaced between two
 * saves must become the new base.
 */
using System.Text.Json.Nodes;
using Pello.Game.Tests.Profile;
using WGK;

namespace Pello.Game.Tests.Core;

public class SaveRegistryTests
{
    /// <summary>
    /// Parses its text again on each Save, so the manager receives a fresh node without a parent.
    /// </summary>
    private sealed class Saveable(string id, string json) : ISaveable
    {
        public string SaveId => id;

        public JsonNode? Save() => JsonNode.Parse(json);
    }

    [Fact]
    public void Registered_entries_merge_into_the_previous_text_and_foreign_ones_survive()
    {
        using var scope = new ProfileScope();
        PlayerLevels._PlayerLevelsData = """{ "save_data_grid": {"levels": []}, "VodadazOzada_Vire": {"ContainerUpgrades": {"Cups": 2}} }""";
        var registry = new SaveManager();
        registry.Register(new Saveable("save_data_grid", """{"levels":[1]}"""));
        registry.Register(new Saveable("wordsearch", """{"board":{}}"""));

        // The comparison is on text, so order counts: a replaced entry keeps its position, the
        // unregistered one stays between, and a new id goes to the end.
        Assert.Equal("""{"save_data_grid":{"levels":[1]},"VodadazOzada_Vire":{"ContainerUpgrades":{"Cups":2}},"wordsearch":{"board":{}}}""",
            registry.Save());
    }

    [Fact]
    public void A_save_builds_on_its_own_last_text_and_rereads_a_text_set_from_outside()
    {
        using var scope = new ProfileScope();
        PlayerLevels._PlayerLevelsData = """{"old":1}""";
        var registry = new SaveManager();
        var shared = JsonNode.Parse("""{"n":1}""")!;
        registry.Register(new Cached("wordsearch", shared));
        PlayerLevels._PlayerLevelsData = registry.Save();
        // Changes the node in place after it was saved; the next save must write 2, not reuse the
        // 1 it wrote before.
        shared["n"] = 2;
        PlayerLevels._PlayerLevelsData = registry.Save();
        Assert.Equal("""{"old":1,"wordsearch":{"n":2}}""", PlayerLevels._PlayerLevelsData);

        // A saveable that has gone keeps its last saved entry, whatever it does to its node afterwards.
        var gone = new Cached("DailyProgress", JsonNode.Parse("""{"letters":1}""")!);
        registry.Register(gone);
        PlayerLevels._PlayerLevelsData = registry.Save();
        registry.Deregister(gone);
        // Written after deregistering, so the 99 must not reach the text. This fails if the
        // manager's kept document shares the saveable's node.
        gone.Node["letters"] = 99;
        PlayerLevels._PlayerLevelsData = registry.Save();
        Assert.Equal("""{"old":1,"wordsearch":{"n":2},"DailyProgress":{"letters":1}}""", PlayerLevels._PlayerLevelsData);

        // A load or a merge puts another text in place: that text is the base now, not the last save's document.
        PlayerLevels._PlayerLevelsData = """{"cloud":true}""";
        Assert.Equal("""{"cloud":true,"wordsearch":{"n":2}}""", registry.Save());
    }

    // Hands out the same node every time, as a saveable that keeps its own tree does.
    private sealed class Cached(string id, JsonNode node) : ISaveable
    {
        /// <summary>
        /// Lets a test alter the tree after it was handed out. A JsonNode can have only one parent,
        /// so a manager that attached this node directly to a second document would throw.
        /// </summary>
        public JsonNode Node => node;

        public string SaveId => id;

        public JsonNode? Save() => node;
    }

    [Theory]
    [InlineData("", "{}")]
    [InlineData("   ", "{}")]
    [InlineData("null", "{}")]
    [InlineData("{ \"a\" : [ 1, 2 ] }", "{\"a\":[1,2]}")]
    [InlineData("{not json", "{}")]
    [InlineData("{\"a\":1,\"a\":2}", "{}")]
    public void With_nothing_registered_the_previous_text_is_rewritten_compact(string previous, string expected)
    {
        // Blank, null and malformed texts all fall back to an empty object without throwing. A
        // repeated key discards the whole text; neither of its values is picked.
        using var scope = new ProfileScope();
        PlayerLevels._PlayerLevelsData = previous;

        Assert.Equal(expected, new SaveManager().Save());
    }

    [Fact]
    public void The_later_of_two_saveables_with_one_id_wins_and_deregistering_is_safe()
    {
        using var scope = new ProfileScope();
        var registry = new SaveManager();
        var first = new Saveable("DailyProgress", "1");
        registry.Register(first);
        registry.Register(new Saveable("DailyProgress", "2"));
        // This object was never registered, and removing it must change nothing.
        registry.Deregister(new Saveable("x", "0"));

        Assert.Equal("""{"DailyProgress":2}""", registry.Save());
        registry.Deregister(first);
        // Both objects with the same id were held side by side, so removing the first leaves the
        // second.
        Assert.Single(registry.Saveables);
    }

    [Fact]
    public void Loading_gives_an_empty_object_for_blank_text()
    {
        var registry = new SaveManager();
        // Null text gives an empty object, not null, so a caller can index the result at once.
        Assert.Equal("{}", registry.LoadSave(null).ToJsonString());
        Assert.Equal(2, registry.LoadSave("""{"wordsearch":{"board":{"foundWords":["a","b"]}}}""")["wordsearch"]!["board"]!["foundWords"]!.AsArray().Count);
    }
}
