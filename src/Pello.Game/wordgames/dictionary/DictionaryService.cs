using Pello;
using Pello.Platform.Json;
using Pello.Platform.Net;

/// <summary>
/// Fetches a word's definitions from the configured dictionary service: GET base + "/api/v2/entries/en/" + the word
/// as one percent-encoded path segment. Only an https base address is used; without one, definitions are unavailable.
/// </summary>
/// <remarks>Start on the main thread; the result comes back on the caller's context.</remarks>
public sealed class DictionaryService
{
    public const string EntryPath = "/api/v2/entries/en/";

    private readonly IHttpGetClient http;
    private readonly Uri? baseAddress;

    public DictionaryService(IHttpGetClient http, string? baseAddress)
    {
        this.http = http ?? throw new ArgumentNullException(nameof(http));
        this.baseAddress = ParseBase(baseAddress, out string? problem);
        Problem = problem;
    }

    /// <summary>The service the composition connected (the host's HTTP client and the configured address).</summary>
    public static DictionaryService FromServices() => new(ServiceRoot.Current.Http, ServiceRoot.Current.DictionaryBaseAddress);

    public bool IsAvailable => baseAddress is not null;

    /// <summary>Why there is no service (no address, or one that is not https); null when there is one.</summary>
    public string? Problem { get; }

    /// <summary>The entry's address; null without a service or for an empty word.</summary>
    public Uri? EntryAddress(string word)
    {
        if (baseAddress is null || string.IsNullOrWhiteSpace(word)) return null;
        // One path segment whatever the word holds: "/", "?", "#" and ".." cannot reach another path or query.
        return new Uri(baseAddress.GetLeftPart(UriPartial.Path).TrimEnd('/') + EntryPath + Uri.EscapeDataString(word));
    }

    public async Task<DefinitionLookup> LookUpAsync(string word, Func<string, string> localize, CancellationToken cancellation = default)
    {
        if (Problem is { } problem) return DefinitionLookup.Unavailable(problem);
        if (EntryAddress(word) is not { } address) return DefinitionLookup.Failed("no word to look up");
        HttpGetResult result = await http.GetTextAsync(address, cancellation);
        if (!result.IsOk) return DefinitionLookup.Failed($"{result.Status}: {result.Error}");
        string? text = DefinitionText.Build(JsonLenient.TryParse(result.Body), localize);
        return text is null
            ? DefinitionLookup.Failed("the answer is not a list of entries")
            : new DefinitionLookup(DefinitionStatus.Ok, text, "");
    }

    private static Uri? ParseBase(string? text, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "no dictionary address is configured";
            return null;
        }
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out Uri? uri) || uri.Scheme != Uri.UriSchemeHttps || uri.UserInfo.Length > 0)
        {
            problem = "the dictionary address must be an https address";
            return null;
        }
        return uri;
    }
}
