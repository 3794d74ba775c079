using System.Text;
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using Pello.Platform.Text;

/// <summary>
/// The definition panel's text from a dictionary answer (a JSON array of entries; the first is shown): the word, then
/// per meaning its part of speech and its first two definitions. Everything from the service is escaped, so it shows
/// as typed and cannot restyle the panel.
/// </summary>
public static class DefinitionText
{
    private static readonly string[] Withheld = { "vagina", "penis" };

    /// <summary>The text, or null when the answer is not an array whose first element is an entry.</summary>
    public static string? Build(JsonNode? response, Func<string, string> localize)
    {
        ArgumentNullException.ThrowIfNull(localize);
        if (response is not JsonArray { Count: > 0 } entries || entries[0] is not JsonObject entry) return null;
        var sb = new StringBuilder();
        sb.Append(localize("dictionary_word")).Append(": ").Append(Safe(entry.GetString("word"))).Append('\n');
        foreach (JsonNode? meaning in entry.GetArray("meanings") ?? new JsonArray())
        {
            sb.Append(localize("dictionary_type")).Append("\n ").Append(Safe(meaning.GetString("partOfSpeech")))
              .Append('\n').Append(localize("dictionary_definition")).Append(':');
            JsonArray definitions = meaning.GetArray("definitions") ?? new JsonArray();
            for (int i = 0; i < definitions.Count && i < 2; i++)
            {
                string text = definitions[i].GetString("definition");
                // Withheld definitions still count towards the two.
                if (Withheld.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase))) continue;
                sb.Append("\n- ").Append(Safe(JsonValue.Create(text).ToCompactString()));
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }

    private static string Safe(string text) => RichTextParser.Escape(text);
}
