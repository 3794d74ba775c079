/*
 * Supplies the small "doll" rig that the skeletal tests share, as JSON text that Load puts through
 * the real RigReader. Tests of malformed input pass their own JSON to the same method. No part
 * files are needed, because the size lookup handed to the reader answers for every part.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Skeletal;

namespace Pello.Platform.Tests.Skeletal;

/// <summary>A small rig: a root, an arm 10 units right of it and a hand 20 further; two slots; three skins; four animations.</summary>
internal static class RigFixture
{
    /// <summary>
    /// Many tests assert numbers taken from this text, so a changed key, offset or order breaks
    /// them. The default skin leaves the "hat" slot empty on purpose: it stays blank until the
    /// "hat" skin is worn. Only hop states a duration, and the others last until their final key at
    /// 1 s.
    /// </summary>
    public const string Json = """
    {
      "name": "doll",
      "parts": "art/rigs/doll",
      "bones": [
        { "name": "root" },
        { "name": "arm", "parent": "root", "x": 10 },
        { "name": "hand", "parent": "arm", "x": 20 }
      ],
      "slots": [
        { "name": "back", "bone": "root", "attachment": "back" },
        { "name": "arm", "bone": "arm", "attachment": "arm" },
        { "name": "hat", "bone": "hand", "attachment": "hat" }
      ],
      "skins": {
        "default": { "back": { "back": {} }, "arm": { "arm": { "part": "plain" } } },
        "red": { "arm": { "arm": { "part": "red" } } },
        "blue": { "arm": { "arm": { "part": "blue" } } },
        "hat": { "hat": { "hat": { "part": "straw", "pivot": [0, 100] } } }
      },
      "animations": {
        "wave": { "bones": { "arm": { "rotate": [ { "time": 0, "value": 0 }, { "time": 1, "value": 90 } ] } } },
        "tick": { "bones": { "arm": { "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "stepped" }, { "time": 1, "x": 4, "y": 8 } ] } } },
        "ease": { "bones": { "arm": { "scale": [ { "time": 0, "x": 1, "y": 1, "curve": "smooth" }, { "time": 1, "x": 3, "y": 2 } ] } } },
        "hop": {
          "duration": 0.5,
          "bones": { "hand": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 0, "y": 10 } ] } },
          "slots": { "hat": [ { "time": 0, "attachment": null }, { "time": 0.25, "attachment": "hat" } ] },
          "events": [ { "time": 0, "name": "jump" }, { "time": 0.25, "name": "land", "int": 3 } ]
        }
      }
    }
    """;

    /// <summary>
    /// The last argument gives the size of a part by its key. Reporting 100 by 100 for each one
    /// lets rigs load without SVG files, whereas null would mean that the part is missing.
    /// </summary>
    public static RigData Load(string json = Json) => RigReader.Read(JsonNode.Parse(json), "doll", _ => (100f, 100f));
}
