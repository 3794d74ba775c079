/*
 * Writes the values that describe this client into the header dictionary owned by NetworkService,
 * keeping only a reference to that service. The constructor fills in the headers at once.
 * Afterwards GameManager calls in when a user logs in, when the locale changes and when the user
 * logs out.
 */
namespace PP;

/// <summary>Keeps the default request headers current: locale, access key, device id and platform.</summary>
/// <remarks>Main thread. The access key is never logged.</remarks>
public sealed class APIManager : ILogoutHandler
{
    public const string LocaleHeader = "X-Locale";
    public const string AccessKeyHeader = "X-Access-Key";
    public const string DeviceIdHeader = "X-Device-Id";
    public const string PlatformHeader = "X-Platform";

    private readonly NetworkService networkService;

    public APIManager(NetworkService networkService, string locale, string deviceId, string platform, string? accessKey)
    {
        this.networkService = networkService;
        SetDefaultHeaders(locale, deviceId, platform, accessKey);
    }

    /// <summary>
    /// A live view of the service's own dictionary, not a copy, so a caller holding it sees later
    /// changes.
    /// </summary>
    public IReadOnlyDictionary<string, string> Headers => networkService.defaultHeaders;

    public void SetDefaultHeaders(string locale, string deviceId, string platform, string? accessKey)
    {
        SetLocale(locale);
        SetAccessKey(accessKey);
        networkService.SetDefaultHeader(DeviceIdHeader, deviceId);
        PPLogger.Log("Set device ID to " + deviceId);
        networkService.SetDefaultHeader(PlatformHeader, platform);
        PPLogger.Log("Set platform to " + platform);
    }

    public void SetLocale(string locale)
    {
        networkService.SetDefaultHeader(LocaleHeader, locale);
        PPLogger.Log("Set locale to " + locale);
    }

    public void SetAccessKey(string? accessKey)
    {
        // Null is stored as empty text, so the header entry stays present.
        networkService.SetDefaultHeader(AccessKeyHeader, accessKey ?? string.Empty);
        if (string.IsNullOrEmpty(accessKey)) PPLogger.Log("Access key is empty");
    }

    public void OnLogout()
    {
        // Only the access key is emptied; locale, device id and platform keep their values.
        SetAccessKey(string.Empty);
        PPLogger.Log("Cleared default headers");
    }
}
