using System.Net;
using Pello.Platform.Net;
using Pello.Platform.Text;

namespace Pello.Game.Tests.WordGames;

public class DictionaryServiceTests
{
    private sealed class FakeHandler(HttpStatusCode status, string body) : HttpMessageHandler
    {
        public List<Uri> Requests { get; } = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests.Add(request.RequestUri!);
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
        }
    }

    private static string Localize(string key) => "[" + key + "]";

    private static (DictionaryService Service, FakeHandler Handler) Service(string body, HttpStatusCode status = HttpStatusCode.OK,
        string address = "https://dict.example/base/")
    {
        var handler = new FakeHandler(status, body);
        return (new DictionaryService(new HttpGetClient(handler), address), handler);
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://dict.example")]
    [InlineData("ftp://dict.example")]
    [InlineData("https://user:secret@dict.example")]
    [InlineData("dict.example")]
    public async Task Without_an_https_address_definitions_are_unavailable_and_nothing_is_sent(string address)
    {
        var (service, handler) = Service("[]", address: address);
        DefinitionLookup result = await service.LookUpAsync("CAT", Localize);
        Assert.Equal(DefinitionStatus.Unavailable, result.Status);
        Assert.Empty(handler.Requests);
    }

    [Theory]
    [InlineData("cat", "https://dict.example/base/api/v2/entries/en/cat")]
    [InlineData("../../x?y=1#z", "https://dict.example/base/api/v2/entries/en/..%2F..%2Fx%3Fy%3D1%23z")]
    [InlineData("a b/c", "https://dict.example/base/api/v2/entries/en/a%20b%2Fc")]
    public void The_word_is_one_escaped_path_segment(string word, string expected)
    {
        var (service, _) = Service("[]");
        Assert.Equal(expected, service.EntryAddress(word)!.AbsoluteUri);
    }

    [Fact]
    public async Task An_entry_shows_its_word_and_two_definitions_per_meaning_escaped()
    {
        const string body = """
            [{"word":"cat<color=#f00>","meanings":[
              {"partOfSpeech":"noun","definitions":[{"definition":"A pet."},{"definition":"A <b>big</b> one."},{"definition":"Third."}]},
              {"partOfSpeech":"verb","definitions":[{"definition":"To raise."}]}]},
             {"word":"second entry"}]
            """;
        var (service, handler) = Service(body);

        DefinitionLookup result = await service.LookUpAsync("cat", Localize);

        Assert.Equal(DefinitionStatus.Ok, result.Status);
        Assert.Single(handler.Requests);
        string shown = RichTextParser.PlainText(result.Text);
        Assert.Equal("[dictionary_word]: cat<color=#f00>\n[dictionary_type]\n noun\n[dictionary_definition]:\n- \"A pet.\"\n- \"A <b>big</b> one.\"\n"
            + "[dictionary_type]\n verb\n[dictionary_definition]:\n- \"To raise.\"\n", shown);
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, """{"title":"No Definitions Found"}""")]
    [InlineData(HttpStatusCode.OK, "[]")]
    [InlineData(HttpStatusCode.OK, "[\"cat\"]")]
    [InlineData(HttpStatusCode.OK, "<html>")]
    [InlineData(HttpStatusCode.NotFound, "[]")]
    public async Task An_answer_that_is_not_a_list_of_entries_fails_to_load(HttpStatusCode status, string body)
    {
        var (service, _) = Service(body, status);
        Assert.Equal(DefinitionStatus.Failed, (await service.LookUpAsync("cat", Localize)).Status);
    }
}
