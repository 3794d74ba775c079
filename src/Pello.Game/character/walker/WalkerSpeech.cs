using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Which line the walker says next: thirty per world scene, each at most once per walker, and none within a minute
/// of game time of the previous one (nor in the first minute).
/// </summary>
public sealed class WalkerSpeech
{
    public const float Cooldown = 60f;
    public const float Duration = 10f;
    public const int LinesPerScene = 30;

    private readonly HashSet<string> _used = new(StringComparer.Ordinal);

    /// <summary>Game time of the last line said; 0 at first.</summary>
    public float LastSpeechTime { get; private set; }

    public IReadOnlyCollection<string> Used => _used;

    /// <summary>The text key of line <paramref name="n"/> (1 to 30) of a scene.</summary>
    public static string Key(string scenePart, int n) => $"pello_{scenePart}_{n}";

    /// <summary>The scene part of the keys: the world scene's name key, lower-cased.</summary>
    public static string ScenePart(Enums.WorldScene scene) => scene switch
    {
        Enums.WorldScene.Garden => "map_garden",
        Enums.WorldScene.Greenhouse => "map_greenhouse",
        Enums.WorldScene.Treehouse => "map_treehouse",
        _ => "decorations",
    };

    /// <summary>The key of the line to say now, marked as said; null when it is too soon, a tutorial runs or all were said.</summary>
    public string? Choose(float now, string scenePart, bool tutorialRunning, GameRandom random)
    {
        if (now - LastSpeechTime < Cooldown || tutorialRunning) return null;
        var left = Enumerable.Range(1, LinesPerScene).Select(n => Key(scenePart, n)).Where(k => !_used.Contains(k)).ToList();
        if (left.Count == 0) return null;
        string key = left[random.Range(0, left.Count)];
        _used.Add(key);
        LastSpeechTime = now;
        return key;
    }
}
