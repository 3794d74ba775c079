namespace Pello.Platform.Storage;

/// <summary>The in-memory half shared by every preferences store; subclasses decide where <see cref="Save"/> writes.</summary>
/// <remarks>All members are lock-guarded and may be called from any thread; the game calls them on the main thread.</remarks>
public abstract class PreferencesBase : IPreferences
{
    private readonly object _gate = new();
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    public int GetInt(string key, int defaultValue = 0)
        => TryGet(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => TryGet(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => TryGet(key, PreferenceKind.String, out var v) ? v.String ?? defaultValue : defaultValue;

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate) _dirty |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    public bool Save()
    {
        lock (_gate)
        {
            if (!_dirty) return true;
            if (!Persist(_values)) return false;
            _dirty = false;
            return true;
        }
    }

    /// <summary>Writes the whole store; called under the store's lock. Logs and returns false on failure.</summary>
    private protected abstract bool Persist(IReadOnlyDictionary<string, PreferenceValue> values);

    /// <summary>Replaces the contents with what was read from storage; leaves nothing pending.</summary>
    private protected void Replace(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        lock (_gate)
        {
            _values.Clear();
            foreach (var (k, v) in values) _values[k] = v;
            _dirty = false;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old == value) return;
            _values[key] = value;
            _dirty = true;
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out value) && value.Kind == kind) return true;
        }
        value = default;
        return false;
    }
}
