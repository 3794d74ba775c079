namespace Pello.Platform.Services.Attribution;

/// <summary>What the attribution SDK starts with. <see cref="DevKey"/> is secret: never log it.</summary>
public sealed record AttributionStartOptions(string DevKey, string AppId, bool Debug, bool RequestConversionData)
{
    // The key stays out of any text made from these options.
    public override string ToString() => $"AttributionStartOptions {{ AppId = {AppId}, Debug = {Debug}, RequestConversionData = {RequestConversionData} }}";
}
