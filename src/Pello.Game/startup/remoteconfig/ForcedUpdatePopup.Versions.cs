using Pello.Platform.Storage;
using Services.RemoteConfig;

/// <summary>
/// The version gate of the forced-update popup: below the remote minimum the player must update, below the latest
/// the player is reminded once per latest version. Bad version data never blocks the player: it is reported and no
/// popup shows.
/// </summary>
/// <remarks>Main thread.</remarks>
public partial class ForcedUpdatePopup
{
    public const string LAST_SHOWN_VERSION_KEY = "LastShownVersion";

    public enum UpdateType
    {
        None = 0,
        Soft = 1,
        Forced = 2,
    }

    /// <summary>The app's own version; the launcher sets it from the settings.</summary>
    public static string AppVersion
    {
        get => Pello.ServiceRoot.Current.AppVersion;
        set => Pello.ServiceRoot.Current.AppVersion = value;
    }

    /// <summary>Checks the three versions in a fixed order; the first failed check gives the error. Pure.</summary>
    public static VersionValidation CheckVersions(string? current, string? minimum, string? latest)
    {
        try
        {
            if (string.IsNullOrEmpty(current) || string.IsNullOrEmpty(minimum) || string.IsNullOrEmpty(latest))
                return VersionValidation.Invalid("empty_version_string", "One or more version strings are empty");
            if (!GameVersion.TryParse(current, out var cur))
                return VersionValidation.Invalid("invalid_current_version", "Invalid current version format: " + current);
            if (!GameVersion.TryParse(minimum, out var min))
                return VersionValidation.Invalid("invalid_minimum_version", "Invalid minimum version format: " + minimum);
            if (!GameVersion.TryParse(latest, out var lat))
                return VersionValidation.Invalid("invalid_latest_version", "Invalid latest version format: " + latest);
            if (min is { Major: 0, Minor: 0, Build: 0 })
                return VersionValidation.Invalid("zero_minimum_version", "Minimum version is 0.0.0, possible uninitialized remote config");
            if (lat is { Major: 0, Minor: 0, Build: 0 })
                return VersionValidation.Invalid("zero_latest_version", "Latest version is 0.0.0, possible uninitialized remote config");
            if (min > lat)
                return VersionValidation.Invalid("minimum_greater_than_latest", $"Minimum version ({min}) is greater than latest version ({lat})");
            if ((long)lat.Major - min.Major >= 11)
                return VersionValidation.Invalid("suspicious_version_gap", $"Suspiciously large gap between minimum ({min}) and latest ({lat}) versions");
            if (cur > lat && (long)cur.Major - lat.Major >= 2)
                return VersionValidation.Invalid("current_far_ahead", $"Current version ({cur}) is suspiciously ahead of latest version ({lat})");
            return VersionValidation.Valid(cur, min, lat);
        }
        catch (Exception e)
        {
            return VersionValidation.Invalid("unexpected_error", e.Message);
        }
    }

    /// <summary>Invalid: None; below the minimum: Forced; below the latest: Soft; otherwise None. Pure.</summary>
    public static UpdateType GetUpdateType(VersionValidation v)
    {
        if (!v.IsValid) return UpdateType.None;
        if (v.Current < v.Minimum) return UpdateType.Forced;
        return v.Current < v.Latest ? UpdateType.Soft : UpdateType.None;
    }

    /// <summary>Whether the soft reminder for <paramref name="latest"/> is still due. Pure.</summary>
    public static bool ShouldShowSoftReminder(string? lastShownVersion, string? latest) =>
        string.IsNullOrEmpty(lastShownVersion) || lastShownVersion != latest;

    /// <summary>Whether the popup should open now, given the stored last-shown version. Pure.</summary>
    public static bool ShouldShow(VersionValidation v, string? lastShownVersion, string? latest) => GetUpdateType(v) switch
    {
        UpdateType.Forced => true,
        UpdateType.Soft => ShouldShowSoftReminder(lastShownVersion, latest),
        _ => false,
    };

    /// <summary>Checks the app's version against the remote values; an invalid result is reported each time.</summary>
    public static VersionValidation ValidateVersions()
    {
        var v = CheckVersions(AppVersion, RemoteConfigValues.REQUIRED_MINIMUM_VERSION, RemoteConfigValues.LATEST_VERSION);
        if (!v.IsValid) LogVersionError(v.ErrorType, v.ErrorMessage);
        return v;
    }

    public static UpdateType GetUpdateType() => GetUpdateType(ValidateVersions());

    public static bool ShouldShowSoftReminder(IPreferences preferences) =>
        ShouldShowSoftReminder(preferences.GetString(LAST_SHOWN_VERSION_KEY, ""), RemoteConfigValues.LATEST_VERSION);

    public static bool ShouldShow(IPreferences preferences) =>
        ShouldShow(ValidateVersions(), preferences.GetString(LAST_SHOWN_VERSION_KEY, ""), RemoteConfigValues.LATEST_VERSION);

    public static void LogVersionError(string errorType, string message)
    {
        Services.Analytics.Analytics.LogEventWithParams("version_config_error", new Dictionary<string, object?>
        {
            ["current_version"] = AppVersion,
            ["minimum_version"] = RemoteConfigValues.REQUIRED_MINIMUM_VERSION,
            ["latest_version"] = RemoteConfigValues.LATEST_VERSION,
            ["error_type"] = errorType,
            ["error_message"] = message,
        });
        PPLogger.Error("Version validation error: " + message);
    }
}
