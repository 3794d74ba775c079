namespace Pello.Platform.Services.Attribution;

/// <summary>What the attribution SDK calls back with when conversion data was asked for; each payload is its JSON text.</summary>
/// <remarks>Main thread.</remarks>
public interface IConversionDataReceiver
{
    void OnConversionDataSuccess(string conversionData);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string attributionData);

    void OnAppOpenAttributionFailure(string error);
}
