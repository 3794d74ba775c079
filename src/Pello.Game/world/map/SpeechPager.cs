/// <summary>
/// Pages a long text for the map's speech bubble: pages of at most <see cref="charLimit"/> characters, each but the
/// last cut just before its last space (unless that space is the page's first character).
/// </summary>
/// <remarks>Pure state; main thread.</remarks>
public sealed class SpeechPager
{
    public int charLimit = 200;

    public string fullText { get; private set; } = string.Empty;

    public int currentIndex { get; private set; }

    /// <summary>The page shown now.</summary>
    public string Page { get; private set; } = string.Empty;

    public bool HasMore => currentIndex < fullText.Length;

    public void Start(string? text)
    {
        fullText = text ?? string.Empty;
        currentIndex = 0;
        Page = string.Empty;
        Next();
    }

    /// <summary>Shows the next page; nothing at the end.</summary>
    public void Next()
    {
        if (currentIndex >= fullText.Length) return;
        int length = Math.Min(Math.Max(1, charLimit), fullText.Length - currentIndex);
        if (currentIndex + length < fullText.Length)
        {
            int space = fullText.LastIndexOf(' ', currentIndex + length - 1, length);
            if (space > currentIndex) length = space - currentIndex;
        }
        Page = fullText.Substring(currentIndex, length);
        currentIndex += length;
    }
}
