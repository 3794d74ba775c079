using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>One word of the list: its text and the tick shown once it is found.</summary>
/// <remarks>Main thread.</remarks>
public class WordListItem : Component
{
    public Text? wordText;
    public SceneObject? foundIndicator;

    public bool Found => foundIndicator?.ActiveSelf == true;

    public void Setup(string word)
    {
        if (wordText is not null) wordText.Value = word;
        foundIndicator?.SetActive(false);
    }

    public void SetFound()
    {
        foundIndicator?.SetActive(true);
        if (wordText is not null) wordText.Color = wordText.Color.WithAlpha(0.45f);
    }
}
