/*
 * Converts a player's name, age and save-offer flag to and from JSON; both directions spell out
 * the same three keys, so rename them together.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Json;

public static partial class Structs
{
    /// <summary>The player's name record.</summary>
    public class User
    {
        public string? Username;
        public int Age;
        public bool OfferedToSave;

        /// <summary>
        /// A new record starts at age -1, whereas one read without "Age" gets 0.
        /// </summary>
        public User() : this(string.Empty, -1, false) { }

        public User(string? username, int age, bool offeredToSave)
        {
            Username = username;
            Age = age;
            OfferedToSave = offeredToSave;
        }

        public bool IsSet() => !string.IsNullOrEmpty(Username);

        public JsonObject ToJSON() => new() { ["Username"] = Text(Username), ["Age"] = Age, ["OfferedToSave"] = OfferedToSave };

        /// <summary>A missing "Username" gives no name; missing numbers and flags read as 0 and false.</summary>
        public static User FromJSON(JsonNode? node)
        {
            // An object or array under "Username" also gives null, because only a JsonValue is
            // converted.
            string? name = node.Get("Username") is JsonValue v ? JsonLenient.AsString(v) : null;
            return new User(name, node.GetInt("Age"), node.GetBool("OfferedToSave"));
        }
    }
}
