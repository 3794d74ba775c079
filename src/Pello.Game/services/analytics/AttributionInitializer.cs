using Pello;
using Pello.Platform.Core;
using Pello.Platform.Services.Attribution;

namespace Services.Analytics;

/// <summary>Starts the attribution SDK as a background start-up service, with a listener for its conversion data.</summary>
/// <remarks>Main thread.</remarks>
public static class AttributionInitializer
{
    public const string ListenerObjectName = "AttributionConversionListener";

    /// <summary>
    /// Sets the SDK up: when conversion data is asked for, a listener on an object that lives for the whole run hears
    /// it. True when the SDK started; a failure is logged and answers false.
    /// </summary>
    public static async Task<bool> InitializeAsync(IAttribution sdk, AttributionStartOptions options)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(options);
        try
        {
            AttributionConversionListener? listener = null;
            if (options.RequestConversionData && Engine.Current is { } engine)
            {
                // A reconnection may start the SDK again: one listener serves the run.
                listener = engine.FindObjectByType<AttributionConversionListener>(includeInactive: true);
                if (listener is null)
                {
                    listener = engine.Scenes.PersistentScene.CreateObject(ListenerObjectName).AddComponent<AttributionConversionListener>();
                    listener.Sdk = sdk;
                }
            }
            PPLogger.Debug("[AttributionInitializer] Starting the attribution SDK.");
            return await sdk.StartAsync(options, listener);
        }
        catch (Exception e)
        {
            Pello.Platform.Logging.Log.Error("[AttributionInitializer] Initialization failed: " + e.Message);
            return false;
        }
    }
}
