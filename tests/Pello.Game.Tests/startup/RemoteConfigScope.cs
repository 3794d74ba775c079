/*
 * Gives a test its own backend, connectivity switch and configuration file in a unique temp
 * folder. The constructor resets the static settings before the backend is built, and Dispose
 * resets them again so the next test starts clean. Tests call Write first, then
 * SubscribeAndFetchAsync; until Write is called there is no configuration file.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Services.Backend;
using Pello.Platform.Services.Connectivity;
using Services.RemoteConfig;

namespace Pello.Game.Tests.Startup;

/// <summary>A backend whose remote configuration file lives in a temp folder; puts the remote settings back afterwards.</summary>
public sealed class RemoteConfigScope : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pello-rc-" + Guid.NewGuid().ToString("N"));

    public RemoteConfigScope()
    {
        Directory.CreateDirectory(_folder);
        RemoteConfigValues.RestoreBuiltInDefaults();
        Config.Constants.CozyFuteGames = 3;
        // Net and Core are set by property initializers, which run before this body, so they are
        // ready to be passed on.
        Backend = new LocalGameBackend(Path.Combine(_folder, "backend"), FilePath, Net, Core.Clock);
    }

    public CoreScope Core { get; } = new();

    public LocalConnectivity Net { get; } = new();

    public LocalGameBackend Backend { get; }

    public string FilePath => Path.Combine(_folder, "remote_config.json");

    public void Write(string json) => File.WriteAllText(FilePath, json);

    /// <summary>Subscribes the apply step, then fetches.</summary>
    public async Task<RemoteConfigResponse> SubscribeAndFetchAsync()
    {
        await Backend.InitializeAsync("production");
        // Subscribing has to come before the fetch, since the apply step reacts to the next one.
        // Each call adds another subscription.
        RemoteConfigApplier.SubscribeToNextFetch(Backend.RemoteConfig);
        return await Backend.RemoteConfig.FetchAsync();
    }

    public void Dispose()
    {
        RemoteConfigValues.RestoreBuiltInDefaults();
        Config.Constants.CozyFuteGames = 3;
        Core.Dispose();
        // A folder that is still in use is left behind and does not fail the test.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
