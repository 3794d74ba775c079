namespace Pello;

/// <summary>What the application object and the start-up load need of the local save store.</summary>
/// <remarks>Main thread; every call works synchronously on the disk.</remarks>
public interface ISaveStore
{
    /// <summary>Stores every document in order; false when one could be stored nowhere (the store logs it).</summary>
    bool Save(IEnumerable<KeyValuePair<string, string>> documents);

    /// <summary>The documents found for the keys; missing or unreadable keys are absent.</summary>
    Dictionary<string, string> Load(IEnumerable<string> keys);

    /// <summary>
    /// As <see cref="Load(IEnumerable{string})"/>, but a document that fails <paramref name="isUsable"/> (key, text)
    /// counts as unreadable, so a store with more than one copy tries the next one. This plain form only drops it.
    /// </summary>
    Dictionary<string, string> Load(IEnumerable<string> keys, Func<string, string, bool> isUsable) =>
        Load(keys).Where(d => isUsable(d.Key, d.Value)).ToDictionary(d => d.Key, d => d.Value, StringComparer.Ordinal);

    /// <summary>Copies the key's current save to a numbered backup; its path, or null when there was nothing to copy.</summary>
    string? KeepBackup(string key);
}
