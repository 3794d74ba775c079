/*
 * Loads a generated definitions file in which two good records are repeated thousands of times
 * among entries that are not objects. The loader has to keep one record per id, report each
 * rejected entry as an error, and still write a single log line for the whole file.
 */
using System.Text.Json.Nodes;
using Pello.Game.Tests.Core;
using Pello.Platform.Assets;

namespace Pello.Game.Tests.World;

public sealed class DefinitionLoaderTests : IDisposable
{
    private readonly CoreScope _scope = new();
    private readonly string _root = Directory.CreateTempSubdirectory("pello-definitions-").FullName;

    public void Dispose()
    {
        _scope.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void A_file_whose_records_are_repeated_is_named_in_one_line_with_its_count_and_each_record_is_read_once()
    {
        var records = new JsonArray();
        for (int copy = 0; copy < 20_000; copy++)
        {
            records.Add(new JsonObject { ["id"] = "a" });
            records.Add(new JsonObject { ["id"] = "b" });
            records.Add(JsonValue.Create("not a record"));
        }
        string path = Path.Combine(_root, "definitions", "repeated.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, new JsonObject { ["records"] = records }.ToJsonString());
        int reads = 0;

        var list = DefinitionLoader.Load(new AssetStore(_root, loadInBackground: false), "definitions/repeated",
            r => { reads++; return new DecorationScene { Id = r.Text("id") }; });

        Assert.Equal(["a", "b"], list.Items.Select(i => i.Id));
        // The reader runs only for the two records that are kept, so a repeated id is turned away
        // before the delegate is called.
        Assert.Equal(2, reads);
        // 20,000 rounds of three entries make 60,000; keeping one "a" and one "b" leaves 59,998
        // errors.
        Assert.Equal(59_998, list.Errors.Count);
        string line = Assert.Single(_scope.Logs.Lines);
        Assert.StartsWith("[Definitions] definitions/repeated: 59998 of 60000 records were left out", line);
        // Record numbers count from zero, so record 2 is the first plain string, ahead of any
        // repeated id.
        Assert.Contains("record 2: the record is not an object", line);
    }
}
