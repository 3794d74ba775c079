using PP.Models;

namespace PP;

/// <summary>The backend client's small key-value store.</summary>
public interface IStorageService
{
    T? LoadData<T>(string key, T? defaultValue) where T : class, ISerializable, new();

    void ClearData(string key);

    T? LoadPrimitive<T>(string key, T? defaultValue);
}
