/*
 * Checks how GameSettings takes three optional service keys from the settings JSON: empty in a new
 * file, kept when well formed, and read as empty with a log line when malformed. The tests edit
 * the node tree from SettingsStore.NewFile and build GameSettings straight from it, so
 * SettingsStore.Load plays no part.
 */
using Pello.Platform.Storage;

namespace Pello.Platform.Tests.Services;

[Collection(LogCollection.Name)]
public sealed class ServiceKeySettingsTests
{
    [Fact]
    public void ANewSettingsFileListsTheServiceKeysEmptyAndMakesNoneUp()
    {
        var json = SettingsStore.NewFile();
        Assert.Equal(("", "", ""), (json["attribution_dev_key"]!.GetValue<string>(), json["analytics_api_key"]!.GetValue<string>(),
            json["store_app_id"]!.GetValue<string>()));
        var s = new GameSettings(json, Path.GetTempPath());
        Assert.Equal(("", "", ""), (s.AttributionDevKey, s.AnalyticsApiKey, s.StoreAppId));
        Assert.DoesNotContain("", s.SecretValues);
        Assert.Equal(("", ""), (json["dictionary_base_url"]!.GetValue<string>(), s.DictionaryBaseAddress));
    }

    /// <summary>
    /// The accepted attribution key has 22 letters and digits. The next row is one character short
    /// at 21, and the one after has 22 again but with a hyphen, so length and character set are
    /// tested apart.
    /// </summary>
    [Theory]
    [InlineData("attribution_dev_key", "Ab3dEf6hIj9lMn2pQr5tUv", true)]
    [InlineData("attribution_dev_key", "Ab3dEf6hIj9lMn2pQr5tU", false)]
    [InlineData("attribution_dev_key", "Ab3dEf6hIj9lMn2pQr5t-v", false)]
    [InlineData("analytics_api_key", "0f3c9a1b2e", true)]
    [InlineData("analytics_api_key", "has a space", false)]
    [InlineData("store_app_id", "1234567890", true)]
    [InlineData("store_app_id", "id123", false)]
    public void AMalformedKeyIsIgnoredAndReportedByNameWithoutItsValue(string name, string value, bool kept)
    {
        using var log = new LogCapture();
        var json = SettingsStore.NewFile();
        json[name] = value;
        var s = new GameSettings(json, Path.GetTempPath());
        string read = name switch { "attribution_dev_key" => s.AttributionDevKey, "analytics_api_key" => s.AnalyticsApiKey, _ => s.StoreAppId };

        Assert.Equal(kept ? value : "", read);
        if (kept) Assert.Empty(log.Lines);
        else Assert.Contains(name, Assert.Single(log.Lines));
        Assert.DoesNotContain(value, log.All);
        // The store id isn't treated as a secret even when it is kept, and a refused value isn't
        // listed as one either.
        Assert.Equal(name != "store_app_id" && kept, s.SecretValues.Contains(value));
    }
}
