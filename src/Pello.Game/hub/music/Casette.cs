using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>One cassette of the music studio: the song it shows and its parts; the studio reads and fills it.</summary>
/// <remarks>Main thread.</remarks>
public class Casette : Component
{
    public Song? _Song;
    public Text? _Title;
    public Image? _CassetteImage;
    public Image? _Glow;
    public Toggle? _SelectToggle;
    public Button? _Info;
    public SceneObject? _Preview;
    public SceneObject? _Share;
    public SceneObject? _UnlockButton;
    public RectTransform?[] _Lines = [];
    public Transform? _Parent;
    public int _SortingIndex;

    /// <summary>Holds the mood tags.</summary>
    public RectTransform? _Feelings;

    /// <summary>Key of the template of one mood tag (an image with a text under it).</summary>
    public string? _Feeling;

    /// <summary>Lists the song's moods as tags, each named with spaces before inner capitals on the mood's colour.</summary>
    public void ShowFeelings(IEnumerable<SongsManager.Feelings> moods)
    {
        if (_Feelings is null || _Feeling is null || Engine.Current is not { } engine) return;
        foreach (SongsManager.Feelings mood in moods)
        {
            if (engine.Templates.Instantiate(_Feeling, _Feelings.SceneObject) is not { } tag) continue;
            if (tag.GetComponent<Image>() is { } back) back.Color = SongsManager.FeelingsColor.feelingsToColors[mood];
            if (tag.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Value = mood.ToSpacedString();
        }
    }
}
