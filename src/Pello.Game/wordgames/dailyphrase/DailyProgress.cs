using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pello;

/// <summary>
/// The progress of the daily phrase being played (the registry entry "DailyProgress"): the letters pressed with
/// petals at stake, in order, and the petals lost in the current attempt.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class DailyProgress : WGK.ISaveable
{
    public const string Key = "DailyProgress";

    /// <summary>The highest petal count a save can resume with; the fifth lost petal ends the attempt.</summary>
    public const int MaxResumablePetals = 4;

    public List<string> lettersPressed = new();
    public int petalsLost;

    /// <summary>Carried through unchanged; the game never sets it.</summary>
    public bool isGameComplete;

    /// <summary>Carried through unchanged; the game never sets it.</summary>
    public int successCount;

    public string SaveId => Key;

    public JsonNode? Save() => new JsonObject
    {
        ["lettersPressed"] = new JsonArray(lettersPressed.Select(l => (JsonNode?)JsonValue.Create(l)).ToArray()),
        ["petalsLost"] = petalsLost,
        ["isGameComplete"] = isGameComplete,
        ["successCount"] = successCount,
    };

    /// <summary>
    /// Fills the fields from the level-data text's entry; a text without one changes nothing. A saved letter that is
    /// not one letter A-Z, or repeats one, is skipped (one line for all), and the petals are kept within what an
    /// attempt can resume with.
    /// </summary>
    public void Deserialize(string? levelDataText)
    {
        if (new WGK.SaveManager().LoadSave(levelDataText)[Key] is not JsonObject entry) return;
        if (entry["lettersPressed"] is JsonArray letters)
        {
            lettersPressed.Clear();
            // Each key is pressed once, so an attempt holds each letter A-Z at most once; anything else is skipped.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonNode? letter in letters)
                if (AsLetter(letter) is { } l && seen.Add(l)) lettersPressed.Add(l);
            if (lettersPressed.Count != letters.Count)
                Pello.Platform.Logging.Log.Warning($"[DailyProgress] {letters.Count - lettersPressed.Count} of {letters.Count} saved letters "
                    + "are no letter A-Z or repeat one; they are skipped");
        }
        if (AsInt(entry["petalsLost"]) is { } petals)
        {
            petalsLost = Math.Clamp(petals, 0, MaxResumablePetals);
            if (petals != petalsLost) Pello.Platform.Logging.Log.Warning($"[DailyProgress] {petals} saved lost petals read as {petalsLost}");
        }
        if (entry["isGameComplete"] is JsonValue complete && complete.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
            isGameComplete = complete.GetValue<bool>();
        if (AsInt(entry["successCount"]) is { } count) successCount = count;
    }

    public void Reset()
    {
        lettersPressed.Clear();
        petalsLost = 0;
        isGameComplete = false;
        successCount = 0;
    }

    /// <summary>One upper-case letter A-Z, else null.</summary>
    public static string? AsLetter(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.GetValue<string>() is [>= 'A' and <= 'Z'] s ? s : null;

    private static int? AsInt(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i) ? i : null;
}
