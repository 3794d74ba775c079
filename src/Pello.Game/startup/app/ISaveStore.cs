namespace Pello;

/// <summary>What the application object and the start-up load need of the local save store.</summary>
/// <remarks>Main thread; every call works synchronously on the disk.</remarks>
public interface ISaveStore
{
    /// <summary>Stores every document in order; false when one could be stored nowhere (the store logs it).</summary>
    bool Save(IEnumerable<KeyValuePair<string, string>> documents);

    /// <summary>The documents found for the keys; missing or unreadable keys are absent.</summary>
    Dictionary<string, string> Load(IEnumerable<string> keys);

    /// <summary>Copies the key's current save to a numbered backup; its path, or null when there was nothing to copy.</summary>
    string? KeepBackup(string key);
}
