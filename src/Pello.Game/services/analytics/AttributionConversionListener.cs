using System.Text.Json;
using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Services.Attribution;

namespace Services.Analytics;

/// <summary>
/// Hears the attribution SDK: the install's conversion data goes to product analytics as the marketing user
/// properties (once per installation); app-open attributions, failures and deep links are only logged.
/// </summary>
/// <remarks>Main thread; on an object that lives for the whole run.</remarks>
public class AttributionConversionListener : Component, IConversionDataReceiver
{
    /// <summary>The SDK whose deep links it hears; the start-up sets it.</summary>
    public IAttribution? Sdk;

    private IAttribution? _listening;

    protected override void Start()
    {
        if (Sdk is null) return;
        _listening = Sdk;
        _listening.DeepLinkReceived += OnDeepLink;
    }

    protected override void OnDestroy()
    {
        if (_listening is not null) _listening.DeepLinkReceived -= OnDeepLink;
        _listening = null;
    }

    private static void OnDeepLink(object? sender) => PPLogger.Debug("[AttributionConversionListener] Deep link: " + sender);

    public void OnConversionDataSuccess(string conversionData)
    {
        PPLogger.Debug("[AttributionConversionListener] Conversion data: " + conversionData);
        if (Parse(conversionData) is not { } data) return;
        AnalyticsUser.SetAttributionProperties(data, this).Forget(this);
    }

    public void OnConversionDataFail(string error) => PPLogger.Debug("[AttributionConversionListener] Conversion data failed: " + error);

    public void OnAppOpenAttribution(string attributionData)
    {
        PPLogger.Debug("[AttributionConversionListener] App-open attribution: " + attributionData);
        Parse(attributionData);
    }

    public void OnAppOpenAttributionFailure(string error) => PPLogger.Debug("[AttributionConversionListener] App-open attribution failed: " + error);

    /// <summary>The callback's JSON object as a map of its top-level values; null (logged) for anything else.</summary>
    public static IReadOnlyDictionary<string, object?>? Parse(string? json)
    {
        try
        {
            if (JsonNode.Parse(json ?? "") is not JsonObject obj) throw new JsonException("not an object");
            var map = new Dictionary<string, object?>();
            foreach ((string key, JsonNode? value) in obj)
                map[key] = value switch
                {
                    null => null,
                    JsonValue v when v.TryGetValue(out string? text) => text,
                    JsonValue v when v.TryGetValue(out bool flag) => flag,
                    JsonValue v when v.TryGetValue(out double number) => number,
                    _ => value.ToJsonString(),
                };
            return map;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException)
        {
            PPLogger.Warning("[AttributionConversionListener] Unreadable attribution data: " + e.Message);
            return null;
        }
    }
}
