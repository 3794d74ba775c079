using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pello.Platform.Storage;
using PP.Models;

namespace PP;

/// <summary>
/// The backend client's storage on a preferences store (the game gives it the encrypted one, since the stored user
/// carries its access key). Records are kept as their JSON text; text, whole numbers, decimals (invariant culture)
/// and booleans ("True"/"False") as text. Values are never logged, only keys.
/// </summary>
/// <remarks>Main thread.</remarks>
public class PreferencesStorageService : IStorageService
{
    private readonly IPreferences preferences;

    public PreferencesStorageService(IPreferences preferences) => this.preferences = preferences;

    /// <summary>The stored record, or the fallback (stored when given) when there is none. Stored text that is not a
    /// record gives the fallback and is left as it is, so nothing is lost by reading it.</summary>
    public virtual T? LoadData<T>(string key, T? fallback) where T : class, ISerializable, new()
    {
        if (preferences.HasKey(key))
        {
            try
            {
                var value = new T();
                value.Deserialize(JsonNode.Parse(preferences.GetString(key)));
                return value;
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                PPLogger.Error("Stored data is not readable for key: " + key);
                return fallback;
            }
        }
        if (fallback is not null) SaveData(key, fallback);
        return fallback;
    }

    public virtual void ClearData(string key)
    {
        if (!preferences.HasKey(key))
        {
            PPLogger.Log("Key not found: " + key);
            return;
        }
        preferences.DeleteKey(key);
        preferences.Save();
        PPLogger.Log("Cleared data with key: " + key);
    }

    public virtual T? LoadPrimitive<T>(string key, T? fallback)
    {
        if (!IsSupported(typeof(T)))
        {
            PPLogger.Log("Unsupported type " + typeof(T).Name + " for LoadPrimitive.");
        }
        else if (preferences.HasKey(key))
        {
            if (TryParse(preferences.GetString(key), out T? value)) return value;
            PPLogger.Log("Failed to parse value for key: " + key);
        }
        if (fallback is not null) SavePrimitive(key, fallback);
        return fallback;
    }

    public virtual void SaveData<T>(string key, T? value) where T : class, ISerializable
    {
        if (value is null)
        {
            PPLogger.Log("Cannot save null value for key: " + key);
            return;
        }
        preferences.SetString(key, value.Serialize().ToJsonString());
        PPLogger.Log("Saved object data with key: " + key);
        preferences.Save();
    }

    public virtual void SavePrimitive<T>(string key, T? value)
    {
        if (value is null)
        {
            PPLogger.Log("Cannot save null value for key: " + key);
            return;
        }
        if (Format(value) is not { } text)
        {
            PPLogger.Log("Unsupported type " + typeof(T).Name + " for SavePrimitive.");
            return;
        }
        preferences.SetString(key, text);
        PPLogger.Log("Saved primitive data with key: " + key);
        preferences.Save();
    }

    private static bool IsSupported(Type t) => t == typeof(int) || t == typeof(float) || t == typeof(bool) || t == typeof(string);

    private static string? Format(object value) => value switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        bool b => b ? "True" : "False",
        string s => s,
        _ => null,
    };

    // Decimals are written in the invariant form; an older text in the device's own form still reads.
    private static bool TryParse<T>(string text, out T? value)
    {
        object? parsed = null;
        if (typeof(T) == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) parsed = i;
        else if (typeof(T) == typeof(float)
                 && (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
                     || float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out f))) parsed = f;
        else if (typeof(T) == typeof(bool) && bool.TryParse(text, out bool b)) parsed = b;
        else if (typeof(T) == typeof(string)) parsed = text;
        value = parsed is null ? default : (T)parsed;
        return parsed is not null;
    }
}
