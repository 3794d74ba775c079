namespace Pello.ContentTools.DailyPhrase;

/// <summary>What a phrase and a definition may hold, and what the first (lesson) phrase must be made of.</summary>
public static class PhraseRules
{
    public const string Header = "phrase,definition";

    /// <summary>The letters the lesson shows at the start, and those the player must find.</summary>
    public const string LessonShown = "THEBOA";
    public const string LessonToFind = "IMS";

    /// <summary>Letters, apostrophes and full stops in words separated by single spaces; null when fine.</summary>
    public static string? PhraseProblem(string phrase)
    {
        if (phrase.Length == 0) return "empty phrase";
        if (phrase != phrase.Trim()) return "phrase has spaces at an end";
        if (phrase.Contains("  ")) return "phrase has a double space";
        foreach (char c in phrase)
            if (!(IsAsciiLetter(c) || c == ' ' || c == '\'' || c == '.')) return $"phrase has '{c}'";
        if (!phrase.Any(IsAsciiLetter)) return "phrase has no letters";
        return null;
    }

    /// <summary>Plain words: letters, single spaces and apostrophes; the game adds the full stop itself.</summary>
    public static string? DefinitionProblem(string definition)
    {
        if (definition.Length == 0) return "empty definition";
        if (definition != definition.Trim()) return "definition has spaces at an end";
        if (definition.Contains("  ")) return "definition has a double space";
        foreach (char c in definition)
            if (!(IsAsciiLetter(c) || c == ' ' || c == '\'')) return $"definition has '{c}'";
        if (definition.Length > 80) return "definition longer than 80 characters";
        return null;
    }

    /// <summary>Mostly the shown letters, plus at least one letter to find; null when fine.</summary>
    public static string? LessonProblem(string phrase)
    {
        var letters = phrase.ToUpperInvariant().Where(IsAsciiLetter).ToList();
        int shown = letters.Count(c => LessonShown.Contains(c));
        if (!letters.Any(c => LessonToFind.Contains(c))) return "lesson phrase has none of I, M, S";
        if (shown * 2 <= letters.Count) return "lesson phrase is not mostly T, H, E, B, O, A";
        return null;
    }

    private static bool IsAsciiLetter(char c) => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z';
}
