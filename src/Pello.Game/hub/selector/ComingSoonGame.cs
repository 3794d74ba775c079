using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>On the play button of a game that is not in the game yet: a friendly "coming soon" message.</summary>
/// <remarks>Main thread.</remarks>
public class ComingSoonGame : Component
{
    public const string TitleKey = "coming_soon_title";
    public const string DescriptionKey = "coming_soon_desc";

    /// <summary>Names the game in the popup's analytics event.</summary>
    public string _Game = string.Empty;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Show);

    public void Show() =>
        ReferenceHolder.Instance?.OpenGenericPopup(TitleKey, DescriptionKey, "generic_okay", "coming_soon_" + _Game, null, false);
}
