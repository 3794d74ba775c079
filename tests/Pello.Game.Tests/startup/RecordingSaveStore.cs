namespace Pello.Game.Tests.Startup;

/// <summary>A local store in memory that remembers every write with the game and real time it happened at.</summary>
internal sealed class RecordingSaveStore : ISaveStore
{
    public sealed record Write(string Key, string Text, double GameTime, double RealTime);

    private readonly Func<(double Game, double Real)> _now;

    public RecordingSaveStore(Func<(double Game, double Real)>? now = null) => _now = now ?? (() => (0, 0));

    public Dictionary<string, string> Documents { get; } = new();

    public List<Write> Writes { get; } = new();

    public List<string> Backups { get; } = new();

    /// <summary>The times "PlayerProfile" was written: one per save that wrote anything.</summary>
    public List<Write> ProfileWrites => Writes.Where(w => w.Key == App.ProfileKey).ToList();

    public bool Save(IEnumerable<KeyValuePair<string, string>> documents)
    {
        var (game, real) = _now();
        foreach (var (key, text) in documents)
        {
            Documents[key] = text;
            Writes.Add(new Write(key, text, game, real));
        }
        return true;
    }

    public Dictionary<string, string> Load(IEnumerable<string> keys) =>
        keys.Where(Documents.ContainsKey).ToDictionary(k => k, k => Documents[k]);

    public string? KeepBackup(string key)
    {
        if (!Documents.ContainsKey(key)) return null;
        Backups.Add(key);
        return key + ".backup-" + Backups.Count;
    }
}
