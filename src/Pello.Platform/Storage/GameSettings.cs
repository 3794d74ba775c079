using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello.Platform.Storage;

/// <summary>
/// The installation's settings as read from settings.json: its secrets and a few non-secret options with defaults in
/// code. Never log the secret members.
/// </summary>
/// <remarks>Immutable after loading; any thread.</remarks>
public sealed class GameSettings
{
    public const string PreferencesKeyName = "prefs_encryption_key";
    public const string IntegrityKeyName = "save_integrity_key";
    public const string LegacyKeyName = "legacy_key";
    public const string DeviceIdName = "device_id";
    public const string AppVersionName = "app_version";
    public const string OfflineName = "offline";
    public const string RemoteConfigFileName = "remote_config_file";
    public const string CloudFolderName = "cloud_folder";
    public const string SupportEmailName = "support_email";
    public const string AttributionDevKeyName = "attribution_dev_key";
    public const string AnalyticsApiKeyName = "analytics_api_key";
    public const string StoreAppIdName = "store_app_id";
    public const string DictionaryBaseAddressName = "dictionary_base_url";
    public const string AdsSdkKeyName = "ads_sdk_key";
    public const string AdsRewardUnitIdName = "ads_reward_unit_id";

    /// <summary>Letters and digits of an attribution developer key.</summary>
    public const int AttributionDevKeyLength = 22;

    /// <summary>Characters of the ad SDK's key (letters, digits, "_" and "-").</summary>
    public const int AdsSdkKeyLength = 86;

    /// <summary>Lower-case hexadecimal digits of the rewarded ad unit id.</summary>
    public const int AdsRewardUnitIdLength = 16;

    public const string DefaultAppVersion = "0.17.54";
    public const string DefaultRemoteConfigFile = "remote_config.json";
    public const string DefaultCloudFolder = "cloud";
    public const string DefaultSupportEmail = "support@pello.example";

    private readonly byte[] _preferencesKey;

    internal GameSettings(JsonObject json, string dataRoot)
    {
        PreferencesKeyBase64 = json.GetString(PreferencesKeyName);
        _preferencesKey = Convert.FromBase64String(PreferencesKeyBase64);
        SaveIntegrityKey = json.GetString(IntegrityKeyName);
        LegacyKey = json.GetString(LegacyKeyName);
        DeviceId = json.GetString(DeviceIdName);
        AppVersion = NonEmpty(json.GetString(AppVersionName), DefaultAppVersion);
        Offline = json.GetBool(OfflineName);
        RemoteConfigPath = Resolve(dataRoot, NonEmpty(json.GetString(RemoteConfigFileName), DefaultRemoteConfigFile));
        CloudFolderPath = Resolve(dataRoot, NonEmpty(json.GetString(CloudFolderName), DefaultCloudFolder));
        SupportEmail = NonEmpty(json.GetString(SupportEmailName), DefaultSupportEmail);
        AttributionDevKey = Checked(json, AttributionDevKeyName,
            v => v.Length == AttributionDevKeyLength && v.All(char.IsAsciiLetterOrDigit), $"{AttributionDevKeyLength} letters and digits");
        AnalyticsApiKey = Checked(json, AnalyticsApiKeyName, v => v.All(c => c is > ' ' and <= '~'), "printable characters without spaces");
        StoreAppId = Checked(json, StoreAppIdName, v => v.All(char.IsAsciiDigit), "digits");
        DictionaryBaseAddress = json.GetString(DictionaryBaseAddressName).Trim();
        AdsSdkKey = Checked(json, AdsSdkKeyName,
            v => v.Length == AdsSdkKeyLength && v.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'), $"{AdsSdkKeyLength} letters, digits, _ or -");
        AdsRewardUnitId = Checked(json, AdsRewardUnitIdName,
            v => v.Length == AdsRewardUnitIdLength && v.All(char.IsAsciiHexDigitLower), $"{AdsRewardUnitIdLength} lower-case hex digits");
    }

    /// <summary>The encrypted preferences store's key (32 bytes). A copy; secret.</summary>
    public byte[] PreferencesKey => (byte[])_preferencesKey.Clone();

    /// <summary>The same key as stored (Base64). Secret.</summary>
    public string PreferencesKeyBase64 { get; }

    /// <summary>Keys the local save's integrity tag (27 characters). Secret.</summary>
    public string SaveIntegrityKey { get; }

    /// <summary>Unscrambles the two older save formats (7 decimal digits). Secret.</summary>
    public string LegacyKey { get; }

    /// <summary>This installation's stable id (a GUID in "D" form).</summary>
    public string DeviceId { get; }

    public string AppVersion { get; }

    /// <summary>Start with outside services unreachable.</summary>
    public bool Offline { get; }

    /// <summary>The remote configuration file; a relative setting is taken under the data folder.</summary>
    public string RemoteConfigPath { get; }

    /// <summary>The folder that stands in for cloud storage; a relative setting is taken under the data folder.</summary>
    public string CloudFolderPath { get; }

    /// <summary>The one address mail links may be opened for.</summary>
    public string SupportEmail { get; }

    /// <summary>The attribution service's developer key; empty when not configured. Secret.</summary>
    public string AttributionDevKey { get; }

    /// <summary>The product-analytics service's API key; empty when not configured. Secret.</summary>
    public string AnalyticsApiKey { get; }

    /// <summary>The store's numeric app id; empty when not configured.</summary>
    public string StoreAppId { get; }

    /// <summary>
    /// The word-definition service's base address; empty (the default) when the game has none and shows definitions
    /// as unavailable. The game accepts only an https address.
    /// </summary>
    public string DictionaryBaseAddress { get; }

    /// <summary>The ad SDK's key; empty when not configured. Secret.</summary>
    public string AdsSdkKey { get; }

    /// <summary>The rewarded ad unit id; empty when not configured.</summary>
    public string AdsRewardUnitId { get; }

    /// <summary>Every secret value that is set, for the writers (crash log) that must keep them out.</summary>
    internal IReadOnlyList<string> SecretValues =>
        new[] { PreferencesKeyBase64, SaveIntegrityKey, LegacyKey, AttributionDevKey, AnalyticsApiKey, AdsSdkKey }.Where(v => v.Length > 0).ToArray();

    /// <summary>Fresh settings with new secrets, not written anywhere; for tests and headless runs.</summary>
    public static GameSettings CreateEphemeral(string dataRoot) => new(SettingsStore.NewFile(), Path.GetFullPath(dataRoot));

    // A malformed value is reported by name only (it may be a secret) and treated as not configured.
    private static string Checked(JsonObject json, string name, Func<string, bool> isValid, string expected)
    {
        string value = json.GetString(name).Trim();
        if (value.Length == 0 || isValid(value)) return value;
        Logging.Log.Error($"[SettingsStore] The setting {name} should be {expected}; ignoring it.");
        return "";
    }

    private static string NonEmpty(string value, string fallback) => string.IsNullOrWhiteSpace(value) ? fallback : value;

    private static string Resolve(string root, string path) => Path.IsPathRooted(path) ? path : Path.GetFullPath(Path.Combine(root, path));
}
