/// <summary>One language of the language table: its texts by key.</summary>
public class LocalizationData
{
    public Language language;
    public Dictionary<string, string> entries = new();

    public LocalizationData() { }

    public LocalizationData(Language language, IDictionary<string, string>? entries = null)
    {
        this.language = language;
        if (entries is not null) this.entries = new Dictionary<string, string>(entries);
    }
}
