namespace Pello;

/// <summary>The game's local save store (<see cref="LocalSaveFunctions"/>) as the application object sees it.</summary>
/// <remarks>Main thread; throws while no store is configured, which the callers log.</remarks>
public sealed class LocalSaveFunctionsStore : ISaveStore
{
    public bool Save(IEnumerable<KeyValuePair<string, string>> documents) => LocalSaveFunctions.Save(documents);

    public Dictionary<string, string> Load(IEnumerable<string> keys) => LocalSaveFunctions.Load(keys);

    public Dictionary<string, string> Load(IEnumerable<string> keys, Func<string, string, bool> isUsable) =>
        LocalSaveFunctions.Store.Load(keys, isUsable);

    public string? KeepBackup(string key) => LocalSaveFunctions.KeepBackup(key);
}
