using System.Text.Json.Nodes;
using Pello.Platform.Skeletal;

namespace Pello.Game.Tests.Toolkit.Skeletal;

/// <summary>A one-bone rig with half-second animations "idle", "idle_2", "idle_3", "open" (lifts the bone 10) and "click".</summary>
internal static class TestRig
{
    private const string Json = """
    {
      "bones": [ { "name": "root" }, { "name": "lid", "parent": "root" } ],
      "slots": [ { "name": "lid", "bone": "lid", "attachment": "lid" } ],
      "skins": { "default": { "lid": { "lid": {} } } },
      "animations": {
        "idle": { "duration": 0.5 },
        "idle_2": { "duration": 0.5 },
        "idle_3": { "duration": 0.5 },
        "click": { "duration": 0.5 },
        "open": { "bones": { "lid": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 0, "y": 10 } ] } } }
      }
    }
    """;

    public static RigData Data { get; } = RigReader.Read(JsonNode.Parse(Json), "test", _ => (10f, 10f));
}
