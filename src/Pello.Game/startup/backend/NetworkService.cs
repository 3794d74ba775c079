namespace PP;

/// <summary>The backend's base address and the headers every request would carry. Nothing is ever sent.</summary>
/// <remarks>Main thread.</remarks>
public sealed class NetworkService
{
    public readonly string baseUrl;
    public readonly Dictionary<string, string> defaultHeaders = new(StringComparer.Ordinal);

    public NetworkService(string baseUrl)
    {
        this.baseUrl = baseUrl;
        PPLogger.Log("Initialized with baseUrl: " + baseUrl);
    }

    public void SetDefaultHeader(string key, string value) => defaultHeaders[key] = value;
}
