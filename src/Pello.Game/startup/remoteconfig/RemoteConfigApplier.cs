using Pello;
using Pello.Platform.Services.Backend;

namespace Services.RemoteConfig;

/// <summary>
/// Writes a completed remote-configuration fetch onto <see cref="RemoteConfigValues"/>. Each key is read with its own
/// fallback from <see cref="RemoteSettings"/>: a fixed value for most, the field's current value for the rest, so a
/// fetch without a key still moves the fields with a fixed fallback (starting tickets 2, interstitial delay 300 s, the
/// feedback link). A number outside its range takes the built-in value.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class RemoteConfigApplier
{
    /// <summary>
    /// Subscribes one apply to the service's fetch completion. It removes itself once it has applied a fetch in full;
    /// a first-run order that is not valid JSON leaves it subscribed for the next fetch. A refused order falls back to the
    /// default chain.
    /// </summary>
    public static void SubscribeToNextFetch(IRemoteConfigService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        Action<RemoteConfigResponse>? handler = null;
        handler = _ =>
        {
            if (ApplyRemoteSettings(service.Config)) service.FetchCompleted -= handler;
        };
        service.FetchCompleted += handler;
    }

    /// <summary>Applies the values; false (logged) when the first-run order is not valid JSON, after the fields were written.</summary>
    public static bool ApplyRemoteSettings(RemoteConfigSnapshot config)
    {
        ArgumentNullException.ThrowIfNull(config);
        RemoteSettings.Apply(config);

        // The order comes from outside: only known cozy scenes within the chain's bounds are kept.
        var (order, count, refused) = FirstRunOrder.Check(RemoteConfigValues.FuteOrdering);
        if (refused is not null)
        {
            PPLogger.Error("[RemoteConfig] " + RemoteConfig.FuteOrdering + " is refused (" + refused + "); the first-run cozy moments are "
                + FirstRunOrder.Default);
            RemoteConfigValues.FuteOrdering = order;
        }
        Config.Constants.CozyFuteGames = count;
        if (refused == FirstRunOrder.NotJson) return false;
        PPLogger.Debug("Remote config loaded");
        return true;
    }
}
