using PP.Models;

namespace PP;

/// <summary>The device's id for the backend (made once, then kept) and the stored backend user.</summary>
/// <remarks>Main thread.</remarks>
public sealed class StorageManager : ILogoutHandler
{
    public const string DeviceIdKey = "PP.Device.ID";
    public const string UserDataKey = "PP.UserData";
    public const string LocaleKey = "PP.GameState.Locale";

    private readonly IStorageService storageService;
    private readonly Func<string> platformDeviceId;

    /// <param name="platformDeviceId">The platform's own device id, stored on the first read.</param>
    public StorageManager(IStorageService storageService, Func<string> platformDeviceId)
    {
        this.storageService = storageService;
        this.platformDeviceId = platformDeviceId;
    }

    public string DeviceId => storageService.LoadPrimitive(DeviceIdKey, platformDeviceId()) ?? string.Empty;

    /// <summary>The stored user, read afresh each time; none when nothing (readable) is stored.</summary>
    public User? CurrentUser => storageService.LoadData<User>(UserDataKey, null);

    public void ClearAllData()
    {
        storageService.ClearData(UserDataKey);
        storageService.ClearData(LocaleKey);
    }

    public void OnLogout() => ClearAllData();
}
