/*
 * Carries the concrete services that GameComposition.Connect creates, while the game reaches most
 * of them through ServiceRoot, often by interface. Both hold the same instances, so a state change
 * made here, such as on Connectivity, is what the running game sees.
 */
using Pello.Platform.Services;
using Pello.Platform.Services.Ads;
using Pello.Platform.Services.Attribution;
using Pello.Platform.Services.Backend;
using Pello.Platform.Services.Connectivity;
using Pello.Platform.Services.CrashReporting;
using Pello.Platform.Services.GameServices;
using Pello.Platform.Services.Notifications;
using Pello.Platform.Services.Social;
using Pello.Platform.Storage;

namespace Pello;

/// <summary>The outside services of one run as built on this machine, kept together so tests and tools can reach them.</summary>
/// <remarks>Main thread.</remarks>
public sealed class GameStandIns
{
    public required LocalConnectivity Connectivity { get; init; }
    public required LocalGameBackend Backend { get; init; }
    public required LocalGameServices GameServices { get; init; }
    public required LocalSocialNetwork Social { get; init; }
    /// <summary>
    /// Takes the player id as a callback into Backend, not as a value fixed when Connect runs.
    /// </summary>
    public required LocalFolderCloudSave Cloud { get; init; }
    public required FileCrashReporter CrashReporter { get; init; }
    public required LocalNotificationPermission Notifications { get; init; }
    public required LocalAttribution Attribution { get; init; }
    /// <summary>
    /// Not placed in ServiceRoot; the boot step hands it to AdManager.Initialize.
    /// </summary>
    public required LocalAdMediation Ads { get; init; }
    public required global::Services.Analytics.FileAnalyticsBackend Analytics { get; init; }
    public required IPreferences Preferences { get; init; }
    public required IPreferences EncryptedPreferences { get; init; }
    public required LocalSaveStore SaveStore { get; init; }
}
