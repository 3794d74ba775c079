namespace Pello.Platform.Storage;

/// <summary>
/// A key-value preferences store. A key holds one value of one type; reading it as another type gives the default.
/// Changes live in memory until <see cref="Save"/> writes them out.
/// </summary>
/// <remarks>Meant for the main thread; implementations are lock-guarded, so other threads do no harm.</remarks>
public interface IPreferences
{
    void SetInt(string key, int value);

    int GetInt(string key, int defaultValue = 0);

    void SetFloat(string key, float value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetString(string key, string value);

    string GetString(string key, string defaultValue = "");

    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes pending changes to storage. False when the write failed (already logged); the values stay in memory.</summary>
    bool Save();
}
